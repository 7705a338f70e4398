using Brackenfall.Runtime.Audio;
using Raylib_cs;

namespace Brackenfall.Desktop;

/// <summary>
/// The sound device through raylib. Each clip becomes one raylib sound the first time it plays; every
/// voice is an alias of it, so shots overlap, and aliases are reused once they end. Without a device
/// every call does nothing: raylib crashes on aliases of sounds it could not load.
/// </summary>
internal sealed class RaylibAudio : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioClip, ClipSound?> sounds = [];
    private readonly Dictionary<int, PlayingSound> playing = [];
    private int lastVoice;
    private bool disposed;

    public RaylibAudio()
    {
        Raylib.InitAudioDevice();
        IsReady = Raylib.IsAudioDeviceReady();
    }

    /// <inheritdoc />
    public bool IsReady { get; }

    private bool Usable => IsReady && !disposed;

    /// <inheritdoc />
    public int Start(AudioClip clip, float volume, float pitch, bool looping)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var voice = ++lastVoice;
        if (!Usable || SoundOf(clip) is not { } sound)
        {
            return voice;
        }

        var alias = sound.Idle.Count > 0 ? sound.Idle.Pop() : Raylib.LoadSoundAlias(sound.Source);
        if (!Raylib.IsSoundValid(alias))
        {
            return voice;
        }

        Raylib.SetSoundVolume(alias, volume);
        Raylib.SetSoundPitch(alias, pitch);
        Raylib.PlaySound(alias);
        playing[voice] = new PlayingSound(alias, sound, looping, Paused: false);
        return voice;
    }

    /// <inheritdoc />
    public void SetVolume(int voice, float volume)
    {
        if (Usable && playing.TryGetValue(voice, out var p))
        {
            Raylib.SetSoundVolume(p.Alias, volume);
        }
    }

    /// <inheritdoc />
    public void SetPitch(int voice, float pitch)
    {
        if (Usable && playing.TryGetValue(voice, out var p))
        {
            Raylib.SetSoundPitch(p.Alias, pitch);
        }
    }

    /// <inheritdoc />
    public void SetLooping(int voice, bool looping)
    {
        if (Usable && playing.TryGetValue(voice, out var p))
        {
            playing[voice] = p with { Looping = looping };
        }
    }

    /// <inheritdoc />
    public void Pause(int voice)
    {
        if (Usable && playing.TryGetValue(voice, out var p))
        {
            Raylib.PauseSound(p.Alias);
            playing[voice] = p with { Paused = true };
        }
    }

    /// <inheritdoc />
    public void Unpause(int voice)
    {
        if (Usable && playing.TryGetValue(voice, out var p))
        {
            Raylib.ResumeSound(p.Alias);
            playing[voice] = p with { Paused = false };
        }
    }

    /// <inheritdoc />
    public void Release(int voice)
    {
        if (Usable && playing.Remove(voice, out var p))
        {
            Raylib.StopSound(p.Alias);
            p.Clip.Idle.Push(p.Alias);
        }
    }

    /// <inheritdoc />
    public void Update()
    {
        if (!Usable)
        {
            return;
        }

        // Raylib sounds play once; a looping voice that reached its end starts over.
        foreach (var p in playing.Values)
        {
            if (p.Looping && !p.Paused && !Raylib.IsSoundPlaying(p.Alias))
            {
                Raylib.PlaySound(p.Alias);
            }
        }
    }

    /// <summary>Frees every sound and closes the device.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        if (!IsReady)
        {
            return;
        }

        foreach (var p in playing.Values)
        {
            Raylib.StopSound(p.Alias);
            Raylib.UnloadSoundAlias(p.Alias);
        }

        foreach (var sound in sounds.Values)
        {
            if (sound is null)
            {
                continue;
            }

            foreach (var alias in sound.Idle)
            {
                Raylib.UnloadSoundAlias(alias);
            }

            Raylib.UnloadSound(sound.Source);
        }

        playing.Clear();
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    /// <summary>The clip's raylib sound, made on first use; null when raylib cannot make one (asked once per clip).</summary>
    private ClipSound? SoundOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var known))
        {
            return known;
        }

        var source = Load(clip);
        var made = Raylib.IsSoundValid(source) ? new ClipSound(source) : null;
        sounds[clip] = made;
        return made;
    }

    private static unsafe Sound Load(AudioClip clip)
    {
        if (clip.Frames == 0)
        {
            return default;
        }

        // Raylib copies the samples (and converts them to its device format) while loading.
        fixed (float* data = clip.Samples.Span)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Frames,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    private sealed class ClipSound(Sound source)
    {
        public Sound Source { get; } = source;

        public Stack<Sound> Idle { get; } = new();
    }

    private readonly record struct PlayingSound(Sound Alias, ClipSound Clip, bool Looping, bool Paused);
}
