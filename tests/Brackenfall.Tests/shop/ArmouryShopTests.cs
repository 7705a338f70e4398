/*
 * Checks the armoury's buying, upgrading and stepping against a table of cases, plus two tests for
 * reopening and for greyed buttons. Each test opens an ArmouryWorld with given coins and stored
 * keys, acts on its WeaponSelection directly and compares coins, keys and visible parts. The table
 * test then clears the static DataCentre and loads it again from disk, so a purchase that was only
 * held in memory would fail.
 */
using static PreferenceKeys;

namespace Brackenfall.Tests.Shop;

/// <summary>The armoury's purchases, upgrades and rifle steps, from the coins and stored keys a player could have.</summary>
[Collection("GameState")]
public sealed class ArmouryShopTests
{
    /// <summary>
    /// GunWindowInt and CurrentWeapon count rifles from 0, while GunPurchased, GunBullet and
    /// GunDamage count from 1, so a window of 2 shows rifle 3. Rifle 2 costs 1500 and exactly that
    /// is enough; rifle 4 costs 10000. An upgrade costs 490 but needs more than that in hand: 490
    /// coins buy nothing, 491 leave 1. Level n lights items 0 to n, so level 0 shows one item and
    /// the top level, 5, shows six.
    /// </summary>
    private static readonly ShopCase[] Cases =
    [
        new("fresh install: rifle 1 ready, nothing locked", 1000, [], _ => { }, 1000, [(CurrentWeapon, 0)], ["PlayButton", "GunWindow01"], ["Locked", "BuyGun2", "NotEnoughCoins"]),
        new("fresh install: rifle 2 locked, buying it only shows the pop-up", 1000, [], s => { s.NextWeapon(); s.BuyGun2(); }, 1000, [(GunPurchased(2), 0)], ["Locked", "BuyGun2", "NotEnoughCoins"], ["PlayButton", "BuyGun3"]),
        new("490 coins: an upgrade does nothing and shows nothing", 490, [], s => s.Gun1BulletUpgrade(), 490, [(GunBullet(1), 0)], ["Magazine0", "Gun1BulletUpgrade"], ["Magazine1", "NotEnoughCoins"]),
        new("491 coins: an upgrade leaves 1 and lights a second item", 491, [], s => s.Gun1DamageUpgrade(), 1, [(GunDamage(1), 1)], ["Damage0", "Damage1"], ["Damage2"]),
        new("exactly 1500 coins buy rifle 2", 1500, [(GunWindowInt, 1)], s => s.BuyGun2(), 0, [(GunPurchased(2), 1)], ["PlayButton"], ["Locked", "BuyGun2", "NotEnoughCoins"]),
        new("a second press on a bought rifle charges nothing", 20000, [(GunWindowInt, 3)], s => { s.BuyGun4(); s.BuyGun4(); }, 10000, [(GunPurchased(4), 1)], ["PlayButton"], ["BuyGun4"]),
        new("the fifth upgrade hides its button and lights six", 1000, [(GunWindowInt, 2), (GunPurchased(3), 1), (GunBullet(3), 4)], s => s.Gun3BulletUpgrade(), 510, [(GunBullet(3), 5)], ["Magazine5", "Gun3BulletUpgradeTop", "Gun3DamageUpgrade"], ["Gun3BulletUpgrade"]),
        new("a double press at level 4 stops at 5", 5000, [(GunWindowInt, 2), (GunPurchased(3), 1), (GunDamage(3), 4)], s => { s.Gun3DamageUpgrade(); s.Gun3DamageUpgrade(); }, 4510, [(GunDamage(3), 5)], ["Damage5"], ["Gun3DamageUpgrade"]),
        new("a forced sixth press changes nothing", 5000, [(GunWindowInt, 2), (GunPurchased(3), 1), (GunBullet(3), 5)], s => s.Gun3BulletUpgrade(), 5000, [(GunBullet(3), 5)], ["Magazine5"], ["Gun3BulletUpgrade"]),
        new("next from rifle 4 wraps to rifle 1", 1000, [(GunWindowInt, 3)], s => s.NextWeapon(), 1000, [(GunWindowInt, 0)], ["GunWindow01", "PlayButton"], ["GunWindow04"]),
        new("previous from rifle 1 wraps to rifle 4", 1000, [(GunPurchased(4), 1), (GunBullet(4), 2)], s => s.PrivousWeapon(), 1000, [(GunWindowInt, 3)], ["GunWindow04", "Magazine2"], ["GunWindow01", "Magazine3", "BuyGun4"]),
        new("stepping on dims the last rifle's levels", 1000, [(GunBullet(1), 3)], s => s.NextWeapon(), 1000, [(GunWindowInt, 1)], ["Magazine0"], ["Magazine1", "Magazine3"]),
        new("Play with rifle 3 on show stores 2", 1000, [(GunWindowInt, 2), (GunPurchased(3), 1)], s => s.Play(), 1000, [(CurrentWeapon, 2)], [], []),
        new("Play on a locked rifle stores nothing", 1000, [(GunWindowInt, 2)], s => s.Play(), 1000, [(CurrentWeapon, 0)], ["Locked"], []),
        new("a rifle under its lock takes no upgrade", 1000, [(GunWindowInt, 1)], s => { s.Gun2BulletUpgrade(); s.Gun2DamageUpgrade(); }, 1000, [(GunBullet(2), 0), (GunDamage(2), 0)], ["Locked", "Magazine0", "Damage0"], ["Magazine1", "Damage1"]),
        new("an owned rifle takes its upgrade", 1000, [(GunWindowInt, 1), (GunPurchased(2), 1)], s => s.Gun2BulletUpgrade(), 510, [(GunBullet(2), 1)], ["Magazine1"], ["Locked"]),
        new("an upgrade on another rifle leaves the shown rows", 1000, [(GunWindowInt, 1)], s => s.Gun1BulletUpgrade(), 510, [(GunBullet(1), 1), (GunBullet(2), 0)], ["Magazine0"], ["Magazine1"]),
    ];

