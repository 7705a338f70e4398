using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Rendering;

/// <summary>
/// The species screen's 3D stage: a meadow at the forest's edge in the late afternoon, and four wooden
/// stands in a row, each with its animal grazing on it, a viewpoint in front for the camera and the
/// point on the animal the camera looks at.
/// </summary>
internal static class SpeciesStage
{
    /// <summary>Metres between neighbouring stands, along x: close enough that the next stands show at the picture's edges.</summary>
    public const float Spacing = 4.5f;

    /// <summary>The height of a stand's top, where the animal stands.</summary>
    public const float StandHeight = 0.34f;

    private static readonly Color Grass = Color.FromHex("#6E8C36");
    private static readonly Color Moss = Color.FromHex("#4E6B2E");
    private static readonly Color Wood = Color.FromHex("#6B4A30");
    private static readonly Color WoodTop = Color.FromHex("#8A6440");
    private static readonly Color Brass = Color.FromHex("#B8933E");

    /// <summary>The stage with its stands, stag to wolf (the order "index" numbers them in); the same every time.</summary>
    public static SceneObject[] Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);

        // The light first: the animals take their coat's fill light from it.
        var sky = engine.CreateObject("Environment").AddComponent<SceneEnvironment>();
        var sun = engine.CreateObject("Sun").AddComponent<Light>();
        Afternoon(sky, sun);
        Ground(engine);
        Woods(engine);

        var stands = new SceneObject[HuntedSpecies.Count];
        for (var i = 0; i < stands.Length; i++)
        {
            stands[i] = Stand(engine, i, HuntedSpecies.Of(i));
        }

        return stands;
    }

    private static void Afternoon(SceneEnvironment sky, Light sun)
    {
        sky.SkyZenith = Color.FromHex("#4A82C8");
        sky.SkyHorizon = Color.FromHex("#EED9B0");
        sky.FogColor = Color.FromHex("#D8D0B8");
        sky.SetFogDenseAt(70f);
        sky.AmbientSky = Color.FromHex("#B4C6D8");
        sky.AmbientGround = Color.FromHex("#6A6040");
        sky.AmbientIntensity = 0.55f;
        sun.Color = Color.FromHex("#FFE2B8");
        sun.Intensity = 1.05f;
        sun.ComeFrom(30f, -40f);
    }

    /// <summary>A meadow, level under the stands and rising gently into the wood behind them.</summary>
    private static void Ground(Engine engine)
    {
        static float Height(float x, float z) =>
            (MathF.Max(0f, z - 6f) * 0.08f) + ((Noise.Perlin((x * 0.05f) + 3.1f, (z * 0.05f) + 7.7f) - 0.5f) * 1.2f * GameMath.Clamp01((MathF.Abs(z) - 5f) / 10f));

        var builder = new MeshBuilder("Meadow", brightnessJitter: 0.04f, seed: 61);
        builder.AddPlaneGrid(new Vector3(0f, 0f, 20f), new Vector2(140f, 100f), 28, 20, Height, static (centre, _) =>
            Color.Lerp(Grass, Moss, GameMath.Clamp01((Noise.Perlin(centre.X * 0.09f, centre.Z * 0.09f) - 0.35f) * 2f)));
        engine.CreateObject("Meadow").AddComponent<MeshRenderer>().Mesh = builder.Build();
    }

    /// <summary>Pines and birches behind the stands, bracken and a few rocks at their feet.</summary>
    private static void Woods(Engine engine)
    {
        var random = new GameRandom(23);
        Scatter(engine, random, "Pines", TreeMeshes.Pine(Color.FromHex("#2F4F2A")), 70, 14f, 60f, 0.9f, 1.4f);
        Scatter(engine, random, "Birches", TreeMeshes.Birch(Color.FromHex("#6F9A3A")), 16, 10f, 22f, 0.8f, 1.1f);
        Scatter(engine, random, "Bracken", GroundCoverMeshes.Bracken(Color.FromHex("#7A8B34")), 90, 4f, 16f, 0.7f, 1.4f);
        Scatter(engine, random, "Rocks", GroundCoverMeshes.Rock(Color.FromHex("#7C7A72")), 10, 5f, 18f, 0.4f, 1f);
    }

    private static void Scatter(Engine engine, GameRandom random, string name, Mesh mesh, int count, float near, float far, float small, float large)
    {
        var renderer = engine.CreateObject(name).AddComponent<InstancedMeshRenderer>();
        renderer.Mesh = mesh;
        for (var i = 0; i < count; i++)
        {
            var at = new Vector3(random.Range(-40f, 40f), 0f, random.Range(near, far));
            renderer.Add(at with { Y = (MathF.Max(0f, at.Z - 6f) * 0.08f) - 0.15f }, GameMath.FromEulerDegrees(0f, random.Range(0f, 360f), 0f), Vector3.One * random.Range(small, large));
        }
    }

    /// <summary>
    /// Stand <paramref name="index"/>: the plinth, the animal grazing on it turned three-quarters to the
    /// camera, and the viewpoint and focus, set back and up by the animal's size.
    /// </summary>
    private static SceneObject Stand(Engine engine, int index, Species species)
    {
        var stand = engine.CreateObject($"{species}Stand");
        stand.Transform.Position = new Vector3((index - 1.5f) * Spacing, 0f, 0f);
        var build = QuarryBuilds.For(species);
        var (shoulder, r) = (build.Shoulder, 0.45f + (build.BodyLength * 0.6f));
        var plinth = new MeshBuilder("Stand", brightnessJitter: 0.03f, seed: 5 + index);
        plinth.AddTaperedCylinder(Vector3.Zero, r, r - 0.08f, StandHeight - 0.06f, 10, Wood);
        plinth.AddCylinder(new Vector3(0f, StandHeight - 0.06f, 0f), r - 0.09f, 0.02f, 10, Brass);
        plinth.AddTaperedCylinder(new Vector3(0f, StandHeight - 0.04f, 0f), r - 0.12f, r - 0.15f, 0.04f, 10, WoodTop);
        engine.CreateObject("Plinth", stand.Transform).AddComponent<MeshRenderer>().Mesh = plinth.Build();

        var template = Quarry.Live(species, root => root.AddComponent<MainMenuFox>().animationName = Quarry.GrazeClip);
        var animal = engine.Instantiate(template, stand.Transform.Position + new Vector3(0f, StandHeight, 0f), GameMath.FromEulerDegrees(0f, -110f, 0f));
        animal.Transform.SetParent(stand.Transform);

        var view = engine.CreateObject(SelectAnimal.ViewpointName, stand.Transform);
        view.Transform.LocalPosition = new Vector3(-0.25f * shoulder, StandHeight + (shoulder * 1.25f) + 0.2f, -(0.8f + (shoulder * 3.6f)));

        // At the animal's feet, so it stands in the upper part of the picture, clear of the screen's card.
        var focus = engine.CreateObject(SelectAnimal.FocusName, stand.Transform);
        focus.Transform.LocalPosition = new Vector3(0f, StandHeight + (shoulder * 0.1f), 0f);
        return stand;
    }
}
