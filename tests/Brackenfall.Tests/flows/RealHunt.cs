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

    /// <summary>Every error logged.</summary>
    public IEnumerable<string> UnexpectedErrors => World.Log.Lines
        .Where(l => l.Level == Brackenfall.Runtime.Diagnostics.LogLevel.Error)
        .Select(l => l.Message);

    /// <summary>Stands a deer still and broadside <paramref name="metres"/> ahead of <paramref name="rifle"/>'s view, its body at eye height.</summary>
    public SceneObject StandInSights(Firearm rifle, float metres)
    {
        var view = rifle.NormalCamera!.Transform;
        var deer = World.Engine.FindAllWithTag(Quarry.AnimalTag)[0];
        deer.GetComponent<RunningScript>()!.Enabled = false;
        deer.GetComponent<Startle>()!.Enabled = false;
        deer.Transform.Position = view.Position + (view.Forward * metres) - new Vector3(0f, 1.05f, 0f);
        deer.Transform.Forward = view.Right;
        return deer;
    }

    /// <summary>Fires one shot with the view held at <paramref name="pitch"/> degrees against the kick and returns as it lands; the rifle is idle again first.</summary>
    public void Shoot(Firearm rifle, ShotTally tally, float pitch = 0f)
    {
        var look = rifle.NormalCamera!.GetComponent<camerarotate>()!;
        bool Held(bool done)
        {
            look.rotationY = pitch;
            return done;
        }

        World.RunUntil(() => Held(rifle.myanimation is { IsPlayingAny: false } && !rifle.isreloading && rifle.canfire), 5);
        var before = tally.shots;
        GameMaster.isFiring = true;
        World.RunUntil(() => Held(tally.shots > before), 5);
        GameMaster.isFiring = false;
    }

    public void Dispose()
    {
        ReleaseFlags();
        World.Dispose();
    }

    private static void ReleaseFlags() => GameMaster.isFiring = GameMaster.isZooming = GameMaster.isReloading = false;
}
