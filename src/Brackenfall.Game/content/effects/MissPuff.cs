using Brackenfall.Runtime.Core;

/// <summary>
/// The cloud a missed shot throws up where it lands: wide and slow enough to read through the scope
/// at a hundred metres, in the colour of the ground's soil, sand or snow. It removes itself in about 2 s.
/// </summary>
public static class MissPuff
{
    /// <summary>The puff for <paramref name="ground"/>.</summary>
    public static Template For(EnvironmentKind ground)
    {
        var soil = ground switch
        {
            EnvironmentKind.DesertCanyon => Color.FromHex("#C9A878"),
            EnvironmentKind.FrozenPines => Color.FromHex("#EEF2F5"),
            _ => Color.FromHex("#7E6C52"),
        };

        return BurstEffect.Make(
            "Miss puff",
            BurstRecipes.Dust(soil, 2.6f) with { Count = 16, Lifetime = 1.8f, Speed = 3f, Spread = 30f },
            BurstRecipes.Bits(soil.WithAlpha(1f), 10, 0.06f) with { Speed = 5f });
    }
}
