using System.Numerics;
using Brackenfall.Runtime.Core;

namespace Brackenfall.Runtime.Rendering;

/// <summary>
/// Draws one mesh at many places in a single call (trees, rocks, grass). The places are world
/// matrices, independent of the object's own transform; the renderer skips those outside the view
/// or beyond the fog.
/// </summary>
public sealed class InstancedMeshRenderer : Component
{
    /// <summary>The mesh every instance shows; nothing is drawn while it is null.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>How the mesh is shaded.</summary>
    public Material Material { get; set; } = new();

    /// <summary>Whether they are drawn.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>Instances farther than this from the camera are skipped even inside the fog (small things like grass).</summary>
    public float MaxDistance { get; set; } = float.PositiveInfinity;

    /// <summary>One local-to-world matrix (System.Numerics convention) per instance.</summary>
    public List<Matrix4x4> Instances { get; } = [];

    /// <summary>Adds an instance at a position, rotation and scale.</summary>
    public void Add(Vector3 position, Quaternion rotation, Vector3 scale) =>
        Instances.Add(Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position));
}
