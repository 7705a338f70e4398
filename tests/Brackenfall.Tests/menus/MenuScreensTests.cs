/*
 * Tests the real menu canvas: its object names, card tables and legal switches, and the ways from
 * a hunt back to the menus. The structural tests call MenuCanvas.Ensure in a fresh world and
 * inspect the tree without playing. The others start a HuntWorld, bring up a panel through Reach,
 * click a button and wait until the target menu is shown. Data rows name objects by text, so
 * renaming an object in the canvas means changing its row here too. Progress is static, which is
 * why NewWorld resets it before anything is built.
 */
using Brackenfall.Runtime.UI;
using Brackenfall.Tests.Hunt;

namespace Brackenfall.Tests.Menus;

/// <summary>The persistent menu canvas: what is built, where it sits, how the menus are wired, and the way home from a hunt.</summary>
[Collection("GameState")]
public sealed class MenuScreensTests
{
    /// <summary>Objects the play-throughs click or read by name, each under the menu or panel that hides it, with the component that makes it work.</summary>
    public static TheoryData<string, string, Type> AgreedObjects()
    {
        var data = new TheoryData<string, string, Type>
        {
            { "Menus", "MainMenu", typeof(MainMenuController) },
            { "Menus", "BirdSelection", typeof(BirdSelectionController) },
            { "Menus", "LevelSelection", typeof(LevelSelectionController) },
            { "Menus", "Settings", typeof(SettingsMenuController) },
            { "Menus", "Loadout", typeof(WeaponSelectionController) },
            { "Menus", "LoadingScreen", typeof(LoadingScript) },
            { "Menus", "HUD", typeof(HUDMenuController) },
            { "Menus", "PauseMenu", typeof(PauseMenuController) },
            { "Menus", "LevelComplete", typeof(LevelCompleteController) },
            { "Menus", "LevelFailed", typeof(LevelFailController) },
            { "MainMenu", "Environments", typeof(HorizontalCarousel) },
            { "MainMenu", "ExitPopUp", typeof(Canvas) },
            { "ExitPopUp", "YesButton", typeof(Button) },
            { "ExitPopUp", "NoButton", typeof(Button) },
            { "Settings", "MusicScrollbar", typeof(ScrollBar) },
            { "Settings", "SoundScrollbar", typeof(ScrollBar) },
            { "Settings", "BackButton", typeof(Button) },
            { "Settings", "MoreGamesButton", typeof(Button) },
        };
        // These buttons all sit below the main menu and need nothing but a Button.
        foreach (var name in (string[])["SettingsButton", "LoadoutButton", "LeaderboardButton", "AchievementsButton", "RateButton", "MoreButton", "MoreGame01", "MoreGame04", "QuitButton"])
        {
            data.Add("MainMenu", name, typeof(Button));
        }

        // Both menus carry two back buttons, a live one and a greyed one, and both must exist
        // whichever is showing.
        foreach (var menu in (string[])["BirdSelection", "LevelSelection"])
        {
            data.Add(menu, "BackButton", typeof(Button));
            data.Add(menu, "BackButtonDisabled", typeof(Button));
        }

        // Names count environments from 1. Each gives five rows, for example Environment02,
        // AllBirdsEnv02 with BirdsEnv02 inside it, and Levels02 with LevelEnv02 inside it.
        for (var e = 1; e <= 3; e++)
        {
            data.Add("Environments", $"Environment0{e}", typeof(EnvironmentLocking));
            data.Add("BirdSelection", $"AllBirdsEnv0{e}", typeof(UiRect));
            data.Add($"AllBirdsEnv0{e}", $"BirdsEnv0{e}", typeof(HorizontalCarousel));
            data.Add("LevelSelection", $"Levels0{e}", typeof(UiRect));
            data.Add($"Levels0{e}", $"LevelEnv0{e}", typeof(HorizontalCarousel));
        }

        // RestartButton and HomeButton occur in all three panels, so each row pairs the button
        // with its panel and the lookup starts below that panel.
        foreach (var (panel, buttons) in (ValueTuple<string, string[]>[])[("PauseMenu", ["ResumeButton", "RestartButton", "HomeButton"]), ("LevelComplete", ["NextButton", "RestartButton", "HomeButton"]), ("LevelFailed", ["RestartButton", "HomeButton"])])
        {
            foreach (var button in buttons)
            {
                data.Add(panel, button, typeof(Button));
            }
        }

        return data;
    }

