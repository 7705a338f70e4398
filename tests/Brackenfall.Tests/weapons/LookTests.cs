/*
 * Moves a simulated mouse and applies kicks to a PlayerRig, then reads the result as two separate
 * angles: the body's turn about the vertical and the view's pitch in rotationY. Each test runs one
 * frame before its first input so the rig has started. Kicks come from two sources, the rifle's
 * recoil and wounds, and the tests pin down that only the wound's part eases away.
 */
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Input;

namespace Brackenfall.Tests.Weapons;

[Collection("GameState")]
public sealed class LookTests
{
    [Theory]
    [InlineData(100f, false, 7.5f)]
    [InlineData(-250f, false, -18.75f)]
    [InlineData(100f, true, 2.5f)]
    public void The_mouse_turns_the_body_0_075_degrees_a_pixel_and_a_third_of_that_aimed(float pixels, bool aim, float degrees)
    {
        using var world = new TestWorld();
        var rig = new PlayerRig(world, Vector3.Zero);
        world.RunFrames(1);

        // Through the scope, as the HUD's zoom puts it up.
        GameMaster.isZooming = aim;
        world.Input.MoveMouseBy(new Vector2(pixels, 0f));
        world.RunFrames(1);
        // The zoom flag is static and outlives this world, so it is put back for the tests that
        // follow.
        GameMaster.isZooming = false;
        // At 0.075 degrees a pixel, 100 pixels give 7.5 degrees, or 2.5 aimed. A turn to the left
        // is negative, so the expected angle is wrapped before it is compared with EulerAngles.
        Assert.Equal(GameMath.WrapDegrees(degrees), rig.Player.Transform.EulerAngles.Y, 2);

        // The body turns; the rig's pitch stays level, and the walking basis follows the view.
        Assert.Equal(0f, rig.Look.rotationY);
        Assert.Equal(rig.Player.Transform.Forward.X, rig.Body.forward.X, 3);
    }

    [Theory]
    [InlineData(-100f, 7.5f)]
    [InlineData(-1000f, 70f)]
    [InlineData(2000f, -70f)]
    public void The_mouse_tilts_the_view_and_the_pitch_holds_at_70_degrees(float pixelsDown, float pitch)
    {
        using var world = new TestWorld();
        var rig = new PlayerRig(world, Vector3.Zero);
        world.RunFrames(1);
        world.Input.MoveMouseBy(new Vector2(0f, pixelsDown));
        world.RunFrames(1);
        // The second move shows that pitch adds up, 7.5 and then 15, and that a view already at
        // the limit is not pushed past it: 1000 pixels alone would ask for 75 degrees.
        world.Input.MoveMouseBy(new Vector2(0f, pixelsDown));
        world.RunFrames(1);
        var expected = MathF.Abs(pitch) == 70f ? pitch : 2f * pitch;
        Assert.Equal(expected, rig.Look.rotationY, 2);

        // Looking up is a negative turn about the rig's right axis.
        Assert.Equal(MathF.Sin(expected * GameMath.Deg2Rad), rig.Look.Transform.Forward.Y, 3);
    }

    [Fact]
    public void Recoil_kicks_the_pitch_and_the_kick_is_held_within_the_limit()
    {
        using var world = new TestWorld();
        var rig = new PlayerRig(world, Vector3.Zero);
        world.RunFrames(1);
        // Sent by name, the way a rifle's kick reaches the view. A recoil of 6 lifts the pitch by
        // a third of that, 2 degrees, and the frame after must not take it back.
        rig.Look.SceneObject.SendMessage("dorecoil", 6f);
        Assert.Equal(2f, rig.Look.rotationY, 3);
        world.RunFrames(1);
        Assert.Equal(2f, rig.Look.rotationY, 3);

        // A third of 600 is 200 degrees, far past the limit; the pitch is read after a frame, by
        // when it must be back at 70.
        rig.Look.dorecoil(600f);
        world.RunFrames(1);
        Assert.Equal(70f, rig.Look.rotationY);
    }

    [Theory]
    [InlineData(1, 1.0)]
    [InlineData(6, 0.5)]
    [InlineData(12, 0.1)]
    public void A_wound_kicks_the_view_up_and_it_eases_back_down_within_0_3_s_of_the_last_bite(int bites, double apart)
    {
        using var world = new TestWorld();
        var rig = new PlayerRig(world, Vector3.Zero);
        world.RunFrames(1);
        var start = rig.Look.rotationY;

        var highest = start;
        for (var bite = 0; bite < bites; bite++)
        {
            rig.Body.Damage(30f);
            highest = MathF.Max(highest, rig.Look.rotationY);
            // The gap between bites is split so the kick can be looked at no later than 0.25 s
            // after the bite: 1 s becomes 0.25 and 0.75, while 0.1 s is used whole and leaves 0.
            world.RunSeconds(Math.Min(apart, 0.25));
            Assert.True(rig.Look.rotationY > start, $"bite {bite + 1}: the kick was gone within 0.25 s");
            world.RunSeconds(apart - Math.Min(apart, 0.25));
        }

        Assert.True(highest - start > 1f, $"the kick lifted the view only {highest - start}°");
        // Twelve bites 0.1 s apart come faster than the view recovers, so this is the case that
        // would climb if each kick simply added to the last.
        Assert.True(highest < start + 10f, $"bites {apart} s apart stacked the view up to {highest}°");
        world.RunSeconds(camerarotate.DamageKickRecoverySeconds + 0.05);
        Assert.Equal(start, rig.Look.rotationY, 3);
    }

    [Fact]
    public void The_rifle_s_kick_stays_where_it_put_the_view_for_the_hunter_to_take_back()
    {
        using var world = new TestWorld();
        var rig = new PlayerRig(world, Vector3.Zero);
        world.RunFrames(1);
        rig.Look.dorecoil(6f);
        // The wound's kick comes on top of the rifle's 2 degrees. After a second it has eased
        // away, and the easing must stop at those 2 degrees and not run on to level.
        rig.Body.Damage(30f);
        world.RunSeconds(1);

        Assert.Equal(2f, rig.Look.rotationY, 3);
    }

    [Fact]
    public void Escape_flips_stop_once_a_press_and_a_paused_view_does_not_turn()
    {
        using var world = new TestWorld();
        var rig = new PlayerRig(world, Vector3.Zero);
        world.RunFrames(1);

        // Held over several frames, it flips once.
        world.Input.Press(Key.Escape);
        world.RunFrames(4);
        Assert.True(rig.Look.stop);
        world.Input.Release(Key.Escape);
        // A frame with the key up is needed for the next press to count as a new one.
        world.RunFrames(1);
        world.Input.Press(Key.Escape);
        world.RunFrames(1);
        Assert.False(rig.Look.stop);

        // A pause switches both off: the view holds still, whatever the mouse does.
        rig.Look.Enabled = false;
        // Body turn and pitch are separate components, so both are switched off. By now stop is
        // false again, so the stillness below comes from Enabled alone.
        rig.Turn.Enabled = false;
        world.Input.MoveMouseBy(new Vector2(300f, -300f));
        world.RunFrames(1);
        Assert.Equal(0f, rig.Player.Transform.EulerAngles.Y);
        Assert.Equal(0f, rig.Look.rotationY);
    }
}
