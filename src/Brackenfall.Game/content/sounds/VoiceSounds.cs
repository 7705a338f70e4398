/// <summary>Voices: the player's pain and the grunt of a falling animal, each a buzz shaped by two formants.</summary>
internal static class VoiceSounds
{
    /// <summary>The number of pain variants.</summary>
    public const int PainVariants = 3;

    /// <summary>A short pained grunt; <paramref name="variant"/> (0 to <see cref="PainVariants"/> − 1) changes its pitch and vowel.</summary>
    public static float[] Pain(int variant, int seed)
    {
        var (pitch, f1, f2) = (variant % PainVariants) switch
        {
            0 => (150f, 700f, 1150f),
            1 => (175f, 550f, 950f),
            _ => (135f, 800f, 1300f),
        };
        return Voice(0.38f, pitch, 1.25f, 0.8f, f1, f2, seed, 0.7f);
    }

    /// <summary>A boar's squeal when hurt: high, nasal and rising; <paramref name="variant"/> changes its pitch.</summary>
    public static float[] Squeal(int variant, int seed) =>
        Voice(0.5f, 330f + (45f * (variant % PainVariants)), 1.5f, 1.1f, 1100f, 2600f, seed, 0.75f);

    /// <summary>A falling animal's low grunt, dropping in pitch.</summary>
    public static float[] AnimalDeath(int seed) => Voice(0.75f, 85f, 1.1f, 0.6f, 420f, 900f, seed, 0.8f);

    /// <summary>
    /// A sawtooth buzz <paramref name="length"/> seconds long whose pitch rises to <paramref name="rise"/>
    /// times <paramref name="pitch"/> at a fifth of the way and falls to <paramref name="fall"/> times it,
    /// with some breath, through formant band-passes at <paramref name="f1"/> and <paramref name="f2"/> Hz.
    /// </summary>
    private static float[] Voice(float length, float pitch, float rise, float fall, float f1, float f2, int seed, float peak)
    {
        var s = Synth.Buffer(length);
        var noise = new NoiseSource(seed);
        var formant1 = Biquad.BandPass(f1, 4f);
        var formant2 = Biquad.BandPass(f2, 5f);
        var phase = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var u = (float)i / s.Length;
            var contour = u < 0.2f ? 1f + ((rise - 1f) * (u / 0.2f)) : rise + ((fall - rise) * ((u - 0.2f) / 0.8f));

            // A little wobble keeps the buzz from sounding like a machine.
            var f = pitch * contour * (1f + (0.02f * MathF.Sin(MathF.Tau * 6f * u * length)));
            phase += f / Synth.SampleRate;
            phase -= MathF.Floor(phase);
            var source = ((2f * phase) - 1f) + (0.25f * noise.Next());
            var shape = Synth.Strike(u * length, 0.03f, length * 0.3f) * (1f - u);
            s[i] = ((formant1.Process(source) * 1.2f) + formant2.Process(source)) * shape;
        }

        return Synth.Finish(s, peak);
    }
}
