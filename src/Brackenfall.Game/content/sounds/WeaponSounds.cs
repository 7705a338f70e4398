/// <summary>The rifle's sounds: the shot with its valley echo, the bolt, the magazine change, the empty click and the case landing.</summary>
internal static class WeaponSounds
{
    /// <summary>The hunting rifle's shot.</summary>
    public static float[] Shot(int seed) => Shot(seed, ShotVoice.Hunting);

    /// <summary>
    /// A shot: a noise burst with a fast attack and a fall whose brightness closes as it dies, a low
    /// thump under it, and the valley's faint dull echo, all as <paramref name="voice"/> sets them.
    /// </summary>
    public static float[] Shot(int seed, ShotVoice voice)
    {
        var s = Synth.Buffer(voice.EchoAt + voice.Blast + 0.5f);
        var noise = new NoiseSource(seed);
        var tone = Biquad.LowPass(voice.Crack);
        var body = Biquad.LowPass(voice.Boom);
        var blast = Synth.Buffer(voice.Blast);
        for (var i = 0; i < blast.Length; i++)
        {
            var t = Synth.Time(i);

            // The crack (bright, very short) fades into the boom (dull, the whole blast).
            var n = noise.Next();
            var crack = tone.Process(n) * Synth.Strike(t, 0.0015f, 0.012f);
            var boom = body.Process(n) * Synth.Strike(t, 0.002f, voice.BoomDecay) * (1f - (t / voice.Blast));
            blast[i] = (crack * 0.8f) + (boom * 1.6f);
        }

        var thumpLength = voice.ThumpLength;
        for (var i = 0; i < Synth.At(thumpLength); i++)
        {
            var t = Synth.Time(i);
            var pitch = voice.Thump - (150f * t);
            var fall = 1f - (t / thumpLength);
            blast[i] += MathF.Sin(MathF.Tau * pitch * t) * 0.9f * fall * fall;
        }

        // The echo returns duller and smeared: the blast low-passed twice, spread over a little time.
        var echoFilter = Biquad.LowPass(700f);
        var echoFilter2 = Biquad.LowPass(500f);
        var echoAt = Synth.At(voice.EchoAt);
        for (var i = 0; i < blast.Length; i++)
        {
            s[i] += blast[i];
            var smear = (blast[i] + blast[Math.Max(0, i - 90)] + blast[Math.Max(0, i - 200)]) / 3f;
            s[echoAt + i] += echoFilter2.Process(echoFilter.Process(smear)) * voice.EchoGain;
        }

        return Synth.Finish(s);
    }

    /// <summary>The bolt: a click as it opens and a second, firmer one as it locks, 180 ms apart.</summary>
    public static float[] Bolt(int seed)
    {
        var s = Synth.Buffer(0.32f);
        var noise = new NoiseSource(seed);
        Click(s, 0.02f, 1f, 3400f, ref noise);
        Click(s, 0.2f, 0.85f, 2600f, ref noise);
        return Synth.Finish(s, 0.7f);
    }

    /// <summary>The magazine change: a slide out, a click as the new one seats, and the thunk of the palm on it.</summary>
    public static float[] Reload(int seed)
    {
        var s = Synth.Buffer(0.95f);
        var noise = new NoiseSource(seed);
        var slide = Biquad.BandPass(2200f, 1.2f);
        for (var i = Synth.At(0.02f); i < Synth.At(0.3f); i++)
        {
            var t = Synth.Time(i) - 0.02f;
            s[i] += slide.Process(noise.Next()) * 0.5f * Synth.Swell(t, 0.28f);
        }

        Click(s, 0.42f, 1f, 3000f, ref noise);
        var thud = Biquad.LowPass(400f);
        Synth.AddNoiseHit(s, 0.62f, 2.2f, 0.002f, 0.03f, ref thud, ref noise);
        Synth.AddRing(s, 0.62f, 120f, 0.6f, 0.035f);
        return Synth.Finish(s, 0.75f);
    }

    /// <summary>The empty chamber: one dry click.</summary>
    public static float[] Empty(int seed)
    {
        var s = Synth.Buffer(0.09f);
        var noise = new NoiseSource(seed);
        Click(s, 0.005f, 1f, 2100f, ref noise);
        return Synth.Finish(s, 0.6f);
    }

    /// <summary>A spent case landing: a tiny bright ping and a smaller bounce.</summary>
    public static float[] ShellPing(int seed)
    {
        var s = Synth.Buffer(0.4f);
        var noise = new NoiseSource(seed);
        var tick = Biquad.HighPass(4000f);
        foreach (var (at, gain) in new[] { (0.005f, 1f), (0.13f, 0.45f) })
        {
            // Inharmonic partials ring like a thin brass tube.
            Synth.AddRing(s, at, 4200f, 0.5f * gain, 0.05f);
            Synth.AddRing(s, at, 6850f, 0.3f * gain, 0.03f);
            Synth.AddRing(s, at, 9100f, 0.15f * gain, 0.015f);
            Synth.AddNoiseHit(s, at, 0.3f * gain, 0.0005f, 0.002f, ref tick, ref noise);
        }

        return Synth.Finish(s, 0.5f);
    }

    /// <summary>A metal click: 8 ms of high-passed noise and a short ring at <paramref name="ring"/> Hz.</summary>
    private static void Click(float[] s, float at, float gain, float ring, ref NoiseSource noise)
    {
        var high = Biquad.HighPass(2500f);
        Synth.AddNoiseHit(s, at, gain, 0.0005f, 0.0015f, ref high, ref noise);
        Synth.AddRing(s, at, ring, gain * 0.35f, 0.006f);
    }
}
