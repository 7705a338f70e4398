/*
 * These tests drive an AdmobHandler in an AdmobScene, a headless world joined to a local AdMob
 * network, and read the outcome from the handler's fields, the ad objects and the log. Each test
 * builds and disposes its own scene, so no handler state passes between them. The world's clock
 * moves only when a test runs frames or seconds, so a test sets the network script, time scale or
 * platform first, makes the call, then lets time pass before it asserts.
 */
using Brackenfall.Runtime.Diagnostics;
using Ostrel;

namespace Brackenfall.Tests.Ads;

/// <summary>Starting AdMob: consent first, the half-second throttle, and the identifiers each platform copies.</summary>
public sealed class AdmobHandlerTests
{
    /// <summary>
    /// Attribute arguments must be compile-time constants, so the rows name a call through this
    /// enum and Run turns it into the method call.
    /// </summary>
    public enum Operation
    {
        ShowSimpleBanner,
        ShowSimpleBanner02,
        RequestNewInterstitial,
        RequestNewRewardedAd,
    }

    /// <summary>
    /// The wait counts in game time: 0.6 s at scale 1 passes the half second, but 0.6 s at scale 0
    /// adds nothing and stays inside it. The ShowSimpleBanner02 row expects a new start after only
    /// 0.1 s, so that call is not held back by the throttle.
    /// </summary>
    [Theory]
    [InlineData(Operation.ShowSimpleBanner, 0.3, 1f, false)]
    [InlineData(Operation.ShowSimpleBanner, 0.6, 1f, true)]
    [InlineData(Operation.RequestNewInterstitial, 0.3, 1f, false)]
    [InlineData(Operation.RequestNewRewardedAd, 0.6, 1f, true)]
    [InlineData(Operation.ShowSimpleBanner, 0.6, 0f, false)]
    [InlineData(Operation.ShowSimpleBanner02, 0.1, 1f, true)]
    public void While_the_network_has_not_answered_a_call_starts_initialisation_again_only_after_half_a_second_of_game_time(
        Operation call, double after, float timeScale, bool startsAgain)
    {
        using var ads = new AdmobScene();
        // A 60-second start-up outlasts the longest wait here, 0.6 s, so the network is still
        // unanswered when the second call comes.
        ads.Script.InitSeconds = 60f;
        ads.World.Engine.Time.TimeScale = timeScale;
        ads.Handler.ShowSimpleBanner();
        // Despite its name the field holds the end of the throttle, the request time plus
        // InitRetrySeconds, as the next assertion shows. A later start writes a new value, which
        // is how the test detects one.
        var first = ads.Handler.lastInitRequestTime;
        Assert.Equal(ads.Now + AdmobHandler.InitRetrySeconds, first, 0.001f);

        ads.World.RunSeconds(after);
        // Counted after the wait, so the extra load expected below can only come from the call
        // under test.
        var loads = ads.BannerLoads;
        Run(ads.Handler, call);

        Assert.Equal(startsAgain, ads.Handler.lastInitRequestTime != first);
        Assert.False(ads.Handler.isInitialized);
        if (!startsAgain && call == Operation.ShowSimpleBanner)
        {
            // Inside the throttle the call goes on with its own work, though the network is still starting.
            Assert.Equal(loads + 1, ads.BannerLoads);
        }
    }

