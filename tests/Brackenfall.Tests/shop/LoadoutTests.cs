/*
 * Plays the loadout screen by clicking its named parts and checks the outcome both on screen and
 * in the saved file. A test first puts coins and ownership into DataCentre, then calls Open, which
 * builds the screen, and then goes through Click, which runs a frame after each press. ReloadSaved
 * replaces the values in memory with those on disk, so assertions after it prove that the screen
 * saved its change. Kit condenses the result into one string for the purchase table.
 */
using Brackenfall.Tests.Menus;

namespace Brackenfall.Tests.Shop;

/// <summary>The loadout screen as a player clicks it: prices against coins, what is owned and equipped, and what the next start reads back.</summary>
[Collection("GameState")]
public sealed class LoadoutTests : IDisposable
{
    private readonly MenuWorld menus = new();

    public void Dispose() => menus.Dispose();

    /// <summary>
    /// Buying one item (opened on its tab, bought with Buy and confirmed) with a given balance, as often as
    /// given; then the kit read back from the saved file: coins, primary and secondary ownership, grenades.
    /// </summary>
    [Theory]
    [InlineData("PrimaryTab", "SMGItem", "BuyPrimary0", 1999, 1, "1999 P0000 S10 G0", true)]
    [InlineData("PrimaryTab", "SMGItem", "BuyPrimary0", 2000, 1, "0 P1000 S10 G0", false)]
    [InlineData("PrimaryTab", "SniperItem", "BuyPrimary3", 50001, 1, "1 P0001 S10 G0", false)]
    [InlineData("SecondaryTab", "ShotgunItem", "BuySecondary1", 29999, 1, "29999 P0000 S10 G0", true)]
    [InlineData("SecondaryTab", "ShotgunItem", "BuySecondary1", 30000, 1, "0 P0000 S11 G0", false)]
    [InlineData("GrenadesTab", "Packof5Item", "BuyGrenade0", 4999, 1, "4999 P0000 S10 G0", true)]
    [InlineData("GrenadesTab", "Packof10Item", "BuyGrenade1", 25000, 2, "5000 P0000 S10 G20", false)]
    public void A_purchase_takes_the_price_only_when_the_coins_cover_it_and_is_saved_whole(
        string tab, string item, string buy, int coins, int times, string saved, bool tooFew)
    {
        DataCentre.Coins = coins;
        // The balance has to be on disk before the purchase: a refused one need not save anything,
        // and the reload below would then not find the coins that the row expects.
        DataCentre.Save();
        Open();
        Click(tab);
        Click(item);
        // The item stays selected between rounds, so Buy can be pressed again directly: 25,000
        // coins less twice 10,000 leaves 5,000, with 20 grenades.
        for (var i = 0; i < times; i++)
        {
            Click(buy);
            Click("YesButton");
        }

        // Short of coins, the question stays open beneath the pop-up that says so.
        var question = tab switch { "PrimaryTab" => "BuyPopUp_PrimaryWeapons", "SecondaryTab" => "BuyPopUp_SecondaryWeapons", _ => "BuyPopUp_GrenadeWeapon" };
        // Looked at before the reload, while the screen still shows the answer to the last click.
        // At 1,999 coins both pop-ups are open; at 2,000 both are gone.
        Assert.Equal((tooFew, tooFew), (Shown("NotEnoughCoinsPopUp"), Shown(question)));
        menus.ReloadSaved();
        Assert.Equal(saved, Kit());
    }

    [Fact]
    public void A_fresh_install_owns_the_pistol_and_shows_the_shotgun_locked_at_its_price()
    {
        Open();
        Assert.Equal(2, menus.Engine.FindFirst<WeaponSelectionController>()!.SelectionState);
        // The pistol is both owned and equipped, so there is no lock and the button on offer is
        // the one that takes it off.
        Assert.Equal((true, false, true), (Shown("pistol"), Shown("Locked"), Shown("UnequipButton")));

        Click("ShotgunItem");
        // A locked weapon offers its Buy button and withholds Play.
        Assert.Equal((true, true, true, false), (Shown("Shot_Gun"), Shown("Locked"), Shown("BuySecondary1"), Shown("PlayButton")));
        Assert.Equal("30,000", menus.Engine.FindObject("PriceLabel")!.GetComponent<Brackenfall.Runtime.UI.Label>()!.Text);
    }

