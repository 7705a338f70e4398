/*
 * Checks the generated hunting grounds: that height queries agree with the drawn mesh, that starts
 * and spawn points are usable, that props block, and that a seed decides the layout.
 * EnvironmentFixture builds a ground the first time a test asks for it and hands the same one to
 * later tests, so those tests must only read it. Tests that need another seed or an unknown kind
 * build worlds of their own. Tiles and Placements collect the ground meshes and prop positions to
 * compare.
 */
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Diagnostics;
using Brackenfall.Runtime.Physics;
using Brackenfall.Runtime.Rendering;

namespace Brackenfall.Tests.Content;

/// <summary>Each hunting ground, built once for the class: building one lays 60,000 ground vertices and hundreds of props.</summary>
public sealed class EnvironmentFixture : IDisposable
{
    /// <summary>
    /// Holds each world beside its terrain, because the terrain lives in that world's engine and
    /// the world must be disposed at the end.
    /// </summary>
    private readonly Dictionary<EnvironmentKind, (TestWorld World, HuntTerrain Terrain)> built = [];

    /// <summary>The ground of <paramref name="kind"/> at seed 1, and the world it stands in.</summary>
    public (TestWorld World, HuntTerrain Terrain) Get(EnvironmentKind kind)
    {
        // The first request for a kind builds and stores it; later requests return the stored
        // pair, so a change made by one test would be seen by the next.
        if (!built.TryGetValue(kind, out var entry))
        {
            var world = new TestWorld();
            entry = (world, HuntEnvironment.Build(world.Engine, kind, 1));
            built.Add(kind, entry);
        }

        return entry;
    }

    /// <summary>
    /// xUnit calls this once, after the last test of the class, which keeps the shared worlds alive
    /// until then.
    /// </summary>
    public void Dispose()
    {
        foreach (var (world, _) in built.Values)
        {
            world.Dispose();
        }
    }
}

/// <summary>
/// The tests of one class run one after another in xUnit, so the fixture's dictionary needs no
/// lock.
/// </summary>
public sealed class EnvironmentTests(EnvironmentFixture grounds) : IClassFixture<EnvironmentFixture>
{
    public static TheoryData<EnvironmentKind> Kinds => [EnvironmentKind.BrackenForest, EnvironmentKind.DesertCanyon, EnvironmentKind.FrozenPines];