    /// <summary>Each menu's legal menus, by class, in order.</summary>
    public static TheoryData<Type, Type[]> LegalMenus() => new()
    {
        { typeof(MainMenuController), [typeof(BirdSelectionController), typeof(SettingsMenuController), typeof(WeaponSelection), typeof(WeaponSelectionController), typeof(FreeCashScript), typeof(DailyRewardScript), typeof(DailyHuntMenu)] },
        { typeof(WeaponSelectionController), [typeof(MainMenuController)] },
        { typeof(BirdSelectionController), [typeof(LevelSelectionController), typeof(MainMenuController)] },
        { typeof(LevelSelectionController), [typeof(MainMenuController), typeof(BirdSelectionController)] },
        { typeof(SettingsMenuController), [typeof(MainMenuController)] },
        { typeof(WeaponSelection), [typeof(MainMenuController), typeof(FreeCashScript)] },
        { typeof(FreeCashScript), [typeof(MainMenuController)] },
        { typeof(DailyRewardScript), [typeof(MainMenuController)] },
        { typeof(DailyHuntMenu), [typeof(MainMenuController)] },
        { typeof(HUDMenuController), [typeof(PauseMenuController), typeof(LevelCompleteController), typeof(LevelFailController), typeof(FreeTimeController)] },
        { typeof(FreeTimeController), [typeof(LevelFailController)] },
        { typeof(PauseMenuController), [typeof(MainMenuController)] },
        { typeof(LevelCompleteController), [typeof(LevelSelectionController), typeof(MainMenuController)] },
        { typeof(LevelFailController), [typeof(MainMenuController)] },
    };

    [Fact]
    public void The_canvas_is_built_once_and_outlives_every_scene_load()
    {
        using var world = NewWorld();
        // Both scenes ask for the canvas while they are built, so the second load would create
        // another one if Ensure did not find the first.
        world.Engine.Scenes.Catalog.Add("First", 5, static e => MenuCanvas.Ensure(e));
        world.Engine.Scenes.Catalog.Add("Second", 6, static e => MenuCanvas.Ensure(e));
        world.Engine.Scenes.LoadNow("First");
        world.RunFrames(1);
        var menus = MenuManager.Instance(world.Engine)!;
        // Copied to an array, so the later comparison is against the menus as they were and not
        // against the live list.
        IMenuController[] built = [.. menus.MenuControllers];

        world.Engine.Scenes.LoadNow("Second");
        world.RunFrames(1);
        // Building the hunt's screens must reuse the same canvas too, so it is done before the
        // counts are taken.
        HuntUi.Build(world.Engine);
        world.RunFrames(2);

        Assert.Same(menus, MenuCanvas.Ensure(world.Engine));
        Assert.True(menus.IsAlive);
        Assert.Equal(1f, menus.SwitchMenuDelay);
        // Compares the menus one by one and in order, so a menu that was rebuilt or moved would
        // show up.
        Assert.Equal(built, menus.MenuControllers);
        Assert.All(built, m => Assert.True(m.IsAlive));
        var managers = new List<MenuManager>();
        world.Engine.FindAll(managers);
        Assert.Single(managers);
        var mainMenus = new List<MainMenuController>();
        // Hidden menus are included; otherwise a second main menu that was not showing would
        // escape the count.
        menus.SceneObject.GetComponentsInChildren(mainMenus, includeInactive: true);
        Assert.Single(mainMenus);
    }

