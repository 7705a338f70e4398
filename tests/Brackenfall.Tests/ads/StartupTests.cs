/*
 * Drives the game's opening on simulated time: a test loads a scene into the engine of a fresh
 * RealHunt, lets the world run for some seconds, then judges by the active scene, the consent
 * screen and the log. The splash is left only once consent is given, by the click or by the
 * controller's flag, so each test sets that up before it waits.
 */
using Brackenfall.Runtime.Diagnostics;
using Brackenfall.Tests.Flows;
using Ostrel;

namespace Brackenfall.Tests.Ads;

/// <summary>The run's start-up: the splash, the promotions question on the first run, and the main menu 5.5 s of real time after it is answered.</summary>
[Collection("GameState")]
public sealed class StartupTests : IDisposable
{
    /// <summary>
    /// Counting this line shows how often the menu was loaded, which the name of the active scene
    /// cannot tell.
    /// </summary>
    private const string MenuLoad = "Loading scene 'MainMenu' (build index 4).";

    private readonly RealHunt game = new();

    private TestWorld World => game.World;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_first_start_asks_about_promotions_over_the_splash_and_opens_the_main_menu_five_and_a_half_seconds_after_the_answer(float timeScale)
    {
        World.Engine.Scenes.LoadNow(GameSetup.FirstScene);
        // At a scale of 0 scaled time stands still, so that case passes only if the wait for the
        // menu runs on real time.
        World.Engine.Time.TimeScale = timeScale;

        // Unanswered, the game waits on the splash and asks nothing of any network.
        World.RunSeconds(8);
        Assert.Equal("Splash", World.Engine.Scenes.ActiveName);
        Assert.True(ServiceScreens.Of(World.Engine).Consent.IsOpen);
        Assert.Equal(0, World.Log.Count("Loading banner ad."));
        Assert.False(World.Log.Contains("Unity Ads initialization complete."));
        Assert.False(World.Log.Contains("Native ad loaded."));

        Assert.True(World.Engine.Ui.Click("AllowButton"));
        // The two waits bracket the delay: at 5.4 s the splash still shows, at 5.6 s the menu must
        // be open.
        World.RunSeconds(5.4);
        Assert.Equal("Splash", World.Engine.Scenes.ActiveName);

        World.RunSeconds(0.2);
        Assert.Equal("MainMenu", World.Engine.Scenes.ActiveName);
        Assert.True(World.Log.Contains("Google Mobile Ads gathering consent.", LogLevel.Info));
        Assert.True(World.Log.Contains("Google Mobile Ads consent updated.", LogLevel.Info));
        Assert.False(World.Log.Contains("Admob, Unity or Chartboost Ad Handler/Manager is missing!", LogLevel.Error));
        Assert.NotNull(AdManager.Instance(World.Engine)!.admobHandler);
    }

    [Fact]
    public void Consent_from_an_earlier_run_starts_the_menu_routine_twice_but_the_menu_opens_once()
    {
        World.Engine.Scenes.LoadNow(GameSetup.FirstScene);
        var consent = World.Engine.FindFirst<GoogleMobileAdsConsentControllerSS>()!;
        // Set before the first frame runs, so the start-up code finds consent already given.
        consent.CanRequestAds = true;

        // Twelve seconds outlast even two waits of 5.5 s run one after the other, so a second load
        // would be in the log by now.
        World.RunSeconds(12);

        Assert.Equal(1, World.Log.Count(MenuLoad));
        Assert.Equal("MainMenu", World.Engine.Scenes.ActiveName);
    }

    [Fact]
    public void A_facade_made_for_a_scene_opened_on_its_own_never_leaves_that_scene_nor_asks_about_promotions()
    {
        // The splash is skipped here, and the 7 s that follow exceed the menu's 5.5 s delay.
        World.Engine.Scenes.LoadNow(GameSetup.HuntSceneName(1));

        World.RunSeconds(7);

        Assert.Equal(0, World.Log.Count(MenuLoad));
        Assert.Equal("ForestEnv01", World.Engine.Scenes.ActiveName);
        Assert.True(World.Log.Contains("The promotions question is asked at the game's start; until it is answered no promotion is requested.", LogLevel.Info));
        Assert.False(ServiceScreens.Of(World.Engine).Consent.IsOpen);
        Assert.False(AdManager.Instance(World.Engine)!._consentController!.CanRequestAds);
    }
}
