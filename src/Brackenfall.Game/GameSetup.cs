using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Time;

/// <summary>Connects the game to an engine: its stores, and every scene it can load.</summary>
public static class GameSetup
{
    /// <summary>The scene a plain start opens.</summary>
    public const string FirstScene = StartupScene.Name;

    /// <summary>Binds the game's stores to the engine's data folder and log, puts the player's control and text options into the engine and registers the scenes.</summary>
    public static void Install(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        PreferenceFile.Bind(engine.App.DataFolder, engine.Log);
        StoredOptions.Check(engine.Settings, engine.Log);
        InputOptions.Apply(engine);
        AccessOptions.ApplyTextScale(engine);
        engine.Scenes.Catalog.Add(FirstScene, 0, StartupScene.Build);
        HuntScene.Register(engine);
        engine.Scenes.Catalog.Add(MainMenuScene.Name, MainMenuScene.BuildIndex, MainMenuScene.Build);
        engine.Scenes.Catalog.Add(MenuScene.Name, MenuScene.BuildIndex, MenuScene.Build);
        engine.Scenes.Catalog.Add(AnimalSelectionScene.Name, AnimalSelectionScene.BuildIndex, AnimalSelectionScene.Build);
        ForestScene.Register(engine);
        SoundSwitch.Apply(engine);
        LevelScenes.Register(engine);
    }

    /// <summary>The hunting scene of environment 1, 2 or 3.</summary>
    public static string HuntSceneName(int environment) => $"ForestEnv0{environment}";

    /// <summary>The furthest hunt the saved progress has opened: the last unlocked level of the last unlocked environment.</summary>
    public static (int Environment, int Level) FurthestHunt()
    {
        DataCentre.Load();
        var environment = Array.LastIndexOf(DataCentre.UnlockEnvironment, true) + 1;
        var levels = environment switch
        {
            3 => DataCentre.UnlockCrowBird_Environment03,
            2 => DataCentre.UnlockCrowBird_Environment02,
            _ => DataCentre.UnlockCrowBird_Environment01,
        };
        return (Math.Max(environment, 1), Array.LastIndexOf(levels, true) + 1 is var level and > 0 ? level : 1);
    }

    /// <summary>
    /// Opens the main menu scene with the menu on the object named <paramref name="menuName"/> alone on
    /// top, the quarry and level menus showing the furthest environment the saved progress has opened
    /// (nothing is saved). False when the stack has no such menu.
    /// </summary>
    public static bool OpenMenu(Engine engine, string menuName)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (!engine.Scenes.LoadNow(MainMenuScene.Name) || MenuManager.Instance(engine) is not { } menus ||
            Array.Find(menus.MenuControllers, m => m?.SceneObject.Name == menuName) is not { } menu)
        {
            return false;
        }

        DataCentre.EnvID = FurthestHunt().Environment;

        // After the first frame, once the menus' start-up (which shows the main menu) has run.
        menus.StartRoutine(ShowAlone(menus, menu));
        return true;
    }

    private static IEnumerator<Wait> ShowAlone(MenuManager menus, IMenuController menu)
    {
        yield return Wait.NextFrame;
        menus.ShowOnly(menu);
    }

    /// <summary>
    /// Chooses a hunt as the menus would (environment 1 to 3, level 1 to 10): the saved progress is
    /// loaded first so the choice is saved on top of it, never over it. Returns the scene to load.
    /// </summary>
    public static string ChooseHunt(int environment, int level)
    {
        DataCentre.Load();
        DataCentre.EnvID = environment;
        DataCentre.CurrentLevel = level - 1;
        DataCentre.Save();
        return HuntSceneName(environment);
    }
}
