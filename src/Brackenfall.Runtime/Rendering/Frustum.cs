using System.Numerics;

namespace Brackenfall.Runtime.Rendering;

/// <summary>The six planes of a camera's view volume, for skipping what it cannot see.</summary>
public readonly struct Frustum
{
    private readonly Plane left;
    private readonly Plane right;
    private readonly Plane bottom;
    private readonly Plane top;
    private readonly Plane near;
    private readonly Plane far;

    private Frustum(Plane left, Plane right, Plane bottom, Plane top, Plane near, Plane far)
    {
        this.left = Plane.Normalize(left);
        this.right = Plane.Normalize(right);
        this.bottom = Plane.Normalize(bottom);
        this.top = Plane.Normalize(top);
        this.near = Plane.Normalize(near);
        this.far = Plane.Normalize(far);
    }

    /// <summary>The view volume of a view × projection matrix (System.Numerics convention, depth 0 to 1 as <see cref="Camera.ProjectionMatrix"/> makes).</summary>
    public static Frustum FromViewProjection(Matrix4x4 m)
    {
        // Each plane is a sum of the matrix's columns: a point is inside when -w ≤ x ≤ w, -w ≤ y ≤ w, 0 ≤ z ≤ w.
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum(new Plane(w + x), new Plane(w - x), new Plane(w + y), new Plane(w - y), new Plane(z), new Plane(w - z));
    }

    /// <summary>Whether any part of the sphere may be inside (a few spheres near the corners pass without being seen).</summary>
    public bool Intersects(Vector3 center, float radius) =>
        Inside(left, center, radius) && Inside(right, center, radius) && Inside(bottom, center, radius) &&
        Inside(top, center, radius) && Inside(near, center, radius) && Inside(far, center, radius);

    private static bool Inside(Plane plane, Vector3 center, float radius) => Plane.DotCoordinate(plane, center) >= -radius;
}
