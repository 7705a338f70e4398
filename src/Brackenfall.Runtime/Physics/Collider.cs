using System.Numerics;
using Brackenfall.Runtime.Core;

namespace Brackenfall.Runtime.Physics;

/// <summary>
/// A shape that takes part in physics. Without a <see cref="RigidBody"/> on its object or an
/// ancestor it is static world (terrain, trees, rocks); with one it moves with that body.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>The shape's offset from its object, in the object's axes.</summary>
    public Vector3 Center { get; set; }

    /// <summary>A trigger reports nothing and blocks nothing; ray casts skip it.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>How slippery the surface is (0 ice to 1 rubber).</summary>
    public float Friction { get; set; } = 0.4f;

    /// <summary>How bouncy the surface is (0 to 1).</summary>
    public float Restitution { get; set; }

    /// <summary>The rigid body this collider moves with, or null for static world.</summary>
    public RigidBody? AttachedBody { get; internal set; }
}
