using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Brackenfall.Runtime.Physics;

/// <summary>An upright capsule (along the object's up axis).</summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;

    /// <summary>The radius of the caps and the body (scaled by the larger of the object's horizontal scales).</summary>
    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeChanged();
        }
    }

    /// <summary>The full height, caps included (scaled by the object's vertical scale).</summary>
    public float Height
    {
        get => height;
        set
        {
            height = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(in ShapePlacement placement, List<RigidBodyShape> shapes)
    {
        var r = MathF.Max(1e-3f, radius * MathF.Max(MathF.Abs(placement.Scale.X), MathF.Abs(placement.Scale.Z)));
        var h = height * MathF.Abs(placement.Scale.Y);
        shapes.Add(placement.Place(new CapsuleShape(r, MathF.Max(0f, h - (2f * r))), Center, Quaternion.Identity));
    }
}
