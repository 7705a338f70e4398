/*
 * Checks the polygon that SkyExtent.AboveFog returns for the part of the view where sky can show,
 * and the rule for when a low sun needs sky below the horizon. The first test builds camera axes
 * with Axes, then samples the view on a grid and compares each ray's height with whether Inside
 * finds the point in the polygon. Points run from -1 to 1 across and up the view, whatever its
 * field of view.
 */
using System.Numerics;
using Brackenfall.Desktop;

namespace Brackenfall.Tests.Desktop;

public sealed class SkyExtentTests
{
    // Where the sky shader starts to fade from pure fog, as a height of the unit view ray.
    private const float FadeStart = -0.02f;

    public static TheoryData<float, float, float> Views => new()
    {
        // Yaw and pitch in degrees, vertical field of view in degrees.
        { 0f, 0f, 65f },
        { 30f, 25f, 65f },
        { -120f, -10f, 65f },
        { 200f, -35f, 65f },
        { 10f, -60f, 90f },
        { 45f, 4f, 18f },
        { 0f, -89f, 65f },
        { 0f, 85f, 65f },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void Every_point_of_the_view_that_sees_above_the_fog_is_kept(float yaw, float pitch, float fov)
    {
        var (right, up, forward) = Axes(yaw, pitch);
        var tanHalf = MathF.Tan(fov * 0.5f * MathF.PI / 180f);
        // Half the view's size at distance 1, for a 16:9 window: 65 degrees gives about 0.637 up
        // and 1.133 across.
        var tanHalfView = new Vector2(tanHalf * 16f / 9f, tanHalf);
        var corners = new Vector2[SkyExtent.MaxCorners];

        var count = SkyExtent.AboveFog(right, up, forward, tanHalfView, corners);

        // No corners means no sky in view; one or two could not enclose an area.
        Assert.True(count is 0 or >= 3 and <= SkyExtent.MaxCorners, $"{count} corners");
        var kept = 0;
        var cut = 0;
        for (var y = -1f; y <= 1f; y += 0.05f)
        {
            for (var x = -1f; x <= 1f; x += 0.05f)
            {
                var ray = Vector3.Normalize(forward + (right * x * tanHalfView.X) + (up * y * tanHalfView.Y));
                var inside = count > 0 && Inside(corners.AsSpan(0, count), new Vector2(x, y));
                if (ray.Y >= FadeStart)
                {
                    Assert.True(inside, $"({x:F2}, {y:F2}) sees {ray.Y:F3} high but is cut off");
                }

                kept += inside ? 1 : 0;
                // Rays between -0.1 and the fade's start count neither for nor against, which
                // leaves the polygon room for a margin.
                cut += ray.Y < -0.1f && !inside ? 1 : 0;
            }
        }

        // Views that look down on the ground leave most of it out.
        if (pitch <= 0f)
        {
            // A view tilted up may have no such ground: at 4 degrees with an 18 degree field the
            // lowest ray is only about -0.087 high.
            Assert.True(cut > 0 || kept == 0, "nothing of the ground was left out");
        }
    }

    [Theory]
    [InlineData(12f, true, true)]
    [InlineData(30f, true, true)]
    [InlineData(40f, true, false)]
    [InlineData(55f, true, false)]
    [InlineData(12f, false, false)]
    public void Only_a_low_sun_shown_in_the_sky_needs_the_sky_under_the_horizon(float elevation, bool shown, bool needed)
    {
        var radians = elevation * MathF.PI / 180f;
        // The level part is slightly shorter than a unit vector, so the direction is normalised
        // before use.
        var towardSun = new Vector3(0.3f * MathF.Cos(radians), MathF.Sin(radians), 0.95f * MathF.Cos(radians));

        Assert.Equal(needed, SkyExtent.GlowBelowHorizon(Vector3.Normalize(towardSun), shown));
    }

    private static (Vector3 Right, Vector3 Up, Vector3 Forward) Axes(float yawDegrees, float pitchDegrees)
    {
        var yaw = yawDegrees * MathF.PI / 180f;
        var pitch = pitchDegrees * MathF.PI / 180f;
        var forward = new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch));
        var right = new Vector3(MathF.Cos(yaw), 0f, -MathF.Sin(yaw));
        // The order of the cross product matters: at zero yaw and pitch, forward is +Z and right
        // is +X, which gives +Y; swapped, up would point down.
        return (right, Vector3.Cross(forward, right), forward);
    }

    /// <summary>Whether <paramref name="p"/> is inside (or on) the anticlockwise convex polygon.</summary>
    private static bool Inside(ReadOnlySpan<Vector2> polygon, Vector2 p)
    {
        for (var i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            // A negative cross product puts the point to the right of an edge, which is outside
            // when corners run anticlockwise. The small tolerance keeps points on an edge from
            // failing through rounding.
            if (((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X)) < -1e-5f)
            {
                return false;
            }
        }

        return true;
    }
}
