using Brackenfall.Runtime.Core;

namespace Brackenfall.Runtime.Animation;

/// <summary>
/// Plays named clips on its object's parts: play, cross-fade, stop, and ask what is playing. Every
/// frame, in the engine's animation step, the playing clips advance by scaled time and their poses
/// are blended by weight onto the parts; parts no playing clip keys go back to their rest pose, and
/// when nothing plays the parts keep the last pose (a finished death clip stays down).
/// </summary>
public sealed class LegacyAnimation : Component, IFrameAnimated
{
    private readonly Dictionary<string, AnimationState> states = [];
    private readonly List<AnimationState> order = [];
    private readonly List<AnimatedPart> parts = [];
    private readonly Dictionary<Transform, int> partIndex = [];
    private readonly HashSet<string> reportedNames = [];
    private readonly List<string> dueEvents = [];
    private readonly HashSet<string> unheardEvents = [];

    /// <summary>The fade time a cross-fade uses when none is given.</summary>
    public const float DefaultFadeLength = 0.3f;

    /// <summary>The clip played when the object starts, if any.</summary>
    public AnimationClip? DefaultClip { get; set; }

    /// <summary>Whether <see cref="DefaultClip"/> plays on start.</summary>
    public bool PlayAutomatically { get; set; } = true;

