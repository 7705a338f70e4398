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

    public void Dispose()
    {
        ReleaseFlags();
        World.Dispose();
    }

    private static void ReleaseFlags() => GameMaster.isFiring = GameMaster.isZooming = GameMaster.isReloading = false;
}
