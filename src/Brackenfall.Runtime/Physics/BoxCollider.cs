using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Brackenfall.Runtime.Physics;

/// <summary>A box of full edge lengths <see cref="Size"/>.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    /// <summary>Full edge lengths, in the object's axes (scaled by the object).</summary>
    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(in ShapePlacement placement, List<RigidBodyShape> shapes)
    {
        var full = Vector3.Max(Vector3.Abs(size * placement.Scale), new Vector3(1e-3f));
        shapes.Add(placement.Place(new BoxShape(full.X, full.Y, full.Z), Center, Quaternion.Identity));
    }
}
