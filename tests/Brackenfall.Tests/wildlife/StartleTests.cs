/*
 * Checks how animals react to shots, hits and death. The isDead field works as a state here: 0
 * wanders, 1 flees and 2 is dying. Messages sent upwards from a child object reach the components
 * on its parents, which is how a shot reaches the player's ShotAlarm and a hit reaches the animal.
 */
using System.Numerics;

namespace Brackenfall.Tests.Wildlife;

public sealed class StartleTests
{
    /// <summary>
    /// The first animal is 20 m from the shooter but about 92 m from the impact, and the second is
    /// 80 m from the shooter but about 11 m from the impact, so each flees for one reason alone.
    /// The third is 80 m and about 152 m away and stays calm.
    /// </summary>
    public static TheoryData<Vector3, Vector3, bool> ShotCases => new()
    {
        // animal, where the shot struck, whether it flees (the shooter stands at the origin)
        { new Vector3(20f, 0f, 0f), new Vector3(0f, 0f, 90f), true },
        { new Vector3(0f, 0f, 80f), new Vector3(5f, 0f, 90f), true },
        { new Vector3(0f, 0f, 80f), new Vector3(60f, 0f, -60f), false },
    };

    [Theory]
    [MemberData(nameof(ShotCases))]
    public void A_shot_sends_the_animals_near_the_shooter_or_the_impact_running_for_a_few_seconds(
        Vector3 at, Vector3 impact, bool flees)
    {
        using var world = new TestWorld();
        var player = AnimalRig.Player(world, Vector3.Zero);
        player.AddComponent<ShotAlarm>();
        var firer = world.Engine.CreateObject("Firer", player.Transform);
        var animal = AnimalRig.Runner(world, at);
        world.RunFrames(1);

        firer.SendMessageUpwards("ShotFired", impact);
        var before = animal.Transform.Position.Length();
        world.RunSeconds(1);

        Assert.Equal(flees ? 1 : 0, animal.isDead);
        if (flees)
        {
            // Away from the shooter, at full flight.
            Assert.Equal(9f, animal.Speed);
            Assert.InRange(animal.Transform.Position.Length() - before, 8.5f, 9.1f);
            Assert.True(AnimalRig.Clips(animal).IsPlaying("run"));
        }

        // Makes 5.1 s since the shot, just past the end of the flight, so a startled animal is
        // back to wandering.
        world.RunSeconds(4.1);
        Assert.Equal(0, animal.isDead);
        Assert.Equal(RunningScript.WalkSpeed, animal.Speed);
        if (flees)
        {
            // Settled: the next frame draws a fresh wander target, and the gait goes back to a walk.
            world.RunFrames(1);
            Assert.InRange(animal.timethink, 98, 149);
            world.RunSeconds(0.5);
            Assert.True(AnimalRig.Clips(animal).IsPlaying("walk"));
            Assert.False(AnimalRig.Clips(animal).IsPlaying("run"));
        }
    }

    [Fact]
    public void A_hit_flinches_the_animal_and_a_second_fright_restarts_its_flight()
    {
        using var world = new TestWorld();
        AnimalRig.Player(world, Vector3.Zero);
        var animal = AnimalRig.Runner(world, new Vector3(0f, 0f, 60f));
        var health = animal.SceneObject.AddComponent<DamageManager>();
        var hitbox = world.Engine.CreateObject("Body", animal.Transform);
        hitbox.Tag = "flesh";
        world.RunFrames(1);

        hitbox.SendMessageUpwards("Damage", 40f);
        hitbox.SendMessageUpwards("hitvector", new Vector3(0f, 1f, 60f));
        world.RunFrames(1);
        Assert.True(AnimalRig.Clips(animal).IsPlaying("getHit"));
        Assert.Equal(1, animal.isDead);
        // The 40 points of damage sent to the child hitbox were taken from 100 on the parent.
        Assert.Equal(60f, health.hitpoints);

        world.RunSeconds(4);
        hitbox.SendMessageUpwards("hitvector", animal.Transform.Position);
        world.RunSeconds(4);
        // Eight seconds after the first fright but only four after the second, so the animal still
        // flees only because the second one restarted the timer. The next 1.1 s take it past the
        // new end.
        Assert.Equal(1, animal.isDead);
        world.RunSeconds(1.1);
        Assert.Equal(0, animal.isDead);
    }

    [Fact]
    public void A_dying_animal_plays_death_stands_still_ignores_shots_and_is_removed()
    {
        using var world = new TestWorld();
        var player = AnimalRig.Player(world, Vector3.Zero);
        player.AddComponent<ShotAlarm>();
        var animal = AnimalRig.Runner(world, new Vector3(10f, 0f, 0f));
        world.RunFrames(1);
        // Puts the animal straight into the dying state. The shot that follows must neither move
        // it nor set the state back to 1.
        animal.isDead = 2;
        world.RunFrames(1);
        var where = animal.Transform.Position;

        player.SendMessage("ShotFired", where);
        world.RunSeconds(2);
        Assert.True(AnimalRig.Clips(animal).IsPlaying("death"));
        Assert.Equal(2, animal.isDead);
        Assert.Equal(where, animal.Transform.Position);
        // Still there after 2 s and gone 0.6 s later, so the body outlasts the start of the death
        // clip but is removed soon after.
        Assert.False(animal.SceneObject.IsDestroyed);

        world.RunSeconds(0.6);
        Assert.True(animal.SceneObject.IsDestroyed);
    }
}
