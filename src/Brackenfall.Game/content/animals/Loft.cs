using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Rendering;

/// <summary>
/// Low-poly organic shapes for the quarry and the rifle: rings of cross-sections joined by flat faces
/// (torsos, heads, tubes), and tapered prisms between two points (legs, necks, antler tines).
/// </summary>
internal static class Loft
{
    /// <summary>Colours a face from its centre and outward normal in the part's own space.</summary>
    public delegate Color FaceColor(Vector3 centre, Vector3 normal);

    /// <summary>
    /// Joins <paramref name="sections"/> (in order of z) with rings of <paramref name="sides"/> faces;
    /// a ring's first corner is on top, so an even count gives a ridge along the back. The ends are closed when asked.
    /// </summary>
    public static void Add(MeshBuilder b, ReadOnlySpan<Section> sections, int sides, FaceColor color, bool capStart = true, bool capEnd = true)
    {
        for (var i = 0; i + 1 < sections.Length; i++)
        {
            for (var k = 0; k < sides; k++)
            {
                var a = Corner(sections[i], k, sides);
                var bb = Corner(sections[i + 1], k, sides);
                var c = Corner(sections[i + 1], k + 1, sides);
                var d = Corner(sections[i], k + 1, sides);
                var shade = Shade(color, a, bb, c, d);

                // A section of size zero is a point: the faces meeting there are triangles.
                if (IsPoint(sections[i + 1]))
                {
                    b.AddTriangle(a, bb, d, shade);
                }
                else if (IsPoint(sections[i]))
                {
                    b.AddTriangle(a, bb, c, shade);
                }
                else
                {
                    b.AddQuad(a, bb, c, d, shade);
                }
            }
        }

        if (capStart && !IsPoint(sections[0]))
        {
            Cap(b, sections[0], sides, color, facingBack: true);
        }

        if (capEnd && !IsPoint(sections[^1]))
        {
            Cap(b, sections[^1], sides, color, facingBack: false);
        }
    }

    /// <summary>Joins sections in one colour.</summary>
    public static void Add(MeshBuilder b, ReadOnlySpan<Section> sections, int sides, Color color, bool capStart = true, bool capEnd = true) =>
        Add(b, sections, sides, (_, _) => color, capStart, capEnd);

    /// <summary>
    /// A prism of <paramref name="sides"/> faces from <paramref name="from"/> to <paramref name="to"/>, its
    /// half sizes going from <paramref name="start"/> to <paramref name="end"/> (x across, y in the plane of
    /// the part's length and the world's up). An end of size zero comes to a point.
    /// </summary>
    public static void Between(MeshBuilder b, Vector3 from, Vector3 to, Vector2 start, Vector2 end, int sides, Color color, bool capStart = false, bool capEnd = true)
    {
        var length = Vector3.Distance(from, to);
        if (length < 1e-5f)
        {
            return;
        }

        var previous = b.Placement;
        b.Placement = Along(from, to) * previous;
        Span<Section> sections = [new(0f, 0f, start.X, start.Y), new(length, 0f, end.X, end.Y)];
        Add(b, sections, sides, color, capStart, capEnd);
        b.Placement = previous;
    }

    /// <summary>A round tapered prism.</summary>
    public static void Between(MeshBuilder b, Vector3 from, Vector3 to, float startRadius, float endRadius, int sides, Color color, bool capStart = false, bool capEnd = true) =>
        Between(b, from, to, new Vector2(startRadius), new Vector2(endRadius), sides, color, capStart, capEnd);

    /// <summary>The matrix that takes the z axis onto the line from <paramref name="from"/> to <paramref name="to"/>, keeping y as near up as it can.</summary>
    public static Matrix4x4 Along(Vector3 from, Vector3 to)
    {
        var z = Vector3.Normalize(to - from);
        var up = MathF.Abs(z.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var x = Vector3.Normalize(Vector3.Cross(up, z));
        var y = Vector3.Cross(z, x);
        return new Matrix4x4(
            x.X, x.Y, x.Z, 0f,
            y.X, y.Y, y.Z, 0f,
            z.X, z.Y, z.Z, 0f,
            from.X, from.Y, from.Z, 1f);
    }

    private static bool IsPoint(in Section s) => s.HalfWidth <= 0f && s.HalfHeight <= 0f;

    private static Vector3 Corner(in Section s, int k, int sides)
    {
        var (sin, cos) = MathF.SinCos(MathF.Tau * (k % sides) / sides);
        return new Vector3(sin * s.HalfWidth, s.Y + (cos * s.HalfHeight), s.Z);
    }

    private static Color Shade(FaceColor color, Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var cross = Vector3.Cross(b - a, c - a);
        var normal = cross.LengthSquared() > 1e-20f ? Vector3.Normalize(cross) : Vector3.UnitY;
        return color((a + b + c + d) * 0.25f, normal);
    }

    private static void Cap(MeshBuilder b, in Section s, int sides, FaceColor color, bool facingBack)
    {
        var first = Corner(s, 0, sides);
        var fill = color(new Vector3(0f, s.Y, s.Z), facingBack ? -Vector3.UnitZ : Vector3.UnitZ);
        for (var k = 1; k + 1 < sides; k++)
        {
            var p = Corner(s, k, sides);
            var q = Corner(s, k + 1, sides);
            if (facingBack)
            {
                b.AddTriangle(first, p, q, fill);
            }
            else
            {
                b.AddTriangle(first, q, p, fill);
            }
        }
    }
}
