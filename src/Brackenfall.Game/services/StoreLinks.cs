/// <summary>Where the store buttons lead: this game's page, the maker's developer page and four of the maker's other games.</summary>
public static class StoreLinks
{
    // Placeholders on the reserved example domain until the store pages exist; to be filled in at release.

    /// <summary>This game's store page.</summary>
    public const string ThisGame = "https://store.example.com/brackenfall";

    /// <summary>The maker's developer page.</summary>
    public const string Developer = "https://store.example.com/developer/brackenfall-games";

    /// <summary>The first of the maker's other games.</summary>
    public const string OtherGame01 = "https://store.example.com/brackenfall-games/other-game-01";

    /// <summary>The second of the maker's other games.</summary>
    public const string OtherGame02 = "https://store.example.com/brackenfall-games/other-game-02";

    /// <summary>The third of the maker's other games.</summary>
    public const string OtherGame03 = "https://store.example.com/brackenfall-games/other-game-03";

    /// <summary>The fourth of the maker's other games.</summary>
    public const string OtherGame04 = "https://store.example.com/brackenfall-games/other-game-04";
}
