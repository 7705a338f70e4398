/*
 * Checks how birds fly, meet the ground, die and are removed in a simulated world. Every test
 * builds its own TestWorld, places a bird through BirdRig or by hand, steps frames, then reads
 * transforms, tags and animation clips, so no state passes between tests. Speeds are worked out
 * from the distance covered in one frame.
 */
using System.Numerics;
using Brackenfall.Runtime.Animation;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Physics;

namespace Brackenfall.Tests.Wildlife;

public sealed class FlyingBirdTests
{
    /// <summary>
    /// Speed follows accelerate plus the cosine of the angle between heading and target. With
    /// accelerate at 1.8 that gives 1.8 + 1 = 2.8 straight at the target, 1.8 + 0 at a right angle,
    /// and 1.8 - 1 = 0.8 when facing away.
    /// </summary>
    [Theory]
    [InlineData(0f, 2.8f)]
    [InlineData(90f, 1.8f)]
    [InlineData(180f, 0.8f)]
    public void A_flying_bird_flies_between_accelerate_less_one_and_plus_one_fastest_toward_its_target(float offTarget, float firstSpeed)
    {
        using var world = new TestWorld();
        var heading = Vector3.Transform(Vector3.UnitZ, GameMath.FromEulerDegrees(0f, offTarget, 0f));
        var bird = BirdRig.Flyer(world, new Vector3(0f, 20f, 0f), heading, target: new Vector3(0f, 20f, 60f));
        // Must match the length of one world frame, because a frame's distance is divided by it to
        // get metres per second.
        var dt = 1f / 60f;

        var before = bird.Transform.Position;
        world.RunFrames(1);
        Assert.Equal(1.8f, bird.accelerate);
        Assert.Equal(firstSpeed, Vector3.Distance(before, bird.Transform.Position) / dt, 0.05f);

        // Whatever way it turns afterwards, it never leaves that band.
        for (var frame = 0; frame < 600; frame++)
        {
            before = bird.Transform.Position;
            world.RunFrames(1);
            Assert.InRange(Vector3.Distance(before, bird.Transform.Position) / dt, 0.79f, 2.81f);
        }

        Assert.True(BirdRig.Clips(bird).IsPlaying("fly"));
    }

    [Fact]
    public void A_flying_bird_that_meets_the_ground_is_turned_away_and_stays_in_the_count()
    {
        using var world = new TestWorld();
        BirdRig.Ground(world, FlyingBirdAI.GroundTag);

        // Its target lies under the ground, so it dives at the ground again and again.
        var bird = BirdRig.Flyer(world, new Vector3(0f, 1.5f, 0f), Vector3.Normalize(new Vector3(0f, -1f, 1f)), target: new Vector3(0f, -15f, 25f));
        var lowest = float.MaxValue;
        for (var frame = 0; frame < 900; frame++)
        {
            world.RunFrames(1);
            lowest = MathF.Min(lowest, bird.Transform.Position.Y);
        }

        Assert.False(bird.SceneObject.IsDestroyed);
        Assert.Equal(1, world.Engine.CountWithTag("Animal"));
        // The upper bound proves that the bird really came down from 1.5 m to the ground; the
        // lower bound proves that it did not sink through.
        Assert.InRange(lowest, -0.35f, 0.5f);
    }

    [Fact]
    public void A_dead_flyer_folds_its_wings_and_stays_where_it_is()
    {
        using var world = new TestWorld();
        var bird = BirdRig.Flyer(world, new Vector3(0f, 20f, 0f), Vector3.UnitZ, target: new Vector3(0f, 20f, 60f));
        world.RunFrames(1);
        bird.isDead = 1;
        // Sampled after isDead is set and compared exactly, so even one frame of leftover flight
        // would fail the test.
        var at = bird.Transform.Position;

        world.RunSeconds(1);

        Assert.Equal(at, bird.Transform.Position);
        Assert.True(BirdRig.Clips(bird).IsPlaying("deathGoToFall"));
        Assert.False(BirdRig.Clips(bird).IsPlaying("fly"));
    }

    /// <summary>
    /// With no ground made, a body at 40 m has nothing to touch, so only the five-second timer can
    /// remove it. Near the ground the first contact must do so within 0.4 s.
    /// </summary>
    [Theory]
    [InlineData(false, 4.9, 5.1)]
    [InlineData(true, 0.0, 0.4)]
    public void A_dead_bird_is_removed_at_its_first_contact_or_after_five_seconds(bool onGround, double notBefore, double by)
    {
        using var world = new TestWorld();
        if (onGround)
        {
            BirdRig.Ground(world, SceneObject.Untagged);
        }

        var dead = world.Engine.CreateObject("Crow (dead)");
        dead.Transform.Position = new Vector3(0f, onGround ? 0.2f : 40f, 0f);
        dead.AddComponent<SphereCollider>().Radius = 0.15f;
        dead.AddComponent<RigidBody>().ContinuousCollision = true;
        dead.AddComponent<LegacyAnimation>().AddClip(new AnimationClip("inAirDeathGoToFall", 0.8f));
        dead.AddComponent<BirdDeadScript>();
        world.RunFrames(1);
        Assert.True(dead.GetComponent<LegacyAnimation>()!.IsPlaying("inAirDeathGoToFall"));

        var start = world.Engine.Time.Time;
        world.RunUntil(() => dead.IsDestroyed, 10);

        Assert.InRange(world.Engine.Time.Time - start, notBefore, by);
    }
}
