/// <summary>
/// Every store address the game opens, in one place: this game's page, the maker's developer page and
/// four of the maker's other games. All are https; the opener refuses anything else.
/// </summary>
public static class StoreLinks
{
    // Placeholders on the reserved example domain until the store pages exist; to be filled in at release.

    /// <summary>This game's store page.</summary>
    public const string ThisGame = "https://store.example.com/brackenfall";

    /// <summary>The maker's developer page.</summary>
    public const string Developer = "https://store.example.com/developer/brackenfall-games";

    /// <summary>The maker's other games, in the order of their cross-promotion tiles and of <see cref="Openlink"/>'s clicks.</summary>
    public static IReadOnlyList<string> OtherGames { get; } =
    [
        "https://store.example.com/brackenfall-games/trout-river",
        "https://store.example.com/brackenfall-games/duck-marsh",
        "https://store.example.com/brackenfall-games/big-buck-trail",
        "https://store.example.com/brackenfall-games/wild-skies",
    ];
}
