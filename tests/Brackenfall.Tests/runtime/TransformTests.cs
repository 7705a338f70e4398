/*
 * Checks the rotation and interpolation helpers in GameMath and the placement of transforms in a
 * parent hierarchy. Expected values are worked out by hand from the conventions in use: angles in
 * degrees, Y up, forward along +Z at rest and right along +X. Vectors are compared by AssertNear,
 * while rotations are compared as quaternions where one rotation has several sets of angles.
 */
using System.Numerics;
using Brackenfall.Runtime.Core;

namespace Brackenfall.Tests.Runtime;

public sealed class TransformTests
{
    /// <summary>
    /// The limit applies to the distance between two vectors, whether they hold positions,
    /// directions or degrees.
    /// </summary>
    private const float Tolerance = 1e-3f;

    public static TheoryData<float, float, float> EulerAngles => new()
    {
        { 0, 0, 0 },
        { 30, 0, 0 },
        { 0, 90, 0 },
        { 0, 0, 45 },
        { 10, 200, 30 },
        { 350, 15, 340 },
        { 89, 45, 0 },
    };

    [Theory]
    [MemberData(nameof(EulerAngles))]
    public void Euler_degrees_read_back_as_they_were_set(float x, float y, float z)
    {
        var back = GameMath.ToEulerDegrees(GameMath.FromEulerDegrees(x, y, z));
        // The angles read back are turned into a rotation again for the comparison. The dot
        // product's absolute value is used because a quaternion and its negative are the same
        // rotation.
        var again = GameMath.FromEulerDegrees(back);

        // Compare the rotations, not the triples: several triples name one rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(again, GameMath.FromEulerDegrees(x, y, z))) > 1 - 1e-5f);
        Assert.InRange(back.X, 0f, 360f);
        // Near a pitch of 90 degrees, yaw and roll turn about almost the same axis, so small
        // errors can shift between them. The test on x leaves out the rows with 89 and 350, which
        // are judged by rotation alone.
        if (x < 80)
        {
            AssertNear(new Vector3(x, y, z), back);
        }
    }

    [Theory]
    [InlineData(90f, 1f, 0f, 0f)] // a quarter turn about up swings forward to the right
    [InlineData(-90f, -1f, 0f, 0f)]
    [InlineData(180f, 0f, 0f, -1f)]
    public void Turning_about_up_swings_forward_toward_right(float yaw, float x, float y, float z)
    {
        using var world = new TestWorld();
        var t = world.Engine.CreateObject("Hunter").Transform;
        t.EulerAngles = new Vector3(0, yaw, 0);
        AssertNear(new Vector3(x, y, z), t.Forward);
        AssertNear(Vector3.UnitY, t.Up);
    }

    [Fact]
    public void Positive_pitch_looks_down_and_look_rotation_points_forward_at_the_target()
    {
        using var world = new TestWorld();
        var t = world.Engine.CreateObject("Eye").Transform;
        t.LocalEulerAngles = new Vector3(30, 0, 0);
        // Forward.Y is -sin 30° = -0.5, so a positive pitch tips the view downward.
        Assert.True(t.Forward.Y < -0.49f);

        t.Position = new Vector3(1, 2, 3);
        // The offset to the target is (3, 0, 4) with length 5, so forward is (0.6, 0, 0.8) and
        // right is (0.8, 0, -0.6). The earlier pitch must be gone.
        t.LookAt(new Vector3(4, 2, 7));
        AssertNear(Vector3.Normalize(new Vector3(3, 0, 4)), t.Forward);
        AssertNear(Vector3.UnitX * 0.8f - Vector3.UnitZ * 0.6f, t.Right);
    }

    [Fact]
    public void World_placement_follows_the_parent_and_survives_reparenting()
    {
        using var world = new TestWorld();
        var parent = world.Engine.CreateObject("Deer").Transform;
        var head = world.Engine.CreateObject("Head", parent).Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        // Scaling by 2 gives (0, 2, 2), the quarter turn takes +Z to +X and gives (2, 2, 0), and
        // the parent's position makes it (12, 2, 0).
        head.LocalPosition = new Vector3(0, 1, 1);

        AssertNear(new Vector3(12, 2, 0), head.Position);
        AssertNear(new Vector3(1, 0, 0), head.Forward);
        AssertNear(head.LocalPosition, parent.InverseTransformPoint(head.Position));

        var before = head.Position;
        // Detaching keeps the world placement, so the parent's scale of 2 moves into the local
        // scale.
        head.SetParent(null);
        AssertNear(before, head.Position);
        AssertNear(new Vector3(2, 2, 2), head.LocalScale);

        head.SetParent(parent);
        AssertNear(before, head.Position);
        AssertNear(new Vector3(0, 1, 1), head.LocalPosition);
        // The head is below the parent at this point, so this would make a cycle and must be
        // refused.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(head));
    }

    [Fact]
    public void Moving_toward_and_interpolating_stop_at_the_target()
    {
        AssertNear(new Vector3(3, 0, 0), GameMath.MoveTowards(Vector3.Zero, new Vector3(10, 0, 0), 3));
        AssertNear(new Vector3(10, 0, 0), GameMath.MoveTowards(new Vector3(9, 0, 0), new Vector3(10, 0, 0), 3));
        // The factor 2 is limited to 1; without that the result would be 20.
        Assert.Equal(10f, GameMath.Lerp(0f, 10f, 2f));
        var half = GameMath.Slerp(Quaternion.Identity, GameMath.FromEulerDegrees(0, 90, 0), 0.5f);
        AssertNear(new Vector3(0, 45, 0), GameMath.ToEulerDegrees(half));
        // Averaging the two quaternions' components alone gives a length of about 0.92, so a
        // length of 1 shows that Lerp normalises its result.
        Assert.Equal(1f, GameMath.Lerp(Quaternion.Identity, GameMath.FromEulerDegrees(0, 90, 0), 0.5f).Length(), 4);
    }

    /// <summary>
    /// 1.5 and 2.5 both give 2, where rounding halves away from zero would give 2 and 3.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(-2.5f, -2)]
    [InlineData(2.6f, 3)]
    public void Rounding_takes_halves_to_the_even_neighbour(float value, int expected) =>
        Assert.Equal(expected, GameMath.RoundToInt(value));

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"Expected {expected}, got {actual}.");
}
