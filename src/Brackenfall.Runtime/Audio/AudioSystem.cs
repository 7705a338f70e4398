using Brackenfall.Runtime.Diagnostics;
using Brackenfall.Runtime.Time;

namespace Brackenfall.Runtime.Audio;

/// <summary>
/// Keeps every audio source's playback in step with real time and tells the device. Playback runs on
/// while the time scale is 0 (a paused hunt still has its menu music); only sources the game pauses
/// hold still. Without a device the same bookkeeping runs, so the game behaves as with sound.
/// </summary>
public sealed class AudioSystem
{
    private readonly IAudioBackend backend;
    private readonly List<Voice> voices = [];
    private readonly Stack<Voice> spare = new();
    private double lastRealtime;
    private float musicVolume = 1f;
    private float soundVolume = 1f;

    internal AudioSystem(IAudioBackend backend, EngineLog log)
    {
        this.backend = backend;
        if (!backend.IsReady)
        {
            log.Warning("Audio: no sound device is available; the game runs silent.");
        }
    }

    /// <summary>The volume of every music source, 0..1, on top of each source's own.</summary>
    public float MusicVolume
    {
        get => musicVolume;
        set => musicVolume = ToVolume(value);
    }

    /// <summary>The volume of every sound-effect source, 0..1, on top of each source's own.</summary>
    public float SoundVolume
    {
        get => soundVolume;
        set => soundVolume = ToVolume(value);
    }

    internal static float ToVolume(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);

    internal Voice Start(AudioSource owner, AudioClip clip, float volumeScale, bool oneShot)
    {
        var voice = spare.Count > 0 ? spare.Pop() : new Voice();
        voice.Owner = owner;
        voice.Clip = clip;
        voice.OneShot = oneShot;
        voice.VolumeScale = volumeScale;
        voice.Position = 0;
        voice.Fresh = true;
        voice.SentPaused = false;
        voice.SentVolume = VolumeOf(voice);
        voice.SentPitch = owner.Pitch;
        voice.SentLoop = voice.Loops;
        voice.Handle = backend.Start(clip, voice.SentVolume, voice.SentPitch, voice.SentLoop);
        voices.Add(voice);
        return voice;
    }

    /// <summary>Ends one voice at once.</summary>
    internal void Stop(Voice voice)
    {
        var index = voices.IndexOf(voice);
        if (index >= 0)
        {
            End(index);
        }
    }

    /// <summary>Ends the voices of <paramref name="owner"/>: all of them, or only its one-shots.</summary>
    internal void StopAll(AudioSource owner, bool oneShotsOnly)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            if (voice.Owner == owner && (voice.OneShot || !oneShotsOnly))
            {
                End(i);
            }
        }
    }

    internal void Update(GameTime time)
    {
        // Real time, uncapped: the device kept playing through a stalled frame.
        var elapsed = time.RealtimeSinceStartup - lastRealtime;
        lastRealtime = time.RealtimeSinceStartup;

        // Backwards, because an ended voice is swapped out for the last one, which is already done.
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            SendChanges(voice);
            if (voice.Fresh)
            {
                voice.Fresh = false;
            }
            else if (voice.Running)
            {
                Advance(i, voice, elapsed);
            }
        }

        backend.Update();
    }

    private void Advance(int index, Voice voice, double elapsed)
    {
        voice.Position += elapsed * voice.Owner.Pitch;
        var length = voice.Clip.Length;
        if (voice.Position < length)
        {
            return;
        }

        if (!voice.Loops)
        {
            End(index);
        }
        else if (length > 0f)
        {
            voice.Position %= length;
        }
    }

    private void SendChanges(Voice voice)
    {
        var paused = !voice.Running;
        if (paused != voice.SentPaused)
        {
            voice.SentPaused = paused;
            if (paused)
            {
                backend.Pause(voice.Handle);
            }
            else
            {
                backend.Unpause(voice.Handle);
            }
        }

        var volume = VolumeOf(voice);
        if (volume != voice.SentVolume)
        {
            voice.SentVolume = volume;
            backend.SetVolume(voice.Handle, volume);
        }

        var pitch = voice.Owner.Pitch;
        if (pitch != voice.SentPitch)
        {
            voice.SentPitch = pitch;
            backend.SetPitch(voice.Handle, pitch);
        }

        var loop = voice.Loops;
        if (loop != voice.SentLoop)
        {
            voice.SentLoop = loop;
            backend.SetLooping(voice.Handle, loop);
        }
    }

    private float VolumeOf(Voice voice)
    {
        var owner = voice.Owner;
        var bus = owner.Channel == AudioChannel.Music ? musicVolume : soundVolume;
        return owner.Mute ? 0f : ToVolume(owner.Volume * bus * voice.VolumeScale);
    }

    private void End(int index)
    {
        var voice = voices[index];
        backend.Release(voice.Handle);
        voices[index] = voices[^1];
        voices.RemoveAt(voices.Count - 1);
        voice.Owner.VoiceEnded(voice);
        voice.Owner = null!;
        voice.Clip = null!;
        spare.Push(voice);
    }
}
