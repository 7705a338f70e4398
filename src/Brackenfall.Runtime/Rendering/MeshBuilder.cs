using System.Numerics;
using Brackenfall.Runtime.Core;

namespace Brackenfall.Runtime.Rendering;

/// <summary>
/// Builds flat-shaded low-poly meshes: every face gets its own vertices and its face normal, so the
/// lighting shows the facets. Front faces wind clockwise seen from the front (the face normal
/// cross(b − a, c − a) points at the viewer). Shapes are placed through <see cref="Placement"/>.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color> colors = [];
    private readonly List<int> indices = [];
    private readonly Random random;
    private readonly string name;
    private Matrix4x4 placement = Matrix4x4.Identity;
    private bool mirrored;

    /// <summary>Starts a mesh; <paramref name="brightnessJitter"/> (0.04 for ±4 %) varies each face's brightness, repeatably for a given <paramref name="seed"/>.</summary>
    public MeshBuilder(string name, float brightnessJitter = 0f, int seed = 1)
    {
        this.name = name;
        BrightnessJitter = brightnessJitter;
        random = new Random(seed);
    }

    /// <summary>How much each face's brightness may differ from its colour, as a fraction (0.04 = ±4 %).</summary>
    public float BrightnessJitter { get; set; }

    /// <summary>The matrix every point added from now on goes through (identity by default): moves, turns and scales parts.</summary>
    public Matrix4x4 Placement
    {
        get => placement;
        set
        {
            placement = value;

            // A mirroring placement turns clockwise faces anticlockwise; the builder swaps them back.
            mirrored = value.GetDeterminant() < 0f;
        }
    }

    /// <summary>The vertices so far.</summary>
    public int VertexCount => positions.Count;

    /// <summary>Adds a triangle whose front, seen with a → b → c clockwise, faces the viewer.</summary>
    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        Span<Vector3> corners = [a, b, c];
        AddFace(corners, color);
    }

    /// <summary>Adds a flat quad whose corners a → b → c → d run clockwise seen from its front.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        Span<Vector3> corners = [a, b, c, d];
        AddFace(corners, color);
    }

    /// <summary>Adds a box centred on <paramref name="center"/> with full sizes <paramref name="size"/>, faces outward.</summary>
    public void AddBox(Vector3 center, Vector3 size, Color color)
    {
        var h = size * 0.5f;
        AddBoxFace(center, h, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, color);
        AddBoxFace(center, h, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, color);
        AddBoxFace(center, h, Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX, color);
        AddBoxFace(center, h, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, color);
        AddBoxFace(center, h, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, color);
        AddBoxFace(center, h, -Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX, color);
    }

    /// <summary>Adds an upright cylinder standing on <paramref name="baseCenter"/>, with caps.</summary>
    public void AddCylinder(Vector3 baseCenter, float radius, float height, int slices, Color color) =>
        AddTaperedCylinder(baseCenter, radius, radius, height, slices, color);

    /// <summary>Adds an upright cylinder that narrows from <paramref name="bottomRadius"/> to <paramref name="topRadius"/>, with caps (a top radius of 0 makes a cone).</summary>
    public void AddTaperedCylinder(Vector3 baseCenter, float bottomRadius, float topRadius, float height, int slices, Color color)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(slices, 3);
        var top = baseCenter + new Vector3(0f, height, 0f);
        for (var i = 0; i < slices; i++)
        {
            var b0 = RingPoint(baseCenter, bottomRadius, i, slices);
            var b1 = RingPoint(baseCenter, bottomRadius, i + 1, slices);
            if (topRadius > 0f)
            {
                var t0 = RingPoint(top, topRadius, i, slices);
                var t1 = RingPoint(top, topRadius, i + 1, slices);
                AddQuad(b0, b1, t1, t0, color);
                AddTriangle(top, t0, t1, color);
            }
            else
            {
                AddTriangle(b0, b1, top, color);
            }

            AddTriangle(baseCenter, b1, b0, color);
        }
    }

    /// <summary>Adds an upright cone standing on <paramref name="baseCenter"/>, with its base closed.</summary>
    public void AddCone(Vector3 baseCenter, float radius, float height, int slices, Color color) =>
        AddTaperedCylinder(baseCenter, radius, 0f, height, slices, color);

    /// <summary>Adds a low-poly sphere of <paramref name="rings"/> bands from pole to pole and <paramref name="slices"/> around.</summary>
    public void AddSphere(Vector3 center, float radius, int rings, int slices, Color color)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(rings, 2);
        ArgumentOutOfRangeException.ThrowIfLessThan(slices, 3);
        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < slices; s++)
            {
                var lower0 = SpherePoint(center, radius, r + 1, rings, s, slices);
                var lower1 = SpherePoint(center, radius, r + 1, rings, s + 1, slices);
                var upper0 = SpherePoint(center, radius, r, rings, s, slices);
                var upper1 = SpherePoint(center, radius, r, rings, s + 1, slices);
                if (r == 0)
                {
                    AddTriangle(lower0, lower1, upper0, color);
                }
                else if (r == rings - 1)
                {
                    AddTriangle(lower0, upper1, upper0, color);
                }
                else
                {
                    AddQuad(lower0, lower1, upper1, upper0, color);
                }
            }
        }
    }

    /// <summary>
    /// Adds an upward-facing grid of <paramref name="cellsX"/> × <paramref name="cellsZ"/> cells, two
    /// triangles each, centred on <paramref name="center"/>. <paramref name="height"/> lifts each
    /// corner from its world x and z; <paramref name="faceColor"/> colours each triangle from its centre and normal.
    /// </summary>
    public void AddPlaneGrid(
        Vector3 center,
        Vector2 size,
        int cellsX,
        int cellsZ,
        Func<float, float, float>? height,
        Func<Vector3, Vector3, Color> faceColor)
    {
        ArgumentNullException.ThrowIfNull(faceColor);
        ArgumentOutOfRangeException.ThrowIfLessThan(cellsX, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(cellsZ, 1);
        var corner = center - new Vector3(size.X * 0.5f, 0f, size.Y * 0.5f);
        var step = new Vector2(size.X / cellsX, size.Y / cellsZ);
        for (var z = 0; z < cellsZ; z++)
        {
            for (var x = 0; x < cellsX; x++)
            {
                var p00 = GridPoint(corner, step, x, z, height);
                var p10 = GridPoint(corner, step, x + 1, z, height);
                var p01 = GridPoint(corner, step, x, z + 1, height);
                var p11 = GridPoint(corner, step, x + 1, z + 1, height);

                // Alternating diagonals keep long slopes from showing one direction of stripes.
                if (((x + z) & 1) == 0)
                {
                    AddShadedTriangle(p00, p01, p11, faceColor);
                    AddShadedTriangle(p00, p11, p10, faceColor);
                }
                else
                {
                    AddShadedTriangle(p00, p01, p10, faceColor);
                    AddShadedTriangle(p01, p11, p10, faceColor);
                }
            }
        }
    }

    /// <summary>Adds an upward-facing flat grid of one colour.</summary>
    public void AddPlaneGrid(Vector3 center, Vector2 size, int cellsX, int cellsZ, Color color) =>
        AddPlaneGrid(center, size, cellsX, cellsZ, null, (_, _) => color);

    /// <summary>The mesh built so far; throws when it has more than <see cref="Mesh.MaxVertices"/> vertices.</summary>
    public Mesh Build()
    {
        Mesh.EnsureFits(name, positions.Count);
        var packed = new ushort[indices.Count];
        for (var i = 0; i < packed.Length; i++)
        {
            packed[i] = (ushort)indices[i];
        }

        return new Mesh(name, [.. positions], [.. normals], [.. colors], packed);
    }

    private static Vector3 RingPoint(Vector3 center, float radius, int i, int slices)
    {
        var angle = MathF.Tau * (i % slices) / slices;
        return center + new Vector3(MathF.Sin(angle) * radius, 0f, MathF.Cos(angle) * radius);
    }

    private static Vector3 SpherePoint(Vector3 center, float radius, int ring, int rings, int slice, int slices)
    {
        var polar = MathF.PI * ring / rings;
        var angle = MathF.Tau * (slice % slices) / slices;
        var flat = MathF.Sin(polar) * radius;
        return center + new Vector3(MathF.Sin(angle) * flat, MathF.Cos(polar) * radius, MathF.Cos(angle) * flat);
    }

    private static Vector3 GridPoint(Vector3 corner, Vector2 step, int x, int z, Func<float, float, float>? height)
    {
        var p = corner + new Vector3(x * step.X, 0f, z * step.Y);
        return height is null ? p : p with { Y = p.Y + height(p.X, p.Z) };
    }

    private void AddShadedTriangle(Vector3 a, Vector3 b, Vector3 c, Func<Vector3, Vector3, Color> faceColor)
    {
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        AddTriangle(a, b, c, faceColor((a + b + c) / 3f, normal));
    }

    private void AddBoxFace(Vector3 center, Vector3 half, Vector3 normal, Vector3 u, Vector3 v, Color color)
    {
        // cross(u, v) = normal, so a → a+u → a+u+v → a+v runs clockwise seen from outside.
        var a = center + ((normal - u - v) * half);
        var du = 2f * u * half;
        var dv = 2f * v * half;
        AddQuad(a, a + du, a + du + dv, a + dv, color);
    }

    private void AddFace(Span<Vector3> corners, Color color)
    {
        for (var i = 0; i < corners.Length; i++)
        {
            corners[i] = Vector3.Transform(corners[i], placement);
        }

        if (mirrored)
        {
            corners[1..].Reverse();
        }

        var cross = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]);
        var normal = cross.LengthSquared() > 1e-20f ? Vector3.Normalize(cross) : Vector3.UnitY;
        var shade = BrightnessJitter > 0f ? color.Scaled(1f + (((random.NextSingle() * 2f) - 1f) * BrightnessJitter)) : color;
        var first = positions.Count;
        foreach (var p in corners)
        {
            positions.Add(p);
            normals.Add(normal);
            colors.Add(shade);
        }

        // A fan from the first corner: (0,1,2), (0,2,3).
        for (var i = 1; i < corners.Length - 1; i++)
        {
            indices.Add(first);
            indices.Add(first + i);
            indices.Add(first + i + 1);
        }
    }
}
