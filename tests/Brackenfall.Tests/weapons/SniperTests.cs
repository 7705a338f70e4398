/*
 * Plays the bolt-action rifle's whole cycle: shot, bolt, reload, zoom, recoil and being put away.
 * Each test arms a SniperRig, raises a static GameMaster flag as the hunt's input would, runs the
 * world for a time worked out from the clip lengths, and reads the counts, cameras or scene
 * objects. A flag stays up until it is lowered, so a test that wants a single shot or reload has
 * to lower it itself. The constructor and Dispose release all three flags, which would otherwise
 * carry over into the next test.
 */
namespace Brackenfall.Tests.Weapons;

/// <summary>The rifle's magazine, reserve, reload and shot sequence, driven through the hunt's input flags.</summary>
[Collection("GameState")]
public sealed class SniperTests : IDisposable
{
    private readonly TestWorld world = new();

    public SniperTests() => ReleaseFlags();

    /// <summary>
    /// The input given in a row of the cartridge table; Nothing leaves the rifle to act by itself.
    /// </summary>
    public enum Press
    {
        Nothing,
        Fire,
        Reload,
    }

    public void Dispose()
    {
        ReleaseFlags();
        world.Dispose();
    }

    /// <summary>
    /// A reload gives up what is still loaded and takes a full magazine, or whatever the reserve
    /// has: 5 loaded and 7 in reserve end as 7 and 0. An empty magazine reloads unasked, so firing
    /// the last of 10 with 25 in reserve ends as 10 and 15. A full magazine or an empty reserve
    /// leaves the counts as they are.
    /// </summary>
    [Theory]
    [InlineData(20, 20, 200, Press.Fire, 19, 200, 1)]
    [InlineData(20, 1, 0, Press.Fire, 0, 0, 1)]
    [InlineData(10, 1, 25, Press.Fire, 10, 15, 1)]
    [InlineData(15, 5, 7, Press.Reload, 7, 0, 0)]
    [InlineData(15, 5, 30, Press.Reload, 15, 15, 0)]
    [InlineData(15, 15, 30, Press.Reload, 15, 30, 0)]
    [InlineData(15, 5, 0, Press.Reload, 5, 0, 0)]
    [InlineData(15, 0, 7, Press.Nothing, 7, 0, 0)]
    public void Shots_and_reloads_move_cartridges_between_magazine_and_reserve(
        int clip, int magazine, int reserve, Press press, int magazineAfter, int reserveAfter, int shots)
    {
        // The count given while the rifle is set up becomes its clipSize, so the magazine is
        // lowered only after arming; lowering it earlier would shrink the clip as well.
        var rig = SniperRig.Armed(world, r => (r.currentammo, r.ammo) = (clip, reserve));
        rig.Rifle.currentammo = magazine;

        switch (press)
        {
            case Press.Fire:
                GameMaster.isFiring = true;
                world.RunUntil(() => rig.Ray.Casts > 0, 2);
                // Released as soon as the shot leaves, so that no second one follows.
                GameMaster.isFiring = false;
                break;
            case Press.Reload:
                GameMaster.isReloading = true;
                world.RunSeconds(0.2);
                GameMaster.isReloading = false;
                break;
        }

        // Long enough for the longest chain a row can start: the shot, its bolt cycle, a reload
        // and one more bolt cycle, with half a second to spare.
        world.RunSeconds(SniperRig.FireSeconds + SniperRig.BoltSeconds + SniperRig.ReloadSeconds + SniperRig.BoltSeconds + 0.5);

        Assert.Equal((magazineAfter, reserveAfter), (rig.Rifle.currentammo, rig.Rifle.ammo));
        Assert.Equal(clip, rig.Rifle.clipSize);
        Assert.Equal(reserveAfter, rig.Selector.reserveammo[0]);
        Assert.Equal(shots, rig.Ray.Casts);
        Assert.False(rig.Rifle.isreloading);
        Assert.True(rig.Selector.canswitch);
    }

