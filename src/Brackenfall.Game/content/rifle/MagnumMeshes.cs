using System.Numerics;
using Brackenfall.Runtime.Rendering;
using static RiflePaint;

/// <summary>The magnum's meshes: a grey laminate thumbhole stock, a heavy barrel with a muzzle brake and a big scope.</summary>
internal static class MagnumMeshes
{
    /// <summary>The muzzle's distance up the barrel, past the brake.</summary>
    public const float MuzzleZ = 0.86f;

    /// <summary>Height of the scope's axis above the bore.</summary>
    public const float ScopeHeight = 0.056f;

    /// <summary>The deep laminate stock with its thumbhole grip and a thick recoil pad.</summary>
    public static Mesh Stock()
    {
        var b = RifleMeshes.Builder("Magnum stock", 41);
        Section[] stock =
        [
            new(-0.37f, -0.05f, 0.024f, 0.075f),
            new(-0.34f, -0.05f, 0.024f, 0.075f),
            new(-0.22f, -0.04f, 0.022f, 0.064f),
            new(-0.1f, -0.032f, 0.019f, 0.036f),
            new(0.03f, -0.03f, 0.024f, 0.034f),
            new(0.37f, -0.026f, 0.022f, 0.028f),
            new(0.45f, -0.02f, 0.018f, 0.02f),
        ];
        Loft.Add(b, stock, 6, (centre, _) => centre.Z < -0.34f ? Rubber : Laminate);
        Loft.Between(b, new Vector3(0f, -0.045f, -0.05f), new Vector3(0f, -0.125f, -0.085f), new Vector2(0.017f, 0.022f), new Vector2(0.018f, 0.024f), 4, Laminate);
        Loft.Between(b, new Vector3(0f, -0.125f, -0.085f), new Vector3(0f, -0.07f, -0.2f), new Vector2(0.016f, 0.014f), new Vector2(0.018f, 0.02f), 4, Laminate);
        return b.Build();
    }

    /// <summary>The round receiver.</summary>
    public static Mesh Receiver()
    {
        var b = RifleMeshes.Builder("Magnum receiver", 42);
        Section[] tube = [new(-0.06f, 0f, 0.021f, 0.021f), new(0.18f, 0f, 0.021f, 0.021f)];
        Loft.Add(b, tube, 6, BluedFace);
        return b.Build();
    }

    /// <summary>The heavy barrel and the ported brake at its end.</summary>
    public static Mesh Barrel()
    {
        var b = RifleMeshes.Builder("Magnum barrel", 43);
        Section[] barrel = [new(0.18f, 0f, 0.016f, 0.016f), new(MuzzleZ - 0.055f, 0f, 0.0125f, 0.0125f)];
        Loft.Add(b, barrel, 6, BluedFace, capStart: false);
        var brake = new Vector3(0f, 0f, MuzzleZ - 0.028f);
        b.AddBox(brake, new Vector3(0.036f, 0.03f, 0.055f), SteelLight);
        foreach (var z in (ReadOnlySpan<float>)[-0.012f, 0.012f])
        {
            b.AddBox(brake + new Vector3(0f, 0f, z), new Vector3(0.04f, 0.014f, 0.008f), Rubber);
        }

        return b.Build();
    }

    /// <summary>The long scope with its wide objective, two turrets and two tall rings.</summary>
    public static Mesh Scope()
    {
        var b = RifleMeshes.Builder("Magnum scope", 44);
        const float h = ScopeHeight;
        Section[] tube =
        [
            new(-0.1f, h, 0.019f, 0.019f),
            new(-0.06f, h, 0.019f, 0.019f),
            new(-0.04f, h, 0.014f, 0.014f),
            new(0.16f, h, 0.014f, 0.014f),
            new(0.2f, h, 0.026f, 0.026f),
            new(0.27f, h, 0.026f, 0.026f),
        ];
        Loft.Add(b, tube, 8, (centre, normal) => MathF.Abs(normal.Z) > 0.9f ? Lens : BluedFace(centre, normal));
        b.AddBox(new Vector3(0f, h + 0.02f, 0.06f), new Vector3(0.016f, 0.014f, 0.016f), SteelLight);
        b.AddBox(new Vector3(0.02f, h, 0.06f), new Vector3(0.014f, 0.016f, 0.016f), SteelLight);
        foreach (var z in (ReadOnlySpan<float>)[-0.01f, 0.13f])
        {
            b.AddBox(new Vector3(0f, h - 0.022f, z), new Vector3(0.032f, 0.03f, 0.014f), Blued);
        }

        return b.Build();
    }

    /// <summary>The deep magazine box with its floorplate.</summary>
    public static Mesh Magazine()
    {
        var b = RifleMeshes.Builder("Magnum magazine", 46);
        b.AddBox(new Vector3(0f, -0.012f, 0f), new Vector3(0.03f, 0.044f, 0.085f), Blued);
        b.AddBox(new Vector3(0f, -0.036f, 0f), new Vector3(0.034f, 0.006f, 0.092f), SteelLight);
        return b.Build();
    }
}
