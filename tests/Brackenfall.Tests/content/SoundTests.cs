/*
 * Judges the generated sounds by measuring their samples: Rms gives the loudness of a stretch,
 * Sharpness the share of fast changes and Peak the largest amplitude. Some tests call a recipe
 * directly with a fixed seed and get a float array, while others take finished clips from the
 * SoundBank of an engine. Synth.At turns seconds into a sample count, so the windows below are
 * written as times and do not depend on the sample rate.
 */
using Brackenfall.Runtime.Audio;

namespace Brackenfall.Tests.Content;

public sealed class SoundTests : IDisposable
{
    private readonly TestWorld world = new();

    /// <summary>
    /// Being static, this cannot use the world field, so Bank makes a short-lived engine just to
    /// list the names. Each case then finds its clip again by name in its own world.
    /// </summary>
    public static TheoryData<string> ClipNames => [.. Bank().All.Select(c => c.Name)];

    public static TheoryData<string> Recipes => ["shot", "bolt", "reload", "empty", "shell", "jump", "land", "death", "wind", "pain", "bird", "snow step"];

    public void Dispose() => world.Dispose();

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Every_clip_is_short_mono_finite_audible_and_never_clips(string name)
    {
        var clip = Assert.Single(SoundBank.Of(world.Engine).All, c => c.Name == name);
        var s = clip.Samples.Span;

        Assert.Equal(1, clip.Channels);
        // Wind is a loop and may last 8 s; the other clips must end within 2 s.
        Assert.InRange(clip.Length, 0.05f, name == "wind" ? 8f : 2f);
        var peak = 0f;
        var sum = 0.0;
        foreach (var x in s)
        {
            Assert.True(float.IsFinite(x), $"{name} holds {x}.");
            peak = MathF.Max(peak, MathF.Abs(x));
            sum += x * x;
        }

        // The peak stays below full scale, and the RMS catches clips that are nearly silent apart
        // from a spike: a single 0.5 among 44,100 zeros has an RMS of about 0.0024 and fails.
        Assert.InRange(peak, 0.1f, 0.95f);
        Assert.InRange(Math.Sqrt(sum / s.Length), 0.005, 0.5);
    }

    [Fact]
    public void The_shot_dies_away_and_its_echo_comes_back_later_and_quieter()
    {
        var shot = WeaponSounds.Shot(1);
        var tenth = shot.Length / 10;

        Assert.True(Rms(shot, shot.Length - tenth, tenth) < 0.02 * Rms(shot, 0, tenth), "The shot's tail is not much quieter than its crack.");
        // The echo is measured from 0.6 to 0.7 s and the lull before it from 0.45 to 0.55 s. A
        // sound that only decays would be quieter in the later window, so doubling proves a
        // return.
        var echo = Rms(shot, Synth.At(0.6f), Synth.At(0.1f));
        var before = Rms(shot, Synth.At(0.45f), Synth.At(0.1f));
        Assert.True(echo > 2 * before, "No echo returns after the shot has died down.");
        Assert.True(echo < 0.5 * Rms(shot, 0, Synth.At(0.1f)), "The echo is as loud as the shot.");
    }

    [Fact]
    public void Each_rifle_sounds_its_own_and_every_echo_comes_back_when_its_voice_says()
    {
        ShotVoice[] voices = [ShotVoice.Hunting, ShotVoice.Carbine, ShotVoice.SemiAuto, ShotVoice.Magnum];
        foreach (var voice in voices)
        {
            var shot = WeaponSounds.Shot(1, voice);
            var echo = Rms(shot, Synth.At(voice.EchoAt), Synth.At(0.1f));
            // This window ends 0.02 s before the echo begins, so the two never overlap: an echo at
            // 0.6 s is compared with 0.48 to 0.58 s.
            var before = Rms(shot, Synth.At(voice.EchoAt - 0.12f), Synth.At(0.1f));
            Assert.True(echo > 2 * before, $"No echo at {voice.EchoAt} s.");
        }

        // The magnum booms deep and long; the semi-automatic snaps short and bright.
        var magnum = WeaponSounds.Shot(1, ShotVoice.Magnum);
        var semi = WeaponSounds.Shot(1, ShotVoice.SemiAuto);
        Assert.True(Sharpness(magnum) < Sharpness(semi), "The magnum is no deeper than the semi-automatic.");
        // Each rifle's second 0.15 s is divided by its own first 0.15 s, so overall loudness
        // cancels out and only the rate of decay is compared.
        var tail = Synth.At(0.15f);
        Assert.True(Rms(magnum, tail, tail) / Rms(magnum, 0, tail) > 2 * Rms(semi, tail, tail) / Rms(semi, 0, tail), "The magnum's blast does not last longer.");
    }

    [Fact]
    public void The_bolt_clicks_twice_180_ms_apart()
    {
        var bolt = WeaponSounds.Bolt(1);
        // A click is a sample above three times the RMS of the whole sound. The second search
        // starts 50 ms after the first hit so that the first click's own ringing is not taken for
        // the second. If no second click is found, FindIndex gives -1 and the difference cannot be
        // 0.18.
        var loud = Rms(bolt, 0, bolt.Length) * 3;
        var first = Array.FindIndex(bolt, x => MathF.Abs(x) > loud);
        var second = Array.FindIndex(bolt, first + Synth.At(0.05f), x => MathF.Abs(x) > loud);

        Assert.Equal(0.18f, Synth.Time(second - first), 2);
    }