    [Fact]
    public void The_last_cartridge_fires_without_a_bolt_cycle_and_then_only_the_empty_click_plays()
    {
        var rig = SniperRig.Armed(world, r => r.ammo = 0);
        rig.Rifle.currentammo = 1;

        rig.FireOnce();
        GameMaster.isFiring = true;
        world.RunSeconds(1);

        Assert.Equal(1, rig.Ray.Casts);
        // The case is thrown out during the bolt cycle, so its absence shows that the cycle did
        // not run.
        Assert.Null(InSight.Find(world.Engine, "Shell"));
        Assert.Same(rig.EmptyClick, rig.Rifle.myAudioSource!.Clip);
        Assert.False(rig.Crosshair.ActiveSelf);
    }

    [Fact]
    public void Holding_fire_shoots_once_per_fire_and_bolt_cycle()
    {
        var rig = SniperRig.Armed(world);

        GameMaster.isFiring = true;
        // Shots leave at the start of cycles one, two and three; stopping 0.1 s early keeps the
        // fourth out.
        world.RunSeconds(3 * (SniperRig.FireSeconds + SniperRig.BoltSeconds) - 0.1);

        Assert.Equal(3, rig.Ray.Casts);
        Assert.Equal(17, rig.Rifle.currentammo);
    }

    [Fact]
    public void No_shot_leaves_while_reloading_or_running()
    {
        var rig = SniperRig.Armed(world);
        rig.Rifle.currentammo = 5;
        GameMaster.isReloading = true;
        world.RunFrames(1);
        GameMaster.isReloading = false;

        GameMaster.isFiring = true;
        world.RunSeconds(SniperRig.ReloadSeconds * 0.9);
        Assert.True(rig.Rifle.isreloading);
        Assert.Equal(0, rig.Ray.Casts);
        // Fire is released before the reload ends, or the waiting rifle would shoot and spoil the
        // zero count checked below.
        GameMaster.isFiring = false;
        rig.RunUntilIdle();

        rig.Rifle.playercontrol = Legs(running: true);
        GameMaster.isFiring = true;
        world.RunSeconds(1);
        Assert.Equal(0, rig.Ray.Casts);
    }

    [Fact]
    public void Zoom_narrows_both_views_and_hides_the_crosshair_but_running_and_reloading_keep_the_normal_view()
    {
        var rig = SniperRig.Armed(world);
        var view = world.Engine.FindObject("ViewCamera")!.GetComponent<Brackenfall.Runtime.Rendering.Camera>()!;
        Assert.True(rig.Crosshair.ActiveSelf);

        GameMaster.isZooming = true;
        // The views ease towards their new angle, so the test gives them three seconds and allows
        // half a degree.
        world.RunSeconds(3);
        Assert.Equal(45f, view.FieldOfView, 0.5f);
        Assert.Equal(20f, rig.Rifle.weaponcamera!.FieldOfView, 0.5f);
        Assert.False(rig.Crosshair.ActiveSelf);
        Assert.Equal(RiflePose.Aim, rig.Rifle.Transform.LocalPosition);

        // Zoom is still held here, so the return to 65 degrees shows that running overrides it.
        rig.Rifle.playercontrol = Legs(running: true);
        world.RunSeconds(3);
        Assert.Equal(65f, view.FieldOfView, 0.5f);
        Assert.Equal(RiflePose.Run, rig.Rifle.Transform.LocalPosition);

        rig.Rifle.playercontrol = null;
        GameMaster.isZooming = false;
        rig.Rifle.currentammo = 3;
        GameMaster.isReloading = true;
        world.RunFrames(1);
        GameMaster.isReloading = false;
        GameMaster.isZooming = true;
        world.RunSeconds(SniperRig.ReloadSeconds * 0.9);
        Assert.True(rig.Rifle.isreloading);
        Assert.Equal(65f, view.FieldOfView, 0.5f);
        // The crosshair goes by the zoom flag even though the reload holds the view at its normal
        // width.
        Assert.False(rig.Crosshair.ActiveSelf);
    }

    [Fact]
    public void A_fresh_rifle_shows_its_magazine_and_reserve_in_the_hud()
    {
        var rig = SniperRig.Armed(world);

        Assert.Equal("20 / 200", rig.AmmoText.Text);
        rig.FireOnce();
        Assert.Equal("19 / 200", rig.AmmoText.Text);
    }

