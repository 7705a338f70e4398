/*
 * Covers the main menu and the advertising rules it shares with the bird and level selection
 * menus. Each test builds a MenuWorld, wires a hidden menu by hand and then calls the controller
 * directly, without the real canvas. Results are read from the static DataCentre, the menu's own
 * labels and the advert state, so what a test writes to DataCentre before activation matters. The
 * last tests cover the quit pop-up, the store links and the single hunt entry.
 */
using Brackenfall.Runtime.UI;

namespace Brackenfall.Tests.Menus;

[Collection("GameState")]
public sealed class MainMenuTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Opening_the_main_menu_loads_the_progress_and_centres_the_last_unlocked_environment(int unlocked)
    {
        using var menus = new MenuWorld();
        var main = MainMenu(menus);
        // Environments open in order from index 0, so with 2 unlocked, entries 0 and 1 are set and
        // the carousel should centre on index 1.
        for (var e = 0; e < unlocked; e++)
        {
            DataCentre.UnlockEnvironment[e] = true;
        }

        (DataCentre.Coins, DataCentre.BirdHunted) = (2345, 17);
        DataCentre.Save();

        // What the menu shows comes from the saved progress, not from what a hunt left in memory.
        (DataCentre.Coins, DataCentre.UnlockEnvironment[0]) = (5, false);
        main.previousMenu = menus.Menu<SettingsMenuController>("Settings");
        // A stopped clock and a previous menu are planted so that the checks below can tell that
        // activation resets both.
        menus.Engine.Time.TimeScale = 0f;
        main.Activate();

        Assert.Equal(unlocked, main.currentInt);
        Assert.Equal(unlocked - 1, main.Environments!.StartCenterIndex);
        // The coins must be the saved 2345, not the 5 left in memory, and the score is ten points
        // a bird: 17 birds give 170.
        Assert.Equal(("2345", "170"), (main.TotalCashText!.Text, main.TotalScoreText!.Text));
        Assert.Null(main.previousMenu);
        Assert.Equal(1f, menus.Engine.Time.TimeScale);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(2, true)]
    public void An_environment_button_chooses_it_clears_the_grey_back_button_and_asks_for_an_interstitial_unless_ads_are_off(int environment, bool noAds)
    {
        using var menus = new MenuWorld(noAds);
        var main = MainMenu(menus);
        // Set to true first, so that the false expected below can only come from the choice
        // itself.
        DataCentre.backButtonDisable = true;
        Action choose = environment switch
        {
            1 => main.Environment01,
            2 => main.Environment02,
            _ => main.Environment03,
        };

        choose();

        Assert.Equal((environment, false), (DataCentre.EnvID, DataCentre.backButtonDisable));
        Assert.Equal(noAds ? 0 : 1, menus.Interstitials());
    }

    public static TheoryData<string, bool> MenuKinds => new()
    {
        { "MainMenu", false },
        { "BirdSelection", false },
        { "LevelSelection", false },
        { "MainMenu", true },
        { "LevelSelection", true },
    };

    [Theory]
    [MemberData(nameof(MenuKinds))]
    public void The_choosing_menus_show_the_main_banner_alone_and_take_the_second_banner_with_them(string menu, bool noAds)
    {
        using var menus = new MenuWorld(noAds);
        IMenuController shown = menu switch
        {
            "MainMenu" => MainMenu(menus),
            "BirdSelection" => menus.Menu<BirdSelectionController>(menu),
            _ => menus.Menu<LevelSelectionController>(menu),
        };

        DataCentre.EnvID = 1;
        (menus.Ads.isShowingBanner02, menus.Ads.isShowingBannerRect) = (true, true);
        // The two banner flags were raised just before. With ads on, activation must lower both
        // and raise the main banner; with ads off it leaves the three values as they were.
        shown.Activate();
        Assert.Equal(noAds ? (false, true, true) : (true, false, false), menus.Banners);
        // Of these three menus only the level selection asks for an interstitial when it opens,
        // and only while ads are on.
        Assert.Equal(!noAds && menu == "LevelSelection" ? 1 : 0, menus.Interstitials());

        // Raised again because activation may have lowered it. Leaving the menu takes it down only
        // with ads on, which is why the expected value equals noAds.
        menus.Ads.isShowingBanner02 = true;
        shown.Deactivate();
        Assert.Equal(noAds, menus.Ads.isShowingBanner02);
    }

    [Fact]
    public void The_quit_pop_up_and_the_store_links()
    {
        using var menus = new MenuWorld();
        var main = MainMenu(menus);
        var opened = new List<string>();
        // The launcher records each address and reports success, so the test opens no browser.
        menus.Engine.App.BrowserLauncher = uri =>
        {
            opened.Add(uri.AbsoluteUri);
            return true;
        };

        main.More();
        var games = main.SceneObject.AddComponent<Openlink>();
        games.click1();
        games.click2();
        games.click3();
        games.click4();
        // More gives the first address and the four clicks the rest, so OtherGames has to keep the
        // same order as click1 to click4.
        Assert.Equal([StoreLinks.Developer, .. StoreLinks.OtherGames], opened);
        Assert.Equal(5, opened.Distinct().Count());

        main.QuitGameButton();
        Assert.True(main.ExitPopUp!.ActiveSelf);
        main.NoButton();
        // One check for two facts: No must close the pop-up and must not ask the application to
        // quit.
        Assert.False(main.ExitPopUp.ActiveSelf || menus.Engine.App.QuitRequested);
        main.YesButton();
        Assert.True(menus.Engine.App.QuitRequested);
    }

    [Fact]
    public void The_old_single_hunt_entry_keeps_the_level_but_loads_no_scene_as_it_has_none()
    {
        using var menus = new MenuWorld();
        var main = MainMenu(menus);

        main.LoadLevel(4);
        menus.World.RunFrames(3);

        // The argument counts levels from one and the stored level from zero, so 4 is kept as 3.
        Assert.Equal(3, DataCentre.CurrentLevel);
        Assert.Equal("", menus.Engine.Scenes.ActiveName);
        // The refusal must come as this warning, not as the catalogue's message about an unknown
        // scene.
        Assert.True(menus.World.Log.Contains("There is no scene 'MyGameScene' to load", Brackenfall.Runtime.Diagnostics.LogLevel.Warning));
        Assert.False(menus.World.Log.Contains("is not in the scene catalog"));
    }

    /// <summary>A hidden main menu with its carousel, labels and quit pop-up.</summary>
    internal static MainMenuController MainMenu(MenuWorld menus)
    {
        var main = menus.Menu<MainMenuController>("MainMenu");
        main.Environments = menus.Child(main, "Environments").AddComponent<HorizontalCarousel>();
        main.TotalCashText = menus.Label(main, "Coins");
        main.TotalScoreText = menus.Label(main, "Score");
        main.ExitPopUp = menus.Child(main, "ExitPopUp", active: false);
        return main;
    }
}
