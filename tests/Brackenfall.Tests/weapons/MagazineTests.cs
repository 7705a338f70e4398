/*
 * Checks how many cartridges a saved upgrade level puts in a magazine, and which rifle receives
 * them. Each test writes the preferences before building the player, so the levels are in place
 * whenever the components read them. The first test takes a sniper rifle through two reloads; the
 * second puts a recording component on three weapons to see which one was loaded. The input flags
 * are static, so the constructor clears them and Dispose lowers the one raised here.
 */
using Brackenfall.Runtime.Core;

namespace Brackenfall.Tests.Weapons;

/// <summary>The magazine upgrade bought in the shop sets the equipped rifle's magazine for the whole hunt.</summary>
[Collection("GameState")]
public sealed class MagazineTests : IDisposable
{
    private readonly TestWorld world = new();

    public MagazineTests() => GameMaster.isFiring = GameMaster.isZooming = GameMaster.isReloading = false;

    public static TheoryData<int, int, bool> Levels()
    {
        var data = new TheoryData<int, int, bool>();
        foreach (var riflesFirst in new[] { false, true })
        {
            // Levels beyond the table (7) and below it (-1) both expect 20. The eight pairs run
            // once per start order, which makes 16 cases.
            foreach (var (level, cartridges) in new[] { (0, 3), (1, 5), (2, 8), (3, 10), (4, 12), (5, 15), (7, 20), (-1, 20) })
            {
                data.Add(level, cartridges, riflesFirst);
            }
        }

        return data;
    }

    public void Dispose()
    {
        GameMaster.isReloading = false;
        world.Dispose();
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_upgrade_level_sets_the_magazine_and_every_reload_refills_to_it_whichever_starts_first(int level, int cartridges, bool riflesFirst)
    {
        world.Engine.Settings.SetInt(PreferenceKeys.CurrentWeapon, 0);
        // CurrentWeapon counts from 0 but GunBullet from 1, so weapon 0 goes with GunBullet(1).
        world.Engine.Settings.SetInt(PreferenceKeys.GunBullet(1), level);
        var rig = SniperRig.Unstarted(world, withMagazineSetUp: !riflesFirst);
        if (riflesFirst)
        {
            // The rifle is out before the player's magazine set-up exists, so it starts first.
            rig.Rifle.SceneObject.SetActive(true);
            rig.Player.AddComponent<ManageBullets>();
        }

        world.RunSeconds(weaponselector.SwitchDelay + SniperRig.ReadySeconds + 0.1);
        Assert.Equal((cartridges, cartridges), (rig.Rifle.clipSize, rig.Rifle.currentammo));

        for (var reload = 1; reload <= 2; reload++)
        {
            // One cartridge stays in, so the flag asks for the reload rather than an empty
            // magazine starting it.
            rig.Rifle.currentammo = 1;
            GameMaster.isReloading = true;
            world.RunFrames(1);
            GameMaster.isReloading = false;
            rig.RunUntilIdle();
            Assert.Equal(cartridges, rig.Rifle.currentammo);
            // A reload takes a whole magazine from the reserve and gives no credit for the
            // cartridge still loaded: with 5 to a magazine, 200 becomes 195, then 190.
            Assert.Equal(200 - (reload * cartridges), rig.Rifle.ammo);
        }
    }

    [Fact]
    public void The_equipped_rifles_own_upgrade_fills_that_rifle_only()
    {
        world.Engine.Settings.SetInt(PreferenceKeys.CurrentWeapon, 2);
        world.Engine.Settings.SetInt(PreferenceKeys.GunBullet(1), 1);
        world.Engine.Settings.SetInt(PreferenceKeys.GunBullet(3), 4);
        var magazines = new Magazine[3];
        world.Engine.Instantiate(new Template("Player", e =>
        {
            var player = e.CreateObject("Player");
            var selector = player.AddComponent<weaponselector>();
            player.AddComponent<ManageBullets>();
            selector.weapons = new SceneObject[3];
            for (var i = 0; i < 3; i++)
            {
                selector.weapons[i] = e.CreateObject("Weapon " + i, player.Transform);
                magazines[i] = selector.weapons[i].AddComponent<Magazine>();
            }

            return player;
        }));

        world.RunFrames(1);

        // Weapon 2 goes with GunBullet(3), whose level 4 means 12 cartridges. The -1 entries still
        // hold their initial value, so SetLoadedCount never reached those two rifles.
        Assert.Equal([-1, -1, 12], magazines.Select(m => m.Loaded));
    }

    private sealed class Magazine : Component, IMagazineWeapon
    {
        public int Loaded { get; private set; } = -1;

        public void SetLoadedCount(int cartridges) => Loaded = cartridges;
    }
}