    /// <summary>
    /// Only the names go to xUnit, as strings it can serialize and list as separate tests; a case
    /// holds a delegate. The test looks its case up by name and takes the first match, so names
    /// have to be unique.
    /// </summary>
    public static TheoryData<string> Names => new(Cases.Select(c => c.Name));

    [Theory]
    [MemberData(nameof(Names))]
    public void The_armoury_sells_and_shows_as_its_prices_and_levels_say(string name)
    {
        var c = Array.Find(Cases, x => x.Name == name)!;
        using var armoury = new ArmouryWorld();
        armoury.Open(c.Coins, c.Stored);

        c.Act(armoury.Shop);
        // Gives the shop two frames to bring its buttons and rows in line with the new state
        // before they are read.
        armoury.World.RunFrames(2);

        Assert.Equal(c.CoinsAfter, DataCentre.Coins);
        foreach (var (key, value) in c.Expected)
        {
            // A plain Assert.Equal would not say which key was wrong, so the message names it with
            // both values.
            Assert.True(value == armoury.Stored(key), $"{key} is {armoury.Stored(key)}, not {value}.");
        }

        Assert.All(c.Shown, part => Assert.True(armoury.Shown(part), $"{part} is hidden."));
        Assert.All(c.Hidden, part => Assert.False(armoury.Shown(part), $"{part} is in view."));

        // Whatever was spent is on disk as well.
        var spent = DataCentre.Coins;
        // Without this reset the old balance would still be in memory and the comparison would
        // pass whatever the file held. Despite its name, spent is the balance left, not the amount
        // paid.
        DataCentre.ResetToLaunchDefaults();
        PreferenceFile.Bind(armoury.World.DataFolder, armoury.Engine.Log);
        DataCentre.Load();
        Assert.Equal(spent, DataCentre.Coins);
    }

    [Fact]
    public void A_top_level_keeps_its_button_hidden_when_the_armoury_opens_again()
    {
        using var armoury = new ArmouryWorld();
        armoury.Open(1000, (GunWindowInt, 2), (GunPurchased(3), 1), (GunBullet(3), 4));
        // Raises the magazine from 4 to the top level, 5, which hides its button. Reopening must
        // work that out again from the stored level.
        armoury.Shop.Gun3BulletUpgrade();
        armoury.Reopen();

        Assert.Equal(2, armoury.Shop.gunWindowInt);
        Assert.False(armoury.Shown("Gun3BulletUpgrade"));
        Assert.True(armoury.Shown("Magazine5"));
        // Only the magazine was raised, so the damage upgrade is still on offer.
        Assert.True(armoury.Shown("Gun3DamageUpgrade"));
    }

    /// <summary>
    /// The rows pin both conditions on rifle 2: 490 coins are one short of enough, 491 suffice, and
    /// 5000 do not help while the rifle is not owned.
    /// </summary>
    [Theory]
    [InlineData(490, 1, false)]
    [InlineData(491, 1, true)]
    [InlineData(5000, 0, false)]
    public void Upgrades_the_coins_do_not_cover_or_the_lock_keeps_are_greyed(int coins, int owned, bool live)
    {
        using var armoury = new ArmouryWorld();
        armoury.Open(coins, (GunWindowInt, 1), (GunPurchased(2), owned));

        foreach (var name in (string[])["Gun2BulletUpgrade", "Gun2DamageUpgrade"])
        {
            // The lookup covers everything below the shop by name, so renaming either button in
            // the scene breaks this test.
            var button = SceneLookup.Below(armoury.Shop.Transform, name)!.SceneObject.GetComponent<Brackenfall.Runtime.UI.Button>()!;
            Assert.Equal(live, button.Interactable);
        }
    }

    /// <summary>One case: the coins and stored keys before, what the player does, and what the coins, keys and screen show after.</summary>
    public sealed record ShopCase(
        string Name,
        int Coins,
        (string Key, int Value)[] Stored,
        Action<WeaponSelection> Act,
        int CoinsAfter,
        (string Key, int Value)[] Expected,
        string[] Shown,
        string[] Hidden);
}
