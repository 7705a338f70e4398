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
            [
                new("Red Deer", QuarrySilhouettes.RedDeer),
                new("Roe Deer", QuarrySilhouettes.RoeDeer),
                new("Wild Boar", QuarrySilhouettes.Boar),
                new("Red Fox", QuarrySilhouettes.Fox),
                new("Brown Hare", QuarrySilhouettes.Hare),
                new("Pheasant", QuarrySilhouettes.LongTailedBird),
                new("Woodcock", QuarrySilhouettes.RoundBird),
            ],
            EnvironmentPaintings.BrackenForest),
        new(
            "Desert Canyon",
            Color.FromHex("#3C7FD0"),
            Color.FromHex("#F2D9B0"),
            Color.FromHex("#D9B27A"),
            "pronghorn",
            [
                new("Pronghorn", QuarrySilhouettes.Pronghorn),
                new("Mule Deer", QuarrySilhouettes.RedDeer),
                new("Coyote", QuarrySilhouettes.Fox),
                new("Javelina", QuarrySilhouettes.Boar),
                new("Bighorn Sheep", QuarrySilhouettes.Bighorn),
                new("Jackrabbit", QuarrySilhouettes.Hare),
                new("Quail", QuarrySilhouettes.RoundBird),
            ],
            EnvironmentPaintings.DesertCanyon),
        new(
            "Frozen Pines",
            Color.FromHex("#2B3D6B"),
            Color.FromHex("#E9A27A"),
            Color.FromHex("#E9EEF2"),
            "wolves",
            [
                new("Grey Wolf", QuarrySilhouettes.Wolf),
                new("Elk", QuarrySilhouettes.RedDeer),
                new("Moose", QuarrySilhouettes.Moose),
                new("Arctic Fox", QuarrySilhouettes.Fox),
                new("Lynx", QuarrySilhouettes.Lynx),
                new("Snowshoe Hare", QuarrySilhouettes.Hare),
                new("Ptarmigan", QuarrySilhouettes.RoundBird),
            ],
            EnvironmentPaintings.FrozenPines),
    ];
}
