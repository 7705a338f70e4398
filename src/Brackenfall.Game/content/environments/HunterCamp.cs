using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Physics;
using Brackenfall.Runtime.Rendering;

/// <summary>
/// The hunter's camp a few steps from where each hunt starts: a canvas tent, a ring of stones round a
/// log fire whose flames glow, and the fire's flickering light.
/// </summary>
internal static class HunterCamp
{
    /// <summary>The fire's light: the warm lantern colour of the night palette.</summary>
    public static readonly Color FireLight = Color.FromHex("#FFB060");

    private static readonly Color Stone = Color.FromHex("#7C7A72");
    private static readonly Color Log = Color.FromHex("#5A3A22");
    private static readonly Color Ash = Color.FromHex("#3A3530");
    private static readonly Color Canvas = Color.FromHex("#A89A6E");
    private static readonly Color Pole = Color.FromHex("#6B4226");

    /// <summary>Where the fire sits from the start, in the start's own axes (right, forward): ahead and to the left, clear of the view down the valley.</summary>
    private static readonly Vector2 FireOffset = new(-3.6f, 6.5f);

    private const int CampSeed = 9100;

    /// <summary>Builds the camp beside <paramref name="start"/> on <paramref name="ground"/>; returns the fire's light.</summary>
    public static Light Build(Engine engine, HuntTerrain ground, Transform start)
    {
        var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, start.EulerAngles.Y * GameMath.Deg2Rad);
        var right = Vector3.Transform(Vector3.UnitX, yaw);
        var forward = Vector3.Transform(Vector3.UnitZ, yaw);
        var camp = engine.CreateObject("HuntersCamp");
        camp.AddComponent<DrawGizmoz>();
        var fire = start.Position + (right * FireOffset.X) + (forward * FireOffset.Y);
        camp.Transform.Position = OnGround(ground, fire);
        camp.Transform.Rotation = yaw;

        Piece(engine, camp, "FireRing", Vector3.Zero, FireRing());
        var flames = Piece(engine, camp, "Flames", Vector3.Zero, Flames());
        (flames.Material.Unlit, flames.Material.Emissive) = (true, FireLight.Scaled(0.35f));

        var tentAt = (right * -2.2f) + (forward * 1.8f);
        var tent = Piece(engine, camp, "Tent", Vector3.Zero, Tent());
        tent.Transform.Position = OnGround(ground, camp.Transform.Position + tentAt);
        tent.Transform.Rotation = yaw * Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        var walls = tent.SceneObject.AddComponent<BoxCollider>();
        walls.Size = new Vector3(2f, 1.3f, 2.2f);
        walls.Center = new Vector3(0f, 0.65f, 0f);

        var glow = engine.CreateObject("FireLight", camp.Transform);
        glow.Transform.LocalPosition = new Vector3(0f, 0.7f, 0f);
        glow.AddComponent<DrawGizmozSmall>();
        var light = glow.AddComponent<Light>();
        (light.Kind, light.Color, light.Range, light.Intensity) = (LightKind.Point, FireLight, 11f, 1.5f);
        var flicker = glow.AddComponent<Lightflicker>();
        (flicker.minFlickerIntensity, flicker.maxFlickerIntensity) = (0.6f, 1.5f);

        // Drawn from the ground's own numbers: scenery added by the start never changes where the herd goes.
        flicker.rows = new GameRandom(CampSeed + (int)ground.Kind);
        return light;
    }

    private static Vector3 OnGround(HuntTerrain ground, Vector3 p) => new(p.X, ground.HeightAt(p.X, p.Z), p.Z);

    private static MeshRenderer Piece(Engine engine, SceneObject camp, string name, Vector3 at, Mesh mesh)
    {
        var o = engine.CreateObject(name, camp.Transform);
        o.Transform.LocalPosition = at;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        return renderer;
    }

    /// <summary>Nine stones round a bed of ash, and three logs laid across it.</summary>
    private static Mesh FireRing()
    {
        var b = new MeshBuilder("FireRing", 0.06f, 51);
        b.AddCylinder(new Vector3(0f, -0.02f, 0f), 0.55f, 0.05f, 8, Ash);
        for (var i = 0; i < 9; i++)
        {
            var a = i * MathF.Tau / 9f;
            var size = 0.16f + (0.05f * (i % 3));
            b.AddBox(new Vector3(MathF.Cos(a) * 0.62f, size * 0.4f, MathF.Sin(a) * 0.62f), new Vector3(size * 1.3f, size, size), Stone);
        }

        for (var i = 0; i < 3; i++)
        {
            b.Placement = Matrix4x4.CreateRotationZ(0.35f) * Matrix4x4.CreateRotationY(i * MathF.Tau / 3f) * Matrix4x4.CreateTranslation(0f, 0.12f, 0f);
            b.AddBox(new Vector3(0.22f, 0f, 0f), new Vector3(0.6f, 0.09f, 0.09f), Log);
        }

        return b.Build();
    }

    /// <summary>Three tongues of flame, each a five-sided cone.</summary>
    private static Mesh Flames()
    {
        var b = new MeshBuilder("Flames");
        b.AddCone(new Vector3(0f, 0.08f, 0f), 0.2f, 0.62f, 5, Color.FromHex("#FF8A2A"));
        b.AddCone(new Vector3(0.1f, 0.08f, 0.06f), 0.12f, 0.42f, 5, Color.FromHex("#FFC24A"));
        b.AddCone(new Vector3(-0.09f, 0.08f, -0.05f), 0.11f, 0.36f, 5, Color.FromHex("#FFD87A"));
        return b.Build();
    }

    /// <summary>A ridge tent: two canvas slopes faced on both sides, its two ends, and the poles.</summary>
    private static Mesh Tent()
    {
        var b = new MeshBuilder("Tent", 0.05f, 52);
        const float W = 1f;
        const float H = 1.3f;
        const float L = 1.1f;
        Vector3 ridgeFront = new(0f, H, L), ridgeBack = new(0f, H, -L);
        Vector3 leftFront = new(-W, 0f, L), leftBack = new(-W, 0f, -L), rightFront = new(W, 0f, L), rightBack = new(W, 0f, -L);
        TwoSided(b, [leftBack, ridgeBack, ridgeFront, leftFront], Canvas);
        TwoSided(b, [ridgeBack, rightBack, rightFront, ridgeFront], Canvas.Scaled(0.92f));
        TwoSided(b, [leftBack, rightBack, ridgeBack], Canvas.Scaled(0.85f));
        TwoSided(b, [rightFront, leftFront, ridgeFront], Canvas.Scaled(0.7f));
        b.AddBox(new Vector3(0f, H * 0.5f, L + 0.05f), new Vector3(0.05f, H + 0.15f, 0.05f), Pole);
        b.AddBox(new Vector3(0f, H * 0.5f, -L - 0.05f), new Vector3(0.05f, H + 0.15f, 0.05f), Pole);
        return b.Build();
    }

    /// <summary>A flat panel of three or four corners, faced both ways, so it reads from inside and out.</summary>
    private static void TwoSided(MeshBuilder b, Vector3[] corners, Color colour)
    {
        if (corners.Length == 3)
        {
            b.AddTriangle(corners[0], corners[1], corners[2], colour);
            b.AddTriangle(corners[2], corners[1], corners[0], colour);
            return;
        }

        b.AddQuad(corners[0], corners[1], corners[2], corners[3], colour);
        b.AddQuad(corners[3], corners[2], corners[1], corners[0], colour);
    }
}
