namespace Brackenfall.Tests.Weapons;

/// <summary>A player with a generic rifle as its only weapon, its fire clip playing at the rifle's fire speed.</summary>
public sealed class ShooterRig : FirearmRig<genericShooter>
{
    private ShooterRig(TestWorld world, Action<genericShooter>? configure)
        : base(world, configure, withMagazineSetUp: false)
    {
    }

    /// <summary>Seconds between shots while fire is held: the fire clip at the rifle's fire speed.</summary>
    public float ShotSeconds => FireSeconds / Rifle.fireAnimSpeed;

    /// <summary>Builds the rig (the rifle keeps its own counts) and runs until the rifle is out and ready.</summary>
    public static ShooterRig Armed(TestWorld world, Action<genericShooter>? configure = null)
    {
        var rig = new ShooterRig(world, configure);
        rig.RunUntilReady();
        return rig;
    }
}
