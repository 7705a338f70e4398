/// <summary>What the loading screen's general panel says, by where the player is going.</summary>
internal static class LoadingLines
{
    public const string Hunt = "Getting the hunt ready...";
    public const string BackToHunt = "Back to the hunt...";
    public const string Lodge = "Back to the lodge...";
    public const string Quarry = "Scouting the quarry...";
    public const string Levels = "Marking out the levels...";
    public const string Settings = "Opening the settings...";
    public const string Armoury = "Opening the armoury...";
    public const string Other = "Just a moment...";
    public const string BigGame = "Off to the big game...";

    /// <summary>The line while a switch brings up <paramref name="menu"/>.</summary>
    public static string For(IMenuController menu) => menu switch
    {
        MainMenuController => Lodge,
        BirdSelectionController => Quarry,
        LevelSelectionController => Levels,
        SettingsMenuController => Settings,
        WeaponSelection => Armoury,
        HUDMenuController => BackToHunt,
        _ => Other,
    };

    /// <summary>The line while the scene named <paramref name="scene"/> loads: the main menu, the day and night hunts' menu, or a hunt.</summary>
    public static string ForScene(string scene) => scene switch
    {
        HuntScenes.MainMenu => Lodge,
        MenuScene.Name => BigGame,
        _ => Hunt,
    };
}
