/*
 * Follows full-screen ads from request through load, show, failure and reward on a scripted
 * network. Each test queues which loads fill, calls the handler, then runs the world for a chosen
 * time and checks readiness flags and log lines. The waits are tuned to land just before or just
 * after an expected event, so a change to a load time or a retry delay also means changing these
 * numbers. Time is real time, which keeps running when the game is paused.
 */
using Brackenfall.Runtime.Diagnostics;
using Ostrel;

namespace Brackenfall.Tests.Ads;

/// <summary>Interstitial, rewarded video with its fallback, and the app-open ad, on the local AdMob network.</summary>
public sealed class AdmobFullScreenTests
{
    /// <summary>
    /// The ad expires after 3 seconds, so one held for 1 second still shows and one held for 4 does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(1.0, true)]
    [InlineData(4.0, false)]
    public void A_ready_interstitial_shows_once_and_one_that_expired_while_held_does_not(double heldSeconds, bool shows)
    {
        using var ads = new AdmobScene();
        ads.Script.ExpireSeconds = 3f;
        ads.Initialise(requestInterstitial: true);
        Assert.True(ads.Handler.IsAnyInterstitialAdReady);

        ads.World.RunSeconds(heldSeconds);

        Assert.Equal(shows, ads.Handler.ShowInterstitial());
        Assert.Equal(shows ? 0 : 1, ads.World.Log.Count("Interstitial ad is not ready yet."));
        // The flag is down in both cases: a shown ad is used up and an expired one is dropped. A
        // second show call therefore returns false.
        Assert.False(ads.Handler.IsAnyInterstitialAdReady);
        Assert.False(ads.Handler.ShowInterstitial());
    }

