using Brackenfall.Runtime.Audio;
using Brackenfall.Runtime.Core;

/// <summary>Plays the music source on its object unless the stored music switch mutes it.</summary>
public sealed class AudioPlaying : Component
{
    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (GetComponent<AudioSource>() is not { } source)
        {
            return;
        }

        var muted = Engine.Settings.GetInt(PreferenceKeys.Music) == 1;
        source.Enabled = !muted;
        if (!muted && !source.IsPlaying)
        {
            source.Play();
        }
    }
}
