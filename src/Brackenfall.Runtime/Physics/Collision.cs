using System.Numerics;
using Brackenfall.Runtime.Core;

namespace Brackenfall.Runtime.Physics;

/// <summary>A contact that has just begun: the other collider, where, and how hard.</summary>
public readonly record struct Collision(Collider Other, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity)
{
    /// <summary>The other object.</summary>
    public SceneObject SceneObject => Other.SceneObject;

    /// <summary>The other object's tag.</summary>
    public string Tag => Other.SceneObject.Tag;

    /// <summary>The other rigid body, if any.</summary>
    public RigidBody? Body => Other.AttachedBody;
}
