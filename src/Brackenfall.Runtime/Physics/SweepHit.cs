using System.Numerics;

namespace Brackenfall.Runtime.Physics;

/// <summary>Where a swept capsule first touched something: how far it got, the touched point and the surface normal (facing the capsule).</summary>
internal readonly record struct SweepHit(float Distance, Vector3 Point, Vector3 Normal)
{
    /// <summary>Whether the capsule was already overlapping the shape where the sweep started.</summary>
    public bool StartsInside => Distance <= 0f && Normal == Vector3.Zero;
}
