namespace Brackenfall.Tests.Flows;

/// <summary>A headless world with the whole game installed, for play-throughs of the real hunting scenes; the rifle's flags start and end released.</summary>
internal sealed class RealHunt : IDisposable
{
    public RealHunt()
    {
        GameSetup.Install(World.Engine);
        DataCentre.ResetToLaunchDefaults();
        ReleaseFlags();
    }

    public TestWorld World { get; } = new();

    /// <summary>
    /// Errors logged other than the ad façade's two start-up notices: this build has no ad network and
    /// no consent form, which the game reports as errors whenever a façade starts.
    /// </summary>
    public IEnumerable<string> UnexpectedErrors => World.Log.Lines
        .Where(l => l.Level == Brackenfall.Runtime.Diagnostics.LogLevel.Error)
        .Select(l => l.Message)
        .Where(m => !m.Contains("Ad Handler", StringComparison.Ordinal) && !m.Contains("Failed to gather consent", StringComparison.Ordinal));

    public void Dispose()
    {
        ReleaseFlags();
        World.Dispose();
    }

    private static void ReleaseFlags() => GameMaster.isFiring = GameMaster.isZooming = GameMaster.isReloading = false;
}
