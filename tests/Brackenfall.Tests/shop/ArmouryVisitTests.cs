/*
 * Follows the player into the armoury, around it by keyboard and out again, and checks that a
 * purchase survives a crash. Menus change only after a delay behind a loading screen, so the tests
 * run the world until the target menu is active or a time limit passes. ArmouryWorld supplies the
 * menus and the shop, MenuCanvas keeps the stack of open menus, and Tap sends single key presses.
 */
using Brackenfall.Runtime.Input;
using Brackenfall.Runtime.UI;

namespace Brackenfall.Tests.Shop;

/// <summary>Getting to the armoury and away from it, and what a purchase leaves on disk.</summary>
[Collection("GameState")]
public sealed class ArmouryVisitTests
{
    /// <summary>
    /// The 1500 coins are exactly the price of rifle 2, so a purchase that reached the disk leaves
    /// 0 coins and the rifle marked as owned.
    /// </summary>
    [Fact]
    public void A_rifle_bought_just_before_a_crash_is_owned_at_the_next_start()
    {
        using var crashed = new ArmouryWorld();
        crashed.Open(1500);

        // A step to the rifle writes the settings, so the purchase falls inside their usual wait between writes.
        crashed.Shop.NextWeapon();
        crashed.World.RunFrames(1);
        crashed.Shop.BuyGun2();
        crashed.World.RunFrames(1);

        // The first engine is never shut down: nothing of it gets a last chance to write.
        using var next = new ArmouryWorld(crashed.World.DataFolder);
        DataCentre.Load();
        Assert.Equal(0, DataCentre.Coins);
        Assert.Equal(1, next.Stored(PreferenceKeys.GunPurchased(2)));
        // Window 1 is rifle 2, as windows count from 0: the step before the purchase was kept too.
        Assert.Equal(1, next.Stored(PreferenceKeys.GunWindowInt));
    }

    /// <summary>
    /// A null key leaves the binding alone and expects the default, Q. Left Shift checks that the
    /// hint uses a readable name rather than the enum's own.
    /// </summary>
    [Theory]
    [InlineData(null, "Q")]
    [InlineData(Key.E, "E")]
    [InlineData(Key.LeftShift, "Left Shift")]
    public void The_armoury_s_hint_names_the_input_bound_to_the_next_weapon_when_it_opens(Key? bound, string named)
    {
        using var armoury = new ArmouryWorld();
        armoury.Open();

        // Rebinding in the settings while the armoury stands built: the hint is read again as it opens.
        if (bound is { } key)
        {
            Assert.True(InputOptions.Bind(armoury.Engine, KeyBindings.Find("CycleWeapons")!, InputBinding.Of(key)));
        }

        // The hint was set at the first opening, so the shop must open once more to pick up the
        // new binding.
        armoury.Reopen();
        Assert.Equal($"The arrows, {named}, the mouse wheel or the pad's Y show the other rifles.", armoury.Shop.browseHint!.Text);
    }

