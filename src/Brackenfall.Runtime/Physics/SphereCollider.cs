/*
 * Supplies one Jitter sphere built from a stored radius and placed at the inherited centre,
 * calling ShapeChanged on every radius write.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Brackenfall.Runtime.Physics;

/// <summary>A sphere.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    /// <summary>The radius (scaled by the object's largest scale).</summary>
    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeChanged();
        }
    }

    /// <summary>
    /// Radius 0.5 at scale (1, -3, 2) gives 1.5; the 0.001 floor keeps a zero or negative radius
    /// from reaching SphereShape.
    /// </summary>
    internal override void BuildShapes(in ShapePlacement placement, List<RigidBodyShape> shapes) =>
        shapes.Add(placement.Place(new SphereShape(MathF.Max(1e-3f, radius * placement.MaxScale)), Center, Quaternion.Identity));
}
