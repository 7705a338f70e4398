using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Rendering;
using static RiflePaint;

/// <summary>The rifle's part meshes in the rifle's space (see <see cref="RifleLayout"/>); moving parts are built about their own pivots.</summary>
internal static class RifleMeshes
{
    /// <summary>The butt, wrist, pistol grip and fore-end in one piece of wood, with a rubber butt plate.</summary>
    public static Mesh Stock()
    {
        var b = Builder("Stock", 1);
        Section[] stock =
        [
            new(-0.34f, -0.05f, 0.021f, 0.068f),
            new(-0.2f, -0.038f, 0.02f, 0.056f),
            new(-0.08f, -0.03f, 0.016f, 0.03f),
            new(0.04f, -0.027f, 0.022f, 0.03f),
            new(0.35f, -0.022f, 0.02f, 0.024f),
            new(0.42f, -0.018f, 0.015f, 0.017f),
        ];
        Loft.Add(b, stock, 6, (_, normal) => normal.Z < -0.9f ? Rubber : Walnut);
        Loft.Between(b, new Vector3(0f, -0.04f, -0.055f), new Vector3(0f, -0.115f, -0.085f), new Vector2(0.015f, 0.02f), new Vector2(0.016f, 0.022f), 4, Walnut);
        return b.Build();
    }

    /// <summary>The receiver: a steel tube over the trigger.</summary>
    public static Mesh Receiver()
    {
        var b = Builder("Receiver", 2);
        Section[] tube = [new(-0.05f, 0f, 0.019f, 0.019f), new(0.17f, 0f, 0.019f, 0.019f)];
        Loft.Add(b, tube, 6, SteelFace);
        return b.Build();
    }

    /// <summary>The barrel, tapering to the muzzle.</summary>
    public static Mesh Barrel()
    {
        var b = Builder("Barrel", 3);
        Section[] barrel = [new(0.17f, 0f, 0.013f, 0.013f), new(RifleLayout.Muzzle.Z, 0f, 0.0095f, 0.0095f)];
        Loft.Add(b, barrel, 6, (centre, normal) => normal.Z > 0.9f ? Rubber : SteelFace(centre, normal), capStart: false);
        return b.Build();
    }

    /// <summary>The scope: eyepiece, tube and objective bell, blue-tinted lenses at both ends, two turrets and two rings on their bases.</summary>
    public static Mesh Scope()
    {
        var b = Builder("Scope", 4);
        var h = RifleLayout.ScopeHeight;
        Section[] tube =
        [
            new(-0.09f, h, 0.017f, 0.017f),
            new(-0.05f, h, 0.017f, 0.017f),
            new(-0.032f, h, 0.0125f, 0.0125f),
            new(0.15f, h, 0.0125f, 0.0125f),
            new(0.185f, h, 0.021f, 0.021f),
            new(0.245f, h, 0.021f, 0.021f),
        ];
        Loft.Add(b, tube, 6, (centre, normal) => MathF.Abs(normal.Z) > 0.9f ? Lens : SteelFace(centre, normal));
        b.AddBox(new Vector3(0f, h + 0.017f, 0.06f), new Vector3(0.014f, 0.012f, 0.014f), SteelLight);
        b.AddBox(new Vector3(0.017f, h, 0.06f), new Vector3(0.012f, 0.014f, 0.014f), SteelLight);
        foreach (var z in (ReadOnlySpan<float>)[0.0f, 0.12f])
        {
            b.AddBox(new Vector3(0f, h - 0.012f, z), new Vector3(0.03f, 0.022f, 0.012f), Steel);
        }

        return b.Build();
    }

    /// <summary>The trigger guard's loop and the trigger inside it.</summary>
    public static Mesh TriggerGuard()
    {
        var b = Builder("Trigger guard", 5);
        b.AddBox(new Vector3(0f, -0.068f, -0.01f), new Vector3(0.008f, 0.005f, 0.075f), Steel);
        b.AddBox(new Vector3(0f, -0.052f, -0.046f), new Vector3(0.008f, 0.03f, 0.005f), Steel);
        b.AddBox(new Vector3(0f, -0.05f, 0.026f), new Vector3(0.008f, 0.03f, 0.005f), Steel);
        b.AddBox(new Vector3(0f, -0.05f, -0.012f), new Vector3(0.004f, 0.026f, 0.005f), SteelLight);
        return b.Build();
    }

    /// <summary>The bolt about its own axis: the body, and the handle out to the right ending in a round knob.</summary>
    public static Mesh Bolt()
    {
        var b = Builder("Bolt", 6);
        Section[] body = [new(-0.075f, 0f, 0.0105f, 0.0105f), new(0.04f, 0f, 0.0105f, 0.0105f)];
        Loft.Add(b, body, 6, SteelFace);
        var knob = RifleLayout.Knob;
        Loft.Between(b, new Vector3(0.005f, 0f, -0.035f), knob, 0.0045f, 0.0045f, 4, Steel);
        b.AddSphere(knob, 0.011f, 3, 5, SteelLight);
        return b.Build();
    }

