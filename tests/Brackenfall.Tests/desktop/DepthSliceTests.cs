/*
 * Checks how DepthSlice shares one depth buffer among cameras drawn one after another. Plan fills
 * an array with one slice of the device range, -1 (near) to 1 (far), for each camera's way of
 * clearing, and a slice's Perspective then gives a projection that maps the camera's near and far
 * planes to the slice's ends. The tests check the order of the slices, the match with raylib's
 * matrix when the whole range is used, the unmoved picture, and the precision left. Ndc and Depth
 * take a point through a projection to read where it lands.
 */
using System.Numerics;
using Brackenfall.Desktop;
using Brackenfall.Runtime.Rendering;
using Raylib_cs;

namespace Brackenfall.Tests.Desktop;

public sealed class DepthSliceTests
{
    // The hunt's two cameras: the view (65°, 0.2 m to where the forest's fog is total) and the rifle's (32°, 1 cm to 5 m).
    private const float ViewFov = 65f;
    private const float ViewNear = 0.2f;
    private const float ViewFar = 120f;
    private const float WeaponFov = 32f;
    private const float WeaponNear = 0.01f;
    private const float WeaponFar = 5f;
    private const float Aspect = 16f / 9f;

    // One step of a 24-bit depth buffer.
    private const float DepthStep = 1f / (1 << 24);

    public static TheoryData<CameraClear[]> CameraOrders => new()
    {
        new[] { CameraClear.SkyAndDepth },
        new[] { CameraClear.SkyAndDepth, CameraClear.DepthOnly },
        new[] { CameraClear.SkyAndDepth, CameraClear.DepthOnly, CameraClear.DepthOnly },
        new[] { CameraClear.SkyAndDepth, CameraClear.Nothing, CameraClear.DepthOnly, CameraClear.Nothing },
        new[] { CameraClear.SkyAndDepth, CameraClear.DepthOnly, CameraClear.SkyAndDepth, CameraClear.DepthOnly },
        new[] { CameraClear.DepthOnly, CameraClear.DepthOnly },
    };

    [Theory]
    [MemberData(nameof(CameraOrders))]
    public void Each_depth_only_camera_draws_in_front_of_all_before_it_and_the_first_keeps_the_far_plane(CameraClear[] clears)
    {
        var slices = new DepthSlice[clears.Length];

        DepthSlice.Plan(clears, slices);

        // The latest camera that cleared sky and depth. Slices are compared only from there on: in
        // sky, depth, sky, depth, camera 3 must be in front of camera 2 but is not held against
        // cameras 0 and 1.
        var stackStart = 0;
        for (var i = 0; i < clears.Length; i++)
        {
            var s = slices[i];
            Assert.True(s.Front >= -1f && s.Front < s.Back && s.Back <= 1f, $"camera {i}: {s} is not a slice of the range");
            // The first camera starts a stack whatever it clears, so in the case of two DepthOnly
            // cameras the first still reaches the far plane.
            if (i == 0 || clears[i] == CameraClear.SkyAndDepth)
            {
                // The sky is drawn at the far plane behind the world, and the world keeps most of the precision.
                stackStart = i;
                Assert.Equal(1f, s.Back);
                // The device range is 2 long, so 1.5 is three quarters of it.
                Assert.True(s.Back - s.Front >= 1.5f, $"camera {i} keeps only {s}");
                continue;
            }

            if (clears[i] == CameraClear.Nothing)
            {
                // A camera that clears nothing shares the depth of the one before, and only an
                // equal slice keeps their depths comparable.
                Assert.Equal(slices[i - 1], s);
                continue;
            }

            for (var before = stackStart; before < i; before++)
            {
                Assert.True(s.Back <= slices[before].Front, $"camera {i} ({s}) is not in front of camera {before} ({slices[before]})");
            }
        }
    }

    [Theory]
    [InlineData(ViewFov, ViewNear, ViewFar)]
    [InlineData(WeaponFov, WeaponNear, WeaponFar)]
    [InlineData(90f, 0.5f, 1000f)]
    public void The_whole_range_is_the_projection_of_raylibs_own_3d_mode(float fov, float near, float far)
    {
        var ours = DepthSlice.Whole.Perspective(fov, Aspect, near, far);
        // Perspective takes its angle in degrees, raylib's function in radians.
        var raylib = Raymath.MatrixPerspective(fov * MathF.PI / 180f, Aspect, near, far);

        Assert.True(Close(ours, raylib), $"{ours} is not raylib's {raylib}");
    }

