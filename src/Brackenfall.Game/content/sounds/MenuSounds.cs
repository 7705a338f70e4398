using Brackenfall.Runtime.Audio;

/// <summary>The menus' sounds: the button click and the menu music.</summary>
public static class MenuSounds
{
    /// <summary>A soft wooden click for buttons (about 40 ms).</summary>
    public static AudioClip Click(int seed) => throw new NotImplementedException();

    /// <summary>The calm menu loop: a pentatonic arpeggio over a soft pad (60–90 s, loops seamlessly).</summary>
    public static AudioClip Music(int seed) => throw new NotImplementedException();
}
