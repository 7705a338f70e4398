using Brackenfall.Runtime.Audio;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// The one menu canvas of the run: the menu manager with every menu of the stack (main, quarry,
/// level, settings and loadout menus, the hunt's HUD, pause and result panels, the loading screen), built
/// once by whichever scene needs it first and kept across scene loads.
/// </summary>
public static class MenuCanvas
{
    /// <summary>Name of the canvas object the manager lives on.</summary>
    public const string RootName = "Menus";

    /// <summary>The manager, with every menu built under it; builds them the first time.</summary>
    public static MenuManager Ensure(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var menus = MenuManager.Instance(engine);
        if (menus is not null && Menu<MainMenuController>(menus) is not null)
        {
            return menus;
        }

        menus ??= NewManager(engine);
        Build(menus);
        return menus;
    }

    /// <summary>
    /// The main menu scene opens: the hunt's screens are put away, and on the run's first visit the
    /// main menu shows (later visits show whatever menu the switch that led here brings up).
    /// </summary>
    public static void EnterMainMenu(Engine engine)
    {
        var menus = Ensure(engine);
        var main = Menu<MainMenuController>(menus)!;
        var top = menus.TopStack;
        Menu<DailyHuntMenu>(menus)?.ForgetRestarts();

        // A menu of the stack that is not a hunt's is waiting for the switch that led here to bring it up.
        var pending = top is not null && !IsHuntMenu(top);
        if (menus.SceneObject.GetComponent<MyUICameraSettings>() is null)
        {
            var camera = menus.SceneObject.AddComponent<MyUICameraSettings>();
            camera.mainMenu = main.SceneObject;
            if (pending)
            {
                // The run began in a hunt: its first start must not show the main menu beside the switch's menu.
                camera.ab = 2;
            }
        }

        foreach (var m in menus.MenuControllers)
        {
            if (IsHuntMenu(m) && m != top)
            {
                m.Deactivate();
            }
        }

        if (!pending && !Array.Exists(menus.MenuControllers, static m => m is not null && !IsHuntMenu(m) && m.SceneObject.ActiveSelf))
        {
            // The run's first visit, or a hunt left without a switch: start from the main menu.
            menus.ShowOnly(main);
        }
    }

    /// <summary>The menu of class <typeparamref name="T"/> among the manager's menus, or null.</summary>
    public static T? Menu<T>(MenuManager menus)
        where T : IMenuController
    {
        ArgumentNullException.ThrowIfNull(menus);
        return Array.Find(menus.MenuControllers, static m => m is T) as T;
    }

    /// <summary>Whether <paramref name="menu"/> belongs to a hunt: the HUD, the pause menu, a result panel or the time-up offer.</summary>
    private static bool IsHuntMenu(IMenuController? menu) => menu is HUDMenuController or PauseMenuController or ResultMenuController or FreeTimeController;

    private static MenuManager NewManager(Engine engine)
    {
        var root = engine.CreateObject(RootName);
        root.AddComponent<Canvas>();
        root.AddComponent<UiRect>().Stretch();
        var menus = root.AddComponent<MenuManager>();
        menus.SwitchMenuDelay = 1f;

        // The buttons' click plays through the sound channel at the sound volume.
        root.AddComponent<AudioSource>().Channel = AudioChannel.Sound;
        root.AddComponent<SOUNDScript>();
        root.AddComponent<MenuClickSound>();
        root.AddComponent<MenuBackKeys>();
        return menus;
    }

    /// <summary>Builds every menu under the manager's canvas and wires them to one another.</summary>
    private static void Build(MenuManager menus)
    {
        var root = menus.Transform;
        menus.LoadingScreen ??= LoadingScreenBuilder.Build(root);
        var main = MainMenuBuilder.Build(root);
        var bird = BirdMenuBuilder.Build(root);
        var level = LevelMenuBuilder.Build(root);
        var settings = SettingsMenuBuilder.Build(root);
        var armoury = ArmouryBuilder.Build(root);
        var loadout = LoadoutMenuBuilder.Build(root);
        var freeCash = FreeCashMenuBuilder.Build(root);
        var daily = DailyRewardMenuBuilder.Build(root);
        var dailyHunt = DailyHuntMenuBuilder.Build(root);

        var controls = menus.SceneObject.GetComponent<HuntControls>() ?? menus.SceneObject.AddComponent<HuntControls>();
        var hud = HudBuilder.Build(root, controls);
        var pause = MenuBuilders.Pause(root, controls);
        var complete = MenuBuilders.Complete(root);
        var fail = MenuBuilders.Fail(root);
        var freeTime = FreeTimeMenuBuilder.Build(root, fail);
        hud.LevelComplete = complete;
        hud.LevelFailed = fail;
        hud.FreeTimeWatchAd = freeTime;
        hud.loading = menus.LoadingScreen.SceneObject;
        controls.hud = hud;
        controls.pauseMenu = pause;
        controls.loadingScreen = menus.LoadingScreen;
        complete.levelSelection = level;
        complete.menuSelection = main;

        main.LegalMenus = [bird, settings, armoury, loadout, freeCash, daily, dailyHunt];
        bird.LegalMenus = [level, main];
        level.LegalMenus = [main, bird];
        settings.LegalMenus = [main];
        loadout.LegalMenus = [main];

        // The armoury's not-enough-coins pop-up leads to the free-cash offers.
        armoury.LegalMenus = [main, freeCash];
        armoury.freecashPanelAds = freeCash;
        freeCash.LegalMenus = [main];
        daily.LegalMenus = [main];
        dailyHunt.LegalMenus = [main];
        hud.LegalMenus = [pause, complete, fail, freeTime];
        freeTime.LegalMenus = [fail];
        pause.LegalMenus = [main];
        complete.LegalMenus = [level, main];
        fail.LegalMenus = [main];

        // The pause menu opens over the HUD, which stays in view beneath it.
        menus.SubMenus = [pause];
        menus.MenuControllers = [main, bird, level, settings, armoury, loadout, freeCash, daily, dailyHunt, hud, pause, complete, fail, freeTime];
    }
}
