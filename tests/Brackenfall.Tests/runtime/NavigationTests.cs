/*
 * Checks the baked walking surface and the agents that move on it: sampling the nearest walkable
 * point, planning paths, and following them frame by frame. Most tests bake the ground of
 * NavigationScene into the world first, then query the surface directly or spawn an agent and run
 * frames until it settles. Expected distances follow from that scene's wall, rock and bank,
 * widened by the agent radius, so changing the scene's numbers moves the limits asserted here.
 */
using System.Numerics;
using Brackenfall.Runtime.Navigation;
using static Brackenfall.Tests.Runtime.NavigationScene;

namespace Brackenfall.Tests.Runtime;

public sealed class NavigationTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case gets its own
    /// world and Dispose ends it.
    /// </summary>
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Each reach lies clearly on one side of the distance needed. From the rock's centre that is 2
    /// + 0.4 = 2.4 m, so 3 succeeds and 1 fails; from x = 19 the bank's foot at 15 is 4 m away, so
    /// 5 succeeds and 2 fails.
    /// </summary>
    public static TheoryData<string, float, float, float, bool> Samples => new()
    {
        // name, x, z, search distance, found
        { "open ground stays put", -5f, -5f, 1f, true },
        { "inside the rock", -10f, 10f, 3f, true },
        { "inside the rock, searched too briefly", -10f, 10f, 1f, false },
        { "inside the wall", 0f, -10f, 2f, true },
        { "on the steep bank", 19f, 0f, 5f, true },
        { "on the steep bank, searched too briefly", 19f, 0f, 2f, false },
        { "outside the grid", -25f, 0f, 6f, true },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void Sampling_finds_the_nearest_walkable_point_on_the_ground(string name, float x, float z, float reach, bool found)
    {
        var surface = Surface(world);
        // Placed far above the ground: a reach of 1 m must still find a point, so only horizontal
        // distance may count.
        var source = new Vector3(x, 30f, z);

        var hit = surface.SamplePosition(source, reach, out var point);

        Assert.True(hit == found, name);
        if (!found)
        {
            return;
        }

        Assert.True(surface.IsWalkable(point), $"{name}: {point} is not walkable");
        // Tested with a radius 1 cm smaller, so that a point exactly on the edge does not fail
        // through rounding.
        Assert.False(Blocked(point.X, point.Z, AgentRadius - 0.01f), $"{name}: {point} touches an obstacle");
        Assert.Equal(Height(point.X, point.Z), point.Y, 3);
        var moved = Vector2.Distance(new Vector2(x, z), new Vector2(point.X, point.Z));
        Assert.True(moved <= reach, $"{name}: moved {moved}");

        // Nearest: no walkable cell middle is markedly nearer than the point found.
        var grid = surface.Grid!;
        for (var cz = 0; cz < grid.Rows; cz++)
        {
            for (var cx = 0; cx < grid.Columns; cx++)
            {
                var (mx, mz) = grid.CellCentre(cx, cz);
                if (grid.Walkable(cx, cz))
                {
                    // 0.71 of a cell is about half its diagonal, here 0.355 m. The point found
                    // need not be a cell middle, so a middle may be nearer by that much.
                    Assert.True(Vector2.Distance(new Vector2(x, z), new Vector2(mx, mz)) >= moved - (grid.CellSize * 0.71f), $"{name}: ({mx}, {mz}) is nearer");
                }
            }
        }
    }

    [Fact]
    public void A_path_goes_around_the_wall_through_its_gap_in_a_few_straight_legs()
    {
        var surface = Surface(world);
        var corners = new List<Vector3>();
        var start = new Vector3(-8f, 0f, -10f);
        var end = new Vector3(8f, 0f, -10f);

        var status = surface.FindPath(start, end, corners);

        Assert.Equal(NavPathStatus.Complete, status);
        // The corners take their height from the ground: the start is given with Y = 0 and comes
        // back with 0.25.
        Assert.Equal(start with { Y = Height(start.X, start.Z) }, corners[0]);
        Assert.Equal(end with { Y = Height(end.X, end.Z) }, corners[^1]);
        Assert.Contains(corners, c => c.Z > Wall.North);
        Assert.InRange(corners.Count, 3, 5);

        // Every leg keeps to walkable ground (checked finely), and the whole is not much longer than the way round the wall's end.
        for (var i = 1; i < corners.Count; i++)
        {
            // A leg of about 20 m is probed roughly every 0.2 m, finer than the 0.5 m cells, so a
            // cut corner is noticed.
            for (var t = 0f; t <= 1f; t += 0.01f)
            {
                var p = Vector3.Lerp(corners[i - 1], corners[i], t);
                Assert.True(surface.IsWalkable(p), $"leg {i} leaves walkable ground at {p}");
            }
        }

        // Two slanted legs of about 19.7 m, from the start to the wall's end and back down, plus 2
        // m across the wall's width: about 41.4 m, so lengths from 40.9 to 43.9 pass.
        var around = (2f * Vector2.Distance(new Vector2(-8f, -10f), new Vector2(-1f, Wall.North + AgentRadius))) + 2f;
        Assert.InRange(Length(corners), around - 0.5f, around + 2.5f);
    }

    /// <summary>
    /// Complete is expected although the targets themselves are not walkable, because the
    /// destination is first moved to walkable ground nearby. The bank case needs the longest move,
    /// about 4.5 m from x = 19.5 to 15, and that has to stay below SnapDistance.
    /// </summary>
    public static TheoryData<string, float, float, NavPathStatus> Unreachable => new()
    {
        { "into the rock", -10f, 10f, NavPathStatus.Complete },
        { "into the wall", 0f, -15f, NavPathStatus.Complete },
        { "up the steep bank", 19.5f, 5f, NavPathStatus.Complete },
    };

    [Theory]
    [MemberData(nameof(Unreachable))]
    public void A_path_into_solid_ground_ends_beside_it_on_walkable_ground(string name, float x, float z, NavPathStatus expected)
    {
        var surface = Surface(world);
        var corners = new List<Vector3>();

        var status = surface.FindPath(new Vector3(-15f, 0f, -15f), new Vector3(x, 0f, z), corners);

        Assert.True(status == expected, $"{name}: {status}");
        Assert.True(surface.IsWalkable(corners[^1]), $"{name}: ends at {corners[^1]}");
        Assert.True(Vector2.Distance(new Vector2(x, z), new Vector2(corners[^1].X, corners[^1].Z)) < NavSurface.SnapDistance, name);
    }

    [Fact]
    public void A_destination_walled_in_gets_a_partial_path_to_the_nearest_reachable_point()
    {
        // A ring of rock round (10, 10): its inside is walkable but cannot be reached.
        var surface = Surface(world, (x, z, r) =>
        {
            var d = Vector2.Distance(new Vector2(x, z), new Vector2(10f, 10f));
            // Blocks a ring between 3 and 4 m from the centre, widened by r on both sides: with r
            // = 0.4, from 2.6 to 4.4 m. This replaces the scene's wall and rock. The centre stays
            // walkable, so the destination is not moved and the path can only be partial.
            return d + r > 3f && d - r < 4f;
        });
        var corners = new List<Vector3>();

        var status = surface.FindPath(new Vector3(-10f, 0f, -10f), new Vector3(10f, 0f, 10f), corners);

        Assert.Equal(NavPathStatus.Partial, status);
        var end = Vector2.Distance(new Vector2(corners[^1].X, corners[^1].Z), new Vector2(10f, 10f));
        Assert.InRange(end, 4f, 5.5f);
    }

    [Fact]
    public void An_agent_walks_round_the_wall_on_the_ground_facing_its_way_and_stops_short_by_its_stopping_distance()
    {
        // The result is not needed: the agent finds the surface through the world, as
        // agent.Surface shows further down.
        Surface(world);
        var agent = world.Spawn<NavMeshAgent>("Walker");
        agent.Transform.Position = new Vector3(-8f, 5f, -10f);
        (agent.Speed, agent.StoppingDistance) = (4f, 1f);
        world.RunFrames(1);
        Assert.True(agent.SetDestination(new Vector3(8f, 0f, -10f)));
        var fastest = 0f;
        var left = false;

        world.RunUntil(() =>
        {
            var p = agent.Transform.Position;
            left |= !agent.Surface!.IsWalkable(p) || MathF.Abs(p.Y - Height(p.X, p.Z)) > 1e-3f;
            fastest = MathF.Max(fastest, agent.Velocity.Length());
            // Arrival alone is not enough, since the agent may still be slowing down; the final
            // position is only settled at zero velocity.
            return agent.HasArrived && agent.Velocity == Vector3.Zero;
        }, limitSeconds: 20);

        Assert.False(left, "left the walkable ground or the ground's height");
        var lastLeg = Vector3.Normalize((agent.Corners[^1] - agent.Corners[^2]) with { Y = 0f });
        // A dot product above 0.95 allows about 18 degrees between the facing and the last leg. Y
        // is dropped so that only the heading counts.
        Assert.True(Vector3.Dot(agent.Transform.Forward, lastLeg) > 0.95f, $"faces {agent.Transform.Forward}, walked {lastLeg}");
        Assert.InRange(fastest, 3.9f, 4.01f);
        Assert.InRange(Vector3.Distance(agent.Transform.Position, new Vector3(8f, 0.25f, -10f)), 0.95f, 1.1f);
    }

    [Fact]
    public void A_stopped_agent_slows_to_a_halt_keeps_its_path_and_walks_on_when_resumed_and_may_be_left_unturned()
    {
        Surface(world);
        var agent = world.Spawn<NavMeshAgent>("Walker");
        agent.Transform.Position = new Vector3(-8f, 0f, 10f);
        agent.UpdateRotation = false;
        var heading = agent.Transform.Rotation;
        world.RunFrames(1);
        agent.SetDestination(new Vector3(-8f, 0f, -10f));
        world.RunSeconds(1);

        agent.Stop();
        world.RunSeconds(1);
        // Taken a second after Stop, once the slowing down is over, so any later movement shows as
        // a difference.
        var held = agent.Transform.Position;
        world.RunSeconds(1);

        Assert.Equal(held, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(agent.HasPath);
        // No new destination is set, so reaching the end depends on the path kept through the
        // stop.
        agent.Resume();
        world.RunUntil(() => agent.HasArrived, limitSeconds: 20);
        Assert.Equal(heading, agent.Transform.Rotation);
    }

    [Fact]
    public void Without_a_surface_an_agent_walks_a_straight_line_at_its_own_height()
    {
        var agent = world.Spawn<NavMeshAgent>("Walker");
        agent.Transform.Position = new Vector3(0f, 3f, 0f);
        world.RunFrames(1);

        agent.SetDestination(new Vector3(0f, 0f, 6f));
        world.RunUntil(() => agent.HasArrived && agent.Velocity == Vector3.Zero, limitSeconds: 10);

        // Compared exactly: the agent must land on the target in x and z, while the destination's
        // height of 0 is ignored in favour of its own 3.
        Assert.Equal(new Vector3(0f, 3f, 6f), agent.Transform.Position);
        Assert.Equal(2, agent.Corners.Count);
    }

    [Fact]
    public void An_agent_chasing_a_target_that_creeps_along_still_follows_it_to_where_it_ends_up()
    {
        Surface(world);
        var agent = world.Spawn<NavMeshAgent>("Chaser");
        agent.Transform.Position = new Vector3(-15f, 0f, -15f);
        world.RunFrames(1);
        var target = new Vector3(-15f, 0f, -5f);

        // The target slips a few centimetres a frame, each step too small to plan for on its own.
        world.RunUntil(
            () =>
            {
                // At 0.03 m a call the 20 m take about 667 calls, or 11 s at 60 frames a second.
                // Comparing each request only with the one before would never show a step worth
                // planning for. On its way the target also crosses the wall, so the agent has to
                // go round by the gap.
                target.X = MathF.Min(target.X + 0.03f, 5f);
                agent.SetDestination(target);
                // The agent may catch up while the target is still moving, so arrival counts only
                // once the target has stopped at x = 5.
                return target.X >= 5f && agent.HasArrived;
            },
            30);

        Assert.True(Vector2.Distance(new Vector2(agent.Transform.Position.X, agent.Transform.Position.Z), new Vector2(5f, -5f)) < 0.3f, $"stopped at {agent.Transform.Position}");
    }
}
