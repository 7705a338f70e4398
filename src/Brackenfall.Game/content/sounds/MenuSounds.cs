using Brackenfall.Runtime.Audio;

/// <summary>The menus' sounds: the button click and the menu music.</summary>
public static class MenuSounds
{
    /// <summary>Seconds of the button click.</summary>
    public const float ClickLength = 0.04f;

    /// <summary>A soft wooden click for buttons (about 40 ms).</summary>
    public static AudioClip Click(int seed)
    {
        // A knock on a small wooden block: a tap of band-passed noise, then the block's two modes ringing briefly.
        var s = Synth.Buffer(ClickLength);
        var noise = new NoiseSource(seed);
        var tap = Biquad.BandPass(2200f, 1.8f);
        Synth.AddNoiseHit(s, 0.001f, 0.9f, 0.0008f, 0.003f, ref tap, ref noise);
        Synth.AddRing(s, 0.001f, 860f, 0.7f, 0.006f);
        Synth.AddRing(s, 0.001f, 1930f, 0.35f, 0.0035f);
        return new AudioClip("menu click", Synth.Finish(s, 0.5f), 1, Synth.SampleRate);
    }

    /// <summary>The calm menu loop: a pentatonic arpeggio over a soft pad (60–90 s, loops seamlessly).</summary>
    public static AudioClip Music(int seed) => new("menu music", MenuMusic.Compose(seed), 1, Synth.SampleRate);
}
