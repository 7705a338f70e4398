/// <summary>What the hunter hears when his bullet strikes home: a dull slap at the target and a crisp tick that tells it apart from a miss.</summary>
internal static class HitSounds
{
    /// <summary>The hit: a 40 ms low-passed slap with a 180 Hz knock under it, then a short 2.4 kHz tick.</summary>
    public static float[] Hit(int seed)
    {
        var s = Synth.Buffer(0.22f);
        var noise = new NoiseSource(seed);
        var slap = Biquad.LowPass(1200f);
        Synth.AddNoiseHit(s, 0.004f, 1.2f, 0.001f, 0.04f, ref slap, ref noise);
        Synth.AddRing(s, 0.004f, 180f, 0.7f, 0.05f);
        var tick = Biquad.HighPass(1800f);
        Synth.AddNoiseHit(s, 0.03f, 0.35f, 0.0005f, 0.004f, ref tick, ref noise);
        Synth.AddRing(s, 0.03f, 2400f, 0.35f, 0.03f);
        return Synth.Finish(s, 0.7f);
    }
}
