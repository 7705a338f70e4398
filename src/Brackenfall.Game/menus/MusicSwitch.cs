using Brackenfall.Runtime.Audio;
using Brackenfall.Runtime.Core;

/// <summary>The stored music switch on a screen's music source.</summary>
internal static class MusicSwitch
{
    /// <summary>Mutes the music source on <paramref name="holder"/> while "Music" reads 1, and unmutes it otherwise.</summary>
    public static void Apply(Engine engine, SceneObject? holder)
    {
        if (holder?.GetComponent<AudioSource>() is { } source)
        {
            source.Mute = engine.Settings.GetInt(PreferenceKeys.Music) == 1;
        }
    }
}
