using System.Numerics;

/// <summary>
/// The terrain's heights on a square grid of nodes, and the surface between them exactly as the
/// terrain mesh draws it: two triangles per cell, the diagonal alternating like
/// <see cref="Brackenfall.Runtime.Rendering.MeshBuilder.AddPlaneGrid(Vector3, Vector2, int, int, Func{float, float, float}?, Func{Vector3, Vector3, Brackenfall.Runtime.Core.Color})"/>'s.
/// </summary>
internal sealed class HeightGrid
{
    private readonly float[] heights;

    /// <summary>Samples <paramref name="height"/> at every node of <paramref name="cells"/> × <paramref name="cells"/> cells of <paramref name="cellSize"/> metres, centred on the origin.</summary>
    public HeightGrid(int cells, float cellSize, Func<float, float, float> height)
    {
        Cells = cells;
        CellSize = cellSize;
        Min = -cells * cellSize * 0.5f;
        heights = new float[(cells + 1) * (cells + 1)];
        for (var z = 0; z <= cells; z++)
        {
            for (var x = 0; x <= cells; x++)
            {
                heights[(z * (cells + 1)) + x] = height(NodeCoordinate(x), NodeCoordinate(z));
            }
        }
    }

    /// <summary>Cells along each side.</summary>
    public int Cells { get; }

    /// <summary>The side of one cell in metres.</summary>
    public float CellSize { get; }

    /// <summary>The west and south edge (the grid spans Min to −Min on both axes).</summary>
    public float Min { get; }

    /// <summary>The x (or z) of node column (or row) <paramref name="index"/>.</summary>
    public float NodeCoordinate(int index) => Min + (index * CellSize);

    /// <summary>The height at a node.</summary>
    public float Node(int x, int z) => heights[(z * (Cells + 1)) + x];

    /// <summary>The height of the node nearest (x, z): what the mesh builder asks for each corner it lays.</summary>
    public float NearestNode(float x, float z) => Node(NearestIndex(x), NearestIndex(z));

    /// <summary>The surface height at (x, z), clamped to the grid's edge outside it.</summary>
    public float HeightAt(float x, float z)
    {
        var (cx, cz, fx, fz) = Locate(x, z);
        var h00 = Node(cx, cz);
        var h10 = Node(cx + 1, cz);
        var h01 = Node(cx, cz + 1);
        var h11 = Node(cx + 1, cz + 1);
        var (ddx, ddz) = Slopes(cx, cz, fx, fz, h00, h10, h01, h11);

        // Each triangle is a plane through its corners; the slopes say which plane, anchored at a corner it holds.
        return IsRisingDiagonal(cx, cz) || fx + fz <= 1f
            ? h00 + (ddx * fx) + (ddz * fz)
            : h11 + (ddx * (fx - 1f)) + (ddz * (fz - 1f));
    }

    /// <summary>The upward unit normal of the triangle under (x, z).</summary>
    public Vector3 Normal(float x, float z)
    {
        var (cx, cz, fx, fz) = Locate(x, z);
        var (ddx, ddz) = Slopes(cx, cz, fx, fz, Node(cx, cz), Node(cx + 1, cz), Node(cx, cz + 1), Node(cx + 1, cz + 1));
        return Vector3.Normalize(new Vector3(-ddx / CellSize, 1f, -ddz / CellSize));
    }

    // Cells whose x + z is even split along the rising diagonal (00–11), the others along 01–10.
    private static bool IsRisingDiagonal(int cx, int cz) => ((cx + cz) & 1) == 0;

    /// <summary>The height change across one whole cell in x and in z, on the triangle holding (fx, fz).</summary>
    private static (float Dx, float Dz) Slopes(int cx, int cz, float fx, float fz, float h00, float h10, float h01, float h11)
    {
        if (IsRisingDiagonal(cx, cz))
        {
            return fz >= fx ? (h11 - h01, h01 - h00) : (h10 - h00, h11 - h10);
        }

        return fx + fz <= 1f ? (h10 - h00, h01 - h00) : (h11 - h01, h11 - h10);
    }

    private int NearestIndex(float v) => Math.Clamp((int)MathF.Round((v - Min) / CellSize), 0, Cells);

    private (int Cx, int Cz, float Fx, float Fz) Locate(float x, float z)
    {
        var gx = Math.Clamp((x - Min) / CellSize, 0f, Cells);
        var gz = Math.Clamp((z - Min) / CellSize, 0f, Cells);
        var cx = Math.Min((int)gx, Cells - 1);
        var cz = Math.Min((int)gz, Cells - 1);
        return (cx, cz, gx - cx, gz - cz);
    }
}