    [Fact]
    public void The_grenade_tab_without_a_price_panel_names_each_packs_price_on_its_buy_button()
    {
        Open();
        Click("GrenadesTab");
        Assert.False(Shown("WeaponPrice"));
        Assert.Equal("Buy for 5,000", menus.Engine.FindObject("BuyGrenade0")!.GetComponentInChildren<Brackenfall.Runtime.UI.Label>()!.Text);

        Click("Packof10Item");
        Assert.Equal("Buy for 10,000", menus.Engine.FindObject("BuyGrenade1")!.GetComponentInChildren<Brackenfall.Runtime.UI.Label>()!.Text);
    }

    [Fact]
    public void Equipping_and_taking_off_are_saved_and_the_next_start_reads_them_back()
    {
        // Entries 0 and 2 are owned but only 0 is equipped, so the M4, entry 2, must offer Equip
        // rather than Buy.
        DataCentre.UnlockPrimaryWeapon[0] = DataCentre.UnlockPrimaryWeapon[2] = 1;
        DataCentre.PrimaryEquiped[0] = 1;
        DataCentre.Save();
        Open();
        Click("PrimaryTab");
        Click("M4Item");
        Assert.Equal((true, false), (Shown("EquipButton"), Shown("UnequipButton")));

        Click("EquipButton");
        menus.ReloadSaved();
        // Equipping one primary takes the other off: [1, 0, 0, 0] becomes [0, 0, 1, 0].
        Assert.Equal([0, 0, 1, 0], DataCentre.PrimaryEquiped);

        // The reload put the screen's highlighted item back to the first, as a new start would.
        Click("M4Item");
        Click("UnequipButton");
        menus.ReloadSaved();
        Assert.Equal([0, 0, 0, 0], DataCentre.PrimaryEquiped);

        // Taking off the pistol the game starts with sticks too.
        Click("SecondaryTab");
        // No item is clicked first, because the highlight is back on the first entry and the
        // pistol is the first secondary weapon.
        Click("UnequipButton");
        menus.ReloadSaved();
        Assert.Equal([0, 0], DataCentre.SecondaryEquiped);
    }

    [Fact]
    public void Play_leaves_the_rifle_in_hand_as_the_armoury_chose_it()
    {
        // This choice lives in the engine's settings, not in DataCentre, and is stored before Open
        // so that neither opening the screen nor Play may change it.
        menus.Engine.Settings.SetInt(PreferenceKeys.CurrentWeapon, 2);
        Open();
        Click("GrenadesTab");
        Click("PlayButton");
        Assert.Equal(2, menus.Engine.Settings.GetInt(PreferenceKeys.CurrentWeapon));
    }

    [Fact]
    public void Grenades_bought_are_there_after_a_restart_with_the_same_data_folder()
    {
        DataCentre.Coins = 5000;
        Open();
        Click("GrenadesTab");
        Click("BuyGrenade0");
        Click("YesButton");
        var folder = menus.World.DataFolder;

        // Clears the values in memory, so the five grenades and zero coins checked below can only
        // have come from the file.
        DataCentre.ResetToLaunchDefaults();
        using var next = new TestWorld(folder);
        PreferenceFile.Bind(folder, next.Engine.Log);
        DataCentre.Load();
        Assert.Equal((5, 0), (DataCentre.totalGrenades, DataCentre.Coins));
    }

    /// <summary>
    /// For example, "1 P0001 S10 G0" means one coin left, only the fourth primary owned, only the
    /// pistol among the secondaries, and no grenades.
    /// </summary>
    private static string Kit() =>
        $"{DataCentre.Coins} P{string.Concat(DataCentre.UnlockPrimaryWeapon)} S{string.Concat(DataCentre.UnlockedSecondaryWeapon)} G{DataCentre.totalGrenades}";

    /// <summary>
    /// Builds a new screen on each call, so prepare DataCentre and the settings first and call it
    /// once per test.
    /// </summary>
    private void Open()
    {
        var loadout = LoadoutMenuBuilder.Build(menus.Manager.Transform);
        loadout.Activate();
        menus.World.RunFrames(1);
    }

    private bool Shown(string name) => SceneLookup.Shown(menus.Engine, name);

    /// <summary>
    /// A refused click fails the test at that step and names the part, instead of letting a later
    /// assertion fail for an unclear reason.
    /// </summary>
    private void Click(string name)
    {
        Assert.True(menus.Engine.Ui.Click(name), $"{name} could not be clicked.");
        menus.World.RunFrames(1);
    }
}
