/*
 * Each test loads ads in an AdmobScene, sends the app to the background and back with
 * BackgroundAndReturn, then runs frames so that the handler can react. Whether an app-open ad came
 * up is read from the log, and the banners from their own flags. The scene's clock is fixed at 1
 * June 2027, and the release year given to it decides whether app-open ads are allowed.
 */
using Brackenfall.Runtime.Diagnostics;

namespace Brackenfall.Tests.Ads;

/// <summary>The app going to the background and coming back: banners hidden, then the app-open ad and the banners again.</summary>
public sealed class AdmobReturnTests
{
    private const string AppOpenShown = "Showing app open ad.";

    /// <summary>
    /// Release falls on 1 January of the given year: against a clock in 2027, 2030 is still ahead
    /// and 2020 has passed.
    /// </summary>
    [Theory]
    [InlineData(2030, false)]
    [InlineData(2020, true)]
    public void Coming_back_shows_a_loaded_app_open_ad_only_once_the_release_date_has_passed_and_never_offers_it_twice(int releaseYear, bool shown)
    {
        using var ads = new AdmobScene(releaseYear);
        ads.Initialise();
        ads.Handler.RequestNewAppOpenAd();
        ads.World.RunSeconds(1.2);
        Assert.True(ads.AppOpen.IsLoaded);

        ads.BackgroundAndReturn();
        ads.World.RunFrames(2);

        Assert.Equal(shown ? 1 : 0, ads.World.Log.Count(AppOpenShown));
        // Showing uses the ad up, so it counts as loaded afterwards only if it was held back.
        Assert.Equal(!shown, ads.AppOpen.IsLoaded);
        Assert.Equal(shown, ads.Network.OnScreen is { Format: AdFormat.AppOpen });
        if (shown)
        {
            // The used ad is not offered again: no second showing, and no refusal by the network either.
            ads.Handler.ShowAppOpenAd();
            Assert.Equal(1, ads.World.Log.Count(AppOpenShown));
            Assert.False(ads.World.Log.Contains("App open ad is not ready yet.", LogLevel.Error));
        }
    }

    [Fact]
    public void Coming_back_while_the_first_app_open_ad_still_loads_asks_for_another_and_shows_nothing()
    {
        using var ads = new AdmobScene();
        ads.Initialise();
        // Slowed only after Initialise, so the start-up requests still answer at the normal speed
        // and just the app-open loads take five seconds.
        ads.Script.LoadSeconds = 5f;
        ads.Handler.RequestNewAppOpenAd();

        ads.BackgroundAndReturn();
        ads.World.RunSeconds(5.5);

        Assert.Equal(0, ads.World.Log.Count(AppOpenShown));
        // One load comes from the request above and one from the return. Neither may pop up when
        // it arrives late, since the player is already back in the game.
        Assert.Equal(2, ads.World.Log.Count("ADMOB AppOpen_HighECPM loaded"));
    }

    [Theory]
    [InlineData(1.0, false)]
    [InlineData(5.0, true)]
    public void Coming_back_within_four_real_seconds_of_an_interstitial_shows_no_app_open_ad_and_leaves_the_banners_hidden(double after, bool returnsFully)
    {
        using var ads = new AdmobScene();
        ads.Initialise(requestInterstitial: true);
        ads.Handler.RequestNewAppOpenAd();
        ads.World.RunSeconds(1.2);
        ads.Facade.ShowBanner();
        Assert.True(ads.Banner.isBannerShowing);
        // The interstitial closes itself after half a second, so in the one-second row it is the
        // time since it was shown, not its presence, that holds back the app-open ad.
        ads.Script.AutoClose = true;
        ads.Script.InterstitialCloseAfter = 0.5f;

        Assert.True(ads.Handler.ShowInterstitial());
        ads.World.RunSeconds(after);
        ads.BackgroundAndReturn();
        ads.World.RunFrames(2);

        Assert.Equal(returnsFully ? 1 : 0, ads.World.Log.Count(AppOpenShown));
        Assert.Equal(returnsFully, ads.Banner.isBannerShowing);
        // The façade's flag records that the banner is wanted and stays true, even in the row
        // where the banner itself remains hidden.
        Assert.True(ads.Facade.isShowingBanner);
    }
}
