using System.Numerics;
using Brackenfall.Runtime.Rendering;
using Jitter2.Collision.Shapes;

namespace Brackenfall.Runtime.Physics;

/// <summary>Static world shaped like a mesh (terrain); its triangles are solid from their front.</summary>
public sealed class MeshCollider : Collider
{
    private Mesh? mesh;

    /// <summary>The mesh, in the object's space; setting it again rebuilds the shapes after the mesh's data changed.</summary>
    public Mesh? Mesh
    {
        get => mesh;
        set
        {
            mesh = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(in ShapePlacement placement, List<RigidBodyShape> shapes)
    {
        if (mesh is null || mesh.TriangleCount == 0)
        {
            return;
        }

        var source = mesh.Positions;
        var points = new Vector3[source.Length];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = placement.Point(source[i]);
        }

        // Our front faces have normal cross(b - a, c - a), which is the side Jitter treats as solid;
        // a mirroring scale turns the faces over, so the winding is swapped back.
        var indices = mesh.Indices;
        if (placement.Mirrors)
        {
            var swapped = indices.ToArray();
            for (var i = 0; i < swapped.Length; i += 3)
            {
                (swapped[i + 1], swapped[i + 2]) = (swapped[i + 2], swapped[i + 1]);
            }

            indices = swapped;
        }

        var triangles = TriangleMesh.Create<Vector3>(points, indices, ignoreDegenerated: true);
        shapes.AddRange(TriangleShape.CreateAllShapes(triangles));
    }
}