    [Fact]
    public void A_shot_kicks_the_rifle_and_the_view_flashes_the_muzzle_and_ejects_a_case_from_the_port()
    {
        var rig = SniperRig.Armed(world, r => r.recoil = 4f);
        var hip = rig.Rifle.Transform.LocalPosition;

        GameMaster.isFiring = true;
        world.RunUntil(() => rig.Ray.Casts > 0, 2);
        GameMaster.isFiring = false;

        // The kick moves the rifle back along its own z axis, so the hip position minus the
        // present one is positive.
        var kicked = hip.Z - rig.Rifle.Transform.LocalPosition.Z;
        Assert.InRange(kicked, 0.01f - 1e-4f, 0.05f + 1e-4f);
        Assert.Equal([4f], rig.Kicks.Kicks);
        var muzzle = rig.Rifle.muzzle!;
        Assert.True(muzzle.SceneObject.ActiveSelf);
        // Only x and y are checked, which leaves the flash free to roll about the barrel.
        Assert.Equal(0f, muzzle.LocalRotation.X, 1e-5f);
        Assert.Equal(0f, muzzle.LocalRotation.Y, 1e-5f);

        world.RunSeconds(sniper.MuzzleFlashSeconds + 0.02);
        Assert.False(muzzle.SceneObject.ActiveSelf);

        world.RunSeconds(SniperRig.FireSeconds + SniperRig.BoltSeconds);
        var shell = InSight.Find(world.Engine, "Shell");
        Assert.NotNull(shell);
        // The kick must wear off completely, or repeated shots would walk the rifle backwards.
        Assert.Equal(hip, rig.Rifle.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void The_reload_refills_halfway_through_the_reload_clip_at_its_playing_speed(float speed)
    {
        var rig = SniperRig.Armed(world, r => (r.currentammo, r.ammo) = (15, 30));
        rig.Rifle.myanimation!["reload"]!.Speed = speed;
        rig.Rifle.currentammo = 5;
        // At twice the speed the clip takes half the time, so the refill comes at a quarter of
        // ReloadSeconds. The checks fall about 0.05 s either side of that moment.
        var half = SniperRig.ReloadSeconds / speed / 2f;

        GameMaster.isReloading = true;
        world.RunFrames(1);
        GameMaster.isReloading = false;
        world.RunSeconds(half - 0.05);
        Assert.Equal(5, rig.Rifle.currentammo);
        world.RunSeconds(0.1);
        Assert.Equal(15, rig.Rifle.currentammo);
        world.RunSeconds(half + SniperRig.BoltSeconds);
        Assert.False(rig.Rifle.isreloading);
    }

    /// <summary>
    /// Wherever the cut falls, exactly one magazine of 15 may leave the reserve of 30. Ending at 15
    /// and 15 rules out both a lost refill and one charged twice.
    /// </summary>
    [Theory]
    [InlineData(0.3)]
    [InlineData(1.3)]
    public void A_reload_cut_short_by_putting_the_rifle_away_finishes_when_it_comes_back_without_losing_cartridges(double cutAfter)
    {
        var rig = SniperRig.Armed(world, r => (r.currentammo, r.ammo) = (15, 30));
        rig.Rifle.currentammo = 5;
        GameMaster.isReloading = true;
        world.RunFrames(1);
        GameMaster.isReloading = false;
        world.RunSeconds(cutAfter);

        // Putting the weapons away deactivates the rifle's object in the middle of the reload.
        rig.Selector.hideweapons = true;
        world.RunSeconds(0.5);
        Assert.False(rig.Rifle.SceneObject.ActiveSelf);
        rig.Selector.hideweapons = false;
        world.RunSeconds(0.3);
        rig.RunUntilIdle();

        Assert.Equal((15, 15), (rig.Rifle.currentammo, rig.Rifle.ammo));
        Assert.True(rig.Selector.canswitch);
        // One more shot proves that the interrupted reload left nothing blocking the trigger.
        rig.FireOnce();
        Assert.Equal(14, rig.Rifle.currentammo);
    }

    private static void ReleaseFlags() => GameMaster.isFiring = GameMaster.isZooming = GameMaster.isReloading = false;

    /// <summary>A player controller that does not run its own frame, so the test decides whether it runs.</summary>
    private playercontroller Legs(bool running)
    {
        var legs = world.Engine.CreateObject("Legs");
        // Deactivated before the controller is added, so its update cannot overwrite the running
        // value set below.
        legs.SetActive(false);
        var controller = legs.AddComponent<playercontroller>();
        controller.running = running;
        return controller;
    }
}
