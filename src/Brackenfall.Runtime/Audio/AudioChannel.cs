namespace Brackenfall.Runtime.Audio;

/// <summary>The volume bus a source plays through.</summary>
public enum AudioChannel
{
    /// <summary>Effects: shots, steps, calls, clicks.</summary>
    Sound,

    /// <summary>Background music.</summary>
    Music,
}
