namespace Brackenfall.Runtime.Animation;

/// <summary>One clip's playback inside a <see cref="LegacyAnimation"/>: its time, speed and blend weight.</summary>
public sealed class AnimationState
{
    internal AnimationState(AnimationClip clip)
    {
        Clip = clip;
        Parts = new int[clip.Tracks.Count];
        Array.Fill(Parts, -1);
    }

    /// <summary>The clip.</summary>
    public AnimationClip Clip { get; }

    /// <summary>The clip's name.</summary>
    public string Name => Clip.Name;

    /// <summary>Length in seconds at speed 1.</summary>
    public float Length => Clip.Length;

    /// <summary>Playback speed (1 is normal).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; set; }

    /// <summary>Blend weight, 0 to 1.</summary>
    public float Weight { get; internal set; }

    /// <summary>Whether it is playing.</summary>
    public bool Enabled { get; internal set; }

    /// <summary>For each of the clip's tracks, the index of its part in the animation's part table (−1: not found yet).</summary>
    internal int[] Parts { get; }

    /// <summary>The weight a fade is heading for.</summary>
    internal float TargetWeight { get; set; }

    /// <summary>How fast the weight moves toward <see cref="TargetWeight"/>, per second (0: no fade).</summary>
    internal float FadeRate { get; set; }

    /// <summary>Whether it has not advanced since it started, so an event at its very start is still to come.</summary>
    internal bool JustStarted { get; set; }

    /// <summary>Whether the parts it could not find have been reported.</summary>
    internal bool MissingReported { get; set; }

    /// <summary>Starts playing at full weight from the start.</summary>
    internal void Start(float weight)
    {
        Enabled = true;
        JustStarted = true;
        Time = 0f;
        Weight = weight;
        TargetWeight = weight;
        FadeRate = 0f;
    }

    /// <summary>Stops and rewinds.</summary>
    internal void Halt()
    {
        Enabled = false;
        Time = 0f;
        Weight = 0f;
        TargetWeight = 0f;
        FadeRate = 0f;
    }

    /// <summary>Moves the weight toward <paramref name="target"/> over <paramref name="fadeLength"/> seconds for a full 0-to-1 swing.</summary>
    internal void FadeTo(float target, float fadeLength)
    {
        TargetWeight = target;
        FadeRate = 1f / fadeLength;
    }
}
