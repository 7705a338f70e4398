using Brackenfall.Runtime.Core;

/// <summary>Connects the game to an engine: its stores, and every scene it can load.</summary>
public static class GameSetup
{
    /// <summary>The scene a plain start opens.</summary>
    public const string FirstScene = "Preview";

    /// <summary>Binds the game's stores to the engine's data folder and log and registers the scenes.</summary>
    public static void Install(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        PreferenceFile.Bind(engine.App.DataFolder, engine.Log);
        engine.Scenes.Catalog.Add(FirstScene, 0, PreviewScene.Build);
        HuntScene.Register(engine);
        engine.Scenes.Catalog.Add(MainMenuScene.Name, MainMenuScene.BuildIndex, MainMenuScene.Build);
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
