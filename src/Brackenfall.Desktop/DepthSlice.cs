using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Rendering;

namespace Brackenfall.Desktop;

/// <summary>
/// The part of the depth range, in normalised device depth (−1 near to 1 far), that one camera's
/// picture is squeezed into. The cameras of a frame share one depth buffer: a camera that keeps the
/// picture but starts with an empty depth buffer (the weapon over the world) gets a slice in front of
/// everything drawn before it, so its meshes win every depth test without a clear or a second target.
/// </summary>
/// <param name="Front">Where the camera's near plane lands.</param>
/// <param name="Back">Where the camera's far plane lands.</param>
internal readonly record struct DepthSlice(float Front, float Back)
{
    /// <summary>The part of the range each camera drawn over the world takes; ample for a few metres of weapon in a 24-bit buffer.</summary>
    public const float OverlayShare = 1f / 16f;

    /// <summary>The whole range: a camera alone in its depth buffer.</summary>
    public static readonly DepthSlice Whole = new(-1f, 1f);

    /// <summary>
    /// Gives each camera of a frame, in drawing order, its slice. A camera that clears the depth buffer,
    /// or the first of the frame, starts a stack; each depth-only camera after it takes the next slice
    /// forward, and the stack's first camera the rest at the back (so its far plane stays at 1, where the
    /// sky is drawn); a camera that clears nothing shares the slice before it, depth included.
    /// </summary>
    public static void Plan(ReadOnlySpan<CameraClear> clears, Span<DepthSlice> slices)
    {
        for (var start = 0; start < clears.Length;)
        {
            var end = start + 1;
            var overlays = 0;
            for (; end < clears.Length && clears[end] != CameraClear.SkyAndDepth; end++)
            {
                overlays += clears[end] == CameraClear.DepthOnly ? 1 : 0;
            }

            var width = 2f * OverlayShare;
            var front = -1f + (width * overlays);
            slices[start] = new DepthSlice(front, 1f);
            for (var i = start + 1; i < end; i++)
            {
                if (clears[i] == CameraClear.DepthOnly)
                {
                    slices[i] = new DepthSlice(front - width, front);
                    front -= width;
                }
                else
                {
                    slices[i] = slices[i - 1];
                }
            }

            start = end;
        }
    }

    /// <summary>
    /// A perspective projection in raylib's layout (the transpose of System.Numerics', for column vectors)
    /// whose depth from <paramref name="near"/> to <paramref name="far"/> fills this slice; with <see cref="Whole"/>
    /// it is the projection raylib's own 3D mode makes.
    /// </summary>
    public Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        var top = near * MathF.Tan(fieldOfViewDegrees * 0.5f * GameMath.Deg2Rad);
        var right = top * aspect;
        var depth = far - near;

        // Depth is remapped in clip space, z' = a·z + b·w, so it stays linear across each triangle on screen.
        var a = (Back - Front) * 0.5f;
        var b = (Back + Front) * 0.5f;
        var z = -(far + near) / depth;
        var zw = -2f * far * near / depth;
        return new Matrix4x4(
            near / right, 0f, 0f, 0f,
            0f, near / top, 0f, 0f,
            0f, 0f, (a * z) - b, a * zw,
            0f, 0f, -1f, 0f);
    }
}
