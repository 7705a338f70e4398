using System.Numerics;
using Brackenfall.Runtime.Animation;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Rendering;

/// <summary>
/// The main menu's backdrop: a clearing in the bracken forest on an early morning, a stag and a hind
/// grazing in its middle, birches at its edge and pines closing in behind until the haze takes them.
/// A few hundred props where a hunting ground has thousands, and no colliders: nothing here is walked on or shot.
/// </summary>
internal static class MenuClearing
{
    /// <summary>Metres from the middle to the camera as it circles.</summary>
    public const float OrbitRadius = 7.2f;

    /// <summary>The camera's height above the clearing's floor.</summary>
    public const float EyeHeight = 2.3f;

    /// <summary>How far the camera looks down from level, in degrees.</summary>
    public const float LookDown = 13f;

    /// <summary>
    /// How far the camera looks to the right of the deer, in degrees: it keeps them in the left third
    /// of the picture, clear of the menus' cards in the middle.
    /// </summary>
    public const float LookAside = 26f;

    // The ground: 48 cells of 3.5 m a side, in tiles of 12 cells the renderer culls on their own.
    private const int Cells = 48;
    private const float CellSize = 3.5f;
    private const int TileCells = 12;

    // The open floor round the animals, and the band the camera circles in, which stays bare.
    private const float ClearingRadius = 13f;
    private const float OrbitBand = 2.3f;

    private static readonly Color Moss = Color.FromHex("#4E6B2E");
    private static readonly Color Meadow = Color.FromHex("#6E8C36");
    private static readonly Color BrackenGreen = Color.FromHex("#7A8B34");
    private static readonly Color PineNeedles = Color.FromHex("#2F4F2A");
    private static readonly Color Leaves = Color.FromHex("#6F9A3A");
    private static readonly Color Stone = Color.FromHex("#7C7A72");
    private static readonly Color FallenWood = Color.FromHex("#6A5540");

    /// <summary>Fills the scene with the clearing, its light, the two deer and the circling camera; the same seed always gives the same clearing.</summary>
    public static Camera Build(Engine engine, int seed)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var random = new GameRandom(seed);
        var edge = new Vector2(random.Range(0f, MathF.Tau), random.Range(0f, MathF.Tau));

        // The sky first: the deer take their coat's fill light from it.
        var sky = engine.CreateObject("Environment").AddComponent<SceneEnvironment>();
        var sun = engine.CreateObject("Sun").AddComponent<Light>();
        Morning(sky, sun);

        var ground = new HeightGrid(Cells, CellSize, Height);
        Ground(engine, ground);
        var solids = new List<Vector3>();
        foreach (var ring in Rings())
        {
            Scatter(engine, ring, ground, random, edge, solids);
        }

