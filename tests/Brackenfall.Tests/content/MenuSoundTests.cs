/*
 * Checks the generated menu music and click by their samples: format, length, loudness, the loop's
 * seam, and whether a seed repeats. Rms gives the loudness of a stretch, so starts and ends can be
 * compared with the whole.
 */
namespace Brackenfall.Tests.Content;

public sealed class MenuSoundTests
{
    /// <summary>
    /// Made once and shared, since xUnit creates the class anew for each test; the tests only read
    /// it.
    /// </summary>
    private static readonly float[] Loop = MenuSounds.Music(3).Samples.ToArray();

    [Fact]
    public void The_music_is_a_minute_or_more_of_mono_that_never_clips()
    {
        var music = MenuSounds.Music(3);

        Assert.Equal((1, Synth.SampleRate), (music.Channels, music.SampleRate));
        Assert.InRange(music.Length, 60f, 90f);
        Assert.All(Loop, x => Assert.True(float.IsFinite(x) && MathF.Abs(x) <= 0.95f));
        Assert.InRange(Rms(Loop, 0, Loop.Length), 0.03, 0.4);
    }

    [Fact]
    public void The_music_loops_without_a_seam_or_a_gap()
    {
        // The largest step between neighbours inside the loop is the yardstick for the step from
        // its last sample back to its first.
        var largest = 0f;
        for (var i = 1; i < Loop.Length; i++)
        {
            largest = MathF.Max(largest, MathF.Abs(Loop[i] - Loop[i - 1]));
        }

        // Across the seam the music goes on as between any two samples: no jump, and no fade to silence either side.
        Assert.True(MathF.Abs(Loop[0] - Loop[^1]) <= largest, $"The loop jumps from {Loop[^1]} to {Loop[0]}.");
        var half = Synth.At(0.5f);
        var overall = Rms(Loop, 0, Loop.Length);
        // The first half second must have over 40% of the overall loudness.
        Assert.True(Rms(Loop, 0, half) > 0.4 * overall, "The loop starts from silence.");
        Assert.True(Rms(Loop, Loop.Length - half, half) > 0.4 * overall, "The loop dies away before its end.");
    }

    [Fact]
    public void The_same_seed_makes_the_same_music_and_another_seed_other_music()
    {
        Assert.Equal(Loop, MenuSounds.Music(3).Samples.ToArray());
        Assert.NotEqual(Loop, MenuSounds.Music(4).Samples.ToArray());
    }

    [Fact]
    public void The_click_is_a_short_knock_that_dies_away()
    {
        var click = MenuSounds.Click(1);
        var s = click.Samples.ToArray();

        Assert.InRange(click.Length, 0.03f, 0.05f);
        Assert.InRange(s.Max(MathF.Abs), 0.2f, 0.6f);
        // The last 10 ms must be under a twentieth as loud as the first 10 ms. At 30 ms or longer,
        // the click keeps the two windows apart.
        Assert.True(Rms(s, s.Length - Synth.At(0.01f), Synth.At(0.01f)) < 0.05 * Rms(s, 0, Synth.At(0.01f)), "The click rings on to its end.");
    }

    /// <summary>
    /// The root of the mean square over count samples from the given index. The count must be above
    /// zero and the stretch must lie inside the array.
    /// </summary>
    private static double Rms(float[] s, int from, int count)
    {
        var sum = 0.0;
        for (var i = from; i < from + count; i++)
        {
            sum += s[i] * s[i];
        }

        return Math.Sqrt(sum / count);
    }
}
