/*
 * Runs both kinds of animal on a built DesertCanyon ground for 40 simulated seconds and checks
 * each frame that they stand at terrain height and within the playable area. The runner is also
 * startled into a long flight, so that the limit at the map's edge is really put to the test.
 */
using System.Numerics;

namespace Brackenfall.Tests.Wildlife;

public sealed class HuntGroundTests
{
    [Fact]
    public void On_a_real_hunting_ground_the_animals_find_the_terrain_and_keep_to_it_and_inside_the_area()
    {
        using var world = new TestWorld();
        var terrain = HuntEnvironment.Build(world.Engine, EnvironmentKind.DesertCanyon, 1);
        var area = terrain.PlayableArea;
        var player = AnimalRig.Player(world, terrain.PlayerStarts[0]);
        // Starts 30 m above the spawn point, so the height check holds only if the animal is
        // brought down to the terrain.
        var runner = AnimalRig.Runner(world, terrain.SpawnPoints[0] + new Vector3(0f, 30f, 0f));
        var attacker = AnimalRig.Attacker(world, terrain.SpawnPoints[1]);
        attacker.TurnSpeed = attacker.WalkSpeed = 4f;
        world.RunFrames(1);

        // A long flight from a shot runs the runner up against the edge of the map.
        var startle = runner.GetComponent<Startle>()!;
        (startle.fleeSeconds, startle.fleeDistance) = (30f, 1000f);
        var closestToEdge = float.MaxValue;
        player.AddComponent<ShotAlarm>().ShotFired(runner.Transform.Position);
        for (var frame = 0; frame < 60 * 40; frame++)
        {
            world.RunFrames(1);
            foreach (var p in new[] { runner.Transform.Position, attacker.Transform.Position })
            {
                Assert.Equal(terrain.HeightAt(p.X, p.Z), p.Y, 3);
                Assert.InRange(p.X, area.Left, area.Right);
                Assert.InRange(p.Z, area.Top, area.Bottom);
            }

            var r = runner.Transform.Position;
            // Distance to the nearest of the four sides; the smallest value over the run shows
            // whether the edge was reached.
            closestToEdge = MathF.Min(closestToEdge, MathF.Min(MathF.Min(r.X - area.Left, area.Right - r.X), MathF.Min(r.Z - area.Top, area.Bottom - r.Z)));
        }

        Assert.True(closestToEdge < 0.01f, $"The flight stopped {closestToEdge} m short of the edge.");
    }
}
