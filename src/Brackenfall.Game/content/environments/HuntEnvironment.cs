using System.Drawing;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Navigation;
using Brackenfall.Runtime.Rendering;

/// <summary>Builds a hunting ground into the scene: terrain, trees, rocks and undergrowth, sky, fog and sun, and their colliders.</summary>
public static class HuntEnvironment
{
    /// <summary>Cells along each side of the terrain.</summary>
    internal const int Cells = 100;

    /// <summary>The side of one terrain cell in metres (the terrain spans 300 m).</summary>
    internal const float CellSize = 3f;

    // Creatures walk a metre grid up slopes a hunter could climb, keeping a body's width off trunks and rocks.
    private const float NavCellSize = 1f;
    private const float NavSlope = 40f;
    private const float NavClearance = 0.7f;

    /// <summary>Fills the scene with the ground of <paramref name="kind"/>; the same seed always gives the same world. Returns the terrain to ask about the ground.</summary>
    public static HuntTerrain Build(Engine engine, EnvironmentKind kind, int seed)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (!Enum.IsDefined(kind))
        {
            engine.Log.Warning($"There is no hunting ground {(int)kind}; building the bracken forest.");
            kind = EnvironmentKind.BrackenForest;
        }

        var random = new GameRandom(seed);
        EnvironmentRecipe recipe = kind switch
        {
            EnvironmentKind.DesertCanyon => new DesertCanyonRecipe(random),
            EnvironmentKind.FrozenPines => new FrozenPinesRecipe(random),
            _ => new BrackenForestRecipe(random),
        };

        var ground = new HeightGrid(Cells, CellSize, recipe.Height);
        var terrainObject = engine.CreateObject("Terrain");
        TerrainTiles.Build(engine, terrainObject.Transform, ground, recipe.GroundColor);

        var layout = HuntLayout.Plan(recipe, ground, random);
        var scatter = new PropScatter(engine, recipe, ground, layout, random);
        foreach (var (centre, radius) in recipe.Outcrops())
        {
            scatter.Blockers.Add(centre.X, centre.Y, radius);
        }

        foreach (var prop in recipe.Props())
        {
            scatter.Scatter(prop);
        }

        var sky = engine.CreateObject("Environment").AddComponent<SceneEnvironment>();
        var sun = engine.CreateObject("Sun").AddComponent<Light>();
        recipe.Light(sky, sun);

        var half = recipe.PlayableHalfSize;
        var terrain = terrainObject.AddComponent<HuntTerrain>();
        terrain.Set(kind, ground, scatter.Blockers, new RectangleF(-half.X, -half.Y, half.X * 2f, half.Y * 2f), layout);
        terrainObject.AddComponent<NavSurface>().Bake(new NavBakeSettings
        {
            Min = -half,
            Max = half,
            HeightAt = ground.HeightAt,
            Blocked = scatter.Blockers.Overlaps,
            CellSize = NavCellSize,
            MaxSlope = NavSlope,
            AgentRadius = NavClearance,
        });
        recipe.Decorate(engine);
        engine.Log.Info($"Built the {kind} ground (seed {seed}): {scatter.Blockers.Count} trunks and rocks, {scatter.ColliderCount} with colliders.");
        return terrain;
    }
}
