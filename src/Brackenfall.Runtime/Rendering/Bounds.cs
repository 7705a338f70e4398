using System.Numerics;

namespace Brackenfall.Runtime.Rendering;

/// <summary>An axis-aligned box, from its smallest to its largest corner.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>The middle of the box.</summary>
    public Vector3 Center => (Min + Max) * 0.5f;

    /// <summary>The box's full size along each axis.</summary>
    public Vector3 Size => Max - Min;

    /// <summary>The radius of the sphere around the box's centre that holds all of it.</summary>
    public float Radius => (Max - Min).Length() * 0.5f;

    /// <summary>The smallest box that holds every point (an empty box at the origin for none).</summary>
    public static Bounds Enclosing(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
        {
            return default;
        }

        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        return new Bounds(min, max);
    }
}
