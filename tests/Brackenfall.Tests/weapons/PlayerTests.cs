/*
 * Exercises the player's health, crouching and running through a PlayerRig built in a fresh world
 * for each case. Input goes in as field values, direct calls or pressed keys; frames then run and
 * the resulting fields, label or scene objects are read. Several expected values depend on how
 * many frames have run, because health regenerates in each of them until it reaches its limit.
 */
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Input;
using Brackenfall.Runtime.Physics;
using Brackenfall.Runtime.UI;

namespace Brackenfall.Tests.Weapons;

public sealed class PlayerTests
{
    /// <summary>
    /// A step of 0.1 s adds 10 points, so the limit of 1000 is tested before adding and not clamped
    /// after: 995 becomes 1005 and stays there, while 500 climbs in tens and stops at exactly 1000.
    /// </summary>
    [Theory]
    [InlineData(995f, 1005f)]
    [InlineData(500f, 510f)]
    public void Regeneration_may_overshoot_the_limit_in_its_last_frame_and_then_stops(float start, float afterOneFrame)
    {
        using var world = new TestWorld();
        world.Clock.Step = 0.1;
        var rig = new PlayerRig(world, Vector3.Zero);
        rig.Body.hitpoints = start;
        world.RunFrames(1);
        Assert.Equal(afterOneFrame, rig.Body.hitpoints, 3);

        world.RunFrames(60);
        Assert.Equal(start > 990f ? 1005f : 1000f, rig.Body.hitpoints, 3);
    }

    /// <summary>
    /// Ties go to the even digit: 25 gives 2.5 and shows 2, 35 gives 3.5 and shows 4, and -15 gives
    /// -1.5 and shows -2.
    /// </summary>
    [Theory]
    [InlineData(1000f, "100")]
    [InlineData(25f, "2")]
    [InlineData(35f, "4")]
    [InlineData(994f, "99")]
    [InlineData(-15f, "-2")]
    public void The_health_read_out_is_a_tenth_rounded_half_to_even(float hitpoints, string shown)
    {
        using var world = new TestWorld();
        var rig = new PlayerRig(world, Vector3.Zero);
        var label = world.Engine.CreateObject("Health").AddComponent<Label>();
        rig.Body.healthtext = label;
        // Without regeneration the label shows exactly the hitpoints set below, not a value one
        // frame later.
        rig.Body.regen = 0f;
        rig.Body.Deadplayer = null;
        rig.Body.hitpoints = hitpoints;
        world.RunFrames(1);
        Assert.Equal(shown, label.Text);
    }

    [Fact]
    public void Damage_kicks_the_view_and_lowers_health_and_death_leaves_the_dead_player_behind()
    {
        using var world = new TestWorld();
        var rig = new PlayerRig(world, new Vector3(3f, 0f, 4f));
        var corpses = 0;
        rig.Body.Deadplayer = new Template("Dead player", engine =>
        {
            corpses++;
            return engine.CreateObject("Dead player");
        });
        rig.Body.hurtsounds = [PlayerRig.Clip("a"), PlayerRig.Clip("b"), PlayerRig.Clip("c")];
        var pain = world.Engine.CreateObject("Pain").AddComponent<Image>();
        rig.Body.painflashtexture = pain;
        world.RunFrames(1);

        rig.Body.Damage(300f);
        Assert.Equal(2000f / 60f, rig.Look.rotationY, 2);
        // Taking damage moves another clip into the first place, and the next line checks that the
        // three clips were only reordered, none lost or doubled.
        Assert.NotEqual("a", rig.Body.hurtsounds[0].Name);
        Assert.Equal(["a", "b", "c"], rig.Body.hurtsounds.Select(c => c.Name).Order());
        world.RunSeconds(2);
        // 1000 less 300 is 700, and two seconds at 100 points a second bring it back to about 900.
        Assert.InRange(rig.Body.hitpoints, 899f, 901f);
        Assert.InRange(pain.Tint.A, 0.1f, 0.3f);

        rig.Body.Damage(5000f);
        world.RunFrames(1);
        Assert.True(rig.Player.IsDestroyed);
        Assert.Equal(1, corpses);
        var body = world.Engine.FindObject("Dead player");
        Assert.NotNull(body);
        // Only x and z are compared; the height is left out of the check.
        Assert.Equal(new Vector3(3f, 0f, 4f), body.Transform.Position with { Y = 0f });
    }

    public static TheoryData<float?, bool> RoofCases => new()
    {
        // the height of a roof above the player's feet (none: open sky), whether crouching toggles
        { null, true },
        { 2.5f, true },
        { 2.1f, false },
        { 1.2f, false },
    };

    [Theory]
    [MemberData(nameof(RoofCases))]
    public void Crouching_and_standing_up_both_need_headroom(float? roof, bool toggles)
    {
        using var world = new TestWorld();
        var rig = new PlayerRig(world, new Vector3(0f, 7f, 0f));
        // Replaces the physics ray with a flat roof above feet level 7. It reports a hit when the
        // roof lies between the ray's origin and its reach, so a roof at 2.1 (height 9.1) must be
        // within reach and one at 2.5 (height 9.5) beyond it. The asserts inside also require the
        // ray to point straight up and to ignore the player's own layer.
        rig.Body.raycast = (Vector3 origin, Vector3 direction, float reach, int mask, out RaycastHit hit) =>
        {
            hit = default;
            Assert.Equal(Vector3.UnitY, direction);
            Assert.False(Layers.Contains(mask, Layers.Player));
            return roof is { } r && origin.Y + reach >= 7f + r && origin.Y <= 7f + r;
        };
        world.RunFrames(1);

        rig.Body.crouchcheck();
        Assert.Equal(toggles, rig.Body.crouching);
        // Set by hand so that standing up is tested even where the roof has just prevented
        // crouching.
        rig.Body.crouching = true;
        rig.Body.crouchcheck();
        Assert.Equal(!toggles, rig.Body.crouching);
    }

    /// <summary>
    /// W and D push in the positive direction of their axes, S and A in the negative, which does
    /// not count as running even with Run held.
    /// </summary>
    [Theory]
    [InlineData(Key.W, true, true)]
    [InlineData(Key.D, true, true)]
    [InlineData(Key.S, true, false)]
    [InlineData(Key.A, true, false)]
    [InlineData(Key.W, false, false)]
    public void Running_takes_a_full_push_forward_or_right_with_Run_held(Key key, bool run, bool running)
    {
        using var world = new TestWorld();
        var rig = new PlayerRig(world, Vector3.Zero);
        world.Input.Press(key);
        if (run)
        {
            world.Input.Press(Key.LeftShift);
        }

        world.RunFrames(2);
        Assert.Equal(running, rig.Body.running);
        // The rows that do not run expect crouchspeed as the speed in use.
        Assert.Equal(running ? rig.Body.runspeed : rig.Body.crouchspeed, rig.Body.speed);
    }
}
