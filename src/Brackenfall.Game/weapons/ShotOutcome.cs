using System.Numerics;
using Brackenfall.Runtime.Core;

/// <summary>
/// Where one ray of a shot went: the point it reached (the end of its range when it struck nothing),
/// how far that was, the surface tag it met, and the quarry it wounded or killed, if any.
/// </summary>
public readonly record struct ShotOutcome(Vector3 Point, float Distance, bool Struck, string Tag, SceneObject? Quarry, bool Killed)
{
    /// <summary>Whether the ray wounded a living animal.</summary>
    public bool Hit => Quarry is not null;

    /// <summary>Whether the ray struck the world (ground, rock, tree) rather than quarry or nothing.</summary>
    public bool Missed => Struck && Quarry is null && Tag != global::Quarry.FleshTag;
}
