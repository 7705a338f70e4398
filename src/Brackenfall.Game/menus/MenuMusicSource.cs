using Brackenfall.Runtime.Audio;
using Brackenfall.Runtime.Core;

/// <summary>The menu music as a scene-based screen plays it: a looping source on its camera at the music volume, which the screen's music switch mutes.</summary>
internal static class MenuMusicSource
{
    /// <summary>Puts the playing music source on <paramref name="camera"/>.</summary>
    public static AudioSource Add(SceneObject camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var source = camera.AddComponent<AudioSource>();
        (source.Clip, source.Channel, source.Loop, source.PlayOnCreate) = (MenuMusicBank.Of(camera.Engine).Music, AudioChannel.Music, true, true);
        source.Mute = camera.Engine.Settings.GetInt(PreferenceKeys.Music) == 1;
        camera.AddComponent<BGMUSICScript>();
        return source;
    }
}