    [Theory]
    [MemberData(nameof(AgreedObjects))]
    public void Every_agreed_object_sits_under_its_menu_with_what_makes_it_work(string parent, string name, Type component)
    {
        using var world = NewWorld();
        MenuCanvas.Ensure(world.Engine);

        var above = world.Engine.FindObject(parent);
        Assert.NotNull(above);
        // Searches only below the parent, since the same name can occur under several menus.
        // Objects are found while hidden, as they are when the canvas has just been built.
        var found = SceneLookup.Below(above.Transform, name);
        Assert.True(found is not null, $"No '{name}' under '{parent}'.");
        // IsInstanceOfType also accepts a component of a derived class.
        Assert.Contains(found.SceneObject.Components, c => component.IsInstanceOfType(c));
    }

    [Theory]
    [InlineData("Environments", 3)]
    [InlineData("BirdsEnv02", 7)]
    [InlineData("LevelEnv03", 10)]
    public void Every_card_knows_its_place_in_its_table_and_what_kind_of_card_it_is(string carousel, int count)
    {
        using var world = NewWorld();
        MenuCanvas.Ensure(world.Engine);

        var cards = new List<MyUGUIEnhanceItemHorizontal>();
        // The cards are taken in tree order, and the checks below rely on that order matching the
        // table.
        world.Engine.FindObject(carousel)!.GetComponentsInChildren(cards, includeInactive: true);
        Assert.Equal(count, cards.Count);
        for (var i = 0; i < count; i++)
        {
            var card = cards[i];
            // The id counts from zero along the carousel, so the seven cards of BirdsEnv02 carry 0
            // to 6.
            Assert.Equal(i, card.buttonId);
            // Just one flag may be set, decided by the carousel's name: BirdsEnv02 expects false,
            // true, false.
            Assert.Equal((carousel == "Environments", carousel.StartsWith("Birds", StringComparison.Ordinal), carousel.StartsWith("Level", StringComparison.Ordinal)), (card.isEnvironment, card.isBird, card.isLevel));
            Assert.NotNull(card.GetComponent<Button>());
            Assert.NotNull(card.GetComponent<Image>());
            // Environment and bird cards keep their id in different badge components. With neither
            // present this is null, which fails the comparison for those cards.
            var badgeId = card.GetComponent<EnvironmentLocking>()?.buttonID ?? card.GetComponent<BirdLocking>()?.buttonID;
            var caption = card.SceneObject.GetComponentInChildren<TaptoPlayORLocked>(includeInactive: true);
            if (card.isLevel)
            {
                Assert.NotNull(caption);
                // The caption must point back at its own card; a link to a neighbour would pass a
                // plain null check.
                Assert.Same(card, caption.mybutton);
                Assert.NotNull(caption.GetComponent<Label>());
            }
            else
            {
                // Badge and card each hold an id of their own, and both must equal the card's
                // place.
                Assert.Equal(i, badgeId);
            }
        }
    }

    [Theory]
    [MemberData(nameof(LegalMenus))]
    public void The_menus_switch_only_to_the_agreed_menus(Type menu, Type[] legal)
    {
        using var world = NewWorld();
        var menus = MenuCanvas.Ensure(world.Engine);

        // Assert.Single also requires that the canvas holds just one controller of this class.
        var controller = Assert.Single(menus.MenuControllers, m => m.GetType() == menu);
        // Order counts as well as content, so adding or moving a legal menu in the canvas means
        // changing the row.
        Assert.Equal(legal, controller.LegalMenus.Select(m => m.GetType()));
        // A legal menu must also be registered with the manager, as the same object and not merely
        // the same class.
        Assert.All(controller.LegalMenus, m => Assert.Contains(m, menus.MenuControllers));
        // The pause menu is the only one opened over another, so the HUD stays up below it.
        Assert.Equal([typeof(PauseMenuController)], menus.SubMenus.Select(m => m.GetType()));
        var complete = MenuCanvas.Menu<LevelCompleteController>(menus)!;
        Assert.Same(MenuCanvas.Menu<LevelSelectionController>(menus), complete.levelSelection);
        Assert.Same(MenuCanvas.Menu<MainMenuController>(menus), complete.menuSelection);
    }