    [Fact]
    public void The_rifle_at_its_far_plane_is_drawn_in_front_of_the_world_at_its_near_plane_with_the_picture_unmoved()
    {
        var slices = new DepthSlice[2];
        DepthSlice.Plan([CameraClear.SkyAndDepth, CameraClear.DepthOnly], slices);
        var world = slices[0].Perspective(ViewFov, Aspect, ViewNear, ViewFar);
        var weapon = slices[1].Perspective(WeaponFov, Aspect, WeaponNear, WeaponFar);

        // Each camera's near and far planes land on its slice's ends.
        Assert.Equal(slices[0].Front, Depth(world, ViewNear), 4);
        Assert.Equal(slices[0].Back, Depth(world, ViewFar), 4);
        Assert.Equal(slices[1].Front, Depth(weapon, WeaponNear), 4);
        Assert.Equal(slices[1].Back, Depth(weapon, WeaponFar), 4);
        Assert.True(Depth(weapon, WeaponFar) < Depth(world, ViewNear));

        // Squeezing depth moves nothing on screen.
        var point = new Vector4(0.3f, -0.2f, -1.7f, 1f);
        var whole = Ndc(DepthSlice.Whole.Perspective(WeaponFov, Aspect, WeaponNear, WeaponFar), point);
        var squeezed = Ndc(weapon, point);
        Assert.Equal(whole.X, squeezed.X, 5);
        Assert.Equal(whole.Y, squeezed.Y, 5);
    }

    /// <summary>
    /// Depth steps grow coarser with distance, so the gap asked for grows from 1 mm close up to 0.5
    /// m at 100 m. On the whole range, that last gap would be about 167 buffer steps.
    /// </summary>
    [Theory]
    [InlineData(WeaponFov, WeaponNear, WeaponFar, 1, 0.6f, 0.001f)]
    [InlineData(ViewFov, ViewNear, ViewFar, 0, 1f, 0.001f)]
    [InlineData(ViewFov, ViewNear, ViewFar, 0, 100f, 0.5f)]
    public void A_slice_still_tells_apart_surfaces_close_together(float fov, float near, float far, int camera, float distance, float gap)
    {
        var slices = new DepthSlice[2];
        DepthSlice.Plan([CameraClear.SkyAndDepth, CameraClear.DepthOnly], slices);
        var projection = slices[camera].Perspective(fov, Aspect, near, far);

        // Stored depth runs from 0 to 1, half the device range; a few buffer steps apart is safely apart.
        var stored = (Depth(projection, distance + gap) - Depth(projection, distance)) * 0.5f;
        // The difference keeps its sign, so a projection that put the farther surface in front
        // would fail too.
        Assert.True(stored > 4 * DepthStep, $"{gap} m at {distance} m is {stored / DepthStep:F1} steps of the depth buffer");
    }

    /// <summary>The device depth of a point straight ahead: raylib's cameras look along −Z.</summary>
    private static float Depth(in Matrix4x4 projection, float distance) => Ndc(projection, new Vector4(0f, 0f, -distance, 1f)).Z;

    private static Vector3 Ndc(in Matrix4x4 projection, Vector4 point)
    {
        // raylib's layout is for column vectors: the transpose of what Vector4.Transform multiplies by.
        var clip = Vector4.Transform(point, Matrix4x4.Transpose(projection));
        // W is the distance ahead of the camera, so the point must not lie in the camera's own
        // plane, where W is 0.
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }

    private static bool Close(in Matrix4x4 a, in Matrix4x4 b)
    {
        for (var r = 0; r < 4; r++)
        {
            for (var c = 0; c < 4; c++)
            {
                // The tolerance is relative above 1 and absolute below: an expected 0 may be off
                // by 0.0001, an expected 3.49 by about 0.00035.
                if (MathF.Abs(a[r, c] - b[r, c]) > 1e-4f * MathF.Max(1f, MathF.Abs(b[r, c])))
                {
                    return false;
                }
            }
        }

        return true;
    }
}
