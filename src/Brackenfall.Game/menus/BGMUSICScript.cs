using Brackenfall.Runtime.Audio;
using Brackenfall.Runtime.Core;

/// <summary>Keeps the music source on its object at the music volume.</summary>
public sealed class BGMUSICScript : Component
{
    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (GetComponent<AudioSource>() is { } source)
        {
            source.Volume = DataCentre.MUSIC;
        }
    }
}
