/*
 * Puts a PlayerRig on a solid floor and checks what depends on touching the ground: fall damage,
 * crouching and footstep sounds. Each test builds its own world, lays the floor with its top at
 * height 0 and drives the player through simulated keys. A pressed key stays down until it is
 * released, so later steps in a test build on the keys still held from earlier ones.
 */
using System.Numerics;
using Brackenfall.Runtime.Input;
using Brackenfall.Runtime.Physics;

namespace Brackenfall.Tests.Weapons;

/// <summary>The player on real ground: landings, the crouch button under a roof, footsteps.</summary>
public sealed class GroundedPlayerTests
{
    /// <summary>
    /// The air times follow from drop = 10 t², a fall at 20 m/s². From 36 m that is 1.9 s, under
    /// the limit and harmless; from 44.1 m it is 2.1 s, which costs 2.1 x 10 x 2 = 42 health.
    /// </summary>
    [Theory]
    [InlineData(10f, 1.0f)]
    [InlineData(36f, 1.9f)]
    [InlineData(44.1f, 2.1f)]
    [InlineData(62.5f, 2.5f)]
    public void A_landing_hurts_twice_the_air_time_times_the_fall_damage_past_two_seconds(float drop, float airTime)
    {
        using var world = new TestWorld();
        Floor(world);
        var rig = new PlayerRig(world, new Vector3(0f, drop, 0f));
        rig.Body.falldamage = 10f;
        // With regrowth off, the health missing from 1000 is the landing's damage alone.
        rig.Body.regen = 0f;
        world.RunFrames(1);
        world.RunUntil(() => rig.Body.prevGrounded, 5);

        // The landing frame still holds the whole fall's air time.
        Assert.Equal(airTime, rig.Body.airTime, 0.05f);
        // The damage is worked out from the air time measured, not the nominal one, so rounding to
        // whole frames cannot upset the comparison.
        var expected = rig.Body.airTime > 2f ? rig.Body.airTime * 10f * 2f : 0f;
        Assert.Equal(expected, 1000f - rig.Body.hitpoints, 2);
        Assert.Equal(0f, rig.Player.Transform.Position.Y, 0.05f);

        world.RunFrames(1);
        Assert.Equal(0f, rig.Body.airTime);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_crouch_button_lowers_body_and_view_only_with_headroom(bool roof)
    {
        using var world = new TestWorld();
        Floor(world);
        if (roof)
        {
            var slab = world.Engine.CreateObject("Roof");
            // The slab is 1 m thick and centred at 2.6 m, so its underside is at 2.1 m, just clear
            // of the 2 m standing body. Under it the crouch button changes nothing.
            slab.Transform.Position = new Vector3(0f, 2.6f, 0f);
            slab.AddComponent<BoxCollider>().Size = new Vector3(4f, 1f, 4f);
        }

        var rig = new PlayerRig(world, Vector3.Zero);
        world.RunSeconds(0.5);
        Assert.True(rig.Body.controller!.IsGrounded);

        world.Input.Press(Key.C);
        world.RunSeconds(2);
        Assert.Equal(!roof, rig.Body.crouching);
        Assert.Equal(roof ? 2f : 1f, rig.Body.controller.Height);
        Assert.Equal(roof ? 1.75f : 0.9f, rig.Body.mycamera!.LocalPosition.Y, 2);

        // Crouched, nothing runs: not the legs, not a ladder.
        world.Input.Press(Key.W);
        world.Input.Press(Key.LeftShift);
        world.RunFrames(2);
        // The roofed case serves as the counter-check: that player is still standing, and the same
        // keys do make it run.
        Assert.Equal(roof, rig.Body.running);
        Assert.Equal(roof, rig.Body.canclimb);
    }

    [Fact]
    public void Footsteps_follow_walking_running_and_crouching_and_pause_at_rest()
    {
        using var world = new TestWorld();
        Floor(world);
        var rig = new PlayerRig(world, Vector3.Zero);
        rig.Body.crouchspeed = 2f;
        world.RunSeconds(0.5);

        world.Input.Press(Key.W);
        world.RunSeconds(0.5);
        Assert.Equal("walk", rig.Steps.Clip?.Name);
        Assert.True(rig.Steps.IsPlaying);
        // Local Z is the forward speed: 2 when walking here, 8 when running below.
        Assert.Equal(2f, rig.Body.localvelocity.Z, 1);

        world.Input.Press(Key.LeftShift);
        world.RunSeconds(0.5);
        Assert.Equal("run", rig.Steps.Clip?.Name);
        Assert.Equal(8f, rig.Body.localvelocity.Z, 1);

        // Shift is let go before crouching, while W stays down until the last step, so the clip
        // changes come from the gait alone.
        world.Input.Release(Key.LeftShift);
        world.Input.Press(Key.C);
        world.RunSeconds(0.5);
        Assert.Equal("crouch", rig.Steps.Clip?.Name);

        world.Input.Release(Key.W);
        world.RunSeconds(0.5);
        Assert.False(rig.Steps.IsPlaying);
    }

    /// <summary>
    /// The box is 10 m thick and centred at -5, which puts its top at height 0; a player's Y
    /// position is then its height above ground.
    /// </summary>
    private static void Floor(TestWorld world)
    {
        var floor = world.Engine.CreateObject("Floor");
        floor.Transform.Position = new Vector3(0f, -5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(200f, 10f, 200f);
    }
}