    [Fact]
    public void Without_consent_nothing_starts_the_network_or_asks_for_an_ad_until_consent_allows()
    {
        using var ads = new AdmobScene(consent: false);

        // A direct start must be refused as well, not only the starts that the show and request
        // calls make on their own.
        ads.Handler.InitAdmobMobileAds(true, true);
        foreach (var call in Enum.GetValues<Operation>())
        {
            Run(ads.Handler, call);
        }

        ads.Handler.ShowBannerRect();
        ads.Handler.RequestNewAppOpenAd();
        ads.World.RunSeconds(3);
        Assert.False(ads.Network.IsInitialized);
        Assert.False(ads.Handler.isInitialized);
        Assert.Equal(0, ads.BannerLoads);
        // Seven calls were made without consent, yet the notice is expected once, so repeated
        // calls must not fill the log.
        Assert.Equal(1, ads.World.Log.Count("ADMOB requests no ads until the player's consent allows them."));

        // The same handler goes on after consent arrives: the earlier refusals must not block a
        // later start.
        ads.Consent.CanRequestAds = true;
        ads.Handler.ShowSimpleBanner();
        ads.World.RunSeconds(1.5);
        Assert.True(ads.Handler.isInitialized);
        // One ShowSimpleBanner leads to three loads, because finishing the initialisation requests
        // all three banners. The count was zero just before, so none of them is left over.
        Assert.Equal(3, ads.BannerLoads);
        Assert.True(ads.World.Log.Contains("ADMOB Initialized: ", LogLevel.Info));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Initialisation_asks_for_all_three_banners_and_the_interstitial_before_the_rewarded_ad(bool interstitial, bool rewarded)
    {
        using var ads = new AdmobScene();

        ads.Initialise(interstitial, rewarded);

        Assert.Equal(3, ads.BannerLoads);
        Assert.Equal(interstitial, ads.Handler.IsAnyInterstitialAdReady);
        // With both requested, only the interstitial is ready by the time Initialise returns; the
        // rewarded ad is ready in that time only when no interstitial was asked for.
        Assert.Equal(rewarded && !interstitial, ads.Handler.IsAnyRewardedAdReady);
    }

    /// <summary>
    /// The last row is the exception: on platform Other the ad objects keep what they had, while
    /// the native unit is still set, and to the ordinary one although test ads are on.
    /// </summary>
    [Theory]
    [InlineData(AdPlatform.Desktop, false, "local/admob/banner", "local/admob/rewardedinterstitial", "local/admob/native")]
    [InlineData(AdPlatform.Desktop, true, "local/admob/test/banner", "local/admob/test/rewardedinterstitial", "local/admob/test/native")]
    [InlineData(AdPlatform.IOS, true, "local/admob/test/banner", "local/admob/test/rewardedinterstitial", "local/admob/test/native")]
    [InlineData(AdPlatform.Other, true, "kept", "kept", "local/admob/native")]
    public void Each_ad_object_takes_the_running_platforms_unit_and_test_mode_swaps_in_the_test_units(
        AdPlatform platform, bool testAds, string banner, string rewardedInterstitial, string native)
    {
        using var ads = new AdmobScene();
        var handler = ads.Handler;
        // These seeds differ from what SetupAdIds writes (position 4 and SimpleBanner), so the
        // test can tell an object left alone from one overwritten.
        ads.Banner.SetupBanner("kept", "kept", 9, Ostrel.BannerType.BannerRect);
        handler.rewardedInterstitialHighECPM!.SetupRewarded("kept", "kept");
        handler.platform = platform;
        ads.Facade.isTestAds = testAds;

        // The scene already ran SetupAdIds with 1, 2 and 3 for Desktop. Calling it again with 4, 5
        // and 6 after the platform and test flag are set ensures that the positions checked below
        // come from this call.
        handler.SetupAdIds(4, 5, 6);

        Assert.Equal(banner, ads.Banner.bannerAdID);
        Assert.Equal(rewardedInterstitial, handler.rewardedInterstitialHighECPM.rewardedAdID);
        Assert.Equal(native, ads.Settings.NativeAdanceID);
        if (platform == AdPlatform.Other)
        {
            Assert.Equal(("kept", 9, Ostrel.BannerType.BannerRect), (ads.Banner.bannerName, ads.Banner.bannerPosition, ads.Banner.bannerType));
            return;
        }

        Assert.Equal(("Banner_HighECPM", 4, Ostrel.BannerType.SimpleBanner), (ads.Banner.bannerName, ads.Banner.bannerPosition, ads.Banner.bannerType));
        // The second banner is the same class as the first but is described by its own fields
        // ending in 02, so those are the ones to check.
        Assert.Equal(("Banner_HighECPM02", 5), (ads.Banner02.bannerName02, ads.Banner02.bannerPosition02));
        Assert.Equal(("BannerRect_HighECPM", 6, Ostrel.BannerType.BannerRect), (ads.Rect.bannerName, ads.Rect.bannerPosition, ads.Rect.bannerType));
        Assert.Equal("AppOpen_HighECPM", ads.AppOpen.appopenAdName);
        Assert.Equal("RewardedInterstitial_HighECPM", handler.rewardedInterstitialHighECPM.rewardedName);
    }

    /// <summary>
    /// A value without a case here would run nothing and raise no error, so a new Operation needs
    /// its own case.
    /// </summary>
    private static void Run(AdmobHandler handler, Operation call)
    {
        switch (call)
        {
            case Operation.ShowSimpleBanner: handler.ShowSimpleBanner(); break;
            case Operation.ShowSimpleBanner02: handler.ShowSimpleBanner02(); break;
            case Operation.RequestNewInterstitial: handler.RequestNewInterstitial(); break;
            case Operation.RequestNewRewardedAd: handler.RequestNewRewardedAd(); break;
        }
    }
}
