namespace Brackenfall.Runtime.Animation;

/// <summary>One clip's playback inside a <see cref="LegacyAnimation"/>: its time, speed and blend weight.</summary>
public sealed class AnimationState
{
    internal AnimationState(AnimationClip clip) => Clip = clip;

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
}
