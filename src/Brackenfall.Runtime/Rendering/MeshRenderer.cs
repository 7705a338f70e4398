using Brackenfall.Runtime.Core;

namespace Brackenfall.Runtime.Rendering;

/// <summary>Draws one mesh at its object's transform, for every camera whose culling mask holds the object's layer.</summary>
public sealed class MeshRenderer : Component
{
    /// <summary>The mesh to draw; nothing is drawn while it is null.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>How the mesh is shaded.</summary>
    public Material Material { get; set; } = new();

    /// <summary>Whether it is drawn; hiding it keeps the object and its other components running.</summary>
    public bool Visible { get; set; } = true;
}