    [Fact]
    public void The_wind_loops_without_a_seam()
    {
        var wind = AmbientSounds.Wind(1);
        var step = Synth.At(0.002f);

        Assert.True(MathF.Abs(wind[0] - wind[^1]) < 0.05f, $"The loop jumps from {wind[^1]} to {wind[0]}.");

        // Across the seam the sound carries on as it does anywhere else: no step larger than the largest inside.
        var largest = 0f;
        for (var i = 1; i < wind.Length; i++)
        {
            largest = MathF.Max(largest, MathF.Abs(wind[i] - wind[i - 1]));
        }

        Assert.True(MathF.Abs(wind[0] - wind[^1]) <= largest);
        // Fifty steps of 2 ms make 100 ms at either end, whose loudness must agree to one decimal.
        Assert.Equal(Rms(wind, 0, step * 50), Rms(wind, wind.Length - (step * 50), step * 50), 1);
    }

    [Fact]
    public void Snow_crunches_brighter_than_moss_and_sand_is_softest()
    {
        // Pace and seed are held fixed, so the ground alone makes the difference.
        double Brightness(EnvironmentKind ground) => Sharpness(MovementSounds.Footstep(ground, FootstepPace.Walk, 3));

        Assert.True(Brightness(EnvironmentKind.FrozenPines) > 1.5 * Brightness(EnvironmentKind.BrackenForest));
        Assert.True(Brightness(EnvironmentKind.DesertCanyon) < Brightness(EnvironmentKind.BrackenForest));

        var bank = SoundBank.Of(world.Engine);
        var walk = Peak(bank.Footstep(EnvironmentKind.BrackenForest, FootstepPace.Walk, 0));
        Assert.True(Peak(bank.Footstep(EnvironmentKind.BrackenForest, FootstepPace.Crouch, 0)) < walk);
        Assert.True(Peak(bank.Footstep(EnvironmentKind.BrackenForest, FootstepPace.Run, 0)) > walk);
        Assert.NotSame(bank.Footstep(EnvironmentKind.FrozenPines, FootstepPace.Run, 0), bank.Footstep(EnvironmentKind.FrozenPines, FootstepPace.Run, 1));
    }

    [Theory]
    [MemberData(nameof(Recipes))]
    public void The_same_seed_gives_the_same_samples_and_another_seed_other_ones(string recipe)
    {
        // Arrays are compared sample by sample with no tolerance, so a recipe must draw its
        // randomness from the seed alone.
        Assert.Equal(Make(recipe, 7), Make(recipe, 7));
        Assert.NotEqual(Make(recipe, 7), Make(recipe, 8));
    }

    [Fact]
    public void One_bank_is_made_per_engine_and_it_survives_scene_loads()
    {
        var bank = SoundBank.Of(world.Engine);

        Assert.Same(bank, SoundBank.Of(world.Engine));
        Assert.True(bank.SceneObject.Persistent);
        Assert.Equal(3, bank.Pain.Count);
        Assert.Equal(bank.All.Count, bank.All.Select(c => c.Name).Distinct().Count());
        // Both engines are alive at once, so a bank kept in one shared static field would be
        // caught.
        using var other = new TestWorld();
        Assert.NotSame(bank, SoundBank.Of(other.Engine));
    }

    /// <summary>
    /// The world is disposed before the caller gets the bank, so use the result only for plain data
    /// such as clip names.
    /// </summary>
    private static SoundBank Bank()
    {
        using var w = new TestWorld();
        return SoundBank.Of(w.Engine);
    }

    /// <summary>
    /// An unknown name falls through to the footstep, as "snow step" does, so a misspelt entry in
    /// Recipes would test the footstep again without failing.
    /// </summary>
    private static float[] Make(string recipe, int seed) => recipe switch
    {
        "shot" => WeaponSounds.Shot(seed),
        "bolt" => WeaponSounds.Bolt(seed),
        "reload" => WeaponSounds.Reload(seed),
        "empty" => WeaponSounds.Empty(seed),
        "shell" => WeaponSounds.ShellPing(seed),
        "jump" => MovementSounds.Jump(seed),
        "land" => MovementSounds.Land(seed),
        "death" => VoiceSounds.AnimalDeath(seed),
        "wind" => AmbientSounds.Wind(seed),
        "pain" => VoiceSounds.Pain(1, seed),
        "bird" => AmbientSounds.Bird(0, seed),
        _ => MovementSounds.Footstep(EnvironmentKind.FrozenPines, FootstepPace.Run, seed),
    };

    /// <summary>
    /// The window must lie inside the array, and count must be above 0, since 0 / 0 gives NaN and
    /// every comparison with it is false.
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

    /// <summary>How much of the sound's energy is in its fast changes: a rough measure of its high end.</summary>
    private static double Sharpness(float[] s)
    {
        // Dividing by the level makes the measure independent of volume. Samples 1, -1, 1 give a
        // change of 8 over a level of 2, so 4, while a constant signal gives 0.
        double change = 0, level = 0;
        for (var i = 1; i < s.Length; i++)
        {
            change += (s[i] - s[i - 1]) * (s[i] - s[i - 1]);
            level += s[i] * s[i];
        }

        return change / level;
    }

    private static float Peak(AudioClip clip)
    {
        var peak = 0f;
        foreach (var x in clip.Samples.Span)
        {
            peak = MathF.Max(peak, MathF.Abs(x));
        }

        return peak;
    }
}
