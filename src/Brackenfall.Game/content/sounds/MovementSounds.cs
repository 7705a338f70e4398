/// <summary>The player's body on the ground: footsteps by ground and pace, the jump and the landing.</summary>
internal static class MovementSounds
{
    /// <summary>
    /// One footstep: a heel and a toe a few milliseconds apart, each a burst of band-passed noise.
    /// Moss is a dull pad, sand a soft hiss, snow a crunch of tiny grains with more high end.
    /// </summary>
    public static float[] Footstep(EnvironmentKind ground, FootstepPace pace, int seed)
    {
        var s = Synth.Buffer(0.24f);
        var noise = new NoiseSource(seed);
        var (centre, q, decay) = ground switch
        {
            EnvironmentKind.DesertCanyon => (420f, 0.8f, 0.06f),
            EnvironmentKind.FrozenPines => (2600f, 0.9f, 0.03f),
            _ => (1000f, 1f, 0.025f),
        };
        var (gain, spacing) = pace switch
        {
            FootstepPace.Run => (1f, 0.025f),
            FootstepPace.Crouch => (0.35f, 0.06f),
            _ => (0.7f, 0.045f),
        };

        // Each step lands a little differently.
        var jitter = 1f + (0.15f * noise.Next());
        var band = Biquad.BandPass(centre * jitter, q);
        Synth.AddNoiseHit(s, 0.005f, gain, 0.004f, decay, ref band, ref noise);
        Synth.AddNoiseHit(s, 0.005f + spacing, gain * 0.6f, 0.004f, decay * 0.8f, ref band, ref noise);
        if (ground == EnvironmentKind.FrozenPines)
        {
            Crunch(s, 0.005f, 0.09f + spacing, gain, ref noise);
        }
        else
        {
            var thud = Biquad.LowPass(180f);
            Synth.AddNoiseHit(s, 0.005f, gain * (pace == FootstepPace.Run ? 2.5f : 1.5f), 0.003f, 0.02f, ref thud, ref noise);
        }

        var loudness = pace switch
        {
            FootstepPace.Run => 0.55f,
            FootstepPace.Crouch => 0.2f,
            _ => 0.4f,
        };
        return Synth.Finish(s, loudness);
    }

    /// <summary>The jump: a push off the ground and the swish of clothing.</summary>
    public static float[] Jump(int seed)
    {
        var s = Synth.Buffer(0.3f);
        var noise = new NoiseSource(seed);
        var push = Biquad.BandPass(700f, 0.8f);
        Synth.AddNoiseHit(s, 0.005f, 0.8f, 0.004f, 0.03f, ref push, ref noise);
        var swish = Biquad.BandPass(1800f, 0.7f);
        for (var i = Synth.At(0.03f); i < Synth.At(0.28f); i++)
        {
            s[i] += swish.Process(noise.Next()) * 0.35f * Synth.Swell(Synth.Time(i) - 0.03f, 0.25f);
        }

        return Synth.Finish(s, 0.45f);
    }

    /// <summary>The landing: a heavy thud of both feet and the body settling.</summary>
    public static float[] Land(int seed)
    {
        var s = Synth.Buffer(0.35f);
        var noise = new NoiseSource(seed);
        var low = Biquad.LowPass(350f);
        Synth.AddNoiseHit(s, 0.005f, 2.5f, 0.003f, 0.05f, ref low, ref noise);
        Synth.AddRing(s, 0.005f, 95f, 0.6f, 0.05f);
        var scuff = Biquad.BandPass(1100f, 0.8f);
        Synth.AddNoiseHit(s, 0.03f, 0.5f, 0.01f, 0.04f, ref scuff, ref noise);
        return Synth.Finish(s, 0.6f);
    }

    /// <summary>Snow's crunch: a dense run of tiny high clicks, loudest at the start.</summary>
    private static void Crunch(float[] s, float from, float length, float gain, ref NoiseSource noise)
    {
        var grains = Biquad.HighPass(3000f);
        var start = Synth.At(from);
        var end = Math.Min(s.Length, Synth.At(from + length));
        for (var i = start; i < end; i++)
        {
            var t = Synth.Time(i) - from;
            var n = noise.Next();

            // Sparse spikes: only the largest noise values pass, so the crunch is grainy rather than a hiss.
            var grain = MathF.Abs(n) > 0.93f ? n : 0f;
            s[i] += grains.Process(grain) * gain * 1.6f * (1f - (t / length));
        }
    }
}
