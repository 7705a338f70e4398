/// <summary>The hunting grounds' ambience: the wind bed and bird calls.</summary>
internal static class AmbientSounds
{
    /// <summary>Seconds of the wind loop.</summary>
    public const float WindLength = 6f;

    /// <summary>The number of bird calls.</summary>
    public const int BirdVariants = 3;

    /// <summary>
    /// A seamless loop of wind: low-passed noise whose loudness and brightness rise and fall slowly in
    /// cycles that fit the loop exactly, its tail cross-faded into its head so the seam cannot be heard.
    /// </summary>
    public static float[] Wind(int seed)
    {
        var length = Synth.At(WindLength);
        var overlap = Synth.At(0.5f);
        var raw = new float[length + overlap];
        var noise = new NoiseSource(seed);
        var low = new Biquad();
        for (var i = 0; i < raw.Length; i++)
        {
            var u = (float)i / length;
            var gust = 0.6f + (0.25f * MathF.Sin(MathF.Tau * u)) + (0.15f * MathF.Sin((MathF.Tau * 3f * u) + 1.3f));
            if (i % 64 == 0)
            {
                // The cutoff follows the gusts: stronger wind sounds brighter.
                low = Rebuilt(low, 250f + (500f * gust));
            }

            raw[i] = low.Process(noise.Next()) * gust;
        }

        var s = new float[length];
        for (var i = 0; i < length; i++)
        {
            s[i] = raw[i];
        }

        for (var i = 0; i < overlap; i++)
        {
            var k = (float)i / overlap;
            s[i] = (raw[i] * k) + (raw[length + i] * (1f - k));
        }

        return Synth.Finish(s, 0.5f, fadeEnds: false);
    }

    /// <summary>A bird call; <paramref name="variant"/> picks a falling trill, a rising whistle or a two-note call.</summary>
    public static float[] Bird(int variant, int seed)
    {
        var noise = new NoiseSource(seed);
        var s = Synth.Buffer(0.7f);
        switch (variant % BirdVariants)
        {
            case 0:
                for (var k = 0; k < 6; k++)
                {
                    Sweep(s, 0.02f + (k * 0.075f), 0.05f, 5600f - (k * 150f), 3400f, 1f - (k * 0.1f), ref noise);
                }

                break;
            case 1:
                Sweep(s, 0.02f, 0.22f, 2200f, 4200f, 1f, ref noise);
                Sweep(s, 0.3f, 0.12f, 3000f, 5200f, 0.7f, ref noise);
                break;
            default:
                Sweep(s, 0.02f, 0.13f, 4400f, 3900f, 1f, ref noise);
                Sweep(s, 0.22f, 0.16f, 3300f, 2900f, 0.85f, ref noise);
                break;
        }

        return Synth.Finish(s, 0.45f);
    }

    /// <summary>The wind's low-pass at a new cutoff, keeping its memory so the sweep is smooth.</summary>
    private static Biquad Rebuilt(Biquad old, float cutoff) => Biquad.LowPass(cutoff, 0.9f).WithStateOf(old);

    /// <summary>A chirp from <paramref name="from"/> Hz to <paramref name="to"/> Hz, with a slight flutter.</summary>
    private static void Sweep(float[] s, float start, float length, float from, float to, float gain, ref NoiseSource noise)
    {
        var phase = 0f;
        var flutter = 0.02f * noise.Next();
        var end = Math.Min(s.Length, Synth.At(start + length));
        for (var i = Synth.At(start); i < end; i++)
        {
            var u = (Synth.Time(i) - start) / length;
            var f = (from + ((to - from) * u)) * (1f + (flutter * MathF.Sin(MathF.Tau * 30f * u)));
            phase += f / Synth.SampleRate;
            phase -= MathF.Floor(phase);
            s[i] += MathF.Sin(MathF.Tau * phase) * gain * Synth.Swell(u, 1f);
        }
    }
}