    [Fact]
    public void The_main_menu_opens_the_armoury_behind_its_own_bar_and_back_leads_home()
    {
        using var armoury = new ArmouryWorld();
        var main = MenuCanvas.Menu<MainMenuController>(armoury.Menus)!;
        armoury.Menus.ShowOnly(main);
        armoury.World.RunFrames(2);

        Assert.True(armoury.Engine.Ui.Click("ArmouryButton"));
        armoury.World.RunFrames(1);
        var loading = armoury.Menus.LoadingScreen!.Transform;
        // The loading screen holds two bars and shows one at a time: GarageBar on the way to the
        // armoury, Track for other switches.
        Assert.True(SceneLookup.Below(loading, "GarageBar")!.SceneObject.ActiveInHierarchy);
        Assert.False(SceneLookup.Below(loading, "Track")!.SceneObject.ActiveInHierarchy);
        Assert.Equal("22%", SceneLookup.Below(loading, "GarageBar")!.SceneObject.GetComponentInChildren<Label>()!.Text);
        Assert.Equal("Opening the armoury...", ((LoadingScript)armoury.Menus.LoadingScreen).destinationLine!.Text);

        // Waits for the switch itself rather than a fixed time, with five seconds as the limit.
        armoury.World.RunUntil(() => armoury.Shop.SceneObject.ActiveSelf, 5);
        armoury.World.RunFrames(2);
        Assert.False(armoury.Menus.LoadingScreen.SceneObject.ActiveSelf);
        // Something pressable must have the focus on arrival, or a player without a mouse could
        // not go on.
        Assert.IsType<Button>(armoury.Engine.Ui.Focused);

        Assert.True(armoury.Engine.Ui.Click("BackButton"));
        armoury.World.RunUntil(() => main.SceneObject.ActiveSelf, 5);
        Assert.Same(main, armoury.Menus.TopStack);

        // Other switches keep the general panel's bar.
        main.SwitchNextMenu(MenuCanvas.Menu<SettingsMenuController>(armoury.Menus));
        armoury.World.RunFrames(1);
        Assert.False(SceneLookup.Below(loading, "GarageBar")!.SceneObject.ActiveInHierarchy);
        Assert.True(SceneLookup.Below(loading, "Track")!.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// With or without a previous menu set on the shop, Play has to end at the main menu.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Play_takes_the_rifle_and_goes_back_where_the_player_came_from(bool openedFromTheMainMenu)
    {
        using var armoury = new ArmouryWorld();
        var main = MenuCanvas.Menu<MainMenuController>(armoury.Menus)!;
        // Rifle 2 is owned and on show, so Play is available and should store 1, its index counted
        // from 0.
        armoury.Open(1000, (PreferenceKeys.GunPurchased(2), 1), (PreferenceKeys.GunWindowInt, 1));
        if (openedFromTheMainMenu)
        {
            armoury.Shop.setPreviousMenu(main);
        }

        Assert.True(armoury.Engine.Ui.Click("PlayButton"));
        armoury.World.RunUntil(() => main.SceneObject.ActiveSelf, 5);

        Assert.Equal(1, armoury.Stored(PreferenceKeys.CurrentWeapon));
        Assert.False(armoury.Shop.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Keys_alone_reach_the_upgrades_and_the_rifles()
    {
        using var armoury = new ArmouryWorld();
        armoury.Open(1000);
        var ui = armoury.Engine.Ui;
        Assert.Equal("PlayButton", ui.Focused?.SceneObject.Name);

        // The moves follow the layout on screen: up from Play lies the damage upgrade, and two
        // steps left of that the arrow to the next rifle. Moving those buttons changes the path.
        Tap(armoury, Key.Up);
        Assert.Equal("Gun1DamageUpgrade", ui.Focused?.SceneObject.Name);
        Tap(armoury, Key.Enter);
        Assert.Equal(1, armoury.Stored(PreferenceKeys.GunDamage(1)));

        Tap(armoury, Key.Left);
        Tap(armoury, Key.Left);
        Assert.Equal("NextRifle", ui.Focused?.SceneObject.Name);
        Tap(armoury, Key.Enter);
        Assert.Equal(1, armoury.Shop.gunWindowInt);
        // The focus stays on the arrow after the step, so pressing Enter again would go on to the
        // next rifle.
        Assert.Equal("NextRifle", ui.Focused?.SceneObject.Name);
    }

    [Fact]
    public void The_next_weapon_key_steps_through_the_rifles_unless_the_pop_up_is_open()
    {
        using var armoury = new ArmouryWorld();
        armoury.Open(1000);
        Tap(armoury, Key.Q);
        Assert.Equal(1, armoury.Shop.gunWindowInt);
        Assert.True(armoury.Shown("GunWindow02"));

        // 1000 coins do not cover the 1500, so this call opens the pop-up instead of buying. The
        // second Q must then leave the window at 1.
        armoury.Shop.BuyGun2();
        Tap(armoury, Key.Q);
        Assert.Equal(1, armoury.Shop.gunWindowInt);
    }

    /// <summary>
    /// Without the pop-up, Backspace leaves for the main menu and Escape does nothing. With it,
    /// either key closes the pop-up only and the armoury stays on top.
    /// </summary>
    [Theory]
    [InlineData(false, Key.Backspace, "MainMenu", false)]
    [InlineData(false, Key.Escape, "WeaponSelection", false)]
    [InlineData(true, Key.Escape, "WeaponSelection", false)]
    [InlineData(true, Key.Backspace, "WeaponSelection", false)]
    public void Back_keys_close_the_pop_up_first_and_then_leave(bool popUp, Key key, string top, bool popUpAfter)
    {
        using var armoury = new ArmouryWorld();
        var main = MenuCanvas.Menu<MainMenuController>(armoury.Menus)!;
        armoury.Menus.ShowOnly(main);
        // Arriving from the main menu, rather than opening the shop directly, gives Backspace a
        // menu to return to.
        main.SwitchNextMenu(armoury.Shop);
        armoury.World.RunUntil(() => armoury.Shop.SceneObject.ActiveSelf, 5);
        if (popUp)
        {
            armoury.Shop.NextWeapon();
            armoury.Shop.BuyGun2();
        }

        armoury.World.RunFrames(1);
        Tap(armoury, key);
        // Runs just past the delay of a menu switch, so a switch set off by the key has happened
        // by now, and its absence in the other rows is real.
        armoury.World.RunSeconds(armoury.Menus.SwitchMenuDelay + 0.1);

        Assert.Equal(top, armoury.Menus.TopStack!.SceneObject.Name);
        Assert.Equal(popUpAfter, armoury.Shop.popUp!.ActiveSelf);
        Assert.Equal(1000, DataCentre.Coins);
    }

    /// <summary>
    /// The key is down for one frame and up for one, so two taps of the same key in a row count as
    /// two presses.
    /// </summary>
    private static void Tap(ArmouryWorld armoury, Key key)
    {
        armoury.World.Input.Press(key);
        armoury.World.RunFrames(1);
        armoury.World.Input.Release(key);
        armoury.World.RunFrames(1);
    }
}
