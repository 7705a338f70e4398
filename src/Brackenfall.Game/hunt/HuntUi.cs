using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Time;

/// <summary>
/// The hunt's screens: the HUD, the pause menu and the two result panels, which live on the run's
/// one menu canvas beside the menus between hunts. A hunt opened again (a restart, or a hunt chosen
/// in the menus) finds them there and starts from the HUD.
/// </summary>
public static class HuntUi
{
    /// <summary>
    /// Makes sure the menu canvas exists and puts the HUD alone on top; returns it. Creates the run's
    /// platform objects too when the hunt is the first scene of the run.
    /// </summary>
    public static HUDMenuController Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        PlatformObjects.Ensure(engine);
        var running = MenuManager.Instance(engine) is { } existing && MenuCanvas.Menu<HUDMenuController>(existing) is not null;
        var menus = MenuCanvas.Ensure(engine);
        var hud = MenuCanvas.Menu<HUDMenuController>(menus)!;
        if (running)
        {
            // The scene is still being built; menus that are already running are switched once it is done.
            menus.StartRoutine(ShowWhenBuilt(menus, hud));
        }
        else
        {
            menus.ShowOnly(hud);
        }

        return hud;
    }

    private static IEnumerator<Wait> ShowWhenBuilt(MenuManager menus, HUDMenuController hud)
    {
        yield return Wait.NextFrame;
        menus.ShowOnly(hud);
    }
}
