/*
 * Runs the three startup components one at a time in a small world and checks what they leave
 * behind: loaded progress, banner requests, sleep setting, bar text or active scene. The two with
 * a bar are built hidden by the Bar helper, given their bar and label, and only then activated, so
 * they start with both in place.
 */
using Brackenfall.Runtime.App;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

namespace Brackenfall.Tests.Menus;

/// <summary>The splash screen, the lone progress bar and the opener of the main menu.</summary>
[Collection("GameState")]
public sealed class StartupScreensTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_splash_loads_the_progress_keeps_the_screen_awake_asks_for_banners_unless_ads_are_off_and_fills_its_bar(bool noAds)
    {
        using var menus = new MenuWorld();
        (DataCentre.noAds, DataCentre.Coins) = (noAds, 777);
        DataCentre.Save();
        menus.ReloadSaved();
        // Overwrites the loaded coins, so the 777 expected later can only come from the splash
        // loading the saved progress itself.
        DataCentre.Coins = 5;
        menus.Engine.App.SleepTimeout = 30;
        var (splash, bar, label) = Bar<SplashScript>(menus.Engine);
        (splash.slider, splash.ProgressText) = (bar, label);

        splash.SceneObject.SetActive(true);
        menus.World.RunSeconds(3);

        Assert.Equal(777, DataCentre.Coins);
        Assert.True(menus.World.Log.Contains("Application Path= " + menus.Engine.App.DataFolder));
        Assert.Equal(AppServices.NeverSleep, menus.Engine.App.SleepTimeout);
        Assert.Equal(noAds ? (false, false, false) : (true, false, true), menus.Banners);
        // The bar gains about a tenth each second, so three seconds from empty give 30 percent.
        Assert.Equal("30%", label.Text);
    }

    [Fact]
    public void The_lone_bar_starts_at_22_percent_each_time_it_is_shown_and_reaches_100_about_7_8_seconds_later()
    {
        using var world = new TestWorld();
        var (garage, bar, label) = Bar<Loading_Garage>(world.Engine);
        (garage.slider, garage.ProgressText) = (bar, label);

        garage.SceneObject.SetActive(true);
        world.RunFrames(1);
        Assert.Equal("22%", label.Text);
        garage.SceneObject.SetActive(false);
        // Hiding clears the label and puts the bar back to 0.22, ready for the next showing.
        Assert.Equal(("", 0.22f), (label.Text, bar.FillAmount));

        // Shown again, the same number must be written again into the cleared label.
        garage.SceneObject.SetActive(true);
        world.RunFrames(1);
        Assert.Equal("22%", label.Text);
        // From 22 percent at a tenth per second, 7.7 seconds add 77 points and give 99; the
        // remaining 0.1 second completes the bar.
        world.RunSeconds(7.7);
        Assert.Equal("99%", label.Text);
        world.RunSeconds(0.1);
        Assert.Equal("100%", label.Text);
    }

    [Fact]
    public void The_opener_loads_the_main_menu_at_the_end_of_its_first_frame_and_keeps_the_screen_awake()
    {
        using var world = new TestWorld();
        world.Engine.Scenes.Catalog.Add(MainMenuScene.Name, MainMenuScene.BuildIndex, static e => e.CreateObject("Backdrop"));
        world.Engine.App.SleepTimeout = 30;
        world.Spawn<LoadingMainMEnu>();

        world.RunFrames(1);

        Assert.Equal((MainMenuScene.Name, AppServices.NeverSleep), (world.Engine.Scenes.ActiveName, world.Engine.App.SleepTimeout));
    }

    /// <summary>A hidden object with an empty bar, its label and <typeparamref name="T"/>.</summary>
    private static (T Component, Image Bar, Label Label) Bar<T>(Engine engine)
        where T : Component, new()
    {
        var o = engine.CreateObject(typeof(T).Name);
        o.SetActive(false);
        var bar = o.AddComponent<Image>();
        // Starts empty, so a fill of 0.22 seen later must have been set by the component under
        // test.
        bar.FillAmount = 0f;
        return (o.AddComponent<T>(), bar, o.AddComponent<Label>());
    }
}