    [Fact]
    public void A_failed_interstitial_is_asked_for_again_after_ten_then_twenty_real_seconds_even_while_the_game_is_paused()
    {
        using var ads = new AdmobScene();
        ads.Initialise();
        // Stops game time, so a retry timer that counted scaled seconds would never fire.
        ads.World.Engine.Time.TimeScale = 0f;
        ads.Script.NextFills.Enqueue(false);
        ads.Script.NextFills.Enqueue(false);
        ads.Script.NextFills.Enqueue(true);

        ads.Handler.RequestNewInterstitial();
        // The wait adds up to 11.9 seconds: about 1 for the failing load, 10 for the delay, and
        // most of the second load, which has not finished yet.
        ads.World.RunSeconds(1.1 + 10 + 0.8);
        Assert.False(ads.Handler.IsAnyInterstitialAdReady);
        Assert.Equal(1, ads.World.Log.Count("ADMOB Interstitial_HighECPM asks again in 10 s."));

        // Now 32.9 seconds in. The second load failed at about 12, the retry went out 20 seconds
        // later at about 32, and the third load is still under way.
        ads.World.RunSeconds(0.4 + 20 + 0.6);
        Assert.False(ads.Handler.IsAnyInterstitialAdReady);
        Assert.Equal(1, ads.World.Log.Count("ADMOB Interstitial_HighECPM asks again in 20 s."));

        // At 33.5 seconds the third load, the one queued to fill, has finished.
        ads.World.RunSeconds(0.6);
        Assert.True(ads.Handler.IsAnyInterstitialAdReady);
        Assert.Equal(2, ads.World.Log.Lines.Count(l => l.Level == LogLevel.Error && l.Message.StartsWith("Interstitial ad failed to load", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Showing returns true because an ad was ready; the failure to open is reported afterwards and
    /// starts the wait for a replacement.
    /// </summary>
    [Fact]
    public void An_interstitial_that_could_not_open_is_replaced_ten_real_seconds_later()
    {
        using var ads = new AdmobScene();
        ads.Initialise(requestInterstitial: true);
        ads.Handler.RequestNewAppOpenAd();
        ads.World.RunSeconds(1.2);
        ads.AppOpen.ShowAdIfAvailable();

        // The app-open ad still covers the screen, so the interstitial cannot open.
        Assert.True(ads.Handler.ShowInterstitial());
        ads.World.RunFrames(2);
        Assert.True(ads.World.Log.Contains("Interstitial ad failed to open full screen content with error : ", LogLevel.Error));
        // After 10.5 seconds the replacement has been requested but is still loading; one more
        // second lets it finish.
        ads.World.RunSeconds(10.5);
        Assert.False(ads.Handler.IsAnyInterstitialAdReady);

        ads.World.RunSeconds(1);
        Assert.True(ads.Handler.IsAnyInterstitialAdReady);
    }

    [Theory]
    [InlineData(true, true, "Rewarded interstitial ad full screen content opened.")]
    [InlineData(false, true, "Showing rewarded ad.")]
    [InlineData(false, false, null)]
    public void A_rewarded_request_loads_the_rewarded_interstitial_and_falls_back_to_the_rewarded_ad_only_when_it_fails(
        bool interstitialFills, bool rewardedFills, string? shownBy)
    {
        using var ads = new AdmobScene();
        ads.Initialise();
        // Queued after initialising, so the first answer goes to the rewarded interstitial. The
        // second is used only if that one fails and the rewarded ad is requested.
        ads.Script.NextFills.Enqueue(interstitialFills);
        ads.Script.NextFills.Enqueue(rewardedFills);

        ads.Handler.RequestNewRewardedAd();
        ads.World.RunSeconds(1.2);
        // One load has finished by now. Only the rewarded interstitial can be ready, as the
        // fallback starts its own load after the failure and needs the second wait.
        Assert.Equal(interstitialFills, ads.Handler.IsAnyRewardedAdReady);
        ads.World.RunSeconds(1.2);

        Assert.Equal(shownBy is not null, ads.Handler.IsAnyRewardedAdReady);
        Assert.Equal(interstitialFills ? 0 : 1, ads.World.Log.Count("ADMOB RewardedInterstitial_HighECPM not loaded"));
        Assert.Equal(!interstitialFills && rewardedFills, ads.World.Log.Contains("Rewarded ad loaded with response : "));
        Assert.Equal(shownBy is not null, ads.Handler.ShowRewardedAd());
        ads.World.RunFrames(2);
        if (shownBy is not null)
        {
            Assert.True(ads.World.Log.Contains(shownBy, LogLevel.Info));
        }
    }

    [Fact]
    public void A_new_rewarded_request_clears_the_flag_at_once_but_the_held_ad_can_still_be_shown_until_a_newer_one_replaces_it()
    {
        using var ads = new AdmobScene();
        ads.Initialise(requestRewarded: true);
        // Held to tell by identity whether the slot still has the old ad or already the new one.
        var held = ads.Handler.rewardedInterstitialHighECPM!.rewardedInterstitialAd;
        Assert.True(ads.Handler.IsAnyRewardedAdReady);

        ads.Handler.RequestNewRewardedAd();

        Assert.False(ads.Handler.IsAnyRewardedAdReady);
        Assert.Same(held, ads.Handler.rewardedInterstitialHighECPM.rewardedInterstitialAd);
        // Showing goes by the ad that is held and not by the flag, so it succeeds although the
        // flag has just been cleared.
        Assert.True(ads.Handler.ShowRewardedAd());
        ads.World.RunSeconds(1.2);
        Assert.NotSame(held, ads.Handler.rewardedInterstitialHighECPM.rewardedInterstitialAd);
        Assert.True(ads.Handler.IsAnyRewardedAdReady);
    }

    /// <summary>
    /// The first row earns one report through the rewarded interstitial. The second makes it fail,
    /// so the rewarded ad is shown and reports twice, and both reports must be passed on.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void Each_reported_reward_is_passed_on_and_keeps_the_app_open_ad_away_for_four_real_seconds(bool interstitialFills, int reports)
    {
        using var ads = new AdmobScene();
        ads.Initialise();
        ads.Script.AutoClose = true;
        ads.Script.VideoSeconds = 1f;
        ads.Script.RewardReports = reports;
        ads.Script.NextFills.Enqueue(interstitialFills);
        ads.Handler.RequestNewRewardedAd();
        // Long enough for two loads in a row, which the fallback case needs.
        ads.World.RunSeconds(2.4);

        Assert.True(ads.Handler.ShowRewardedAd());
        // The flag going down is the sign that a reward has arrived and the pause has begun.
        ads.World.RunUntil(() => !ads.Facade.appopenAfterInit, 5);
        // Leaves time for a second report while staying well inside the pause, so the flag must
        // still be down below.
        ads.World.RunSeconds(0.5);

        var earned = interstitialFills
            ? ads.World.Log.Count("ADMOB RewardedInterstitial_HighECPM OnUserEarnedReward: 1")
            : ads.World.Log.Count("Rewarded ad granted a reward: 1 coins");
        Assert.Equal(reports, earned);
        Assert.False(ads.Facade.appopenAfterInit);
        // Half a second of the pause has already passed, so waiting its full length goes beyond
        // the end and the flag must be up again.
        ads.World.RunSeconds(AppOpenPause.Seconds);
        Assert.True(ads.Facade.appopenAfterInit);
    }
}