    // Each ground with the name of a renderer of solid props on it (trees or cacti).
    public static TheoryData<EnvironmentKind, string> SolidProps => new()
    {
        { EnvironmentKind.BrackenForest, "Pines" },
        { EnvironmentKind.DesertCanyon, "Cacti" },
        { EnvironmentKind.FrozenPines, "Snowy pines" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_height_is_the_drawn_surface_at_every_vertex_and_triangle_and_lies_between_the_corners_elsewhere(EnvironmentKind kind)
    {
        var (_, terrain) = grounds.Get(kind);
        var tiles = Tiles(terrain);
        Assert.True(tiles.Count > 1, "The ground is split into tiles the renderer can cull.");

        foreach (var tile in tiles)
        {
            var mesh = tile.Mesh!;
            // Mesh positions are local to their tile, while HeightAt takes world coordinates, so
            // the corners are transformed first.
            var world = tile.Transform.WorldMatrix;
            for (var t = 0; t < mesh.TriangleCount; t++)
            {
                var a = Vector3.Transform(mesh.Positions[mesh.Indices[t * 3]], world);
                var b = Vector3.Transform(mesh.Positions[mesh.Indices[(t * 3) + 1]], world);
                var c = Vector3.Transform(mesh.Positions[mesh.Indices[(t * 3) + 2]], world);
                Assert.Equal(a.Y, terrain.HeightAt(a.X, a.Z), 1e-3f);

                // The middle of each triangle tells whether the diagonals agree with the mesh's.
                var middle = (a + b + c) / 3f;
                // Corners alone cannot show a wrong diagonal. Take a cell with three corners at 0
                // and the far one at 1: split through the far corner, the height at two thirds by
                // one third is 1/3; split the other way, it is 0.
                Assert.Equal(middle.Y, terrain.HeightAt(middle.X, middle.Z), 1e-3f);
            }
        }

        // The fixed seed makes the 500 points the same on each run, so a failure can be repeated.
        var random = new GameRandom(7);
        var area = terrain.PlayableArea;
        for (var i = 0; i < 500; i++)
        {
            var x = random.Range(area.Left, area.Right);
            var z = random.Range(area.Top, area.Bottom);
            const float cell = HuntEnvironment.CellSize;
            // Floor, not a cast, finds the cell on the negative side too: with 2 m cells, x = -3
            // belongs to the cell that starts at -4, where a cast would give -2.
            var cellX = MathF.Floor(x / cell) * cell;
            var cellZ = MathF.Floor(z / cell) * cell;
            float[] corners = [terrain.HeightAt(cellX, cellZ), terrain.HeightAt(cellX + cell, cellZ), terrain.HeightAt(cellX, cellZ + cell), terrain.HeightAt(cellX + cell, cellZ + cell)];
            var h = terrain.HeightAt(x, z);
            // A flat triangle cannot rise above its highest corner or dip below its lowest, so the
            // four cell corners bound the height inside; the millimetre allows for rounding.
            Assert.InRange(h, corners.Min() - 1e-3f, corners.Max() + 1e-3f);
            Assert.True(terrain.Normal(x, z).Y > 0f, $"The normal at ({x}, {z}) points down.");
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Starts_and_spawn_points_stand_on_open_ground_inside_the_area_within_reach_of_each_other(EnvironmentKind kind)
    {
        var (_, terrain) = grounds.Get(kind);
        Assert.Equal(10, terrain.PlayerStarts.Count);
        Assert.Equal(10, terrain.PlayerStartYaws.Count);
        Assert.InRange(terrain.SpawnPoints.Count, 10, int.MaxValue);

        foreach (var p in terrain.PlayerStarts.Concat(terrain.SpawnPoints))
        {
            Assert.True(terrain.PlayableArea.Contains(p.X, p.Z), $"{p} lies outside {terrain.PlayableArea}.");
            Assert.Equal(terrain.HeightAt(p.X, p.Z), p.Y, 1e-4f);
            // The radius leaves 1.5 m of clear ground around the point, so neither hunter nor
            // animal begins inside a prop.
            Assert.False(terrain.IsBlocked(p.X, p.Z, 1.5f), $"A trunk or rock stands on {p}.");
            // The upward part of a unit normal is the cosine of the slope, so 0.85 allows about 32
            // degrees.
            Assert.True(terrain.Normal(p.X, p.Z).Y > 0.85f, $"{p} is on a steep slope.");
        }

        for (var i = 0; i < terrain.PlayerStarts.Count; i++)
        {
            var start = terrain.PlayerStarts[i];
            var yaw = terrain.PlayerStartYaws[i] * GameMath.Deg2Rad;
            // Yaw is measured from +Z towards +X: 0 degrees faces (0, 1) and 90 degrees faces (1,
            // 0) in x and z.
            var facing = new Vector2(MathF.Sin(yaw), MathF.Cos(yaw));
            foreach (var spawn in terrain.SpawnPoints)
            {
                var toSpawn = new Vector2(spawn.X - start.X, spawn.Z - start.Z);
                Assert.InRange(toSpawn.Length(), 30f, 145f);
                // With both vectors of unit length, 0.2 is the cosine of about 78 degrees, so each
                // spawn point lies in front of each start and not at its side or back.
                Assert.True(Vector2.Dot(Vector2.Normalize(toSpawn), facing) > 0.2f, $"Start {i} faces away from the spawn point at {spawn}.");
            }
        }
    }

    [Theory]
    [MemberData(nameof(SolidProps))]
    public void Trunks_block_the_ground_they_stand_on_and_carry_the_surface_tags_the_rifle_knows(EnvironmentKind kind, string trees)
    {
        var (world, terrain) = grounds.Get(kind);
        var trunks = world.Engine.FindObject(trees)!.GetComponent<InstancedMeshRenderer>()!;
        Assert.NotEmpty(trunks.Instances);
        foreach (var m in trunks.Instances)
        {
            // The instance's translation is where the trunk stands; the 5 cm radius makes this
            // nearly a point test, so a blocker set beside the trunk would not pass.
            Assert.True(terrain.IsBlocked(m.Translation.X, m.Translation.Z, 0.05f), $"Nothing blocks the trunk at {m.Translation}.");
        }

        Assert.NotNull(world.Engine.FindWithTag("wood")?.GetComponent<StaticColliderSet>());
        Assert.NotNull(world.Engine.FindWithTag("concrete")?.GetComponent<StaticColliderSet>());
        foreach (var tile in Tiles(terrain))
        {
            // The ground itself carries no surface tag, unlike the wood and concrete sets above.
            Assert.Equal(SceneObject.Untagged, tile.SceneObject.Tag);
            // The collider must hold the very mesh object that is drawn, so a shot strikes the
            // ground where the player sees it.
            Assert.Same(tile.Mesh, tile.SceneObject.GetComponent<MeshCollider>()?.Mesh);
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Clamping_holds_a_point_inside_the_area_on_the_ground(EnvironmentKind kind)
    {
        var (_, terrain) = grounds.Get(kind);
        var area = terrain.PlayableArea;

        var far = terrain.ClampToArea(new Vector3(1000f, 80f, -1000f));
        // Top is the smaller z of the area, which is why -1000 ends there while x ends at Right.
        // The height of 80 is dropped for the ground's.
        Assert.Equal((area.Right, area.Top), (far.X, far.Z));
        Assert.Equal(terrain.HeightAt(far.X, far.Z), far.Y);

        // A point already inside keeps its x and z exactly, and is lifted from -40 to the surface.
        var inside = terrain.ClampToArea(new Vector3(area.Left + 10f, -40f, area.Bottom - 10f));
        Assert.Equal((area.Left + 10f, area.Bottom - 10f), (inside.X, inside.Z));
        Assert.Equal(terrain.HeightAt(inside.X, inside.Z), inside.Y);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_same_seed_builds_the_same_world_and_another_seed_another(EnvironmentKind kind)
    {
        var (world, terrain) = grounds.Get(kind);
        // Two more worlds are built here, because the shared ground must stay as it is for the
        // other tests.
        using var again = new TestWorld();
        using var other = new TestWorld();
        var copy = HuntEnvironment.Build(again.Engine, kind, 1);
        var changed = HuntEnvironment.Build(other.Engine, kind, 2);

        Assert.Equal(terrain.PlayerStarts, copy.PlayerStarts);
        Assert.Equal(terrain.PlayerStartYaws, copy.PlayerStartYaws);
        Assert.Equal(terrain.SpawnPoints, copy.SpawnPoints);
        // The lists are compared item by item, so the props must come out in the same order as
        // well as in the same places.
        Assert.Equal(Placements(world), Placements(again));
        Assert.NotEqual(terrain.SpawnPoints, changed.SpawnPoints);
        Assert.NotEqual(Placements(world), Placements(other));
        Assert.NotEqual(terrain.HeightAt(20f, 20f), changed.HeightAt(20f, 20f));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_mesh_fits_sixteen_bit_indices(EnvironmentKind kind)
    {
        var (world, _) = grounds.Get(kind);
        var meshes = new List<MeshRenderer>();
        var instanced = new List<InstancedMeshRenderer>();
        world.Engine.FindAll(meshes);
        world.Engine.FindAll(instanced);

        // An index of sixteen bits can address 65,536 vertices at most; a mesh beyond the limit
        // has to be split, and an empty one fails too.
        Assert.All(meshes, r => Assert.InRange(r.Mesh!.VertexCount, 1, Mesh.MaxVertices));
        Assert.All(instanced, r => Assert.InRange(r.Mesh!.VertexCount, 1, Mesh.MaxVertices));
        Assert.True(instanced.Sum(r => r.Instances.Count) > 1000, "Hundreds of trees and rocks and more undergrowth.");
    }

    [Fact]
    public void An_unknown_ground_builds_the_forest_and_says_so()
    {
        using var world = new TestWorld();

        // No ground has the number 7, so the build must fall back and leave a warning instead of
        // throwing.
        var terrain = HuntEnvironment.Build(world.Engine, (EnvironmentKind)7, 1);

        Assert.Equal(EnvironmentKind.BrackenForest, terrain.Kind);
        Assert.True(world.Log.Contains("no hunting ground 7", LogLevel.Warning));
    }

    private static List<MeshRenderer> Tiles(HuntTerrain terrain)
    {
        var tiles = new List<MeshRenderer>();
        terrain.SceneObject.GetComponentsInChildren(tiles);
        return tiles;
    }

    /// <summary>
    /// Joins the instance matrices of the renderers in the order the engine finds them, so
    /// position, rotation and scale all count in a comparison.
    /// </summary>
    private static List<Matrix4x4> Placements(TestWorld world)
    {
        var renderers = new List<InstancedMeshRenderer>();
        world.Engine.FindAll(renderers);
        return [.. renderers.SelectMany(r => r.Instances)];
    }
}
