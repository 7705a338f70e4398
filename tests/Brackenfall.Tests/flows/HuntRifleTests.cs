/*
 * Checks the rifles in the installed hunting scene by writing ownership, current weapon and
 * upgrade levels to the settings and then loading the hunt. Arrive opens the scene on its first
 * call and waits until the wanted rifle can fire; RealHunt then aims and shoots, and ShotTally
 * counts shots and hits. Settings must be stored before the first Arrive, because later calls do
 * not load the scene again.
 */
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Input;

namespace Brackenfall.Tests.Flows;

/// <summary>The four rifles in the real hunting scene: the stored rifle in hand, its magazine and damage levels, and switching among the owned ones.</summary>
[Collection("GameState")]
public sealed class HuntRifleTests : IDisposable
{
    private readonly RealHunt hunt = new();

    private TestWorld World => hunt.World;

    private Engine Engine => World.Engine;

    /// <summary>Rifle in hand, its bullet and damage levels, the HUD's ammo text, and the hits that bring a deer down.</summary>
    public static TheoryData<int, int, int, string, int> Rifles => new()
    {
        { 0, 0, 0, "3 / 200", 1 },
        { 1, 2, 0, "8 / 120", 3 },
        { 1, 2, 3, "8 / 120", 2 },
        { 2, 5, 0, "15 / 200", 4 },
        { 2, 5, 4, "15 / 200", 2 },
        { 3, 1, 0, "5 / 60", 2 },
        { 3, 1, 3, "5 / 60", 1 },
    };

    public void Dispose() => hunt.Dispose();

    [Theory]
    [MemberData(nameof(Rifles))]
    public void The_stored_rifle_is_in_hand_with_its_magazine_and_a_higher_damage_level_needs_fewer_hits(
        int weapon, int bulletLevel, int damageLevel, string ammoText, int hits)
    {
        // Weapons are numbered from 0 in CurrentWeapon but from 1 in the gun keys, hence the
        // weapon + 1 below.
        Own(1, 2, 3, 4);
        Engine.Settings.SetInt(PreferenceKeys.CurrentWeapon, weapon);
        Engine.Settings.SetInt(PreferenceKeys.GunBullet(weapon + 1), bulletLevel);
        Engine.Settings.SetInt(PreferenceKeys.GunDamage(weapon + 1), damageLevel);
        var rifle = Arrive(weapon);
        Assert.IsType(weapon == 0 ? typeof(sniper) : typeof(genericShooter), rifle);
        Assert.Equal(ammoText, AmmoText());

        var tally = Engine.FindFirst<ShotTally>()!;
        var deer = hunt.StandInSights(rifle, 9f);
        // The cap of 12 shots ends the loop if the deer never falls. Hits are compared rather than
        // shots, so a miss does not spoil the count. The carbine at damage level 0 takes 20 a hit
        // from 50 points, so it needs three.
        while (!deer.IsDestroyed && tally.shots < 12)
        {
            hunt.Shoot(rifle, tally);
            World.RunFrames(2);
        }

        Assert.True(deer.IsDestroyed, $"The deer stood after {tally.hits} hits of {tally.shots}; damage {rifle.damage} firer {rifle.weaponfirer!.damage} spread {rifle.weaponfirer.inaccuracy} ammo {rifle.currentammo}/{rifle.ammo}.");
        Assert.Equal(hits, tally.hits);
        Assert.Empty(hunt.UnexpectedErrors);
    }

    [Fact]
    public void Q_switches_among_the_owned_rifles_only_wrapping_round_and_the_hud_follows_the_rifle_in_hand()
    {
        // Guns 1, 2 and 4 are weapons 0, 1 and 3, which leaves a gap at weapon 2 for the switch to
        // skip.
        Own(1, 2, 4);
        Engine.Settings.SetInt(PreferenceKeys.CurrentWeapon, 1);
        var carbine = Arrive(1);
        var tally = Engine.FindFirst<ShotTally>()!;
        hunt.Shoot(carbine, tally);
        World.RunSeconds(1);
        var afterShot = AmmoText();

        // Rifle 3 is not owned, so the magnum follows the carbine, and the hunting rifle follows the magnum.
        (int Weapon, string Ammo)[] turns = [(3, "4 / 60"), (0, "20 / 200"), (1, afterShot)];
        // Starting from weapon 1, the turns go 3, 0, 1. The last one expects the text read after
        // the shot, so a rifle put away must keep its used magazine.
        foreach (var (weapon, ammo) in turns)
        {
            World.Input.TapKey(Key.Q);
            var rifle = Arrive(weapon);
            Assert.Equal(ammo, AmmoText());
            var selector = Engine.FindWithTag("Player")!.GetComponent<weaponselector>()!;
            // Comparing the whole list of active indices proves that the other three rifles are
            // hidden.
            Assert.Equal([weapon], Enumerable.Range(0, 4).Where(i => selector.weapons[i].ActiveSelf));
            World.RunSeconds(selector.selectInterval);
        }

        // One shot from a magazine of three leaves two, and the reserve stays at 120.
        Assert.Equal("2 / 120", afterShot);
    }

    private void Own(params int[] rifles)
    {
        // Gun 1 is skipped, so no purchase flag is written for it.
        foreach (var rifle in rifles.Where(r => r > 1))
        {
            Engine.Settings.SetInt(PreferenceKeys.GunPurchased(rifle), 1);
        }
    }

    /// <summary>Opens (the first time) level 1 of the forest and waits until the hunter holds rifle <paramref name="weapon"/> ready.</summary>
    private Firearm Arrive(int weapon)
    {
        if (Engine.FindFirst<weaponselector>() is null)
        {
            Engine.Scenes.LoadNow(GameSetup.ChooseHunt(1, 1));
        }

        Firearm? rifle = null;
        // The predicate assigns rifle in its last clause, so the rifle returned is the one that
        // passed the test. Captured pointer, matching weapon, no reload and no running animation
        // must all hold in the same check.
        World.RunUntil(
            () => Engine.Input.CursorCaptured &&
                  Engine.FindFirst<weaponselector>() is { } selector && selector.currentWeapon == weapon &&
                  (rifle = selector.InHand) is { canfire: true, isreloading: false, SceneObject.ActiveSelf: true, myanimation.IsPlayingAny: false },
            10);
        return rifle!;
    }

    private string AmmoText()
    {
        // One frame lets the HUD write the current count before the label is read.
        World.RunFrames(1);
        return Engine.FindFirst<HUDMenuController>()!.ammoText!.Text;
    }
}
