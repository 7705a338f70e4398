using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Time;
using Brackenfall.Runtime.UI;

/// <summary>
/// The hunt's screens: one overlay canvas carrying the menu manager, the HUD, the pause menu, the
/// two result panels and the loading screen. The manager keeps its object, and so all of them,
/// across scene loads; a hunt opened again (a restart) finds them and starts from the HUD.
/// </summary>
public static class HuntUi
{
    /// <summary>Name of the canvas object the manager lives on.</summary>
    public const string RootName = "Menus";

    /// <summary>
    /// Builds the hunt's screens, or resets those a previous hunt left, and returns the HUD, on top.
    /// Creates the run's platform objects too when the hunt is the first scene of the run.
    /// </summary>
    public static HUDMenuController Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        PlatformObjects.Ensure(engine);
        var menus = MenuManager.Instance(engine) ?? NewManager(engine);
        if (Array.Find(menus.MenuControllers, static m => m is HUDMenuController) is HUDMenuController kept)
        {
            // The scene is still being built; menus that are already running are switched once it is done.
            menus.StartRoutine(ShowWhenBuilt(menus, kept));
            return kept;
        }

        var hud = AddHuntMenus(menus);
        menus.ShowOnly(hud);
        return hud;
    }

    private static IEnumerator<Wait> ShowWhenBuilt(MenuManager menus, HUDMenuController hud)
    {
        yield return Wait.NextFrame;
        menus.ShowOnly(hud);
    }

    private static MenuManager NewManager(Engine engine)
    {
        var root = engine.CreateObject(RootName);
        root.AddComponent<Canvas>();
        root.AddComponent<UiRect>().Stretch();
        return root.AddComponent<MenuManager>();
    }

    /// <summary>Adds the hunt's menus under the manager's canvas, beside any menus it already has.</summary>
    private static HUDMenuController AddHuntMenus(MenuManager menus)
    {
        var root = menus.Transform;
        var controls = menus.SceneObject.AddComponent<HuntControls>();
        var hud = HudBuilder.Build(root, controls);
        var pause = MenuBuilders.Pause(root, controls);
        var complete = MenuBuilders.Complete(root);
        var fail = MenuBuilders.Fail(root);
        menus.LoadingScreen ??= LoadingScreenBuilder.Build(root);

        hud.LevelComplete = complete;
        hud.LevelFailed = fail;
        hud.loading = menus.LoadingScreen.SceneObject;
        hud.LegalMenus = [pause, complete, fail];
        controls.hud = hud;
        controls.pauseMenu = pause;
        controls.loadingScreen = menus.LoadingScreen;

        // The pause menu opens over the HUD, which stays in view beneath it.
        menus.SubMenus = [.. menus.SubMenus, pause];
        menus.MenuControllers = [.. menus.MenuControllers, hud, pause, complete, fail];
        return hud;
    }
}