    /// <summary>
    /// Levels count from zero. Next leads from level 0 to the level selection, but from level 9,
    /// the tenth, to the main menu.
    /// </summary>
    [Theory]
    [InlineData("PauseMenu", "HomeButton", 0, "MainMenu")]
    [InlineData("LevelComplete", "HomeButton", 0, "MainMenu")]
    [InlineData("LevelComplete", "NextButton", 0, "LevelSelection")]
    [InlineData("LevelComplete", "NextButton", 9, "MainMenu")]
    [InlineData("LevelFailed", "HomeButton", 2, "MainMenu")]
    public void The_hunt_panels_lead_out_of_the_hunt_to_the_agreed_menu(string panel, string button, int level, string menu)
    {
        using var hunt = HuntWorld.Start(environment: 1, level: level);
        // The way home loads this scene, so it has to be in the catalogue before a button is
        // clicked; EnterMainMenu runs as its builder.
        hunt.Engine.Scenes.Catalog.Add(MainMenuScene.Name, MainMenuScene.BuildIndex, MenuCanvas.EnterMainMenu);
        Reach(hunt, panel);

        Assert.True(hunt.Engine.Ui.Click(button));
        // The click only starts the switch and the load, so the test runs frames until the target
        // menu is really visible.
        hunt.World.RunUntil(() => SceneLookup.Shown(hunt.Engine, menu));

        Assert.Equal(MainMenuScene.Name, hunt.Engine.Scenes.ActiveName);
        // Being visible is not enough: the menu must also be on top of the stack, or going back
        // would act on another one.
        Assert.Same(hunt.Engine.FindObject(menu)!.GetComponent<IMenuController>(), hunt.Menus.TopStack);
        // Covers the loading screen too, so a hold that was never released fails here.
        Assert.All((string[])["HUD", "PauseMenu", "LevelComplete", "LevelFailed", "LoadingScreen"], name => Assert.False(SceneLookup.Shown(hunt.Engine, name), $"{name} is still up."));
    }

    [Fact]
    public void A_hunt_left_without_a_switch_puts_its_screens_away_and_opens_on_the_main_menu()
    {
        using var hunt = HuntWorld.Start();
        hunt.Engine.Scenes.Catalog.Add(MainMenuScene.Name, MainMenuScene.BuildIndex, MenuCanvas.EnterMainMenu);

        // Loads the scene directly, so no menu switch has put the HUD away; entering the main menu
        // has to do it.
        hunt.Engine.Scenes.LoadNow(MainMenuScene.Name);
        hunt.World.RunFrames(2);

        Assert.True(SceneLookup.Shown(hunt.Engine, "MainMenu"));
        Assert.IsType<MainMenuController>(hunt.Menus.TopStack);
        Assert.False(SceneLookup.Shown(hunt.Engine, "HUD"));
        // The pointer must be free again, or the menu could not be used with it.
        Assert.False(hunt.Engine.Input.CursorCaptured);
    }

    /// <summary>
    /// Binds the preferences to this world's own data folder and resets the static progress, so
    /// that no test sees what another one saved or unlocked.
    /// </summary>
    private static TestWorld NewWorld()
    {
        var world = new TestWorld();
        PreferenceFile.Bind(world.DataFolder, world.Engine.Log);
        DataCentre.ResetToLaunchDefaults();
        return world;
    }

    /// <summary>Plays the hunt until <paramref name="panel"/> is up: paused, cleared or timed out.</summary>
    private static void Reach(HuntWorld hunt, string panel)
    {
        switch (panel)
        {
            case "PauseMenu":
                Assert.True(hunt.Engine.Ui.Click("PauseButton"));
                break;
            case "LevelComplete":
                // One kill is enough to clear the hunt these tests start.
                hunt.Kill();
                break;
            default:
                // Running out of time leads to the free time offer first, and the failure panel
                // follows only once that is skipped.
                hunt.RunClockTo(0f);
                hunt.SkipFreeTime();
                break;
        }

        // A switch raises the loading screen first, so waiting for it to go as well means the
        // switch has ended before the caller clicks.
        hunt.World.RunUntil(() => SceneLookup.Shown(hunt.Engine, panel) && !SceneLookup.Shown(hunt.Engine, "LoadingScreen"));
    }
}
