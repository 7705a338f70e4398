using Brackenfall.Runtime.Core;

namespace Brackenfall.Runtime.Audio;

/// <summary>
/// Plays clips from a scene object: one main clip (<see cref="Play"/>, <see cref="Pause"/>,
/// <see cref="Stop"/>) and any number of overlapping one-shots. Disabling it, or deactivating its
/// object, pauses the main clip (enabling it again plays on) and ends its one-shots; destroying it
/// ends everything. A source that is not enabled on an active object ignores requests to play.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>The lowest pitch a source takes; playback speed must stay above 0.</summary>
    public const float MinPitch = 0.01f;

    private AudioClip? clip;
    private Voice? main;
    private float volume = 1f;
    private float pitch = 1f;
    private bool paused;
    private bool suspended;

    /// <summary>The main clip. Changing it stops the one playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip != value)
            {
                Stop();
                clip = value;
            }
        }
    }

    /// <summary>The source's volume, 0..1, before its channel's bus volume.</summary>
    public float Volume
    {
        get => volume;
        set => volume = AudioSystem.ToVolume(value);
    }

    /// <summary>Playback speed, which also shifts the pitch: 2 plays an octave up in half the time. Kept above 0.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsNaN(value) ? 1f : Math.Max(MinPitch, value);
    }

    /// <summary>Whether the main clip starts again when it ends.</summary>
    public bool Loop { get; set; }

    /// <summary>Silences the source while it keeps playing.</summary>
    public bool Mute { get; set; }

    /// <summary>Whether the main clip plays by itself when the source first runs, like a scene's ambient loop.</summary>
    public bool PlayOnCreate { get; set; }

    /// <summary>Which bus volume applies: music or sound effects.</summary>
    public AudioChannel Channel { get; set; }

    /// <summary>Whether the main clip is playing (not paused, stopped or finished).</summary>
    public bool IsPlaying => main is not null && MainRunning;

    /// <summary>Seconds into the main clip (held while paused); 0 once it has stopped or ended.</summary>
    public float Time => (float)(main?.Position ?? 0);

    /// <summary>Whether the main clip plays on rather than held by a pause or by the source being off.</summary>
    internal bool MainRunning => !paused && !suspended;

    private AudioSystem Audio => Engine.Audio;

    /// <summary>Plays the main clip from its beginning.</summary>
    public void Play()
    {
        if (clip is null || !IsActiveAndEnabled)
        {
            return;
        }

        Stop();
        main = Audio.Start(this, clip, 1f, oneShot: false);
    }

    /// <summary>Plays <paramref name="shot"/> once over whatever else the source plays, leaving the main clip alone.</summary>
    public void PlayOneShot(AudioClip? shot, float volumeScale = 1f)
    {
        if (shot is not null && IsActiveAndEnabled)
        {
            Audio.Start(this, shot, AudioSystem.ToVolume(volumeScale), oneShot: true);
        }
    }

    /// <summary>Holds the main clip where it is; <see cref="UnPause"/> plays on.</summary>
    public void Pause() => paused = main is not null;

    /// <summary>Plays a paused main clip on from where it was held.</summary>
    public void UnPause() => paused = false;

    /// <summary>Ends the main clip; one-shots play out.</summary>
    public void Stop()
    {
        paused = false;
        if (main is not null)
        {
            Audio.Stop(main);
        }
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => suspended = false;

    /// <inheritdoc />
    protected internal override void OnStart()
    {
        if (PlayOnCreate && main is null)
        {
            Play();
        }
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        suspended = true;
        Audio.StopAll(this, oneShotsOnly: true);
    }

    /// <inheritdoc />
    protected internal override void OnDestroy()
    {
        Audio.StopAll(this, oneShotsOnly: false);
        paused = false;
    }

    /// <summary>Told by the audio system when one of its voices has ended.</summary>
    internal void VoiceEnded(Voice voice)
    {
        if (voice == main)
        {
            main = null;
            paused = false;
        }
    }
}
