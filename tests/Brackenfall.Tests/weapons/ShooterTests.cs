/*
 * Drives genericShooter through the static GameMaster flags and reads the outcome from the rig:
 * ray casts for shots, the rifle's counts, the selector and the crosshair. Each test starts from
 * ShooterRig.Armed, which returns once the rifle is out and ready, so timing starts from a known
 * state. Unlike the bolt-action rifle, this one ignores the reload flag, and its reload starts by
 * itself once the last shot's fire clip has ended. Flags are released before and after every test
 * because they outlive the world.
 */
using Brackenfall.Runtime.Core;

namespace Brackenfall.Tests.Weapons;

/// <summary>The generic rifles: one shot per fire animation, no reload key, an automatic reload, and the spread in use on every shot.</summary>
[Collection("GameState")]
public sealed class ShooterTests : IDisposable
{
    private readonly TestWorld world = new();

    public ShooterTests() => ReleaseFlags();

    public void Dispose()
    {
        ReleaseFlags();
        world.Dispose();
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.1f)]
    [InlineData(2.5f)]
    public void Holding_fire_shoots_once_per_fire_animation_at_its_speed_and_leaves_a_tracer_every_frame(float fireSpeed)
    {
        var rig = ShooterRig.Armed(world, r => (r.fireAnimSpeed, r.Bullets) = (fireSpeed, Tracer()));
        var shotAt = new List<double>();
        var framesHeld = 0;

        GameMaster.isFiring = true;
        // Steps one frame at a time to note the engine time of each shot, and counts the held
        // frames for the tracer and log checks below.
        while (shotAt.Count < 4)
        {
            var before = rig.Ray.Casts;
            world.RunFrames(1);
            framesHeld++;
            if (rig.Ray.Casts > before)
            {
                // A frame may add one shot at most.
                Assert.Equal(before + 1, rig.Ray.Casts);
                shotAt.Add(world.Engine.Time.Time);
            }
        }

        GameMaster.isFiring = false;
        world.RunFrames(1);

        // Each shot waits for the last one's fire animation (at its speed), give or take a frame.
        var frame = 1.0 / 60.0;
        for (var i = 1; i < shotAt.Count; i++)
        {
            // The interval cannot be shorter than the clip, but a shot can only leave on a frame,
            // so it may come up to one frame (1/60 s) late; 1e-4 absorbs rounding.
            Assert.InRange(shotAt[i] - shotAt[i - 1], rig.ShotSeconds - 1e-4, rig.ShotSeconds + frame + 1e-4);
        }

        Assert.Equal(20 - 4, rig.Rifle.currentammo);
        // Tracers and the log line follow the held frames and not the shots: four shots still
        // leave one tracer for every frame the trigger was down.
        Assert.Equal(framesHeld, world.Engine.FindAllWithTag("Tracer").Length);
        Assert.Equal(framesHeld, world.Log.Lines.Count(l => l.Message.StartsWith("firrr", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The first two rows have both room in the magazine and cartridges in reserve, so a reload key
    /// that worked would change their counts.
    /// </summary>
    [Theory]
    [InlineData(5, 30)]
    [InlineData(19, 30)]
    [InlineData(0, 0)]
    public void The_reload_key_does_nothing(int magazine, int reserve)
    {
        var rig = ShooterRig.Armed(world, r => r.ammo = reserve);
        rig.Rifle.currentammo = magazine;

        GameMaster.isReloading = true;
        world.RunSeconds(FirearmRig<genericShooter>.ReloadSeconds + 0.5);

        Assert.False(rig.Rifle.isreloading);
        Assert.Equal((magazine, reserve), (rig.Rifle.currentammo, rig.Rifle.ammo));
    }

    /// <summary>
    /// The refill is the smaller of the magazine size and the reserve: 30 gives 20 and leaves 10,
    /// while 7 gives 7 and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(30, 20, 10)]
    [InlineData(7, 7, 0)]
    public void The_last_cartridge_starts_the_reload_once_its_fire_animation_ends(int reserve, int refilled, int reserveAfter)
    {
        var rig = ShooterRig.Armed(world, r => r.ammo = reserve);
        rig.Rifle.currentammo = 1;

        GameMaster.isFiring = true;
        world.RunUntil(() => rig.Ray.Casts > 0, 2);
        GameMaster.isFiring = false;
        Assert.Equal(0, rig.Rifle.currentammo);
        // Stops two frames short of the clip's end, where no reload may have begun; the three
        // frames after it pass the end by one.
        world.RunSeconds(rig.ShotSeconds - (2.0 / 60.0));
        Assert.False(rig.Rifle.isreloading, "The reload began while the fire animation still played.");
        world.RunSeconds(3.0 / 60.0);
        Assert.True(rig.Rifle.isreloading, "No reload began after the fire animation ended.");
        Assert.False(rig.Selector.canswitch);

        rig.RunUntilIdle();
        Assert.Equal((refilled, reserveAfter), (rig.Rifle.currentammo, rig.Rifle.ammo));
        // The selector holds its own copy of the reserve for each weapon, which must agree with
        // the rifle's once the reload is over.
        Assert.Equal(reserveAfter, rig.Selector.reserveammo[0]);
        Assert.True(rig.Selector.canswitch);
        Assert.Equal(1, rig.Ray.Casts);
    }

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void With_nothing_left_the_empty_click_answers_the_zoom_and_not_the_trigger(bool fire, bool zoom, bool clicks)
    {
        var rig = ShooterRig.Armed(world, r => r.ammo = 0);
        rig.Rifle.currentammo = 0;
        world.RunFrames(2);
        rig.Rifle.myAudioSource!.Stop();
        // Clears whatever clip was set while the rifle came out, so finding EmptyClick below
        // proves that the flags caused it.
        rig.Rifle.myAudioSource.Clip = null;

        (GameMaster.isFiring, GameMaster.isZooming) = (fire, zoom);
        world.RunSeconds(0.5);

        Assert.Equal(clicks, rig.Rifle.myAudioSource.Clip == rig.EmptyClick);
        Assert.Equal(0, rig.Ray.Casts);
        Assert.False(rig.Crosshair.ActiveSelf);
    }

    [Fact]
    public void The_spread_in_use_reaches_the_firer_every_frame_and_the_zoom_does_not_wait_for_a_reload()
    {
        var rig = ShooterRig.Armed(world, r => (r.spreadNormal, r.spreadAim, r.ammo) = (0.08f, 0.01f, 40));
        Assert.True(rig.Crosshair.ActiveSelf);
        Assert.Equal(0.08f, rig.Firer.inaccuracy);

        GameMaster.isZooming = true;
        world.RunFrames(2);
        Assert.Equal(0.01f, rig.Firer.inaccuracy);

        GameMaster.isZooming = false;
        world.RunFrames(2);
        rig.Rifle.currentammo = 1;
        GameMaster.isFiring = true;
        // The last cartridge is the only way into a reload here, so it is fired and the trigger
        // held until the reload begins.
        world.RunUntil(() => rig.Rifle.isreloading, 2);
        GameMaster.isFiring = false;
        GameMaster.isZooming = true;
        world.RunFrames(2);
        Assert.True(rig.Rifle.isreloading);
        // nextField is the view the rifle is heading for; it is already the aimed one although the
        // reload is still running.
        Assert.Equal(rig.Rifle.aimFOV, rig.Rifle.nextField);
        Assert.Equal(0.01f, rig.Firer.inaccuracy);
    }

    private static Template Tracer() => new("Tracer", e =>
    {
        var tracer = e.CreateObject("Tracer");
        // The tag lets the test count the tracers with FindAllWithTag.
        tracer.Tag = "Tracer";
        return tracer;
    });

    private static void ReleaseFlags() => GameMaster.isFiring = GameMaster.isZooming = GameMaster.isReloading = false;
}
