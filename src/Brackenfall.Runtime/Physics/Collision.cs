using System.Numerics;
using Brackenfall.Runtime.Core;

namespace Brackenfall.Runtime.Physics;

/// <summary>
/// A contact that has just begun: the other collider, where (world point), the normal pushing this object
/// away from the other, and this body's velocity relative to the other's just before they met.
/// </summary>
public readonly record struct Collision(Collider Other, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity)
{
    /// <summary>The other object.</summary>
    public SceneObject SceneObject => Other.SceneObject;

    /// <summary>The other object's tag.</summary>
    public string Tag => Other.SceneObject.Tag;

    /// <summary>The other rigid body, if any.</summary>
    public RigidBody? Body => Other.AttachedBody;
}