    /// <summary>Whether any clip is playing.</summary>
    public bool IsPlayingAny
    {
        get
        {
            foreach (var s in order)
            {
                if (s.Enabled)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>The state of the clip named <paramref name="name"/>, or null.</summary>
    public AnimationState? this[string name] => states.GetValueOrDefault(name);

    /// <summary>Adds a clip (replacing one of the same name); the parts it keys are found now and their rest poses kept.</summary>
    public void AddClip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        clip.Seal();
        var state = new AnimationState(clip);
        if (states.TryGetValue(clip.Name, out var old))
        {
            order[order.IndexOf(old)] = state;
        }
        else
        {
            order.Add(state);
        }

        states[clip.Name] = state;
        Bind(state);
    }

    /// <summary>Plays the named clip from its start, stopping the others; false (and a warning) when there is no such clip.</summary>
    public bool Play(string name)
    {
        if (!Find(name, out var state))
        {
            return false;
        }

        foreach (var s in order)
        {
            s.Halt();
        }

        Prepare(state);
        state.Start(1f);
        return true;
    }

    /// <summary>
    /// Fades the named clip in over <paramref name="fadeLength"/> seconds while the others fade out;
    /// a clip already playing carries on from where it is.
    /// </summary>
    public void CrossFade(string name, float fadeLength = DefaultFadeLength)
    {
        if (!Find(name, out var state))
        {
            return;
        }

        foreach (var s in order)
        {
            if (s != state && s.Enabled)
            {
                if (fadeLength > 0f)
                {
                    s.FadeTo(0f, fadeLength);
                }
                else
                {
                    s.Halt();
                }
            }
        }

        if (!state.Enabled)
        {
            Prepare(state);
            state.Start(0f);
        }

        if (fadeLength > 0f)
        {
            state.FadeTo(1f, fadeLength);
        }
        else
        {
            state.Weight = state.TargetWeight = 1f;
            state.FadeRate = 0f;
        }
    }

    /// <summary>Whether the named clip is playing.</summary>
    public bool IsPlaying(string name) => states.TryGetValue(name, out var s) && s.Enabled;

    /// <summary>Stops every clip; the parts keep the pose they have.</summary>
    public void Stop()
    {
        foreach (var s in order)
        {
            s.Halt();
        }
    }

    /// <summary>Stops the named clip.</summary>
    public void Stop(string name)
    {
        if (states.TryGetValue(name, out var s))
        {
            s.Halt();
        }
    }

    void IFrameAnimated.Animate(float deltaTime)
    {
        var any = false;
        foreach (var s in order)
        {
            if (!s.Enabled)
            {
                continue;
            }

            any = true;
            if (s.FadeRate > 0f)
            {
                s.Weight = GameMath.MoveTowards(s.Weight, s.TargetWeight, s.FadeRate * deltaTime);
                if (s.Weight == s.TargetWeight)
                {
                    s.FadeRate = 0f;
                }
            }

            var before = s.Time;
            s.Time += deltaTime * s.Speed;
            var finished = s.Clip.WrapMode == WrapMode.Once && (s.Time >= s.Length || s.Time < 0f);
            if (s.Clip.Events.Count > 0 && s.TargetWeight > 0f && s.Time > before)
            {
                CollectEvents(s, before);
            }

            s.JustStarted = false;
            if (s.Weight > 0f)
            {
                Accumulate(s, SampleTime(s));
            }

            if (finished || (s.Weight <= 0f && s.TargetWeight <= 0f))
            {
                s.Halt();
            }
        }

        if (any)
        {
            foreach (var p in parts)
            {
                p.Apply();
            }
        }

        FireEvents();
    }

    /// <inheritdoc />
    protected internal override void OnStart()
    {
        if (DefaultClip is not { } clip)
        {
            return;
        }

        if (!states.TryGetValue(clip.Name, out var s) || s.Clip != clip)
        {
            AddClip(clip);
        }

        if (PlayAutomatically)
        {
            Play(clip.Name);
        }
    }

    private static float SampleTime(AnimationState s)
    {
        var length = s.Length;
        if (s.Clip.WrapMode != WrapMode.Loop)
        {
            return Math.Clamp(s.Time, 0f, length);
        }

        if (length <= 0f)
        {
            return 0f;
        }

        // Kept inside one cycle so the time never loses precision on a long hunt.
        var t = s.Time % length;
        s.Time = t < 0f ? t + length : t;
        return s.Time;
    }

    /// <summary>
    /// Queues the events whose times playback passed this frame: after <paramref name="before"/> up to
    /// the state's time now, and its very start too on the first frame after it began.
    /// </summary>
    private void CollectEvents(AnimationState s, float before)
    {
        var length = s.Length;
        var now = s.Time;
        var loops = s.Clip.WrapMode == WrapMode.Loop && length > 0f;
        var wholeCycle = loops && now - before >= length;
        foreach (var e in s.Clip.Events)
        {
            var t = e.Time;
            if (loops)
            {
                // The event's first passing in or after this frame, in whichever cycle that falls.
                var cycles = s.JustStarted ? MathF.Ceiling((before - t) / length) : MathF.Floor((before - t) / length) + 1f;
                t += MathF.Max(0f, cycles) * length;
            }

            if (wholeCycle || ((t > before || (s.JustStarted && t >= before)) && t <= now))
            {
                dueEvents.Add(e.Method);
            }
        }
    }

    /// <summary>Calls the queued events once the poses are set, so a receiver may change what plays.</summary>
    private void FireEvents()
    {
        for (var i = 0; i < dueEvents.Count; i++)
        {
            var method = dueEvents[i];
            if (SceneObject.Send(method) == 0 && unheardEvents.Add(method))
            {
                Engine.Log.Warning($"{SceneObject.Name}: no component takes the animation event '{method}'.");
            }
        }

        dueEvents.Clear();
    }

    private void Accumulate(AnimationState s, float time)
    {
        var tracks = s.Clip.Tracks;
        for (var k = 0; k < tracks.Count; k++)
        {
            var index = s.Parts[k];
            if (index < 0)
            {
                continue;
            }

            var track = tracks[k];
            var part = parts[index];
            if (track.Rotation is not null)
            {
                part.AddRotation(track.RotationAt(time), s.Weight);
            }

            if (track.Position is not null)
            {
                part.AddPosition(track.PositionAt(time), s.Weight);
            }

            if (track.Scale is not null)
            {
                part.AddScale(track.ScaleAt(time), s.Weight);
            }
        }
    }

    private bool Find(string name, out AnimationState state)
    {
        if (states.TryGetValue(name, out state!))
        {
            return true;
        }

        if (reportedNames.Add(name))
        {
            Engine.Log.Warning($"{SceneObject.Name} has no animation clip named '{name}'.");
        }

        return false;
    }

    /// <summary>Finds the parts the clip keys that were not there when it was added, and reports the ones still missing once.</summary>
    private void Prepare(AnimationState state)
    {
        if (state.MissingReported || !Bind(state))
        {
            return;
        }

        state.MissingReported = true;
        var missing = new List<string>();
        var tracks = state.Clip.Tracks;
        for (var k = 0; k < tracks.Count; k++)
        {
            if (state.Parts[k] < 0)
            {
                missing.Add(tracks[k].Path);
            }
        }

        Engine.Log.Warning($"{SceneObject.Name}: clip '{state.Name}' keys parts that are not below it: {string.Join(", ", missing)}.");
    }

    /// <summary>Looks up the parts of the clip's tracks not found yet; true when some are still missing.</summary>
    private bool Bind(AnimationState state)
    {
        var anyMissing = false;
        var tracks = state.Clip.Tracks;
        for (var k = 0; k < tracks.Count; k++)
        {
            if (state.Parts[k] >= 0)
            {
                continue;
            }

            var track = tracks[k];
            var target = track.Path.Length == 0 ? Transform : Transform.Find(track.Path);
            if (target is null)
            {
                anyMissing = true;
                continue;
            }

            if (!partIndex.TryGetValue(target, out var index))
            {
                index = parts.Count;
                parts.Add(new AnimatedPart(target));
                partIndex.Add(target, index);
            }

            var part = parts[index];
            part.KeysRotation |= track.Rotation is not null;
            part.KeysPosition |= track.Position is not null;
            part.KeysScale |= track.Scale is not null;
            state.Parts[k] = index;
        }

        return anyMissing;
    }
}
