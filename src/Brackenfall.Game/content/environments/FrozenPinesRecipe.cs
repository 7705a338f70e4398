/*
 * Shapes and colours a snow landscape as functions of position, so ground height and tint can be
 * asked for at any point once construction is done. The constructor draws noise offsets and then
 * ponds from the shared random source, after the base class has planned the trail. Height takes
 * the raw snow surface from Drifted and flattens it around each pond. GroundColor and Woodland
 * consult the same pond list, which keeps ice colour and tree placement in step with the flattened
 * ground.
 */
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Rendering;

/// <summary>ForestEnv03: snow hills at dusk, blue in shade, dark snow-capped pines, frozen ponds and rocks under a low orange sun and a lilac haze.</summary>
internal sealed class FrozenPinesRecipe : EnvironmentRecipe
{
    private const int PondCount = 4;
    /// <summary>
    /// Shared by towardSun and the sun light in Light, so the snow's painted shading agrees with
    /// the lamp; change the angles here only.
    /// </summary>
    private const float SunElevation = 12f;
    private const float SunAzimuth = 35f;

    private static readonly Color Snow = Color.FromHex("#E9EEF2");
    private static readonly Color SnowShade = Color.FromHex("#B8C7DA");
    private static readonly Color TroddenSnow = Color.FromHex("#C3CAD6");
    private static readonly Color Ice = Color.FromHex("#A9C8DC");
    private static readonly Color PineNeedles = Color.FromHex("#1F3A34");
    private static readonly Color Stone = Color.FromHex("#5C5F66");
    private static readonly Color DarkWood = Color.FromHex("#4A3E36");
    private static readonly Color DeadGrass = Color.FromHex("#9C8A64");

    private readonly Vector2 hills;
    private readonly Vector2 knolls;
    private readonly Vector2 drifts;
    private readonly Vector2 groves;
    /// <summary>
    /// Level is the ice's height. The list may hold fewer than PondCount entries, or none, in which
    /// case Height is just Drifted.
    /// </summary>
    private readonly List<(Vector2 Centre, float Radius, float Level)> ponds = [];
    private readonly Vector3 towardSun;

    /// <summary>A frozen forest whose trail, hills and ponds come from <paramref name="random"/>.</summary>
    public FrozenPinesRecipe(GameRandom random)
        : base(random, new Vector2(100f, 100f), 1.3f)
    {
        // The order of draws is part of the seed's result: swapping or adding one changes the
        // ponds and whatever is drawn later from the same source.
        hills = DrawOffset(random);
        knolls = DrawOffset(random);
        drifts = DrawOffset(random);
        groves = DrawOffset(random);
        // Has to follow the offsets, because each pond's level is read from Drifted.
        PlacePonds(random);
        var elevation = SunElevation * GameMath.Deg2Rad;
        var azimuth = SunAzimuth * GameMath.Deg2Rad;
        // Unit vector with y up and azimuth turning from +z toward +x; here roughly (0.56, 0.21,
        // 0.80).
        towardSun = new Vector3(MathF.Cos(elevation) * MathF.Sin(azimuth), MathF.Sin(elevation), MathF.Cos(elevation) * MathF.Cos(azimuth));
    }

    /// <inheritdoc />
    public override float Height(float x, float z)
    {
        var h = Drifted(x, z);
        foreach (var (centre, radius, level) in ponds)
        {
            // The ice lies dead level, its banks easing up into the drifts.
            var d = Vector2.Distance(new Vector2(x, z), centre);
            // The edges run backwards, giving 1 within the radius and 0 from 7 m outside it; 3.5 m
            // out, ground and ice mix half and half. PlacePonds keeps banks from overlapping, so
            // the order of ponds doesn't matter.
            h = GameMath.Lerp(h, level, SmoothStep(radius + 7f, radius, d));
        }

        return h;
    }

    /// <inheritdoc />
    public override Color GroundColor(Vector3 centre, Vector3 normal)
    {
        // The normal test, under about 6 degrees of tilt, keeps ice colour off triangles that
        // climb the bank.
        if (normal.Y > 0.995f && OnIce(centre.X, centre.Z))
        {
            return Ice.Scaled(0.97f + (Wave(centre.X, centre.Z, 0.2f, drifts) * 0.12f));
        }

        // Snow turned from the low sun goes blue; the tracks of the trail are grey and trodden.
        var lit = SmoothStep(0.02f, 0.32f, Vector3.Dot(normal, towardSun));
        // Level snow has a dot product of about 0.21 with the sun, so it comes out roughly 69%
        // lit.
        var snow = Color.Lerp(SnowShade, Snow, lit);
        var path = Trail.Distance(centre.X, centre.Z);
        // Fully trodden up to HalfWidth (1.3 m), fading to none at 2.1 m.
        snow = Color.Lerp(snow, TroddenSnow, GameMath.Clamp01((Trail.HalfWidth + 0.8f - path) / 0.8f));
        // Stone starts to show where normal.Y drops below 0.78 (about 39 degrees) and covers fully
        // near 0.61 (about 52 degrees).
        return Color.Lerp(snow, Stone, GameMath.Clamp01((0.78f - normal.Y) * 6f));
    }

