using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Rendering;

/// <summary>The standing and fallen wood of the hunting grounds, each a few hundred vertices at most, standing on its origin.</summary>
internal static class TreeMeshes
{
    private static readonly Color PineBark = Color.FromHex("#4A3B2C");
    private static readonly Color BirchBark = Color.FromHex("#E8E4D8");
    private static readonly Color BirchMark = Color.FromHex("#3B3A35");
    private static readonly Color OakBark = Color.FromHex("#5A4632");

    /// <summary>The trunk radius at the foot of a pine, for its collider.</summary>
    public const float PineTrunkRadius = 0.28f;

    /// <summary>The box a fallen log fills at scale 1.</summary>
    public static PropObstacle LogObstacle { get; } =
        new(ObstacleShape.Block, new Vector3(4.2f, 0.6f, 0.6f), new Vector3(0f, 0.28f, 0f), "wood");

    /// <summary>A pine: a short trunk under four tiers of needles, paler toward the top.</summary>
    public static Mesh Pine(Color needles)
    {
        var b = new MeshBuilder("Pine", brightnessJitter: 0.04f, seed: 11);
        b.AddTaperedCylinder(Vector3.Zero, PineTrunkRadius, 0.12f, 2.4f, 5, PineBark);
        float[] radii = [2.3f, 1.8f, 1.25f, 0.7f];
        var y = 1.6f;
        for (var i = 0; i < radii.Length; i++)
        {
            b.AddCone(new Vector3(0f, y, 0f), radii[i], 3.0f - (i * 0.35f), 7, needles.Scaled(0.92f + (i * 0.06f)));
            y += 1.75f - (i * 0.2f);
        }

        return b.Build();
    }

    /// <summary>A dark pine whose tiers carry snow on their upper halves.</summary>
    public static Mesh SnowyPine(Color needles, Color snow)
    {
        var b = new MeshBuilder("Snowy pine", brightnessJitter: 0.04f, seed: 21);
        b.AddTaperedCylinder(Vector3.Zero, PineTrunkRadius, 0.12f, 2.2f, 5, PineBark.Scaled(0.8f));
        float[] radii = [2.2f, 1.75f, 1.25f, 0.75f];
        var y = 1.4f;
        for (var i = 0; i < radii.Length; i++)
        {
            var height = 2.9f - (i * 0.35f);
            b.AddCone(new Vector3(0f, y, 0f), radii[i], height, 6, needles.Scaled(0.9f + (i * 0.05f)));

            // The snow is a second, open cone over the tier's top, a hair outside it so it always wins the depth test.
            const float from = 0.42f;
            var snowBase = new Vector3(0f, y + (height * from), 0f);
            AddOpenCone(b, snowBase, (radii[i] * (1f - from)) + 0.06f, (height * (1f - from)) + 0.05f, 6, snow);
            y += 1.7f - (i * 0.2f);
        }

        return b.Build();
    }

    /// <summary>A silver birch: a tall pale trunk with dark marks and a light, loose crown.</summary>
    public static Mesh Birch(Color leaves)
    {
        var b = new MeshBuilder("Birch", brightnessJitter: 0.04f, seed: 12);
        b.AddTaperedCylinder(Vector3.Zero, 0.2f, 0.1f, 6.5f, 5, BirchBark);
        float[] marks = [1.1f, 2.3f, 3.2f, 4.4f];
        foreach (var m in marks)
        {
            b.Placement = Matrix4x4.CreateRotationY(m * 2.1f) * Matrix4x4.CreateTranslation(0f, m, 0f);
            b.AddBox(new Vector3(0f, 0f, 0.17f - (m * 0.012f)), new Vector3(0.16f, 0.07f, 0.04f), BirchMark);
        }

        b.Placement = Matrix4x4.Identity;
        AddLump(b, new Vector3(0f, 5.6f, 0f), 1.7f, 0.4f, leaves);
        AddLump(b, new Vector3(0.8f, 4.7f, 0.4f), 1.2f, 1.3f, leaves.Scaled(0.92f));
        AddLump(b, new Vector3(-0.7f, 6.6f, -0.3f), 1.1f, 2.2f, leaves.Scaled(1.06f));
        return b.Build();
    }

    /// <summary>A broadleaf tree: a stout trunk forking into two limbs under a wide, lumpy crown.</summary>
    public static Mesh Broadleaf(Color leaves)
    {
        var b = new MeshBuilder("Broadleaf", brightnessJitter: 0.05f, seed: 15);
        b.AddTaperedCylinder(Vector3.Zero, 0.42f, 0.26f, 3.4f, 6, OakBark);
        AddLimb(b, new Vector3(0f, 2.8f, 0f), 0.18f, 2.2f, 35f, 20f, OakBark);
        AddLimb(b, new Vector3(0f, 3.0f, 0f), 0.16f, 2.0f, -30f, 200f, OakBark);
        AddLump(b, new Vector3(0f, 5.4f, 0f), 2.3f, 0.3f, leaves);
        AddLump(b, new Vector3(1.5f, 4.6f, 0.6f), 1.7f, 1.1f, leaves.Scaled(0.9f));
        AddLump(b, new Vector3(-1.4f, 4.9f, -0.5f), 1.8f, 2.0f, leaves.Scaled(1.05f));
        AddLump(b, new Vector3(0.2f, 6.6f, -0.9f), 1.4f, 2.8f, leaves.Scaled(1.1f));
        return b.Build();
    }

