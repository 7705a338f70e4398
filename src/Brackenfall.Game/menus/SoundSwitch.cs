using Brackenfall.Runtime.Core;

/// <summary>The stored "Sound" switch, applied to the engine's sound channel: off silences every effect, clicks included.</summary>
public static class SoundSwitch
{
    /// <summary>Whether the stored switch reads off.</summary>
    public static bool IsOff(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.Settings.GetInt(PreferenceKeys.Sound) == 1;
    }

    /// <summary>Stores the switch and applies it at once.</summary>
    public static void Set(Engine engine, bool off)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Settings.SetInt(PreferenceKeys.Sound, off ? 1 : 0);
        Apply(engine);
    }

    /// <summary>Mutes or opens the sound channel as the stored switch says (the music channel is the music switch's and the volume bars').</summary>
    public static void Apply(Engine engine) => engine.Audio.SoundVolume = IsOff(engine) ? 0f : 1f;
}
