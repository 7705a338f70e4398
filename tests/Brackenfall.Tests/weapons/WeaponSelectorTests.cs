/*
 * Drives the weapon selector through a simulated world and checks which weapon is current, which
 * weapon objects are active and which messages they received. Build makes a player with four
 * weapons, each carrying a Holster that writes to the shared journal, and Turn feeds in key or
 * wheel input. A test builds, lets time run, turns or sets fields, runs past the delay and
 * compares. The selector field is empty until a player has been built, so building comes first.
 * The stored-rifle test makes its own player, because ownership there comes from settings instead
 * of a given array.
 */
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Diagnostics;
using Brackenfall.Runtime.Input;
using Brackenfall.Runtime.UI;

namespace Brackenfall.Tests.Weapons;

/// <summary>The weapon set: cycling among the owned weapons, putting the weapon away, the HUD ammo text.</summary>
public sealed class WeaponSelectorTests : IDisposable
{
    private readonly TestWorld world = new();
    /// <summary>
    /// Shared by the four holsters, so it keeps the order of messages across weapons. Tests clear
    /// it once the first weapon is out, leaving just the later swaps to compare.
    /// </summary>
    private readonly List<string> journal = [];
    private weaponselector selector = null!;

    public enum Cycle
    {
        Key,
        WheelUp,
        WheelDown,
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Each digit of the owned string is one weapon slot. With "1011" at slot 0, wheel up skips the
    /// unowned slot 1 and picks 2, while wheel down wraps round to 3. With one weapon owned, or
    /// switching disallowed, the pick stays at the current slot.
    /// </summary>
    [Theory]
    [InlineData("1010", 0, Cycle.Key, true, 2)]
    [InlineData("1010", 2, Cycle.Key, true, 0)]
    [InlineData("1011", 0, Cycle.WheelUp, true, 2)]
    [InlineData("1011", 0, Cycle.WheelDown, true, 3)]
    [InlineData("1011", 3, Cycle.WheelDown, true, 2)]
    [InlineData("1100", 1, Cycle.WheelDown, true, 0)]
    [InlineData("1000", 0, Cycle.Key, true, 0)]
    [InlineData("1010", 0, Cycle.Key, false, 0)]
    public void Cycling_picks_the_next_or_previous_owned_weapon_and_swaps_them_half_a_second_later(
        string owned, int current, Cycle cycle, bool canswitch, int picked)
    {
        Build(owned.Select(c => c == '1').ToArray(), current);
        world.RunSeconds(2.1);
        Assert.Equal(ActiveOnly(current), Actives());
        journal.Clear();

        selector.canswitch = canswitch;
        Turn(cycle);
        // The extra 0.05 s carries the run just past the delayed swap.
        world.RunSeconds(weaponselector.SwitchDelay + 0.05);

        Assert.Equal(picked, selector.currentWeapon);
        Assert.Equal(ActiveOnly(picked), Actives());
        // A swap must retract the old weapon before readying the new one; a turn that ends on the
        // same weapon must send neither message.
        Assert.Equal(picked == current ? [] : [$"Weapon {current}:doRetract", $"Weapon {picked}:doNormal"], journal);
    }

    [Fact]
    public void A_second_turn_waits_for_the_select_interval()
    {
        Build([true, true, true, false], 0);
        world.RunSeconds(2.1);

        // Timeline from the first turn: the one about 1 s later is ignored, so slot 1 is still
        // current at 1.6 s, and the one about 2.1 s later is accepted and leads to slot 2. Each
        // 0.6 s wait gives a swap time to finish.
        Turn(Cycle.Key);
        world.RunSeconds(1);
        Turn(Cycle.Key);
        world.RunSeconds(0.6);
        Assert.Equal(1, selector.currentWeapon);

        world.RunSeconds(0.5);
        Turn(Cycle.Key);
        world.RunSeconds(0.6);
        Assert.Equal(2, selector.currentWeapon);
    }

    [Fact]
    public void Climbing_puts_the_weapon_away_and_brings_it_back_armed()
    {
        Build([true, false, false, false], 0);
        world.RunSeconds(1);
        journal.Clear();

        selector.hideweapons = true;
        world.RunSeconds(weaponselector.HideDelay + 0.05);
        Assert.Equal(ActiveOnly(-1), Actives());
        // A turn while the weapon is away must not bring anything out or change the index, since
        // the same weapon has to return afterwards. The journal check below confirms it added no
        // messages.
        Turn(Cycle.Key);
        world.RunSeconds(2.5);
        Assert.Equal(0, selector.currentWeapon);

        selector.hideweapons = false;
        world.RunSeconds(weaponselector.HideDelay + 0.05);
        Assert.Equal(ActiveOnly(0), Actives());
        Assert.Equal(["Weapon 0:doRetract", "Weapon 0:doNormal"], journal);
    }