    /// <summary>A dead tree: a bare grey-brown trunk with a few crooked limbs.</summary>
    public static Mesh DeadTree(Color wood)
    {
        var b = new MeshBuilder("Dead tree", brightnessJitter: 0.05f, seed: 16);
        b.AddTaperedCylinder(Vector3.Zero, 0.24f, 0.07f, 4.8f, 5, wood);
        AddLimb(b, new Vector3(0f, 2.1f, 0f), 0.1f, 1.7f, 50f, 30f, wood.Scaled(0.95f));
        AddLimb(b, new Vector3(0f, 2.9f, 0f), 0.08f, 1.5f, -45f, 160f, wood.Scaled(1.05f));
        AddLimb(b, new Vector3(0f, 3.6f, 0f), 0.07f, 1.2f, 40f, 260f, wood);
        AddLimb(b, new Vector3(0f, 1.4f, 0f), 0.09f, 1.1f, -60f, 90f, wood.Scaled(0.9f));
        return b.Build();
    }

    /// <summary>A fallen log lying along x, with a broken stub of a branch.</summary>
    public static Mesh Log(Color wood)
    {
        var b = new MeshBuilder("Log", brightnessJitter: 0.05f, seed: 17);
        b.Placement = Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(2.1f, 0.28f, 0f);
        b.AddTaperedCylinder(Vector3.Zero, 0.3f, 0.24f, 4.2f, 6, wood);
        b.Placement = Matrix4x4.Identity;
        AddLimb(b, new Vector3(0.6f, 0.4f, 0f), 0.08f, 0.8f, 55f, 10f, wood.Scaled(0.92f));
        return b.Build();
    }

    /// <summary>A saguaro cactus: a ribbed column with two arms that turn upward.</summary>
    public static Mesh Cactus(Color skin)
    {
        var b = new MeshBuilder("Cactus", brightnessJitter: 0.05f, seed: 18);
        b.AddTaperedCylinder(Vector3.Zero, 0.32f, 0.26f, 4.4f, 6, skin);
        AddArm(b, 1.7f, 1f, 1.3f, skin.Scaled(0.95f));
        AddArm(b, 2.4f, -1f, 1.0f, skin.Scaled(1.04f));
        return b.Build();
    }

    // A lump of leaves, turned and tipped its own way so neighbouring lumps never line up into a box.
    private static void AddLump(MeshBuilder b, Vector3 centre, float radius, float turn, Color color)
    {
        b.Placement = Matrix4x4.CreateRotationX(0.35f * MathF.Sin(turn * 3f)) * Matrix4x4.CreateRotationY(turn) *
            Matrix4x4.CreateRotationZ(0.3f * MathF.Cos(turn * 2f)) * Matrix4x4.CreateTranslation(centre);
        b.AddSphere(Vector3.Zero, radius, 3, 6, color);
        b.Placement = Matrix4x4.Identity;
    }

    // A limb leaning out from the trunk: tilted by lean degrees from upright, then turned to face the given heading.
    private static void AddLimb(MeshBuilder b, Vector3 foot, float radius, float length, float lean, float heading, Color color)
    {
        b.Placement = Matrix4x4.CreateRotationZ(lean * GameMath.Deg2Rad) * Matrix4x4.CreateRotationY(heading * GameMath.Deg2Rad) *
            Matrix4x4.CreateTranslation(foot);
        b.AddTaperedCylinder(Vector3.Zero, radius, radius * 0.4f, length, 4, color);
        b.Placement = Matrix4x4.Identity;
    }

    // An arm: a short elbow out to one side (side = ±1 along x), then a column rising from its end.
    private static void AddArm(MeshBuilder b, float height, float side, float rise, Color color)
    {
        const float reach = 0.75f;
        b.Placement = Matrix4x4.CreateRotationZ(-side * MathF.PI / 2f) * Matrix4x4.CreateTranslation(side * 0.2f, height, 0f);
        b.AddCylinder(Vector3.Zero, 0.17f, reach, 4, color);
        b.Placement = Matrix4x4.Identity;
        b.AddTaperedCylinder(new Vector3(side * (reach + 0.05f), height - 0.17f, 0f), 0.19f, 0.16f, rise, 5, color);
    }

    // A cone without its base, for a surface laid over another (snow on a tier): the base would never show.
    private static void AddOpenCone(MeshBuilder b, Vector3 baseCenter, float radius, float height, int slices, Color color)
    {
        var top = baseCenter + new Vector3(0f, height, 0f);
        for (var i = 0; i < slices; i++)
        {
            var a0 = MathF.Tau * i / slices;
            var a1 = MathF.Tau * (i + 1) / slices;
            var p0 = baseCenter + new Vector3(MathF.Sin(a0) * radius, 0f, MathF.Cos(a0) * radius);
            var p1 = baseCenter + new Vector3(MathF.Sin(a1) * radius, 0f, MathF.Cos(a1) * radius);
            b.AddTriangle(p0, p1, top, color);
        }
    }
}
