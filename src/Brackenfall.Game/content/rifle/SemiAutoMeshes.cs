using System.Numerics;
using Brackenfall.Runtime.Rendering;
using static RiflePaint;

/// <summary>The semi-automatic's meshes: an olive synthetic stock with a cheek rise, a black receiver, a flash hider, a compact scope and a long magazine.</summary>
internal static class SemiAutoMeshes
{
    /// <summary>The muzzle's distance up the barrel.</summary>
    public const float MuzzleZ = 0.64f;

    /// <summary>Height of the scope's axis above the bore.</summary>
    public const float ScopeHeight = 0.044f;

    /// <summary>The stock with its raised comb and the pistol grip, and the fore-end.</summary>
    public static Mesh Stock()
    {
        var b = RifleMeshes.Builder("Semi-auto stock", 31);
        Section[] stock =
        [
            new(-0.32f, -0.038f, 0.021f, 0.07f),
            new(-0.22f, -0.026f, 0.02f, 0.058f),
            new(-0.1f, -0.022f, 0.017f, 0.034f),
            new(0.0f, -0.026f, 0.021f, 0.031f),
            new(0.33f, -0.025f, 0.021f, 0.026f),
            new(0.39f, -0.02f, 0.017f, 0.02f),
        ];
        Loft.Add(b, stock, 6, (_, normal) => normal.Z < -0.9f ? Rubber : Synthetic);
        Loft.Between(b, new Vector3(0f, -0.045f, -0.05f), new Vector3(0f, -0.12f, -0.072f), new Vector2(0.016f, 0.021f), new Vector2(0.017f, 0.023f), 4, Synthetic);
        return b.Build();
    }

    /// <summary>The squared receiver with its gas tube along the top of the fore-end.</summary>
    public static Mesh Receiver()
    {
        var b = RifleMeshes.Builder("Semi-auto receiver", 32);
        b.AddBox(new Vector3(0f, 0f, 0.06f), new Vector3(0.034f, 0.04f, 0.22f), Steel);
        b.AddBox(new Vector3(0f, 0.021f, 0.06f), new Vector3(0.02f, 0.004f, 0.2f), SteelLight);
        return b.Build();
    }

    /// <summary>The barrel with a slotted flash hider at the muzzle.</summary>
    public static Mesh Barrel()
    {
        var b = RifleMeshes.Builder("Semi-auto barrel", 33);
        Section[] barrel = [new(0.17f, 0f, 0.012f, 0.012f), new(MuzzleZ - 0.04f, 0f, 0.01f, 0.01f)];
        Loft.Add(b, barrel, 6, SteelFace, capStart: false);
        Section[] hider = [new(MuzzleZ - 0.04f, 0f, 0.013f, 0.013f), new(MuzzleZ, 0f, 0.013f, 0.013f)];
        Loft.Add(b, hider, 6, (_, normal) => normal.Z > 0.9f ? Rubber : Steel);
        return b.Build();
    }

    /// <summary>A short scope on a one-piece mount.</summary>
    public static Mesh Scope()
    {
        var b = RifleMeshes.Builder("Semi-auto scope", 34);
        const float h = ScopeHeight;
        Section[] tube =
        [
            new(-0.06f, h, 0.016f, 0.016f),
            new(-0.035f, h, 0.016f, 0.016f),
            new(-0.02f, h, 0.012f, 0.012f),
            new(0.1f, h, 0.012f, 0.012f),
            new(0.125f, h, 0.018f, 0.018f),
            new(0.165f, h, 0.018f, 0.018f),
        ];
        Loft.Add(b, tube, 6, (centre, normal) => MathF.Abs(normal.Z) > 0.9f ? Lens : SteelFace(centre, normal));
        b.AddBox(new Vector3(0f, h + 0.015f, 0.04f), new Vector3(0.012f, 0.01f, 0.012f), SteelLight);
        b.AddBox(new Vector3(0f, h - 0.016f, 0.04f), new Vector3(0.026f, 0.018f, 0.11f), Steel);
        return b.Build();
    }

    /// <summary>The charging handle on the right of the receiver.</summary>
    public static Mesh Bolt()
    {
        var b = RifleMeshes.Builder("Charging handle", 35);
        b.AddBox(new Vector3(0.026f, 0f, 0f), new Vector3(0.022f, 0.009f, 0.009f), SteelLight);
        return b.Build();
    }

    /// <summary>The long box magazine, raked a little forward.</summary>
    public static Mesh Magazine()
    {
        var b = RifleMeshes.Builder("Semi-auto magazine", 36);
        b.AddBox(new Vector3(0f, -0.03f, 0.008f), new Vector3(0.026f, 0.08f, 0.058f), Steel);
        b.AddBox(new Vector3(0f, -0.072f, 0.012f), new Vector3(0.03f, 0.007f, 0.064f), Rubber);
        return b.Build();
    }
}
