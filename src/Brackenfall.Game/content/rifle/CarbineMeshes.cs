using System.Numerics;
using Brackenfall.Runtime.Rendering;
using static RiflePaint;

/// <summary>The lever carbine's meshes: a straight maple stock, a case-hardened receiver, a short barrel, open sights and the lever loop.</summary>
internal static class CarbineMeshes
{
    /// <summary>The muzzle's distance up the barrel.</summary>
    public const float MuzzleZ = 0.56f;

    /// <summary>The line of sight over the rear notch and the front bead, above the bore.</summary>
    public const float SightHeight = 0.036f;

    /// <summary>A straight stock with a steel butt plate, and the fore-end under the barrel.</summary>
    public static Mesh Stock()
    {
        var b = RifleMeshes.Builder("Carbine stock", 21);
        Section[] butt = [new(-0.33f, -0.045f, 0.02f, 0.06f), new(-0.2f, -0.036f, 0.019f, 0.05f), new(-0.06f, -0.022f, 0.015f, 0.03f), new(-0.035f, -0.02f, 0.016f, 0.027f)];
        Loft.Add(b, butt, 6, (_, normal) => normal.Z < -0.9f ? Steel : Maple);
        Section[] fore = [new(0.165f, -0.022f, 0.019f, 0.021f), new(0.42f, -0.02f, 0.016f, 0.018f)];
        Loft.Add(b, fore, 6, Maple);
        return b.Build();
    }

    /// <summary>The flat-sided receiver with the hammer at its back.</summary>
    public static Mesh Receiver()
    {
        var b = RifleMeshes.Builder("Carbine receiver", 22);
        b.AddBox(new Vector3(0f, -0.004f, 0.06f), new Vector3(0.034f, 0.046f, 0.2f), CaseHardened);
        b.AddBox(new Vector3(0f, 0.017f, -0.035f), new Vector3(0.006f, 0.01f, 0.01f), Steel);
        return b.Build();
    }

    /// <summary>The short round barrel, with the rear notch and the front post and bead on it.</summary>
    public static Mesh Barrel()
    {
        var b = RifleMeshes.Builder("Carbine barrel", 23);
        Section[] barrel = [new(0.16f, 0f, 0.012f, 0.012f), new(MuzzleZ, 0f, 0.0095f, 0.0095f)];
        Loft.Add(b, barrel, 6, (centre, normal) => normal.Z > 0.9f ? Rubber : BluedFace(centre, normal), capStart: false);
        // Tall sights, so the receiver stays low in the view when aimed; the bead shows in the notch between the blades.
        b.AddBox(new Vector3(0f, 0.018f, 0.22f), new Vector3(0.018f, 0.012f, 0.01f), Blued);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.AddBox(new Vector3(side * 0.0055f, 0.032f, 0.22f), new Vector3(0.005f, 0.016f, 0.004f), Blued);
        }

        b.AddBox(new Vector3(0f, 0.022f, MuzzleZ - 0.015f), new Vector3(0.003f, 0.025f, 0.006f), Blued);
        b.AddSphere(new Vector3(0f, SightHeight, MuzzleZ - 0.015f), 0.0028f, 2, 4, Bead);
        return b.Build();
    }

    /// <summary>The lever: a loop round the trigger fingers, hinged under the receiver, with the trigger inside.</summary>
    public static Mesh Lever()
    {
        var b = RifleMeshes.Builder("Lever", 24);
        b.AddBox(new Vector3(0f, -0.03f, 0.005f), new Vector3(0.01f, 0.012f, 0.075f), Steel);
        b.AddBox(new Vector3(0f, -0.058f, 0.036f), new Vector3(0.008f, 0.05f, 0.007f), Steel);
        b.AddBox(new Vector3(0f, -0.098f, -0.012f), new Vector3(0.008f, 0.007f, 0.1f), Steel);
        b.AddBox(new Vector3(0f, -0.07f, -0.06f), new Vector3(0.008f, 0.058f, 0.007f), Steel);
        b.AddBox(new Vector3(0f, -0.05f, 0.005f), new Vector3(0.004f, 0.026f, 0.005f), SteelLight);
        return b.Build();
    }

    /// <summary>The bolt's top, just showing in the receiver's back.</summary>
    public static Mesh Bolt()
    {
        var b = RifleMeshes.Builder("Carbine bolt", 25);
        b.AddBox(new Vector3(0f, 0.012f, -0.005f), new Vector3(0.014f, 0.008f, 0.05f), SteelLight);
        return b.Build();
    }

    /// <summary>The small box magazine under the receiver.</summary>
    public static Mesh Magazine()
    {
        var b = RifleMeshes.Builder("Carbine magazine", 26);
        b.AddBox(new Vector3(0f, -0.008f, 0f), new Vector3(0.024f, 0.034f, 0.062f), Blued);
        b.AddBox(new Vector3(0f, -0.027f, 0f), new Vector3(0.027f, 0.005f, 0.066f), SteelLight);
        return b.Build();
    }
}
