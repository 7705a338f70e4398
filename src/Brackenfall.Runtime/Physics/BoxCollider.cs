using System.Numerics;

namespace Brackenfall.Runtime.Physics;

/// <summary>A box of full edge lengths <see cref="Size"/>.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Full edge lengths, in the object's axes (scaled by the object).</summary>
    public Vector3 Size { get; set; } = Vector3.One;
}
