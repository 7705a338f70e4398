/*
 * Checks where hunter and herd are placed and whether the herd can be seen. Each case builds its
 * ground from a given seed in a world of its own, then measures distance, bearing, line of sight
 * and fogged colour from the terrain's starts and spawn points. No animals are placed: the first
 * spawn points, as many as LevelTables gives for the level, stand in for the herd.
 */
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Physics;
using Brackenfall.Runtime.Rendering;

namespace Brackenfall.Tests.Content;

/// <summary>Where the first level puts the hunter and the quarry: a newcomer must see the herd from where he stands.</summary>
public sealed class HuntLayoutTests
{
    /// <summary>
    /// The layers a sight ray can hit. The three left out hold things that do not hide an animal
    /// from the hunter, such as his own rifle.
    /// </summary>
    private static readonly int Sight = Layers.AllExcept(Layers.IgnoreRaycast, Layers.Weapon, Layers.Player);

    // Each ground at the seed its hunting scene is built from, and at two others.
    public static TheoryData<EnvironmentKind, int> GroundsAndSeeds => new()
    {
        { EnvironmentKind.BrackenForest, 7001 },
        { EnvironmentKind.DesertCanyon, 7002 },
        { EnvironmentKind.FrozenPines, 7003 },
        { EnvironmentKind.BrackenForest, 3 },
        { EnvironmentKind.DesertCanyon, 4 },
        { EnvironmentKind.FrozenPines, 5 },
    };

    [Theory]
    [MemberData(nameof(GroundsAndSeeds))]
    public void The_first_levels_herd_stands_40_to_70_metres_ahead_in_the_open_in_plain_sight_of_the_start(EnvironmentKind kind, int seed)
    {
        using var world = new TestWorld();
        var terrain = HuntEnvironment.Build(world.Engine, kind, seed);
        world.RunFrames(1);

        var start = terrain.PlayerStarts[0];
        var eye = start + new Vector3(0f, 1.75f, 0f);
        var yaw = terrain.PlayerStartYaws[0];
        // Index 0 is the first level. Its animals take the first spawn points in the list, so the
        // order of that list matters.
        for (var k = 0; k < LevelTables.Animals[0]; k++)
        {
            var spawn = terrain.SpawnPoints[k];
            var flat = new Vector2(spawn.X - start.X, spawn.Z - start.Z);
            Assert.InRange(flat.Length(), 40f, 70f);

            // The arguments are x then z, which gives a bearing from +Z like the yaw: 10 m right
            // and 10 m ahead is 45 degrees. DeltaAngle takes the short way round, so 350 against
            // 10 differs by 20.
            var bearing = MathF.Atan2(flat.X, flat.Y) * GameMath.Rad2Deg;
            Assert.InRange(MathF.Abs(GameMath.DeltaAngle(yaw, bearing)), 0f, 30f);

            // Nothing solid (ground, trunk, rock) between the eye and the animal's body.
            var body = spawn + new Vector3(0f, 0.8f, 0f);
            var toBody = body - eye;
            // The ray ends at the body's distance, so a tree behind the animal does not count as
            // hiding it.
            var blocked = world.Engine.Physics.Raycast(eye, Vector3.Normalize(toBody), toBody.Length(), Sight, out var hit);
            Assert.False(blocked, $"Spawn {k} at {spawn} is hidden from the start at {start} by {hit.Collider?.SceneObject.Name} at {hit.Point}.");
            Assert.False(terrain.IsBlocked(spawn.X, spawn.Z, 2f), $"Spawn {k} at {spawn} stands in a thicket.");
        }
    }

    // Each ground with the colour of its open land, where the quarry walks.
    public static TheoryData<EnvironmentKind, string> OpenLand => new()
    {
        { EnvironmentKind.BrackenForest, "#4E6B2E" },
        { EnvironmentKind.DesertCanyon, "#D9B27A" },
        { EnvironmentKind.FrozenPines, "#E9EEF2" },
    };

    [Theory]
    [MemberData(nameof(OpenLand))]
    public void Quarry_100_metres_away_keeps_most_of_its_colour_and_stands_out_from_the_land(EnvironmentKind kind, string land)
    {
        using var world = new TestWorld();
        HuntEnvironment.Build(world.Engine, kind, 7000 + (int)kind);
        var sky = world.Engine.FindFirst<SceneEnvironment>()!;
        // The share of an object's own colour left at 100 m; the rest is fog.
        var clear = sky.Visibility(100f);
        Assert.InRange(clear, 0.6f, 1f);

        Color Fogged(Color c) => Color.Lerp(sky.FogColor, c, clear);
        var ground = Fogged(Color.FromHex(land));
        foreach (var species in Quarry.Of(kind))
        {
            var coat = Fogged(QuarryBuilds.For(species).Coat);
            // Fogging both colours shrinks their difference by the same share. At a visibility of
            // 0.6, coat and land must differ by more than 0.5 unfogged to stay above 0.3.
            var difference = MathF.Abs(coat.R - ground.R) + MathF.Abs(coat.G - ground.G) + MathF.Abs(coat.B - ground.B);
            Assert.True(difference > 0.3f, $"A {species} at 100 m is hardly told from the {kind} land ({difference:F2}).");
        }
    }

    [Theory]
    [MemberData(nameof(GroundsAndSeeds))]
    public void The_layout_is_the_same_for_a_seed_and_later_levels_start_farther_from_the_herd(EnvironmentKind kind, int seed)
    {
        using var first = new TestWorld();
        using var again = new TestWorld();
        var a = HuntEnvironment.Build(first.Engine, kind, seed);
        var b = HuntEnvironment.Build(again.Engine, kind, seed);

        Assert.Equal(a.PlayerStarts, b.PlayerStarts);
        Assert.Equal(a.PlayerStartYaws, b.PlayerStartYaws);
        Assert.Equal(a.SpawnPoints, b.SpawnPoints);

        // The tenth level's hunter stands back from the herd the first level's hunter stood close to.
        var herd = a.SpawnPoints.Take(LevelTables.Animals[0]).ToArray();
        // The flat distance from a start to the closest animal of the first level's herd; height
        // is left out.
        float Nearest(Vector3 start) => herd.Min(s => Vector2.Distance(new Vector2(s.X, s.Z), new Vector2(start.X, start.Z)));
        Assert.True(Nearest(a.PlayerStarts[9]) > Nearest(a.PlayerStarts[0]) + 10f, "The last level starts no farther from the herd than the first.");
        // Measures to the farthest animal of the tenth level, so the limits hold for the whole
        // herd's reach and not for its nearest member.
        var spread = a.SpawnPoints.Take(LevelTables.Animals[9]).Max(s => Vector3.Distance(s, a.PlayerStarts[9]));
        Assert.InRange(spread, 90f, 150f);
    }
}
