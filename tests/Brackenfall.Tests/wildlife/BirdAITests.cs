/*
 * Runs ground birds, and one flying bird, through simulated time and checks their state,
 * navigation agent, clips and log lines. BirdRig builds the birds with their waypoints; a test
 * then sets Anim, calls Death or sends a shot message, and advances the world to just before and
 * just after an expected change. Each test owns its world and disposes it on leaving. The agent is
 * read only after the world has run, because the bird script picks it up while running.
 */
using System.Numerics;

namespace Brackenfall.Tests.Wildlife;

public sealed class BirdAITests
{
    [Fact]
    public void A_walking_bird_loops_over_the_containers_children_and_never_visits_the_container()
    {
        using var world = new TestWorld();
        // The bird starts 6 units from the container at the origin and about 11.7 from the first
        // point, so neither counts as reached at the start.
        var bird = BirdRig.Walker(world, new Vector3(0f, 0f, -6f), new Vector3(10f, 0f, 0f), new Vector3(10f, 0f, 10f), new Vector3(0f, 0f, 10f));
        bird.Anim = AnimState.walk;
        world.RunFrames(1);
        var visited = new List<int>();

        world.RunUntil(
            () =>
            {
                // Notes the index only when it changes, so the list shows the order of targets
                // rather than one entry per frame.
                if (visited.Count == 0 || visited[^1] != bird.waypointIndex)
                {
                    visited.Add(bird.waypointIndex);
                }

                return visited.Count >= 5;
            },
            120);

        Assert.Equal([1, 2, 3, 1, 2], visited);
        // The array holds the container at index 0 and its three children at 1 to 3, which is why
        // the loop goes from 3 back to 1.
        Assert.Equal(4, bird.waypoint.Length);
        Assert.Same(bird.WayPointContainer, bird.waypoint[0]);
    }

    /// <summary>
    /// The first point lies just inside or just outside the three-unit limit. At 2.9 the first
    /// frame only moves the index on to 2 and sets no path; at 3.1 the bird heads for point 1 at
    /// once.
    /// </summary>
    [Theory]
    [InlineData(2.9f, 2)]
    [InlineData(3.1f, 1)]
    public void A_waypoint_closer_than_three_units_counts_as_reached_without_heading_for_it(float away, int headsFor)
    {
        using var world = new TestWorld();
        Vector3[] points = [new(away, 0f, 0f), new(0f, 0f, 20f), new(-20f, 0f, 0f)];
        var bird = BirdRig.Walker(world, Vector3.Zero, points);
        bird.Anim = AnimState.walk;

        world.RunFrames(1);
        var agent = bird.agent!;
        Assert.Equal(headsFor, bird.waypointIndex);
        Assert.Equal(headsFor == 1, agent.HasPath);

        world.RunFrames(1);
        // Index 0 is the container, so waypoint n sits at points[n - 1].
        Assert.Equal(points[headsFor - 1], agent.Destination);
        Assert.True(BirdRig.Clips(bird).IsPlaying("walk"));
    }

    [Theory]
    [InlineData(AnimState.Alert)]
    [InlineData(AnimState.run)]
    public void A_bird_that_cannot_fly_does_nothing_at_all_when_alarmed_or_told_to_fly(AnimState state)
    {
        using var world = new TestWorld();
        var bird = BirdRig.Walker(world, Vector3.Zero, new Vector3(10f, 0f, 0f));
        bird.RunPoint = world.Engine.CreateObject("Run point").Transform;
        bird.RunPoint.Position = new Vector3(30f, 0f, 0f);
        (bird.CanFly, bird.Anim) = (false, state);

        // Five seconds outlast the three-second freeze of an alarmed bird, so a delayed flight
        // would have shown itself by now.
        world.RunSeconds(5);

        var agent = bird.agent!;
        Assert.Equal(state, bird.Anim);
        Assert.False(agent.IsStopped);
        Assert.False(agent.HasPath);
        Assert.False(bird.IsCallPending(nameof(BirdAIScript.ActivateRun)));
        Assert.Equal(Vector3.Zero, bird.Transform.Position);
    }

    [Fact]
    public void An_alarmed_bird_freezes_for_three_seconds_then_flies_for_its_run_point_and_is_not_sent_again()
    {
        using var world = new TestWorld();
        var bird = BirdRig.Walker(world, Vector3.Zero, new Vector3(10f, 0f, 0f));
        bird.RunPoint = world.Engine.CreateObject("Run point").Transform;
        bird.RunPoint.Position = new Vector3(0f, 0f, 30f);
        bird.Anim = AnimState.Alert;

        // Checks both sides of the three-second mark: still frozen at 2.9 s, flying shortly after
        // 3.1 s. The extra frame lets the new state reach the agent and the clip.
        world.RunSeconds(2.9);
        Assert.Equal(AnimState.Alert, bird.Anim);
        Assert.True(bird.agent!.IsStopped);

        world.RunSeconds(0.2);
        world.RunFrames(1);
        Assert.Equal(AnimState.run, bird.Anim);
        Assert.False(bird.agent.IsStopped);
        Assert.Equal(7f, bird.agent.Speed);
        Assert.Equal(bird.RunPoint.Position, bird.agent.Destination);
        Assert.True(BirdRig.Clips(bird).IsPlaying("fly"));
        Assert.Equal(0.7f, BirdRig.Clips(bird)["fly"]!.Speed);

        // One alarm, one flight: nothing left waiting sends it off again once it has been calmed.
        bird.Anim = AnimState.Idle;
        // Waits longer than the freeze, so a second call still pending would have fired and
        // changed the state.
        world.RunSeconds(4);
        Assert.Equal(AnimState.Idle, bird.Anim);
        Assert.True(bird.agent.IsStopped);
    }

