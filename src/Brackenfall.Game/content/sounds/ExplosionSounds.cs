/// <summary>The grenade's booms: a few variants, so blasts in a row do not sound alike.</summary>
internal static class ExplosionSounds
{
    /// <summary>Booms made for each explosion to choose among (the first is never chosen first).</summary>
    public const int Variants = 3;

    /// <summary>
    /// A boom: a bright crack, a deep rumble that closes as it dies, a 40–55 Hz thump, earth pattering
    /// down after it, and the valley's long dull echo.
    /// </summary>
    public static float[] Boom(int variant, int seed)
    {
        var s = Synth.Buffer(2.6f);
        var noise = new NoiseSource(seed);
        var crack = Biquad.LowPass(6000f);
        var rumble = Biquad.LowPass(420f - (60f * variant));
        var blast = Synth.Buffer(1.1f);
        for (var i = 0; i < blast.Length; i++)
        {
            var t = Synth.Time(i);
            var n = noise.Next();
            blast[i] = (crack.Process(n) * Synth.Strike(t, 0.001f, 0.02f) * 0.9f) +
                       (rumble.Process(n) * Synth.Strike(t, 0.004f, 0.32f + (0.05f * variant)) * 2.4f);
        }

        var thump = 55f - (5f * variant);
        for (var i = 0; i < Synth.At(0.4f); i++)
        {
            var t = Synth.Time(i);
            var fall = 1f - (t / 0.4f);
            blast[i] += MathF.Sin(MathF.Tau * (thump - (30f * t)) * t) * 1.1f * fall * fall;
        }

        var echo = Biquad.LowPass(380f);
        var echoAt = Synth.At(0.75f + (0.1f * variant));
        for (var i = 0; i < blast.Length; i++)
        {
            s[i] += blast[i];
            s[echoAt + i] += echo.Process(blast[i]) * 0.3f;
        }

        // Soil and stones falling back: a few soft ticks over the second after the blast.
        var patter = Biquad.BandPass(1800f, 1.5f);
        for (var k = 0; k < 14; k++)
        {
            var at = 0.35f + (k * 0.07f) + (0.03f * ((noise.Next() + 1f) * 0.5f));
            Synth.AddNoiseHit(s, at, 0.12f * (1f - (k / 16f)), 0.001f, 0.012f, ref patter, ref noise);
        }

        return Synth.Finish(s);
    }
}
