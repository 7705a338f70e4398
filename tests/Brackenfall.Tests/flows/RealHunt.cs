using System.Numerics;
using Brackenfall.Runtime.Core;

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

    /// <summary>The hunt's first animal, held still broadside on ten metres ahead of the hunter, its body at eye height; its health.</summary>
    public DamageManager FirstAnimalInSights()
    {
        var view = World.Engine.FindObject("ViewCamera")!.Transform;
        var animal = World.Engine.FindAllWithTag("Animal")[0];
        foreach (var behaviour in new Component?[] { animal.GetComponent<RunningScript>(), animal.GetComponent<Startle>() })
        {
            behaviour!.Enabled = false;
        }

        animal.Transform.Position = view.Position + (view.Forward * 10f) - new Vector3(0f, 1.05f, 0f);
        animal.Transform.Forward = view.Right;
        return animal.GetComponent<DamageManager>()!;
    }

    /// <summary>Holds fire until <paramref name="done"/> holds, the hunter steadying his aim after every kick.</summary>
    public void FireUntil(Func<bool> done, double limitSeconds)
    {
        var look = World.Engine.FindObject("ViewCamera")!.GetComponent<camerarotate>()!;
        GameMaster.isFiring = true;
        World.RunUntil(
            () =>
            {
                look.rotationY = 0f;
                return done();
            },
            limitSeconds);
        GameMaster.isFiring = false;
    }

    public void Dispose()
    {
        ReleaseFlags();
        World.Dispose();
    }

    private static void ReleaseFlags() => GameMaster.isFiring = GameMaster.isZooming = GameMaster.isReloading = false;
}