        Deer(engine, ground);
        Motes(engine);
        return CameraRig(engine);
    }

    /// <summary>The floor's height: level round the deer, rising in soft folds to a wooded rim.</summary>
    private static float Height(float x, float z)
    {
        var r = MathF.Sqrt((x * x) + (z * z));
        var rim = SmoothStep(ClearingRadius, 70f, r) * 9f;
        var folds = (Noise.Perlin((x * 0.035f) + 17.3f, (z * 0.035f) + 4.1f) - 0.5f) * 6f;
        var rough = (Noise.Perlin((x * 0.16f) + 3.7f, (z * 0.16f) + 9.2f) - 0.5f) * 0.8f;
        return rim + ((folds + rough) * SmoothStep(5f, 22f, r));
    }

    private static void Morning(SceneEnvironment sky, Light sun)
    {
        // Early light: a low warm sun, a pale warm horizon and a haze that swallows the wood's far side.
        sky.SkyZenith = Color.FromHex("#5A93D4");
        sky.SkyHorizon = Color.FromHex("#E4E2D2");
        sky.FogColor = Color.FromHex("#CBD5D0");
        sky.SetFogDenseAt(55f);
        sky.AmbientSky = Color.FromHex("#AFC4D6");
        sky.AmbientGround = Color.FromHex("#6A6444");
        sky.AmbientIntensity = 0.55f;
        sun.Color = Color.FromHex("#FFE7C4");
        sun.Intensity = 1f;
        sun.ComeFrom(26f, 35f);
    }

    /// <summary>The ground in square tiles, each a mesh the renderer culls on its own.</summary>
    private static void Ground(Engine engine, HeightGrid ground)
    {
        var parent = engine.CreateObject("Ground").Transform;
        var tiles = Cells / TileCells;
        var side = TileCells * CellSize;
        for (var tz = 0; tz < tiles; tz++)
        {
            for (var tx = 0; tx < tiles; tx++)
            {
                var centre = new Vector3(ground.Min + ((tx + 0.5f) * side), 0f, ground.Min + ((tz + 0.5f) * side));
                var builder = new MeshBuilder($"Ground {tx},{tz}", brightnessJitter: 0.04f, seed: 31 + tx + (tz * tiles));
                builder.AddPlaneGrid(centre, new Vector2(side, side), TileCells, TileCells, ground.NearestNode, GroundColor);
                var mesh = builder.Build();
                engine.CreateObject(mesh.Name, parent).AddComponent<MeshRenderer>().Mesh = mesh;
            }
        }
    }

    private static Color GroundColor(Vector3 centre, Vector3 normal)
    {
        // A sunny meadow in the middle, moss and bracken-brown patches under the trees, stone where it is steep.
        var r = MathF.Sqrt((centre.X * centre.X) + (centre.Z * centre.Z));
        var patch = GameMath.Clamp01((Noise.Perlin((centre.X * 0.07f) + 41f, (centre.Z * 0.07f) + 13f) - 0.4f) * 3f);
        var floor = Color.Lerp(Moss, BrackenGreen, patch * 0.7f);
        floor = Color.Lerp(Meadow, floor, SmoothStep(ClearingRadius - 5f, ClearingRadius + 6f, r));
        return Color.Lerp(floor, Stone, GameMath.Clamp01((0.9f - normal.Y) * 6f));
    }

    /// <summary>What stands round the clearing: bracken and rocks near, birches at the edge, pines closing in behind.</summary>
    private static Ring[] Rings() =>
    [
        new("Bracken", GroundCoverMeshes.Bracken(BrackenGreen), 190, OrbitRadius + OrbitBand, 36f, 0.8f, 1.6f) { Solid = false },
        new("Rocks", GroundCoverMeshes.Rock(Stone), 12, OrbitRadius + OrbitBand, 32f, 0.5f, 1.4f)
        {
            Spacing = 1.6f, Squash = new Vector3(1.25f, 0.7f, 1.1f), Sink = 0.3f,
        },
        new("Fallen logs", TreeMeshes.Log(FallenWood), 2, ClearingRadius - 1f, 20f, 0.9f, 1.1f) { Spacing = 3f },
        new("Birches", TreeMeshes.Birch(Leaves), 22, ClearingRadius, 30f, 0.85f, 1.2f) { Spacing = 2.2f },
        new("Broadleaf trees", TreeMeshes.Broadleaf(Leaves.Scaled(0.9f)), 7, ClearingRadius + 5f, 34f, 0.85f, 1.15f) { Spacing = 3.5f },
        new("Pines", TreeMeshes.Pine(PineNeedles), 80, ClearingRadius + 3f, 54f, 0.85f, 1.35f) { Spacing = 2.6f },
    ];

    /// <summary>Places one kind under one instanced renderer; <paramref name="solids"/> holds (x, z, spacing) of every solid prop so far.</summary>
    private static void Scatter(Engine engine, Ring ring, HeightGrid ground, GameRandom random, Vector2 edge, List<Vector3> solids)
    {
        var renderer = engine.CreateObject(ring.Name).AddComponent<InstancedMeshRenderer>();
        renderer.Mesh = ring.Mesh;
        var placed = 0;
        for (var attempt = 0; placed < ring.Count && attempt < ring.Count * 30; attempt++)
        {
            // Even over the ring's area, its inner edge wavering so the clearing is no circle.
            var angle = random.Range(0f, MathF.Tau);
            var inner = ring.Inner + Waver(angle, edge);
            var r = MathF.Sqrt(random.Range(inner * inner, ring.Outer * ring.Outer));
            var (sin, cos) = MathF.SinCos(angle);
            var (x, z) = (sin * r, cos * r);
            var s = random.Range(ring.MinScale, ring.MaxScale);
            if (ring.Solid)
            {
                if (Crowded(solids, x, z, ring.Spacing * s))
                {
                    continue;
                }

                solids.Add(new Vector3(x, z, ring.Spacing * s));
            }

            // Sunk a little so the downhill side never floats.
            var foot = new Vector3(x, ground.HeightAt(x, z) - (ring.Sink * s), z);
            renderer.Add(foot, GameMath.FromEulerDegrees(0f, random.Range(0f, 360f), 0f), ring.Squash * s);
            placed++;
        }
    }

    /// <summary>How far past a ring's inner radius its edge lies at <paramref name="angle"/>: 0 to about 7 m, the same wave for every ring.</summary>
    private static float Waver(float angle, Vector2 edge) => (2.5f * MathF.Sin((3f * angle) + edge.X)) + (1.2f * MathF.Sin((5f * angle) + edge.Y)) + 3.7f;

    /// <summary>Whether (x, z) is nearer a solid prop than the two kinds' spacings, met halfway, allow.</summary>
    private static bool Crowded(List<Vector3> solids, float x, float z, float spacing)
    {
        foreach (var other in solids)
        {
            var gap = (other.Z + spacing) * 0.5f;
            if (Vector2.DistanceSquared(new Vector2(other.X, other.Y), new Vector2(x, z)) < gap * gap)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The stag in the middle and a hind beside him, both grazing, out of step with each other.</summary>
    private static void Deer(Engine engine, HeightGrid ground)
    {
        Grazer(engine, ground, Species.RedDeerStag, new Vector3(-0.5f, 0f, 0.1f), 65f, 1f);
        Grazer(engine, ground, Species.RedDeerDoe, new Vector3(0.8f, 0f, 0.5f), 200f, 0.83f);
    }

    private static void Grazer(Engine engine, HeightGrid ground, Species species, Vector3 at, float heading, float pace)
    {
        var template = Quarry.Live(species, root => root.AddComponent<MainMenuFox>().animationName = Quarry.GrazeClip);
        var deer = engine.Instantiate(template, at with { Y = ground.HeightAt(at.X, at.Z) }, GameMath.FromEulerDegrees(0f, heading, 0f));
        if (deer.GetComponent<LegacyAnimation>()?[Quarry.GrazeClip] is { } graze)
        {
            graze.Speed = pace;
        }
    }

    /// <summary>Specks of pollen drifting up through the morning light round the deer.</summary>
    private static void Motes(Engine engine)
    {
        var o = engine.CreateObject("Motes");
        o.Transform.Position = new Vector3(0f, 0.4f, 0f);
        o.Transform.Forward = Vector3.UnitY;
        var motes = o.AddComponent<ParticleSystem>();
        motes.StartColor = Color.FromHex("#FFF4D8").WithAlpha(0.75f);
        motes.EndColor = Color.FromHex("#FFF4D8").WithAlpha(0f);
        (motes.StartSize, motes.EndSize, motes.SizeVariation) = (0.035f, 0.025f, 0.4f);
        (motes.Lifetime, motes.Speed, motes.SpeedVariation, motes.SpreadAngle) = (9f, 0.18f, 0.5f, 70f);
        (motes.EmitterRadius, motes.Drag, motes.EmissionRate, motes.MaxParticles) = (9f, 0.05f, 7f, 72);
        motes.Additive = true;
        motes.Emit(40);
        motes.Play();
    }

    /// <summary>The camera on a pivot in the middle that turns it slowly round the deer, a little above eye height, looking down at them.</summary>
    private static Camera CameraRig(Engine engine)
    {
        var pivot = engine.CreateObject("CameraPivot");
        pivot.AddComponent<MenuCameraRotate>();
        var eye = engine.CreateObject("MainCamera", pivot.Transform);
        eye.Tag = MyUICameraSettings.MainCameraTag;
        eye.Transform.LocalPosition = new Vector3(0f, EyeHeight, -OrbitRadius);
        eye.Transform.LocalEulerAngles = new Vector3(LookDown, LookAside, 0f);
        var camera = eye.AddComponent<Camera>();
        (camera.FieldOfView, camera.Near) = (50f, 0.3f);
        pivot.Transform.EulerAngles = new Vector3(0f, 20f, 0f);
        return camera;
    }

    private static float SmoothStep(float edge0, float edge1, float value)
    {
        var t = GameMath.Clamp01((value - edge0) / (edge1 - edge0));
        return t * t * (3f - (2f * t));
    }

    /// <summary>One kind of prop scattered over a ring round the middle, from <paramref name="Inner"/> to <paramref name="Outer"/> metres out.</summary>
    private sealed record Ring(string Name, Mesh Mesh, int Count, float Inner, float Outer, float MinScale, float MaxScale)
    {
        /// <summary>How far, in metres at scale 1, other solid props keep from it (two kinds meet halfway); solid props only.</summary>
        public float Spacing { get; init; } = 2f;

        /// <summary>Whether others keep their distance from it.</summary>
        public bool Solid { get; init; } = true;

        /// <summary>Its scale along each axis at scale 1 (rocks lie low and long).</summary>
        public Vector3 Squash { get; init; } = Vector3.One;

        /// <summary>How deep its foot sits in the ground, in metres at scale 1.</summary>
        public float Sink { get; init; } = 0.1f;
    }
}
