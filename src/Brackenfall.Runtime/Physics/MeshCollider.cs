using Brackenfall.Runtime.Rendering;

namespace Brackenfall.Runtime.Physics;

/// <summary>Static world shaped like a mesh (terrain); its triangles are solid from their front.</summary>
public sealed class MeshCollider : Collider
{
    /// <summary>The mesh, in the object's space.</summary>
    public Mesh? Mesh { get; set; }
}
