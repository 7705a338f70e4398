using Brackenfall.Runtime.Core;

/// <summary>
/// What the menus show of one hunting ground: its name, sky and land colours, the word for its
/// herd, its seven quarry cards (the first is the quarry that roams it) and how its thumbnail is painted.
/// </summary>
internal sealed record MenuGround(
    string Name,
    Color SkyTop,
    Color SkyHorizon,
    Color Land,
    string Herd,
    IReadOnlyList<MenuQuarry> Quarry,
    Action<Transform> Paint);
