using System.Numerics;
using Brackenfall.Runtime.Core;

namespace Brackenfall.Runtime.Physics;

/// <summary>What a ray struck: the collider and its object, the point, the surface normal and the distance.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The struck object.</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    /// <summary>The struck object's transform.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>The struck object's tag (the surface kind: "flesh", "wood", ...).</summary>
    public string Tag => Collider.SceneObject.Tag;

    /// <summary>The rigid body the collider belongs to, if any.</summary>
    public RigidBody? Body => Collider.AttachedBody;
}
