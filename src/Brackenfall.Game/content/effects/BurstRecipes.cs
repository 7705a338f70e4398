using System.Numerics;
using Brackenfall.Runtime.Core;

/// <summary>The bursts the effects are made of: dust, chips, splinters, blood, spray, sparks, shards and smoke.</summary>
internal static class BurstRecipes
{
    private static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    /// <summary>A puff of dust the colour of <paramref name="color"/> that spreads and settles.</summary>
    public static BurstRecipe Dust(Color color, float size = 1f) => new()
    {
        Count = 10,
        Lifetime = 1.3f,
        Speed = 2.2f,
        Spread = 35f,
        Start = color.WithAlpha(0.8f),
        End = color.WithAlpha(0f),
        StartSize = 0.08f * size,
        EndSize = 0.5f * size,
        Acceleration = new Vector3(0f, -0.4f, 0f),
        Drag = 3f,
    };

    /// <summary>Small bits thrown out that fall back: grit, chips or splinters.</summary>
    public static BurstRecipe Bits(Color color, int count = 7, float size = 0.035f) => new()
    {
        Count = count,
        Lifetime = 0.7f,
        Speed = 4f,
        Spread = 35f,
        Start = color,
        End = color.WithAlpha(0.6f),
        StartSize = size,
        EndSize = size * 0.8f,
        Acceleration = Gravity,
        Drag = 0.5f,
    };

    /// <summary>Dark red droplets.</summary>
    public static BurstRecipe Blood => new()
    {
        Count = 14,
        Lifetime = 0.7f,
        Speed = 2.2f,
        Spread = 40f,
        Start = Color.FromHex("#5A0A0A"),
        End = Color.FromHex("#3C0606").WithAlpha(0.7f),
        StartSize = 0.04f,
        EndSize = 0.07f,
        Acceleration = Gravity * 0.7f,
        Drag = 1f,
    };

    /// <summary>A faint red mist around a wound.</summary>
    public static BurstRecipe BloodMist => new()
    {
        Count = 6,
        Lifetime = 0.5f,
        Speed = 0.8f,
        Spread = 60f,
        Start = Color.FromHex("#6E0E0E").WithAlpha(0.5f),
        End = Color.FromHex("#6E0E0E").WithAlpha(0f),
        StartSize = 0.1f,
        EndSize = 0.35f,
        Drag = 4f,
    };

    /// <summary>A column of white water thrown up.</summary>
    public static BurstRecipe Spray => new()
    {
        Count = 16,
        Lifetime = 0.8f,
        Speed = 4.5f,
        Spread = 18f,
        Start = Color.FromHex("#E2EEF4").WithAlpha(0.9f),
        End = Color.FromHex("#E2EEF4").WithAlpha(0f),
        StartSize = 0.05f,
        EndSize = 0.14f,
        Acceleration = Gravity,
        Drag = 0.6f,
    };

    /// <summary>Hot sparks off steel.</summary>
    public static BurstRecipe Sparks => new()
    {
        Count = 12,
        Lifetime = 0.35f,
        Speed = 6f,
        Spread = 55f,
        Start = Color.FromHex("#FFE2A0"),
        End = Color.FromHex("#FF7A20").WithAlpha(0f),
        StartSize = 0.025f,
        EndSize = 0.008f,
        Acceleration = Gravity,
        Additive = true,
    };

    /// <summary>Glittering shards of glass.</summary>
    public static BurstRecipe Shards => new()
    {
        Count = 12,
        Lifetime = 0.7f,
        Speed = 3.5f,
        Spread = 45f,
        Start = Color.FromHex("#E4F6FF"),
        End = Color.FromHex("#BFE6FA").WithAlpha(0.3f),
        StartSize = 0.03f,
        EndSize = 0.02f,
        Acceleration = Gravity,
    };

    /// <summary>The dust a falling animal raises: wide, low and slow.</summary>
    public static BurstRecipe FallDust => new()
    {
        Count = 14,
        Lifetime = 1.6f,
        Speed = 1.4f,
        Spread = 80f,
        Start = Color.FromHex("#A39478").WithAlpha(0.55f),
        End = Color.FromHex("#A39478").WithAlpha(0f),
        StartSize = 0.3f,
        EndSize = 1.1f,
        Acceleration = new Vector3(0f, 0.15f, 0f),
        Drag = 2f,
        Radius = 0.4f,
    };

    /// <summary>Grey smoke that drifts out of the muzzle and rises as it fades.</summary>
    public static BurstRecipe MuzzleSmoke => new()
    {
        Count = 24,
        Lifetime = 1.4f,
        Speed = 0.6f,
        Spread = 20f,
        Start = Color.FromHex("#B4B4B2").WithAlpha(0.45f),
        End = Color.FromHex("#C8C8C6").WithAlpha(0f),
        StartSize = 0.03f,
        EndSize = 0.25f,
        Acceleration = new Vector3(0f, 0.35f, 0f),
        Drag = 1.5f,
    };
}
