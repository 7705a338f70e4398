/*
 * Steps flickering lights frame by frame and checks that their brightness stays within its bounds,
 * uses a fair part of them and differs between two lights. Flame puts a light and its flicker
 * component on one object; the component without a light is tested apart.
 */
using Brackenfall.Runtime.Rendering;

namespace Brackenfall.Tests.Weapons;

/// <summary>The flickering light, stepped on the manual clock.</summary>
public sealed class LightflickerTests : IDisposable
{
    /// <summary>
    /// A fixed seed makes each run draw the same random numbers, so the spread checks cannot fail
    /// by chance.
    /// </summary>
    private readonly TestWorld world = new(seed: 5);

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(0.5f, 2.5f)]
    [InlineData(0.6f, 1.5f)]
    public void The_intensity_wanders_over_its_bounds_and_never_leaves_them(float min, float max)
    {
        // Both flames get the same bounds, so any difference between them comes from their own
        // random values.
        var (first, second) = (Flame(min, max), Flame(min, max));
        world.RunFrames(1);
        Assert.NotEqual(first.Flicker.randomintensity, second.Flicker.randomintensity);

        // The extremes start the wrong way round so that the first frame replaces both.
        var (low, high, apart) = (float.MaxValue, float.MinValue, 0f);
        for (var frame = 0; frame < 600; frame++)
        {
            world.RunFrames(1);
            var intensity = first.Light.Intensity;
            (low, high) = (MathF.Min(low, intensity), MathF.Max(high, intensity));
            apart = MathF.Max(apart, MathF.Abs(intensity - second.Light.Intensity));
        }

        Assert.InRange(low, min, max);
        Assert.InRange(high, min, max);

        // Over ten seconds it flickers across a good part of its range, and the two flames differ.
        Assert.True(high - low > 0.3f * (max - min), $"{low}..{high}");
        // For bounds 0.5 to 2.5 the range is 2, so the flames must at some frame be more than 0.1
        // apart, and the first must have swung by more than 0.6.
        Assert.True(apart > 0.05f * (max - min), $"at most {apart} apart");
    }

    [Fact]
    public void Without_a_light_it_says_so_and_does_nothing_else()
    {
        world.Spawn<Lightflicker>("Ember");
        world.RunFrames(3);
        Assert.True(world.Log.Contains("Ember has no light to flicker."));
    }

    private (Light Light, Lightflicker Flicker) Flame(float min, float max)
    {
        var light = world.Spawn<Light>("Fire");
        light.Kind = LightKind.Point;
        var flicker = light.SceneObject.AddComponent<Lightflicker>();
        (flicker.minFlickerIntensity, flicker.maxFlickerIntensity) = (min, max);
        return (light, flicker);
    }
}
