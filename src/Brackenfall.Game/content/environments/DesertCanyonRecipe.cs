using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Rendering;

/// <summary>ForestEnv02: a sand floor between stepped red-rock canyon walls and mesas under a high sun, with boulders, scrub, cacti and dead wood.</summary>
internal sealed class DesertCanyonRecipe : EnvironmentRecipe
{
    private const int MesaCount = 5;

    private static readonly Color Sand = Color.FromHex("#D9B27A");
    private static readonly Color WashSand = Color.FromHex("#C29A68");
    private static readonly Color RedRock = Color.FromHex("#B5653A");
    private static readonly Color PaleRock = Color.FromHex("#C27848");
    private static readonly Color ScrubLeaves = Color.FromHex("#8A8F4A");
    private static readonly Color CactusSkin = Color.FromHex("#5E7F3C");
    private static readonly Color DeadWood = Color.FromHex("#9C8062");
    private static readonly Color DryGrass = Color.FromHex("#C2A86C");

    private readonly Vector2 dunes;
    private readonly Vector2 ripples;
    private readonly Vector2 wallLine;
    private readonly Vector2 wallHeight;
    private readonly Vector2 drift;
    private readonly List<(Vector2 Centre, float Radius, float Height)> mesas = [];

    /// <summary>A canyon whose wash, walls and mesas come from <paramref name="random"/>.</summary>
    public DesertCanyonRecipe(GameRandom random)
        : base(random, new Vector2(62f, 108f), 2.2f)
    {
        dunes = DrawOffset(random);
        ripples = DrawOffset(random);
        wallLine = DrawOffset(random);
        wallHeight = DrawOffset(random);
        drift = DrawOffset(random);
        PlaceMesas(random);
    }

    /// <inheritdoc />
    public override float Height(float x, float z)
    {
        // The walls wander along outside the area's edge and rise in ledges, as sandstone weathers.
        var beyond = BeyondArea(x, z) + (Wave(x, z, 0.03f, wallLine) * 16f);
        var wall = SmoothStep(4f, 22f, beyond) * (34f + (Wave(x, z, 0.015f, wallHeight) * 18f));
        var rock = MathF.Max(wall, MesaHeight(x, z));

        // Dunes drift over the floor; on the rock they would break the ledges, so they fade out there.
        return (Floor(x, z) * (1f - SmoothStep(0f, 6f, rock))) + Terrace(rock, 7.5f);
    }

    /// <inheritdoc />
    public override Color GroundColor(Vector3 centre, Vector3 normal)
    {
        var rockiness = GameMath.Clamp01((0.86f - normal.Y) * 5f);
        var raised = SmoothStep(2f, 4f, centre.Y - Floor(centre.X, centre.Z));
        var sand = Color.Lerp(Sand, Sand.Scaled(0.92f), GameMath.Clamp01(Wave(centre.X, centre.Z, 0.05f, drift) + 0.5f));
        var path = Trail.Distance(centre.X, centre.Z);
        sand = Color.Lerp(sand, WashSand, GameMath.Clamp01((Trail.HalfWidth + 1.5f - path) / 1.5f));

        // Bands of paler and darker stone run level through every wall and mesa; flat tops carry a crust of sand.
        var band = (int)MathF.Floor(centre.Y / 2.3f);
        var stone = (band % 4) switch
        {
            0 => PaleRock,
            1 => RedRock.Scaled(1.06f),
            2 => RedRock.Scaled(0.86f),
            _ => RedRock,
        };
        var top = Color.Lerp(stone, sand, 0.5f);
        var rockColour = Color.Lerp(top, stone, MathF.Max(rockiness, 1f - GameMath.Clamp01((normal.Y - 0.9f) * 12f)));
        return Color.Lerp(sand, rockColour, MathF.Max(rockiness, raised));
    }

    /// <inheritdoc />
    public override IEnumerable<(Vector2 Centre, float Radius)> Outcrops()
    {
        foreach (var (centre, radius, _) in mesas)
        {
            // Within its ragged rim, where the cliff is already too steep to walk.
            yield return (centre, radius * 0.8f);
        }
    }

