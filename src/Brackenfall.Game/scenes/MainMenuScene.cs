using Brackenfall.Runtime.Core;

/// <summary>The main menu scene: a quiet clearing behind the menus, with the menu music.</summary>
public static class MainMenuScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "MainMenu";

    /// <summary>The scene's build index.</summary>
    public const int BuildIndex = 4;

    /// <summary>Fills the scene.</summary>
    public static void Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
    }
}
