using System.Numerics;
using Brackenfall.Runtime.Core;

namespace Brackenfall.Runtime.Animation;

/// <summary>
/// A named clip that moves the parts of a model: tracks of keyed local rotations (Euler degrees),
/// positions and scales, each for a part found by its path below the animated object ("Neck/Head";
/// "" is the object itself). Build it with the fluent methods, then add it to a
/// <see cref="LegacyAnimation"/>; from then on it is fixed and may be shared by many animals.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipTrack> tracks = [];
    private readonly List<string> paths = [];
    private readonly List<ClipEvent> events = [];
    private bool sealedForUse;

    /// <summary>Creates an empty clip of <paramref name="length"/> seconds.</summary>
    public AnimationClip(string name, float length, WrapMode wrapMode = WrapMode.Loop)
    {
        Name = name;
        Length = MathF.Max(0f, length);
        WrapMode = wrapMode;
    }

    /// <summary>The name it is played by.</summary>
    public string Name { get; }

    /// <summary>Length in seconds at speed 1.</summary>
    public float Length { get; }

    /// <summary>What happens at the end.</summary>
    public WrapMode WrapMode { get; }

    /// <summary>The paths of the parts it keys, in the order they were first keyed.</summary>
    public IReadOnlyList<string> Paths => paths;

    /// <summary>Its events, in time order.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    internal IReadOnlyList<ClipTrack> Tracks => tracks;

    private bool Loops => WrapMode == WrapMode.Loop;

    /// <summary>Keys the local rotation of the part at <paramref name="path"/> (times in seconds, Euler degrees); keys are blended smoothly.</summary>
    public AnimationClip Rotate(string path, params (float Time, Vector3 EulerDegrees)[] keys)
    {
        var (times, values) = Split(keys, static k => k.Time, static k =>
        {
            var q = GameMath.FromEulerDegrees(k.EulerDegrees);
            return new Vector4(q.X, q.Y, q.Z, q.W);
        });
        Track(path).Rotation = KeyCurve.Build(times, values, rotation: true, Loops, Length);
        return this;
    }

    /// <summary>Keys the local position of the part at <paramref name="path"/>.</summary>
    public AnimationClip Move(string path, params (float Time, Vector3 Position)[] keys)
    {
        var (times, values) = Split(keys, static k => k.Time, static k => new Vector4(k.Position, 0f));
        Track(path).Position = KeyCurve.Build(times, values, rotation: false, Loops, Length);
        return this;
    }

    /// <summary>Keys the local scale of the part at <paramref name="path"/> (scale 0 hides it, such as a dropped magazine).</summary>
    public AnimationClip Scale(string path, params (float Time, Vector3 Scale)[] keys)
    {
        var (times, values) = Split(keys, static k => k.Time, static k => new Vector4(k.Scale, 0f));
        Track(path).Scale = KeyCurve.Build(times, values, rotation: false, Loops, Length);
        return this;
    }

    /// <summary>
    /// Calls <paramref name="method"/> on the animated object's components each time playback passes
    /// <paramref name="time"/> (clamped into the clip): once per loop, and only while the clip is
    /// playing or fading in, so a clip fading out fires nothing more.
    /// </summary>
    public AnimationClip AddEvent(float time, string method)
    {
        ArgumentException.ThrowIfNullOrEmpty(method);
        Unsealed();
        var at = Math.Clamp(float.IsFinite(time) ? time : 0f, 0f, Length);
        var index = events.FindLastIndex(e => e.Time <= at) + 1;
        events.Insert(index, new ClipEvent(at, method));
        return this;
    }

    /// <inheritdoc />
    public override string ToString() => $"{Name} ({Length:0.###} s, {WrapMode})";

    /// <summary>Fixes the clip: an animation has started using it.</summary>
    internal void Seal() => sealedForUse = true;

    private (float[] Times, Vector4[] Values) Split<T>(T[] keys, Func<T, float> time, Func<T, Vector4> value)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0)
        {
            throw new ArgumentException($"Clip '{Name}' was given a track without keys.", nameof(keys));
        }

        var times = new float[keys.Length];
        var values = new Vector4[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            times[i] = time(keys[i]);
            values[i] = value(keys[i]);
        }

        return (times, values);
    }

    private void Unsealed()
    {
        if (sealedForUse)
        {
            // Animations cache their parts per clip and share clips between animals: a later key would desync them.
            throw new InvalidOperationException($"Clip '{Name}' is already in use; key it fully before adding it to an animation.");
        }
    }

    private ClipTrack Track(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        Unsealed();

        foreach (var t in tracks)
        {
            if (t.Path == path)
            {
                return t;
            }
        }

        var track = new ClipTrack(path);
        tracks.Add(track);
        paths.Add(path);
        return track;
    }
}