    /// <inheritdoc />
    public override void Light(SceneEnvironment sky, Light sun)
    {
        ArgumentNullException.ThrowIfNull(sky);
        ArgumentNullException.ThrowIfNull(sun);
        sky.SkyZenith = Color.FromHex("#3C7FD0");
        sky.SkyHorizon = Color.FromHex("#F2D9B0");
        sky.FogColor = Color.FromHex("#E8CFA5");
        sky.SetFogDenseAt(320f);
        sky.AmbientSky = Color.FromHex("#BCCBE0");
        sky.AmbientGround = Color.FromHex("#C49466");
        sky.AmbientIntensity = 0.65f;
        sun.Color = Color.FromHex("#FFE3B0");
        sun.Intensity = 0.9f;
        sun.ComeFrom(55f, 150f);
    }

    /// <inheritdoc />
    public override IReadOnlyList<PropKind> Props() =>
    [
        new("Cacti", TreeMeshes.Cactus(CactusSkin), 110, 0.75f, 1.3f)
        {
            Clearance = 5f, Obstacle = PropObstacle.Trunk(0.32f, 4.4f), Chance = OpenFloor,
        },
        new("Dead trees", TreeMeshes.DeadTree(DeadWood), 40, 0.8f, 1.25f)
        {
            Clearance = 5f, Obstacle = PropObstacle.Trunk(0.24f, 4.8f), Chance = OpenFloor,
        },
        new("Boulders", GroundCoverMeshes.Rock(RedRock), 200, 0.6f, 2.4f)
        {
            Clearance = 2.5f, Pose = PropPose.Boulder, Obstacle = GroundCoverMeshes.RockObstacle, Chance = Talus,
        },
        new("Dead wood", TreeMeshes.Log(DeadWood), 35, 0.7f, 1.1f)
        {
            Clearance = 3f, Obstacle = TreeMeshes.LogObstacle, Chance = OpenFloor,
        },
        new("Scrub", GroundCoverMeshes.Scrub(ScrubLeaves), 650, 0.6f, 1.3f)
        {
            Clearance = 1.5f, MaxDistance = 75f, Chance = OpenFloor,
        },
        new("Dry grass", GroundCoverMeshes.Tuft(DryGrass), 900, 0.8f, 1.4f)
        {
            Clearance = 0.5f, MaxDistance = 45f, Chance = OpenFloor,
        },
    ];

    // The ledged profile of weathered sandstone: mostly flat treads with short steep risers.
    private static float Terrace(float height, float step)
    {
        var t = height / step;
        var tread = MathF.Floor(t);
        return (tread + SmoothStep(0.8f, 1f, t - tread)) * step;
    }

    // Plants keep to the flat sand floor.
    private static float OpenFloor(PropSite site) => site.Normal.Y > 0.9f && site.BeyondArea < 0f ? 1f : 0f;

    // Boulders gather where rock falls: at the feet of the walls, thinner out on the floor.
    private static float Talus(PropSite site) => site.Normal.Y < 0.6f ? 0f : 0.25f + (0.75f * SmoothStep(-14f, 2f, site.BeyondArea));

    private float Floor(float x, float z) => (Wave(x, z, 0.018f, dunes) * 3.5f) + (Wave(x, z, 0.07f, ripples) * 0.9f);

    private float MesaHeight(float x, float z)
    {
        var highest = 0f;
        foreach (var (centre, radius, height) in mesas)
        {
            // A ragged outline: the radius swells and shrinks around the mesa.
            var d = Vector2.Distance(new Vector2(x, z), centre) / (radius * (1f + (Wave(x, z, 0.08f, drift) * 0.6f)));
            var body = SmoothStep(1.12f, 0.88f, d) * height;
            var skirt = SmoothStep(1.7f, 1f, d) * 2.5f;
            highest = MathF.Max(highest, MathF.Max(body, skirt));
        }

        return highest;
    }

    private void PlaceMesas(GameRandom random)
    {
        for (var attempt = 0; mesas.Count < MesaCount && attempt < 300; attempt++)
        {
            var centre = new Vector2(random.Range(-55f, 55f), random.Range(-80f, 100f));
            var radius = random.Range(9f, 17f);
            var height = random.Range(15f, 26f);

            // Clear of the wash and the starts, and of each other, so the floor stays open between them.
            var reach = radius * 1.7f;
            if (Trail.Distance(centre.X, centre.Y) < reach + 12f || Vector2.Distance(centre, StartCentre) < reach + 35f ||
                mesas.Exists(m => Vector2.Distance(m.Centre, centre) < reach + (m.Radius * 1.7f) + 10f))
            {
                continue;
            }

            mesas.Add((centre, radius, height));
        }
    }
}
