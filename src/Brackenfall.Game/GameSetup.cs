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
    }
}
