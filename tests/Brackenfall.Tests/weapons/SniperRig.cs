namespace Brackenfall.Tests.Weapons;

/// <summary>A player with the bolt-action rifle as its only weapon.</summary>
public sealed class SniperRig : FirearmRig<sniper>
{
    private SniperRig(TestWorld world, Action<sniper>? configure, bool withMagazineSetUp)
        : base(world, configure, withMagazineSetUp)
    {
    }

    /// <summary>Builds the rig without the magazine set-up (the rifle keeps its own counts) and runs until the rifle is out and ready.</summary>
    public static SniperRig Armed(TestWorld world, Action<sniper>? configure = null)
    {
        var rig = new SniperRig(world, configure, withMagazineSetUp: false);
        rig.RunUntilReady();
        return rig;
    }

    /// <summary>Builds the rig without running a frame, with or without the magazine set-up on the player.</summary>
    public static SniperRig Unstarted(TestWorld world, bool withMagazineSetUp = true) => new(world, null, withMagazineSetUp);
}
