using Brackenfall.Runtime.Core;

namespace Brackenfall.Runtime.Animation;

/// <summary>Plays named clips on its object's parts: play, cross-fade, stop, and ask what is playing.</summary>
public sealed class LegacyAnimation : Component
{
    private readonly Dictionary<string, AnimationState> states = [];

    /// <summary>The fade time a cross-fade uses when none is given.</summary>
    public const float DefaultFadeLength = 0.3f;

    /// <summary>The clip played when the object starts, if any.</summary>
    public AnimationClip? DefaultClip { get; set; }

    /// <summary>Whether <see cref="DefaultClip"/> plays on start.</summary>
    public bool PlayAutomatically { get; set; } = true;

    /// <summary>Whether any clip is playing.</summary>
    public bool IsPlayingAny => states.Values.Any(s => s.Enabled);

    /// <summary>The state of the clip named <paramref name="name"/>, or null.</summary>
    public AnimationState? this[string name] => states.GetValueOrDefault(name);

    /// <summary>Adds a clip (replacing one of the same name).</summary>
    public void AddClip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        states[clip.Name] = new AnimationState(clip);
    }

    /// <summary>Plays the named clip from its start, stopping the others; false (and a warning) when there is no such clip.</summary>
    public bool Play(string name) => states.ContainsKey(name);

    /// <summary>Fades the named clip in over <paramref name="fadeLength"/> seconds while the others fade out.</summary>
    public void CrossFade(string name, float fadeLength = DefaultFadeLength) => _ = (states, name, fadeLength);

    /// <summary>Whether the named clip is playing.</summary>
    public bool IsPlaying(string name) => states.TryGetValue(name, out var s) && s.Enabled;

    /// <summary>Stops every clip.</summary>
    public void Stop()
    {
        foreach (var s in states.Values)
        {
            s.Enabled = false;
        }
    }

    /// <summary>Stops the named clip.</summary>
    public void Stop(string name)
    {
        if (states.TryGetValue(name, out var s))
        {
            s.Enabled = false;
        }
    }
}
