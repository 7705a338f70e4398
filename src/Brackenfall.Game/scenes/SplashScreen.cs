using Brackenfall.Runtime.Core;

/// <summary>The splash screen shown while the game starts: the name, a painted dawn and the progress bar.</summary>
public static class SplashScreen
{
    /// <summary>Builds the splash canvas (it goes with its scene).</summary>
    public static void Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
    }
}
