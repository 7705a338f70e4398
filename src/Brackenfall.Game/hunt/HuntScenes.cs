using Brackenfall.Runtime.Core;

/// <summary>The two ways out of a hunt the pause menu and the result panels share: home, and the same hunt again.</summary>
internal static class HuntScenes
{
    /// <summary>The main menu scene.</summary>
    public const string MainMenu = "MainMenu";

    /// <summary>How long the switch that leaves a hunt for the main menu keeps the loading screen up.</summary>
    public const float HomeSwitchSeconds = 5f;

    /// <summary>Loads the main menu through the menu manager; the switch that goes there takes 5 s.</summary>
    public static void GoHome(Engine engine)
    {
        if (MenuManager.Instance(engine) is { } menus)
        {
            menus.LoadScene(MainMenu);
            menus.DelayNextSwitch(HomeSwitchSeconds);
        }
    }

    /// <summary>Reloads the hunting scene of the chosen environment (build index 1 to 3); any other environment loads nothing.</summary>
    public static void ReloadHunt(Engine engine)
    {
        if (DataCentre.EnvID is >= 1 and <= 3)
        {
            MenuManager.Instance(engine)?.LoadScene(DataCentre.EnvID);
        }
    }
}