    [Theory]
    [InlineData("no run point", "has no run point")]
    [InlineData("empty container", "holds no waypoint")]
    [InlineData("no target", "found no \"Pos\" target")]
    public void A_bird_missing_its_scene_data_says_so_once_and_idles(string fault, string told)
    {
        using var world = new TestWorld();
        var start = new Vector3(1f, 5f, 1f);
        // Set by each case and called after the run, so it tests the final state of whichever bird
        // was built.
        Func<bool> idles;
        switch (fault)
        {
            case "no run point":
                var runner = BirdRig.Walker(world, start, new Vector3(10f, 5f, 0f));
                runner.Anim = AnimState.run;
                idles = () => runner.Anim == AnimState.Idle;
                break;
            case "empty container":
                // Built without points, the walker has no container; it is then given one with no
                // children, which is the fault under test.
                var walker = BirdRig.Walker(world, start);
                (walker.WayPointContainer, walker.Anim) = (BirdRig.Container(world), AnimState.walk);
                idles = () => walker.Anim == AnimState.Idle && !walker.agent!.HasPath;
                break;
            default:
                BirdRig.Flyer(world, start, Vector3.UnitZ, target: null);
                // The flyer has no idle state to compare here; its unchanged position and its
                // single log line are checked below.
                idles = () => true;
                break;
        }

        world.RunSeconds(2);

        Assert.True(idles());
        Assert.Equal(start, world.Engine.FindWithTag("Animal")!.Transform.Position);
        // Two seconds cover many frames, so a single matching line shows that the complaint is not
        // repeated each frame.
        Assert.Single(world.Log.Lines, l => l.Message.Contains(told, StringComparison.Ordinal));
        Assert.DoesNotContain(world.Log.Lines, l => l.Level == Brackenfall.Runtime.Diagnostics.LogLevel.Error);
    }

    [Theory]
    [InlineData(DeadState.OneShot)]
    [InlineData(DeadState.TwoShot)]
    public void A_hit_removes_a_one_shot_bird_and_startles_a_two_shot_bird_down_to_one_shot(DeadState state)
    {
        using var world = new TestWorld();
        var bird = BirdRig.Walker(world, Vector3.Zero, new Vector3(10f, 0f, 0f));
        bird.RunPoint = world.Engine.CreateObject("Run point").Transform;
        bird.RunPoint.Position = new Vector3(0f, 0f, 30f);
        bird.deadState = state;
        world.RunFrames(1);

        bird.Death();
        // The removal is checked a frame after the hit, not straight after the call.
        world.RunFrames(1);

        if (state == DeadState.OneShot)
        {
            Assert.True(bird.SceneObject.IsDestroyed);
            return;
        }

        Assert.False(bird.SceneObject.IsDestroyed);
        Assert.Contains(bird.Anim, new[] { AnimState.run, AnimState.Alert });
        // The first hit does not lower the state at once: it is still TwoShot at 1.9 s and OneShot
        // by 2.1 s. Only then does a second hit remove the bird.
        world.RunSeconds(1.9);
        Assert.Equal(DeadState.TwoShot, bird.deadState);
        world.RunSeconds(0.2);
        Assert.Equal(DeadState.OneShot, bird.deadState);
        bird.Death();
        world.RunFrames(1);
        Assert.True(bird.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_shot_heard_nearby_alarms_a_pecking_or_walking_bird_and_it_takes_flight()
    {
        using var world = new TestWorld();
        var player = AnimalRig.Player(world, Vector3.Zero);
        player.AddComponent<ShotAlarm>();
        // The near bird is 20 units from the player and 40 from the point sent with the shot; the
        // far one is 120 and 60 away.
        var near = BirdRig.Walker(world, new Vector3(0f, 0f, 20f), new Vector3(5f, 0f, 20f));
        var far = BirdRig.Walker(world, new Vector3(0f, 0f, 120f), new Vector3(5f, 0f, 120f));
        foreach (var bird in new[] { near, far })
        {
            bird.SceneObject.AddComponent<GroundBirdHabit>();
            bird.RunPoint = world.Engine.CreateObject("Run point").Transform;
            bird.RunPoint.Position = bird.Transform.Position + new Vector3(0f, 0f, 30f);
        }

        world.RunFrames(1);
        player.SendMessageUpwards("ShotFired", new Vector3(0f, 0f, 60f));
        world.RunFrames(1);
        Assert.Equal(AnimState.Alert, near.Anim);
        // The habit may have the undisturbed bird either idling or walking, so both are accepted.
        Assert.Contains(far.Anim, new[] { AnimState.Idle, AnimState.walk });

        // Three of the four seconds go on the freeze, leaving about one for flight, enough to
        // carry the bird more than 2 units beyond its start at z = 20.
        world.RunSeconds(4);
        Assert.Equal(AnimState.run, near.Anim);
        Assert.True(near.Transform.Position.Z > 22f, $"The flushed bird is still at {near.Transform.Position}.");
    }
}
