using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Rendering;

/// <summary>ForestEnv01: rolling moss hills under a morning sun, pines, birches and broadleaf trees, bracken, rocks and an earth path.</summary>
internal sealed class BrackenForestRecipe : EnvironmentRecipe
{
    private static readonly Color Moss = Color.FromHex("#4E6B2E");
    private static readonly Color BrackenGreen = Color.FromHex("#7A8B34");
    private static readonly Color PathEarth = Color.FromHex("#8A6F4A");
    private static readonly Color PineNeedles = Color.FromHex("#2F4F2A");
    private static readonly Color Leaves = Color.FromHex("#6F9A3A");
    private static readonly Color Stone = Color.FromHex("#7C7A72");
    private static readonly Color FallenWood = Color.FromHex("#6A5540");

    private readonly Vector2 hills;
    private readonly Vector2 knolls;
    private readonly Vector2 bumps;
    private readonly Vector2 patches;
    private readonly Vector2 groves;

    /// <summary>A forest whose trail and hills come from <paramref name="random"/>.</summary>
    public BrackenForestRecipe(GameRandom random)
        : base(random, new Vector2(105f, 105f), 1.5f)
    {
        hills = DrawOffset(random);
        knolls = DrawOffset(random);
        bumps = DrawOffset(random);
        patches = DrawOffset(random);
        groves = DrawOffset(random);
    }

    /// <inheritdoc />
    public override float Height(float x, float z)
    {
        var broad = Wave(x, z, 0.011f, hills) * 18f;
        var small = Wave(x, z, 0.045f, knolls) * 4f;
        var rough = Wave(x, z, 0.19f, bumps) * 0.7f;

        // The valley along the trail is calmer, so the view opens across it; wooded hills close the ground in.
        var calm = GameMath.Clamp01(Trail.Distance(x, z) / 40f);
        var rim = SmoothStep(-10f, 40f, BeyondArea(x, z)) * (16f + (Wave(x, z, 0.02f, hills) * 14f));
        return (broad * (0.45f + (0.55f * calm))) + small + rough + rim;
    }

    /// <inheritdoc />
    public override Color GroundColor(Vector3 centre, Vector3 normal)
    {
        var path = Trail.Distance(centre.X, centre.Z);
        if (path < Trail.HalfWidth)
        {
            return PathEarth;
        }

        var patch = GameMath.Clamp01((Wave(centre.X, centre.Z, 0.06f, patches) + 0.15f) * 3f);
        var ground = Color.Lerp(Moss, BrackenGreen, patch);

        // Trodden edges along the path, and bare stone where the slope is steep.
        ground = Color.Lerp(ground, PathEarth, GameMath.Clamp01((Trail.HalfWidth + 1.7f - path) / 1.7f) * 0.55f);
        return Color.Lerp(ground, Stone, GameMath.Clamp01((0.93f - normal.Y) * 6f));
    }

    /// <inheritdoc />
    public override void Light(SceneEnvironment sky, Light sun)
    {
        ArgumentNullException.ThrowIfNull(sky);
        ArgumentNullException.ThrowIfNull(sun);
        sky.SkyZenith = Color.FromHex("#4F8FD6");
        sky.SkyHorizon = Color.FromHex("#CFE3F0");
        sky.FogColor = Color.FromHex("#BFD3DC");
        sky.SetFogDenseAt(260f);
        sky.AmbientSky = Color.FromHex("#A9C1D6");
        sky.AmbientGround = Color.FromHex("#6A6444");
        sky.AmbientIntensity = 0.5f;
        sun.Color = Color.FromHex("#FFF1D6");
        sun.Intensity = 0.95f;
        sun.ComeFrom(40f, -55f);
    }

    /// <inheritdoc />
    public override IReadOnlyList<PropKind> Props()
    {
        return
        [
            new("Pines", TreeMeshes.Pine(PineNeedles), 480, 0.8f, 1.35f)
            {
                Clearance = 6f, Obstacle = PropObstacle.Trunk(TreeMeshes.PineTrunkRadius, 6f), Chance = Woodland,
            },
            new("Birches", TreeMeshes.Birch(Leaves), 130, 0.85f, 1.25f)
            {
                Clearance = 5f, Obstacle = PropObstacle.Trunk(0.2f, 6.5f), Chance = Woodland,
            },
            new("Broadleaf trees", TreeMeshes.Broadleaf(Leaves.Scaled(0.9f)), 80, 0.8f, 1.3f)
            {
                Clearance = 7f, Obstacle = PropObstacle.Trunk(0.42f, 4f), Chance = Woodland,
            },
            new("Rocks", GroundCoverMeshes.Rock(Stone), 150, 0.4f, 1.6f)
            {
                Clearance = 2f, Pose = PropPose.Boulder, Obstacle = GroundCoverMeshes.RockObstacle,
            },
            new("Fallen logs", TreeMeshes.Log(FallenWood), 30, 0.8f, 1.2f)
            {
                Clearance = 3f, Obstacle = TreeMeshes.LogObstacle, Chance = Woodland,
            },
            new("Bracken", GroundCoverMeshes.Bracken(BrackenGreen), 3000, 0.7f, 1.6f)
            {
                Clearance = 1f, MaxDistance = 55f, Chance = BrackenBeds,
            },
        ];
    }

    // Trees gather in groves with glades between (sight lines for the hunter), thin out by the path and close in past the area's edge.
    private float Woodland(PropSite site)
    {
        var grove = SmoothStep(-0.1f, 0.06f, Wave(site.Ground.X, site.Ground.Z, 0.035f, groves));
        var byPath = GameMath.Clamp01((site.TrailDistance - 4f) / 15f);
        return 0.12f + (0.88f * grove * byPath) + SmoothStep(-5f, 15f, site.BeyondArea);
    }

    // Bracken grows in beds, right up to the path's edge.
    private float BrackenBeds(PropSite site) =>
        GameMath.Clamp01((Wave(site.Ground.X, site.Ground.Z, 0.05f, patches) + 0.1f) * 4f) + 0.1f;
}
