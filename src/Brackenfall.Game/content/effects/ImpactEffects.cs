using Brackenfall.Runtime.Core;

/// <summary>
/// The small bursts a bullet leaves on what it strikes, by surface kind ("normal", "concrete", "wood",
/// "blood", "water", "metal", "glass", "nodecal"). Each rises along its up axis (the surface normal)
/// and removes itself within about 1.5 s.
/// </summary>
public static class ImpactEffects
{
    /// <summary>The surface kinds that have an effect.</summary>
    public static IReadOnlyList<string> Surfaces { get; } = ["normal", "concrete", "wood", "blood", "water", "metal", "glass", "nodecal"];

    /// <summary>The effect of <paramref name="surface"/>; an unknown kind gets the normal dust.</summary>
    public static Template For(string surface)
    {
        var name = "Impact " + surface;
        return surface switch
        {
            "concrete" => BurstEffect.Make(name, BurstRecipes.Dust(Color.FromHex("#A8A49A")), BurstRecipes.Bits(Color.FromHex("#8E8B84"))),
            "wood" => BurstEffect.Make(name, BurstRecipes.Dust(Color.FromHex("#A88A64"), 0.7f), BurstRecipes.Bits(Color.FromHex("#C49A66"), 9, 0.03f)),
            "blood" => BurstEffect.Make(name, BurstRecipes.Blood, BurstRecipes.BloodMist),
            "water" => BurstEffect.Make(name, BurstRecipes.Spray, BurstRecipes.Dust(Color.FromHex("#DCE8EE"), 0.8f)),
            "metal" => BurstEffect.Make(name, BurstRecipes.Sparks, BurstRecipes.Dust(Color.FromHex("#6E6E6E"), 0.5f)),
            "glass" => BurstEffect.Make(name, BurstRecipes.Shards, BurstRecipes.Dust(Color.FromHex("#E0E8EC"), 0.4f)),
            "nodecal" => BurstEffect.Make(name, BurstRecipes.Dust(Color.FromHex("#9C9080"), 0.6f)),
            _ => BurstEffect.Make("Impact normal", BurstRecipes.Dust(Color.FromHex("#8C7C62")), BurstRecipes.Bits(Color.FromHex("#5E5240"))),
        };
    }
}