    /// <summary>The box magazine, about its seated position.</summary>
    public static Mesh Magazine()
    {
        var b = Builder("Magazine", 7);
        b.AddBox(new Vector3(0f, -0.01f, 0f), new Vector3(0.026f, 0.05f, 0.07f), Steel);
        b.AddBox(new Vector3(0f, -0.037f, 0f), new Vector3(0.03f, 0.006f, 0.076f), SteelLight);
        return b.Build();
    }

    /// <summary>A cartridge lying along z, its base at the origin: a brass case and a copper-tipped bullet.</summary>
    public static Mesh Cartridge()
    {
        var b = Builder("Cartridge", 8);
        const float r = 0.0055f;
        Section[] round = [new(0f, 0f, r, r), new(0.036f, 0f, r, r), new(0.042f, 0f, r * 0.65f, r * 0.65f), new(0.058f, 0f, 0f, 0f)];
        Loft.Add(b, round, 5, (centre, _) => centre.Z > 0.043f ? Copper : Brass);
        return b.Build();
    }

    /// <summary>A spent case: the cartridge without its bullet.</summary>
    public static Mesh Case()
    {
        var b = Builder("Case", 9);
        Section[] round = [new(-0.02f, 0f, 0.0055f, 0.0055f), new(0.016f, 0f, 0.0055f, 0.0055f), new(0.022f, 0f, 0.0038f, 0.0038f)];
        Loft.Add(b, round, 5, Brass);
        return b.Build();
    }

    /// <summary>
    /// The muzzle flash: a six-pointed star across the bore and two long crossed blades along it, every
    /// face two-sided so it shows from anywhere.
    /// </summary>
    public static Mesh Flash()
    {
        var b = new MeshBuilder("Muzzle flash");
        var core = Color.FromHex("#FFC862");
        const int points = 6;
        for (var i = 0; i < points; i++)
        {
            var a0 = MathF.Tau * i / points;
            var a1 = MathF.Tau * (i + 0.5f) / points;
            var a2 = MathF.Tau * (i + 1) / points;
            var tip = new Vector3(MathF.Sin(a1), MathF.Cos(a1), 0f) * (i % 2 == 0 ? 0.055f : 0.04f);
            var left = new Vector3(MathF.Sin(a0), MathF.Cos(a0), 0f) * 0.016f;
            var right = new Vector3(MathF.Sin(a2), MathF.Cos(a2), 0f) * 0.016f;
            TwoSided(b, Vector3.Zero, left, tip, right, core);
        }

        foreach (var across in (ReadOnlySpan<Vector3>)[Vector3.UnitX, Vector3.UnitY])
        {
            var w = across * 0.026f;
            TwoSided(b, Vector3.Zero, w + new Vector3(0f, 0f, 0.04f), new Vector3(0f, 0f, 0.17f), -w + new Vector3(0f, 0f, 0.04f), core);
        }

        return b.Build();
    }

    /// <summary>A gloved hand with its sleeve running back toward the shooter; <paramref name="left"/> mirrors it.</summary>
    public static Mesh Arm(bool left)
    {
        var b = Builder(left ? "Left arm" : "Right arm", left ? 10 : 11);
        if (left)
        {
            // The palm cups the fore-end from below, the thumb and the heel of the hand along its near side.
            b.AddBox(new Vector3(0f, -0.012f, 0f), new Vector3(0.05f, 0.026f, 0.085f), Glove);
            b.AddBox(new Vector3(-0.022f, 0.008f, 0.005f), new Vector3(0.014f, 0.026f, 0.075f), Glove);
            Loft.Between(b, new Vector3(-0.01f, -0.02f, -0.035f), new Vector3(-0.11f, -0.2f, -0.45f), 0.03f, 0.045f, 6, Sleeve, capStart: true);
        }
        else
        {
            // A fist round the pistol grip, thumb over the wrist of the stock.
            b.AddBox(new Vector3(0f, -0.01f, 0f), new Vector3(0.045f, 0.07f, 0.05f), Glove);
            b.AddBox(new Vector3(-0.014f, 0.032f, 0.018f), new Vector3(0.014f, 0.014f, 0.045f), Glove);
            Loft.Between(b, new Vector3(0.006f, -0.03f, -0.02f), new Vector3(0.1f, -0.16f, -0.38f), 0.026f, 0.04f, 6, Sleeve, capStart: true);
        }

        return b.Build();
    }

    private static void TwoSided(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Color color)
    {
        b.AddQuad(p0, p1, p2, p3, color);
        b.AddQuad(p0, p3, p2, p1, color);
    }

    /// <summary>A builder with the rifles' slight per-face brightness variation.</summary>
    internal static MeshBuilder Builder(string name, int seed) => new(name, brightnessJitter: 0.04f, seed);
}
