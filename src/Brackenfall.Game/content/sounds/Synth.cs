/// <summary>The small toolkit the sound recipes share: buffers, envelopes, tones and levels.</summary>
internal static class Synth
{
    /// <summary>Frames a second of every synthesised clip (mono).</summary>
    public const int SampleRate = 22050;

    /// <summary>The loudest sample a finished clip may reach.</summary>
    public const float Ceiling = 0.9f;

    /// <summary>A silent buffer <paramref name="seconds"/> long.</summary>
    public static float[] Buffer(float seconds) => new float[Math.Max(1, (int)MathF.Round(seconds * SampleRate))];

    /// <summary>The sample index of <paramref name="seconds"/>.</summary>
    public static int At(float seconds) => (int)MathF.Round(seconds * SampleRate);

    /// <summary>Seconds of sample <paramref name="index"/>.</summary>
    public static float Time(int index) => (float)index / SampleRate;

    /// <summary>A hit: a linear rise over <paramref name="attack"/> seconds, then a fall by e every <paramref name="decay"/> seconds.</summary>
    public static float Strike(float t, float attack, float decay) =>
        t < 0f ? 0f : t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);

    /// <summary>A smooth swell: 0 at the ends, 1 in the middle, over <paramref name="length"/> seconds.</summary>
    public static float Swell(float t, float length) =>
        t < 0f || t > length ? 0f : 0.5f - (0.5f * MathF.Cos(MathF.Tau * t / length));

    /// <summary>Adds a short burst of filtered noise at <paramref name="start"/> seconds, shaped by <see cref="Strike"/>.</summary>
    public static void AddNoiseHit(float[] into, float start, float gain, float attack, float decay, ref Biquad filter, ref NoiseSource noise)
    {
        var end = Math.Min(into.Length, At(start + attack + (decay * 7f)));
        for (var i = Math.Max(0, At(start)); i < end; i++)
        {
            into[i] += filter.Process(noise.Next()) * gain * Strike(Time(i) - start, attack, decay);
        }
    }

    /// <summary>Adds a decaying sine ring at <paramref name="start"/> seconds (clicks, pings, thumps).</summary>
    public static void AddRing(float[] into, float start, float frequency, float gain, float decay)
    {
        var end = Math.Min(into.Length, At(start + (decay * 7f)));
        for (var i = Math.Max(0, At(start)); i < end; i++)
        {
            var t = Time(i) - start;
            into[i] += MathF.Sin(MathF.Tau * frequency * t) * gain * Strike(t, 0.0005f, decay);
        }
    }

    /// <summary>Scales the clip so its loudest sample is <paramref name="peak"/>, and eases its first and last few samples to silence.</summary>
    public static float[] Finish(float[] samples, float peak = Ceiling, bool fadeEnds = true)
    {
        var max = 0f;
        foreach (var s in samples)
        {
            max = MathF.Max(max, MathF.Abs(s));
        }

        var scale = max > 1e-9f ? MathF.Min(peak, Ceiling) / max : 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= scale;
        }

        if (fadeEnds)
        {
            // A few milliseconds of fade so no clip starts or stops with a click.
            var fade = Math.Min(samples.Length / 4, At(0.003f));
            for (var i = 0; i < fade; i++)
            {
                var k = (float)i / fade;
                samples[i] *= k;
                samples[^(i + 1)] *= k;
            }
        }

        return samples;
    }
}