    [Theory]
    [InlineData(new[] { 7, 200 }, 1, 5, "5 / 200")]
    [InlineData(new[] { 7, -1 }, 1, 5, "")]
    [InlineData(new int[0], 0, 5, "")]
    public void The_ammo_text_shows_the_magazine_and_the_active_weapons_reserve(int[] reserve, int current, int magazine, string text)
    {
        Build([true, true, false, false], current);
        var label = world.Engine.CreateObject("Ammo").AddComponent<Label>();
        // Starting from a non-empty text shows that the expected empty string was really written,
        // not just left over.
        label.Text = "stale";
        selector.ammoText = label;
        selector.reserveammo = reserve;
        selector.currentammo = magazine;

        world.RunFrames(1);

        Assert.Equal(text, label.Text);
    }

    [Fact]
    public void The_first_reserve_makes_a_zeroed_entry_for_every_weapon()
    {
        Build([true, true, true, true], 2);

        // Build sets no reserve, so the first call has to create the array. The two additions give
        // 30 + 5 = 35 in slot 2, and SetAmmo replaces slot 1 with 9.
        selector.AddAmmo(30);
        selector.AddAmmo(5);
        selector.currentWeapon = 1;
        selector.SetAmmo(9);

        Assert.Equal([0, 9, 35, 0], selector.reserveammo);
    }

    /// <summary>
    /// The purchased digits are key numbers, not slots: stored slot 2 is kept when 3 is purchased.
    /// The same pair falls back to slot 0 with a warning when the set holds one weapon, and stored
    /// values 7 and -1 lie outside the set altogether.
    /// </summary>
    [Theory]
    [InlineData(0, "", 4, 0, false)]
    [InlineData(2, "3", 4, 2, false)]
    [InlineData(3, "2", 4, 0, true)]
    [InlineData(3, "12", 4, 1, true)]
    [InlineData(2, "3", 1, 0, true)]
    [InlineData(7, "", 4, 0, true)]
    [InlineData(-1, "", 4, 0, true)]
    public void The_hunt_starts_with_the_stored_rifle_or_an_owned_one_with_a_warning(int stored, string purchased, int inSet, int inHand, bool warned)
    {
        var settings = world.Engine.Settings;
        settings.SetInt(PreferenceKeys.CurrentWeapon, stored);
        foreach (var rifle in purchased)
        {
            settings.SetInt(PreferenceKeys.GunPurchased(rifle - '0'), 1);
        }

        // The settings are written before the player is made, so its components find them however
        // early they read them.
        world.Engine.Instantiate(new Template("Player", e =>
        {
            var player = e.CreateObject("Player");
            selector = player.AddComponent<weaponselector>();
            selector.weapons = [.. Enumerable.Range(0, inSet).Select(i => e.CreateObject("Weapon " + i, player.Transform))];
            player.AddComponent<MyWeaponSettings>();
            return player;
        }));
        world.RunSeconds(weaponselector.SwitchDelay + 0.05);

        Assert.Equal(inHand, selector.currentWeapon);
        Assert.Equal([.. Enumerable.Range(0, inSet).Select(i => i == inHand)], selector.weapons.Select(w => w.ActiveSelf));
        Assert.Equal(warned, world.Log.Contains($"Player: weapon {stored} is not owned or not in the weapon set; weapon {inHand} is taken instead.", LogLevel.Warning));
    }

    /// <summary>
    /// An index outside 0 to 3, such as -1, matches no slot and gives four false values, meaning
    /// that no weapon is out.
    /// </summary>
    private static bool[] ActiveOnly(int index) => [.. Enumerable.Range(0, 4).Select(i => i == index)];

    private bool[] Actives() => [.. selector.weapons.Select(w => w.ActiveSelf)];

    /// <summary>
    /// A key turn holds the key for one frame and releases it before the shared last frame, so the
    /// next turn is a fresh press. A wheel turn takes just that last frame.
    /// </summary>
    private void Turn(Cycle cycle)
    {
        switch (cycle)
        {
            case Cycle.Key:
                world.Input.Press(Key.Q);
                world.RunFrames(1);
                world.Input.Release(Key.Q);
                break;
            case Cycle.WheelUp:
                world.Input.Scroll(1f);
                break;
            case Cycle.WheelDown:
                world.Input.Scroll(-1f);
                break;
        }

        world.RunFrames(1);
    }

    private void Build(bool[] owned, int current) =>
        world.Engine.Instantiate(new Template("Player", e =>
        {
            var player = e.CreateObject("Player");
            selector = player.AddComponent<weaponselector>();
            selector.HaveWeapons = owned;
            selector.currentWeapon = current;
            selector.weapons = new SceneObject[4];
            for (var i = 0; i < 4; i++)
            {
                selector.weapons[i] = e.CreateObject("Weapon " + i, player.Transform);
                // Replaces the holster's own empty list with the shared one; without this the
                // messages would never reach the test.
                selector.weapons[i].AddComponent<Holster>().Journal = journal;
            }

            return player;
        }));

    /// <summary>
    /// The selector cannot know this private type and reaches its methods by name, so their
    /// spelling must match the messages.
    /// </summary>
    private sealed class Holster : Component
    {
        public List<string> Journal { get; set; } = [];

        public void doRetract() => Journal.Add($"{SceneObject.Name}:doRetract");

        public void doNormal() => Journal.Add($"{SceneObject.Name}:doNormal");
    }
}
