using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Brackenfall.Runtime.Physics;

/// <summary>
/// Many static capsules and boxes in one component, each given by its world placement: a whole
/// forest of trunks or a field of rocks as one object. Its object's transform, scale and
/// <see cref="Collider.Center"/> are not used, and the set never moves. Ray casts report this
/// collider (and its object's tag and layer) for every one of its shapes.
/// </summary>
public sealed class StaticColliderSet : Collider
{
    private readonly List<Part> parts = [];

    /// <summary>How many shapes the set holds.</summary>
    public int Count => parts.Count;

    /// <summary>Adds an upright capsule centred on <paramref name="center"/> (world), <paramref name="height"/> tall with its caps.</summary>
    public void AddCapsule(Vector3 center, float radius, float height)
    {
        parts.Add(new Part(center, Quaternion.Identity, new Vector3(radius, height, 0f), IsBox: false));
        ShapeChanged();
    }

    /// <summary>Adds a box centred on <paramref name="center"/> (world) with full edge lengths <paramref name="size"/>, turned by <paramref name="rotation"/>.</summary>
    public void AddBox(Vector3 center, Vector3 size, Quaternion rotation)
    {
        parts.Add(new Part(center, Quaternion.Normalize(rotation), size, IsBox: true));
        ShapeChanged();
    }

    /// <summary>Removes every shape.</summary>
    public void Clear()
    {
        parts.Clear();
        ShapeChanged();
    }

    /// <summary>Adds each part's shape in the part's own frame; the world gives each its own body at <see cref="PartPose"/>.</summary>
    internal override void BuildShapes(in ShapePlacement placement, List<RigidBodyShape> shapes)
    {
        foreach (var p in parts)
        {
            if (p.IsBox)
            {
                var size = Vector3.Max(Vector3.Abs(p.Size), new Vector3(1e-3f));
                shapes.Add(new BoxShape(size.X, size.Y, size.Z));
            }
            else
            {
                var r = MathF.Max(1e-3f, p.Size.X);
                shapes.Add(new CapsuleShape(r, MathF.Max(0f, p.Size.Y - (2f * r))));
            }
        }
    }

    /// <summary>Where part <paramref name="index"/> stands in the world.</summary>
    internal (Vector3 Center, Quaternion Rotation) PartPose(int index) => (parts[index].Center, parts[index].Rotation);

    /// <summary>One shape: a box (Size = full edges) or a capsule (Size = radius, height).</summary>
    private readonly record struct Part(Vector3 Center, Quaternion Rotation, Vector3 Size, bool IsBox);
}
