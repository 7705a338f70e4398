/*
 * Tests GameRandom's ranges and repeatability and the shape of Perlin noise. Ends of a range that
 * chance would seldom reach are forced by passing GameRandom an Extreme source.
 */
using Brackenfall.Runtime.Core;

namespace Brackenfall.Tests.Runtime;

public sealed class RandomTests
{
    [Fact]
    public void Integer_ranges_exclude_the_maximum_and_float_ranges_reach_both_ends()
    {
        var random = new GameRandom(7);
        // The fixed seed makes the 2,000 draws the same each run, and they are enough to show 0, 1
        // and 2 but no 3.
        var ints = Enumerable.Range(0, 2000).Select(_ => random.Range(0, 3)).ToHashSet();
        Assert.Equal([0, 1, 2], ints.Order());
        // An empty range gives its minimum and doesn't throw.
        Assert.Equal(5, random.Range(5, 5));

        Assert.All(Enumerable.Range(0, 10_000), _ => Assert.InRange(random.Range(-1f, 1f), -1f, 1f));
        // The highest draw is maxValue − 1, since Next excludes its maximum; it must still map to
        // exactly 1.
        Assert.Equal(1f, new GameRandom(new Extreme(highest: true)).Range(-1f, 1f));
        Assert.Equal(-1f, new GameRandom(new Extreme(highest: false)).Range(-1f, 1f));
    }

    [Fact]
    public void The_same_seed_gives_the_same_run()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        Assert.Equal(
            Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)),
            Enumerable.Range(0, 20).Select(_ => b.Range(0, 1000)));
    }

    [Fact]
    public void Perlin_noise_is_smooth_repeatable_and_within_zero_to_one()
    {
        var samples = new List<float>();
        for (var i = 0; i < 400; i++)
        {
            var x = i * 0.37f;
            var value = Noise.Perlin(x, x * 0.5f);
            samples.Add(value);
            Assert.InRange(value, 0f, 1f);
            Assert.Equal(value, Noise.Perlin(x, x * 0.5f));
            Assert.True(MathF.Abs(Noise.Perlin(x + 0.01f, x * 0.5f) - value) < 0.05f);
        }

        // Rules out a constant, which would pass the checks above.
        Assert.True(samples.Max() - samples.Min() > 0.4f);
    }

    /// <summary>A source that always draws the lowest or the highest value it may.</summary>
    private sealed class Extreme(bool highest) : Random
    {
        public override int Next(int minValue, int maxValue) => highest ? maxValue - 1 : minValue;
    }
}
