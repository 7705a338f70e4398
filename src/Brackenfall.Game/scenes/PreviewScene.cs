using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Rendering;
using Brackenfall.Runtime.UI;

/// <summary>
/// The title card the game opens on until the hunt arrives: a fogged bracken valley with pines,
/// birches and rocks under a morning sun, a slowly turning view and the game's name.
/// </summary>
public static class PreviewScene
{
    private const float HalfSize = 120f;
    private const int Cells = 96;
    private const float EyeHeight = 1.75f;
    // Over the middle of a ground cell: a grid line running under the eye would show as a ruler-straight vertical line.
    private static readonly Vector3 Eye = new(1.25f, 0f, -91.25f);

    private static readonly Color Moss = Color.FromHex("#4E6B2E");
    private static readonly Color Bracken = Color.FromHex("#7A8B34");
    private static readonly Color PathEarth = Color.FromHex("#8A6F4A");
    private static readonly Color Pine = Color.FromHex("#2F4F2A");
    private static readonly Color PineBark = Color.FromHex("#4A3B2C");
    private static readonly Color Birch = Color.FromHex("#E8E4D8");
    private static readonly Color BirchMark = Color.FromHex("#3B3A35");
    private static readonly Color Leaves = Color.FromHex("#6F9A3A");
    private static readonly Color Rock = Color.FromHex("#7C7A72");

