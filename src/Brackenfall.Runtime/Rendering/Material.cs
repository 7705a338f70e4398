using Brackenfall.Runtime.Core;

namespace Brackenfall.Runtime.Rendering;

/// <summary>How a mesh's surface is shaded: a tint over its vertex colours, lit by the sun or not, and an optional glow.</summary>
public sealed class Material
{
    /// <summary>The tint multiplied into every vertex colour; its alpha is the surface's opacity.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the surface ignores sun and ambient light (sky domes, lamps); fog still applies.</summary>
    public bool Unlit { get; set; }

    /// <summary>Light the surface gives off by itself, added after lighting; null for none.</summary>
    public Color? Emissive { get; set; }
}
