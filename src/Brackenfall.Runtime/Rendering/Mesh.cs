using System.Numerics;
using Brackenfall.Runtime.Core;

namespace Brackenfall.Runtime.Rendering;

/// <summary>
/// Triangles on the CPU side: positions, normals, one colour per vertex and 16-bit indices.
/// Front faces wind clockwise seen from the front. <see cref="Version"/> changes whenever the data
/// is replaced, so the renderer knows to upload it again.
/// </summary>
public sealed class Mesh
{
    /// <summary>The most vertices one mesh can hold: its indices are 16-bit.</summary>
    public const int MaxVertices = ushort.MaxValue;

    private Vector3[] positions = [];
    private Vector3[] normals = [];
    private Color[] colors = [];
    private ushort[] indices = [];

    /// <summary>Creates a mesh from its vertex and index data; see <see cref="SetData"/> for the rules.</summary>
    public Mesh(string name, Vector3[] positions, Vector3[] normals, Color[] colors, ushort[] indices)
    {
        Name = name;
        SetData(positions, normals, colors, indices);
    }

    /// <summary>A name for logs and diagnostics.</summary>
    public string Name { get; }

    /// <summary>Vertex positions in the mesh's own space.</summary>
    public ReadOnlySpan<Vector3> Positions => positions;

    /// <summary>Unit normals, one per vertex.</summary>
    public ReadOnlySpan<Vector3> Normals => normals;

    /// <summary>Colours, one per vertex.</summary>
    public ReadOnlySpan<Color> Colors => colors;

    /// <summary>Three vertex indices per triangle.</summary>
    public ReadOnlySpan<ushort> Indices => indices;

    /// <summary>The number of vertices.</summary>
    public int VertexCount => positions.Length;

    /// <summary>The number of triangles.</summary>
    public int TriangleCount => indices.Length / 3;

    /// <summary>The box around every vertex, in the mesh's own space.</summary>
    public Bounds LocalBounds { get; private set; }

    /// <summary>Counts the edits: it changes each time the data is replaced.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Replaces the data. The arrays are kept, not copied. Positions, normals and colours must be
    /// equally long, with at most <see cref="MaxVertices"/> vertices; indices come in threes and
    /// each names a vertex.
    /// </summary>
    public void SetData(Vector3[] positions, Vector3[] normals, Color[] colors, ushort[] indices)
    {
        ArgumentNullException.ThrowIfNull(positions);
        ArgumentNullException.ThrowIfNull(normals);
        ArgumentNullException.ThrowIfNull(colors);
        ArgumentNullException.ThrowIfNull(indices);
        EnsureFits(Name, positions.Length);

        if (normals.Length != positions.Length || colors.Length != positions.Length)
        {
            throw new ArgumentException(
                $"Mesh '{Name}' has {positions.Length} positions, {normals.Length} normals and {colors.Length} colours; they must match.",
                nameof(normals));
        }

        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException($"Mesh '{Name}' has {indices.Length} indices, which is not whole triangles.", nameof(indices));
        }

        foreach (var i in indices)
        {
            if (i >= positions.Length)
            {
                throw new ArgumentException($"Mesh '{Name}' has index {i} but only {positions.Length} vertices.", nameof(indices));
            }
        }

        this.positions = positions;
        this.normals = normals;
        this.colors = colors;
        this.indices = indices;
        LocalBounds = Bounds.Enclosing(positions);
        Version++;
    }

    /// <summary>Throws when <paramref name="vertexCount"/> vertices are more than a mesh can index.</summary>
    internal static void EnsureFits(string name, int vertexCount)
    {
        if (vertexCount > MaxVertices)
        {
            throw new ArgumentException(
                $"Mesh '{name}' has {vertexCount:N0} vertices, but a mesh holds at most {MaxVertices:N0} (16-bit indices); split it into several meshes.",
                nameof(vertexCount));
        }
    }

    /// <inheritdoc />
    public override string ToString() => $"{Name} ({VertexCount} vertices, {TriangleCount} triangles)";
}