    /// <summary>Fills the scene.</summary>
    public static void Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var random = new GameRandom(20261223);
        BuildSky(engine);
        BuildGround(engine);
        Scatter(engine, "Pines", PineMesh(), 360, 7f, 0.8f, 1.35f, random);
        Scatter(engine, "Birches", BirchMesh(), 110, 6f, 0.85f, 1.25f, random);
        Scatter(engine, "Rocks", RockMesh(), 170, 3f, 0.4f, 1.6f, random, flatten: true);
        Scatter(engine, "Bracken", BrackenMesh(), 1800, 2.2f, 0.7f, 1.5f, random, maxDistance: 60f);
        BuildCamera(engine);
        BuildTitle(engine);
    }

    /// <summary>The ground's height at (x, z): broad rolling hills with smaller bumps on them.</summary>
    private static float GroundHeight(float x, float z)
    {
        var hills = (Noise.Perlin((x * 0.011f) + 3.1f, (z * 0.011f) + 7.7f) - 0.5f) * 18f;
        var knolls = (Noise.Perlin((x * 0.045f) + 11.3f, (z * 0.045f) + 2.9f) - 0.5f) * 4f;
        var bumps = (Noise.Perlin(x * 0.19f, z * 0.19f) - 0.5f) * 0.7f;

        // The valley floor where the viewer stands is calmer, so the view opens across it.
        var calm = GameMath.Clamp01(MathF.Abs(x) / 40f);
        return (hills * (0.45f + (0.55f * calm))) + knolls + bumps;
    }

    /// <summary>How far (x, z) is from the middle of the path that winds up the valley.</summary>
    private static float PathDistance(float x, float z) => MathF.Abs(x - PathCentre(z) + PathCentre(Eye.Z) - Eye.X + 2.6f);

    private static float PathCentre(float z) => (9f * MathF.Sin(z * 0.028f)) + (3f * MathF.Sin(z * 0.083f));

    private static void BuildSky(Engine engine)
    {
        var sky = engine.CreateObject("Environment").AddComponent<SceneEnvironment>();
        sky.SkyZenith = Color.FromHex("#4F8FD6");
        sky.SkyHorizon = Color.FromHex("#CFE3F0");
        sky.FogColor = Color.FromHex("#BFD3DC");
        sky.SetFogDenseAt(120f);
        sky.AmbientSky = Color.FromHex("#A9C1D6");
        sky.AmbientGround = Color.FromHex("#6A6444");
        sky.AmbientIntensity = 0.5f;

        var sun = engine.CreateObject("Sun").AddComponent<Light>();
        sun.Color = Color.FromHex("#FFF1D6");
        sun.Intensity = 0.95f;
        sun.ComeFrom(40f, -55f);
    }

    private static void BuildGround(Engine engine)
    {
        var builder = new MeshBuilder("Preview ground", brightnessJitter: 0.04f, seed: 5);
        builder.AddPlaneGrid(Vector3.Zero, new Vector2(HalfSize * 2f, HalfSize * 2f), Cells, Cells, GroundHeight, GroundColor);
        engine.CreateObject("Ground").AddComponent<MeshRenderer>().Mesh = builder.Build();
    }

    private static Color GroundColor(Vector3 centre, Vector3 normal)
    {
        var path = PathDistance(centre.X, centre.Z);
        if (path < 1.5f)
        {
            return PathEarth;
        }

        var patch = GameMath.Clamp01((Noise.Perlin((centre.X * 0.06f) + 40f, centre.Z * 0.06f) - 0.35f) * 3f);
        var ground = Color.Lerp(Moss, Bracken, patch);

        // Trodden edges along the path, and bare stone where the slope is steep.
        ground = Color.Lerp(ground, PathEarth, GameMath.Clamp01((3.2f - path) / 1.7f) * 0.55f);
        return Color.Lerp(ground, Rock, GameMath.Clamp01((0.93f - normal.Y) * 6f));
    }

    private static void Scatter(
        Engine engine, string name, Mesh mesh, int count, float clearance, float minScale, float maxScale, GameRandom random,
        bool flatten = false, float maxDistance = float.PositiveInfinity)
    {
        var renderer = engine.CreateObject(name).AddComponent<InstancedMeshRenderer>();
        renderer.Mesh = mesh;
        renderer.MaxDistance = maxDistance;
        var placed = 0;
        for (var attempt = 0; placed < count && attempt < count * 20; attempt++)
        {
            var x = random.Range(-HalfSize + 4f, HalfSize - 4f);
            var z = random.Range(Eye.Z - 20f, HalfSize - 4f);

            // Keep the path and the viewer's feet clear, and let the woods thicken away from the path.
            var fromPath = PathDistance(x, z);
            if (fromPath < clearance || Vector2.Distance(new Vector2(x, z), new Vector2(Eye.X, Eye.Z)) < clearance + 4f ||
                random.Value > GameMath.Clamp01(fromPath / 30f) + 0.15f)
            {
                continue;
            }

            var s = random.Range(minScale, maxScale);
            var scale = flatten ? new Vector3(s * random.Range(0.8f, 1.5f), s * random.Range(0.5f, 0.9f), s * random.Range(0.8f, 1.4f)) : new Vector3(s);
            var tilt = flatten ? GameMath.FromEulerDegrees(random.Range(-12f, 12f), 0f, random.Range(-12f, 12f)) : Quaternion.Identity;
            var turn = GameMath.FromEulerDegrees(0f, random.Range(0f, 360f), 0f);
            renderer.Add(new Vector3(x, GroundHeight(x, z) - (flatten ? 0.2f * s : 0.05f), z), tilt * turn, scale);
            placed++;
        }
    }

    private static Mesh PineMesh()
    {
        var b = new MeshBuilder("Pine", brightnessJitter: 0.04f, seed: 11);
        b.AddTaperedCylinder(Vector3.Zero, 0.28f, 0.12f, 2.4f, 5, PineBark);
        float[] radii = [2.3f, 1.8f, 1.25f, 0.7f];
        var y = 1.6f;
        for (var i = 0; i < radii.Length; i++)
        {
            var tier = Pine.Scaled(0.92f + (i * 0.06f));
            b.AddCone(new Vector3(0f, y, 0f), radii[i], 3.0f - (i * 0.35f), 7, tier);
            y += 1.75f - (i * 0.2f);
        }

        return b.Build();
    }

    private static Mesh BirchMesh()
    {
        var b = new MeshBuilder("Birch", brightnessJitter: 0.04f, seed: 12);
        b.AddTaperedCylinder(Vector3.Zero, 0.2f, 0.1f, 6.5f, 5, Birch);
        float[] marks = [1.1f, 2.3f, 3.2f, 4.4f];
        foreach (var m in marks)
        {
            b.Placement = Matrix4x4.CreateRotationY(m * 2.1f) * Matrix4x4.CreateTranslation(0f, m, 0f);
            b.AddBox(new Vector3(0f, 0f, 0.17f - (m * 0.012f)), new Vector3(0.16f, 0.07f, 0.04f), BirchMark);
        }

        b.Placement = Matrix4x4.Identity;
        b.AddSphere(new Vector3(0f, 5.6f, 0f), 1.7f, 3, 6, Leaves);
        b.AddSphere(new Vector3(0.8f, 4.7f, 0.4f), 1.2f, 3, 6, Leaves.Scaled(0.92f));
        b.AddSphere(new Vector3(-0.7f, 6.6f, -0.3f), 1.1f, 3, 6, Leaves.Scaled(1.06f));
        return b.Build();
    }

    private static Mesh RockMesh()
    {
        var b = new MeshBuilder("Rock", brightnessJitter: 0.05f, seed: 13);
        b.AddSphere(Vector3.Zero, 0.8f, 3, 6, Rock);
        b.Placement = Matrix4x4.CreateRotationY(0.9f) * Matrix4x4.CreateTranslation(0.55f, -0.1f, 0.2f);
        b.AddSphere(Vector3.Zero, 0.5f, 3, 5, Rock.Scaled(0.93f));
        return b.Build();
    }

    private static Mesh BrackenMesh()
    {
        // Fronds arch out from the middle; each is two-sided so it shows from everywhere.
        var b = new MeshBuilder("Bracken", brightnessJitter: 0.08f, seed: 14);
        const int fronds = 5;
        for (var i = 0; i < fronds; i++)
        {
            var angle = MathF.Tau * i / fronds;
            var outward = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
            var side = new Vector3(outward.Z, 0f, -outward.X) * 0.22f;
            var root = outward * 0.08f;
            var tip = (outward * 1.05f) + new Vector3(0f, 0.2f, 0f);
            var mid = (outward * 0.55f) + new Vector3(0f, 0.5f, 0f);
            var colour = Bracken.Scaled(0.95f + (0.07f * (i % 3)));
            b.AddQuad(root, mid + side, tip, mid - side, colour);
            b.AddQuad(root, mid - side, tip, mid + side, colour);
        }

        return b.Build();
    }

    private static void BuildCamera(Engine engine)
    {
        var eye = engine.CreateObject("Camera");
        eye.Transform.Position = Eye with { Y = GroundHeight(Eye.X, Eye.Z) + EyeHeight };
        eye.AddComponent<Camera>();
        var pan = eye.AddComponent<PreviewCameraPan>();
        pan.Heading = 12f;
        pan.Pitch = -1.5f;
    }

    private static void BuildTitle(Engine engine)
    {
        var canvas = engine.CreateObject("Title card");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UiRect>().Stretch();

        var panel = engine.CreateObject("Panel", canvas.Transform);
        panel.AddComponent<UiRect>().Place(new Vector2(0.5f, 0f), new Vector2(0f, 155f), new Vector2(580f, 200f));
        var card = panel.AddComponent<Image>();
        card.Color = UiStyle.Panel.WithAlpha(0.45f);
        card.Shape = ImageShape.RoundedRectangle;
        card.CornerRadius = 18f;
        card.BlocksPointer = false;

        var title = engine.CreateObject("Title", canvas.Transform);
        title.AddComponent<UiRect>().Place(new Vector2(0.5f, 0f), new Vector2(0f, 170f), new Vector2(1200f, 90f));
        var name = title.AddComponent<Label>();
        name.Text = "Brackenfall";
        name.FontSize = UiStyle.TitleSize;
        name.Bold = true;
        name.Alignment = TextAlign.Bottom;
        name.Shadow = true;

        var rule = engine.CreateObject("Rule", canvas.Transform);
        rule.AddComponent<UiRect>().Place(new Vector2(0.5f, 0f), new Vector2(0f, 272f), new Vector2(160f, 3f));
        rule.AddComponent<Image>().Color = UiStyle.Accent;

        var subtitle = engine.CreateObject("Subtitle", canvas.Transform);
        subtitle.AddComponent<UiRect>().Place(new Vector2(0.5f, 0f), new Vector2(0f, 292f), new Vector2(1200f, 40f));
        var line = subtitle.AddComponent<Label>();
        line.Text = "The hunt opens soon.";
        line.FontSize = UiStyle.LabelSize;
        line.Alignment = TextAlign.Top;
        line.Shadow = true;
    }
}
