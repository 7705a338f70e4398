using Brackenfall.Runtime.Audio;
using Brackenfall.Runtime.Core;

/// <summary>Gives the sound source on its object the sound volume when it starts.</summary>
public sealed class SOUNDScript : Component
{
    /// <inheritdoc />
    protected override void OnStart()
    {
        if (GetComponent<AudioSource>() is { } source)
        {
            source.Volume = DataCentre.SOUND;
        }
    }
}
