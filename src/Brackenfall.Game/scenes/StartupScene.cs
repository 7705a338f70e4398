using Brackenfall.Runtime.Core;

/// <summary>
/// The scene a run opens on: the splash screen, and the ad façade with the run's other platform
/// objects, whose start-up opens the main menu after 5.5 s.
/// </summary>
public static class StartupScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Splash";

    /// <summary>Fills the scene.</summary>
    public static void Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        PlatformObjects.Ensure(engine, MainMenuScene.Name);
        SplashScreen.Build(engine);
    }
}
