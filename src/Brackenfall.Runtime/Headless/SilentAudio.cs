using Brackenfall.Runtime.Audio;

namespace Brackenfall.Runtime.Headless;

/// <summary>An audio device that plays nothing; sources still keep time, so the game behaves as with sound.</summary>
public sealed class SilentAudio : IAudioBackend
{
    private int lastVoice;

    /// <summary>Always true: silence is what a headless run wants, not a missing device.</summary>
    public bool IsReady => true;

    /// <inheritdoc />
    public int Start(AudioClip clip, float volume, float pitch, bool looping) => ++lastVoice;

    /// <inheritdoc />
    public void SetVolume(int voice, float volume)
    {
    }

    /// <inheritdoc />
    public void SetPitch(int voice, float pitch)
    {
    }

    /// <inheritdoc />
    public void SetLooping(int voice, bool looping)
    {
    }

    /// <inheritdoc />
    public void Pause(int voice)
    {
    }

    /// <inheritdoc />
    public void Unpause(int voice)
    {
    }

    /// <inheritdoc />
    public void Release(int voice)
    {
    }

    /// <inheritdoc />
    public void Update()
    {
    }
}
