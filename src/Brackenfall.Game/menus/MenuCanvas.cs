using Brackenfall.Runtime.Core;

/// <summary>
/// The one menu canvas of the run: the menu manager with every menu of the stack (main, quarry,
/// level and settings menus, the hunt's HUD, pause and result panels, the loading screen), built
/// once by whichever scene needs it first and kept across scene loads.
/// </summary>
public static class MenuCanvas
{
    /// <summary>Name of the canvas object the manager lives on.</summary>
    public const string RootName = "Menus";

    /// <summary>The manager, with every menu built under it; builds them the first time.</summary>
    public static MenuManager Ensure(Engine engine) => throw new NotImplementedException();

    /// <summary>
    /// The main menu scene opens: the hunt's screens are put away, and on the run's first visit the
    /// main menu shows (later visits show whatever menu the switch that led here brings up).
    /// </summary>
    public static void EnterMainMenu(Engine engine) => throw new NotImplementedException();
}
