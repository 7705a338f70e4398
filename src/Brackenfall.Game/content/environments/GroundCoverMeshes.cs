using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Rendering;

/// <summary>The low things of the hunting grounds: rocks, bracken, scrub and grass tufts, each well under two hundred vertices.</summary>
internal static class GroundCoverMeshes
{
    /// <summary>The box a rock fills at scale 1 (its two lumps span x −0.8 to 1.05, z −0.8 to 0.8, y −0.8 to 0.8).</summary>
    public static PropObstacle RockObstacle { get; } =
        new(ObstacleShape.Block, new Vector3(1.7f, 1.5f, 1.5f), new Vector3(0.1f, 0f, 0f), "concrete");

    /// <summary>A rock: a faceted lump with a smaller one leaning on it.</summary>
    public static Mesh Rock(Color stone) => RockWith(stone, null);

    /// <summary>A rock with a cushion of snow on top.</summary>
    public static Mesh SnowyRock(Color stone, Color snow) => RockWith(stone, snow);

    /// <summary>A bracken clump: fronds arching out from the middle, each two-sided so it shows from everywhere.</summary>
    public static Mesh Bracken(Color frond)
    {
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
            var colour = frond.Scaled(0.95f + (0.07f * (i % 3)));
            b.AddQuad(root, mid + side, tip, mid - side, colour);
            b.AddQuad(root, mid - side, tip, mid + side, colour);
        }

        return b.Build();
    }

    /// <summary>A desert shrub: two low, squat lumps of small leaves.</summary>
    public static Mesh Scrub(Color leaves)
    {
        var b = new MeshBuilder("Scrub", brightnessJitter: 0.07f, seed: 22);
        b.Placement = Matrix4x4.CreateScale(1f, 0.62f, 1f);
        b.AddSphere(new Vector3(0f, 0.55f, 0f), 0.8f, 3, 5, leaves);
        b.Placement = Matrix4x4.CreateScale(1f, 0.62f, 1f) * Matrix4x4.CreateRotationY(0.7f);
        b.AddSphere(new Vector3(0.6f, 0.42f, 0.25f), 0.55f, 3, 5, leaves.Scaled(0.88f));
        b.Placement = Matrix4x4.Identity;
        return b.Build();
    }

    /// <summary>A tuft of grass: a handful of thin two-sided blades leaning outward.</summary>
    public static Mesh Tuft(Color blades)
    {
        var b = new MeshBuilder("Tuft", brightnessJitter: 0.1f, seed: 23);
        const int count = 6;
        for (var i = 0; i < count; i++)
        {
            var angle = MathF.Tau * ((i * 0.37f) + (i * i * 0.11f));
            var outward = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
            var side = new Vector3(outward.Z, 0f, -outward.X) * 0.05f;
            var root = outward * 0.06f;
            var tip = (outward * (0.38f + (0.06f * (i % 3)))) + new Vector3(0f, 0.36f + (0.08f * (i % 2)), 0f);
            var colour = blades.Scaled(0.9f + (0.05f * (i % 4)));
            b.AddTriangle(root - side, tip, root + side, colour);
            b.AddTriangle(root + side, tip, root - side, colour);
        }

        return b.Build();
    }

    private static Mesh RockWith(Color stone, Color? snow)
    {
        var b = new MeshBuilder(snow is null ? "Rock" : "Snowy rock", brightnessJitter: 0.05f, seed: 13);
        b.AddSphere(Vector3.Zero, 0.8f, 3, 6, stone);
        b.Placement = Matrix4x4.CreateRotationY(0.9f) * Matrix4x4.CreateTranslation(0.55f, -0.1f, 0.2f);
        b.AddSphere(Vector3.Zero, 0.5f, 3, 5, stone.Scaled(0.93f));
        if (snow is { } white)
        {
            b.Placement = Matrix4x4.CreateScale(1f, 0.35f, 1f) * Matrix4x4.CreateTranslation(0.05f, 0.52f, 0f);
            b.AddSphere(Vector3.Zero, 0.68f, 3, 6, white);
        }

        b.Placement = Matrix4x4.Identity;
        return b.Build();
    }
}
