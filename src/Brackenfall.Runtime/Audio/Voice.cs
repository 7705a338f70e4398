namespace Brackenfall.Runtime.Audio;

/// <summary>One sound playing on the device for a source: its main clip or a one-shot. Pooled and reused.</summary>
internal sealed class Voice
{
    public AudioSource Owner { get; set; } = null!;

    public AudioClip Clip { get; set; } = null!;

    /// <summary>The device's handle for it.</summary>
    public int Handle { get; set; }

    /// <summary>Fire and forget: plays to its end once, whatever the source's main clip does.</summary>
    public bool OneShot { get; set; }

    /// <summary>The one-shot's own volume factor (1 for the main clip).</summary>
    public float VolumeScale { get; set; }

    /// <summary>Seconds into the clip.</summary>
    public double Position { get; set; }

    /// <summary>Started this frame: time counts from the next one.</summary>
    public bool Fresh { get; set; }

    /// <summary>What the device was last told.</summary>
    public bool SentPaused { get; set; }

    public float SentVolume { get; set; }

    public float SentPitch { get; set; }

    public bool SentLoop { get; set; }

    /// <summary>Whether it plays on (one-shots are never held; the main clip follows its source).</summary>
    public bool Running => OneShot || Owner.MainRunning;

    /// <summary>Whether it starts again at its end.</summary>
    public bool Loops => !OneShot && Owner.Loop;
}
