using Brackenfall.Runtime.Core;

/// <summary>The menu of the day and night hunts: the clearing at another spot, its music on the camera, and the menu's card.</summary>
public static class MenuScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Menu";

    /// <summary>The scene's build index.</summary>
    public const int BuildIndex = 5;

    private const int ClearingSeed = 512;

    /// <summary>Fills the scene.</summary>
    public static void Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var camera = MenuClearing.Build(engine, ClearingSeed).SceneObject;
        MenuMusicSource.Add(camera);
        FunctionMenuBuilder.Build(SceneCanvas.Build(engine, "MenuCanvas"), camera);
    }
}