    /// <inheritdoc />
    public override void Light(SceneEnvironment sky, Light sun)
    {
        ArgumentNullException.ThrowIfNull(sky);
        ArgumentNullException.ThrowIfNull(sun);
        sky.SkyZenith = Color.FromHex("#2B3D6B");
        sky.SkyHorizon = Color.FromHex("#E9A27A");
        sky.FogColor = Color.FromHex("#B9B7C9");
        sky.SetFogDenseAt(250f);
        sky.AmbientSky = Color.FromHex("#A4B0DA");
        sky.AmbientGround = Color.FromHex("#BDB5CE");
        sky.AmbientIntensity = 1f;
        sun.Color = Color.FromHex("#FFB38A");
        sun.Intensity = 1.1f;
        sun.ComeFrom(SunElevation, SunAzimuth);
    }

    /// <inheritdoc />
    public override IReadOnlyList<PropKind> Props() =>
    [
        new("Snowy pines", TreeMeshes.SnowyPine(PineNeedles, Snow), 460, 0.8f, 1.45f)
        {
            Clearance = 6f, Obstacle = PropObstacle.Trunk(TreeMeshes.PineTrunkRadius, 5.5f), Chance = Woodland,
        },
        new("Dead trees", TreeMeshes.DeadTree(DarkWood), 30, 0.8f, 1.2f)
        {
            Clearance = 5f, Obstacle = PropObstacle.Trunk(0.24f, 4.8f), Chance = Woodland,
        },
        new("Rocks", GroundCoverMeshes.SnowyRock(Stone, Snow), 140, 0.4f, 1.7f)
        {
            Clearance = 2f, Pose = PropPose.Boulder, Obstacle = GroundCoverMeshes.RockObstacle,
        },
        new("Fallen logs", TreeMeshes.Log(DarkWood), 20, 0.8f, 1.2f)
        {
            Clearance = 3f, Obstacle = TreeMeshes.LogObstacle, Chance = Woodland,
        },
        new("Dead grass", GroundCoverMeshes.Tuft(DeadGrass), 700, 0.8f, 1.5f)
        {
            Clearance = 0.5f, MaxDistance = 45f,
        },
    ];

    /// <inheritdoc />
    public override void Decorate(Engine engine) => SnowFall.Create(engine);

    // Pines stand in groves with open snowfields between, thin out by the trail and close in past the area's edge; the ice and its banks stay bare.
    private float Woodland(PropSite site)
    {
        if (OnIce(site.Ground.X, site.Ground.Z, 4f))
        {
            return 0f;
        }

        var grove = SmoothStep(-0.1f, 0.06f, Wave(site.Ground.X, site.Ground.Z, 0.035f, groves));
        var byPath = GameMath.Clamp01((site.TrailDistance - 3f) / 15f);
        // More than 5 m inside the area this runs from 0.12 to 1; the last term adds up to 1 more
        // by 15 m outside.
        return 0.12f + (0.88f * grove * byPath) + SmoothStep(-5f, 15f, site.BeyondArea);
    }

    /// <summary>
    /// The bank widens the radius, or shrinks it when negative: the default stays half a metre
    /// inside the shoreline, while Woodland passes 4 to cover part of the bank.
    /// </summary>
    private bool OnIce(float x, float z, float bank = -0.5f) =>
        ponds.Exists(p => Vector2.Distance(new Vector2(x, z), p.Centre) < p.Radius + bank);

    private float Drifted(float x, float z)
    {
        var broad = Wave(x, z, 0.01f, hills) * 20f;
        var small = Wave(x, z, 0.04f, knolls) * 3.5f;
        var rough = Wave(x, z, 0.15f, drifts) * 0.3f;
        // Broad hills of about 10 m either way shrink to 45% on the trail and regain full size 40
        // m from it.
        var calm = GameMath.Clamp01(Trail.Distance(x, z) / 40f);
        // Raises a rim from 10 m inside the edge to 40 m outside, where it adds about 12 to 24 m.
        var rim = SmoothStep(-10f, 40f, BeyondArea(x, z)) * (18f + (Wave(x, z, 0.02f, hills) * 12f));
        return (broad * (0.45f + (0.55f * calm))) + small + rough + rim;
    }

    private void PlacePonds(GameRandom random)
    {
        // The attempt limit ends the search on crowded ground. A rejected try still uses up three
        // draws.
        for (var attempt = 0; ponds.Count < PondCount && attempt < 300; attempt++)
        {
            var centre = new Vector2(random.Range(-80f, 80f), random.Range(-70f, 85f));
            var radius = random.Range(7f, 15f);
            // The 20 m gap between shorelines leaves room for two 7 m banks.
            if (Trail.Distance(centre.X, centre.Y) < radius + 10f || Vector2.Distance(centre, StartCentre) < radius + 25f ||
                ponds.Exists(p => Vector2.Distance(p.Centre, centre) < p.Radius + radius + 20f))
            {
                continue;
            }

            // Ponds settle a little below the ground around their middle.
            ponds.Add((centre, radius, Drifted(centre.X, centre.Y) - 0.6f));
        }
    }
}
