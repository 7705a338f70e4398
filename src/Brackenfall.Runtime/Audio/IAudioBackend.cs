namespace Brackenfall.Runtime.Audio;

/// <summary>
/// Plays sounds on a device (or nowhere, in headless runs). The runtime keeps time itself and tells the
/// device when each voice starts, changes and ends; a voice is a handle the device hands out.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Whether sound reaches the player; when false the game runs on silently.</summary>
    bool IsReady { get; }

    /// <summary>Starts playing <paramref name="clip"/> from its beginning and returns the new voice's handle (never 0).</summary>
    int Start(AudioClip clip, float volume, float pitch, bool looping);

    /// <summary>Sets a voice's volume, 0..1.</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Sets a voice's speed (and so its pitch); 1 is as recorded.</summary>
    void SetPitch(int voice, float pitch);

    /// <summary>Makes a voice loop or play to its end.</summary>
    void SetLooping(int voice, bool looping);

    /// <summary>Holds a voice where it is.</summary>
    void Pause(int voice);

    /// <summary>Plays a paused voice on from where it was held.</summary>
    void Unpause(int voice);

    /// <summary>Ends a voice and frees it; its handle is not used again.</summary>
    void Release(int voice);

    /// <summary>Runs once a frame, after the runtime has told it the frame's changes.</summary>
    void Update();
}
