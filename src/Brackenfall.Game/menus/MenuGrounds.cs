using Brackenfall.Runtime.Core;

/// <summary>The three hunting grounds as the menus show them, in environment order (EnvID 1 to 3).</summary>
internal static class MenuGrounds
{
    /// <summary>The grounds; element <c>EnvID - 1</c> belongs to each environment.</summary>
    public static IReadOnlyList<MenuGround> All { get; } =
    [
        new(
            "Bracken Forest",
            Color.FromHex("#4F8FD6"),
            Color.FromHex("#CFE3F0"),
            Color.FromHex("#4E6B2E"),
            "deer",
            Cards(EnvironmentKind.BrackenForest, new("Red Deer", QuarrySilhouettes.RedDeer)),
            EnvironmentPaintings.BrackenForest),
        new(
            "Desert Canyon",
            Color.FromHex("#3C7FD0"),
            Color.FromHex("#F2D9B0"),
            Color.FromHex("#D9B27A"),
            "pronghorn",
            Cards(EnvironmentKind.DesertCanyon, new("Pronghorn", QuarrySilhouettes.Pronghorn)),
            EnvironmentPaintings.DesertCanyon),
        new(
            "Frozen Pines",
            Color.FromHex("#2B3D6B"),
            Color.FromHex("#E9A27A"),
            Color.FromHex("#E9EEF2"),
            "wolves",
            Cards(EnvironmentKind.FrozenPines, new("Grey Wolf", QuarrySilhouettes.Wolf)),
            EnvironmentPaintings.FrozenPines),
    ];

    /// <summary>A ground's quarry cards: its big game, then its birds as the hunt spawns them.</summary>
    private static MenuQuarry[] Cards(EnvironmentKind ground, MenuQuarry bigGame)
    {
        var birds = QuarryRoster.BirdsOf(ground);
        var cards = new MenuQuarry[1 + birds.Count];
        cards[0] = bigGame;
        for (var i = 0; i < birds.Count; i++)
        {
            cards[i + 1] = new MenuQuarry(Birds.Name(birds[i]), QuarrySilhouettes.Of(birds[i]));
        }

        return cards;
    }
}
