/*
 * Checks the life of a full-screen ad from load to close, first on LocalAd and then through the
 * Unity-style surface of LocalUnityAds. Each test loads an ad, shows it, runs frames or seconds so
 * the queued events arrive, and compares the recorded events with an exact list. Being on screen
 * is state shared across an engine: it blocks a second ad, even one from another network, and
 * holds the game's time until the ad is closed.
 */
namespace Brackenfall.Tests.Platform;

public sealed class LocalAdShowTests
{
    // format, reports a finished video makes, seconds watched before the close (null: to the end), rewards heard.
    public static TheoryData<AdFormat, int, float?, int> Videos => new()
    {
        { AdFormat.Rewarded, 1, null, 1 },
        { AdFormat.RewardedInterstitial, 2, null, 2 },
        { AdFormat.Rewarded, 1, 3f, 0 },
        { AdFormat.Interstitial, 1, null, 0 },
    };

    [Theory]
    [MemberData(nameof(Videos))]
    public void A_video_watched_to_its_end_reports_its_reward_as_often_as_the_network_does_and_one_closed_early_none(AdFormat format, int reports, float? closeAfter, int rewards)
    {
        using var world = new TestWorld();
        var network = LocalAdNetwork.AdMob(world.Engine);
        (network.Script.LoadSeconds, network.Script.VideoSeconds, network.Script.RewardReports) = (0.2f, 6f, reports);
        // A row without a close time lets the finished video close itself; the other row turns
        // that off and calls Close.
        network.Script.AutoClose = closeAfter is null;
        var ad = Load(world, network, format);
        var events = new List<string>();
        var earned = 0;
        ad.OnAdFullScreenContentOpened += () => events.Add("opened");
        ad.OnAdImpressionRecorded += () => events.Add("impression");
        ad.OnAdPaid += v => events.Add($"paid {v.Value} {v.CurrencyCode}");
        ad.OnAdFullScreenContentClosed += () => events.Add("closed");
        // Set to 0 before the show so that the video has to run on real time, and so that any
        // write to the time scale by the hold would be noticed below.
        world.Engine.Time.TimeScale = 0f;
        // Sums the amounts rather than counting calls, so two reports must add up to 2.
        ad.Show(r => earned += (int)r.Amount);

        // No frame has run yet: the ad takes the screen within Show itself, while its events
        // arrive over the next frames.
        Assert.Same(ad, network.OnScreen);
        Assert.False(ad.CanShowAd());
        world.RunFrames(2);
        Assert.Equal(["opened", "impression", "paid 0 XXX"], events);
        Assert.True(LocalAdNetwork.AnyFullScreen(world.Engine));

        // The world holds still without touching the time scale the game set.
        Assert.True(world.Engine.Time.Held);
        Assert.Equal(0f, world.Engine.Time.DeltaTime);
        Assert.Equal(0f, world.Engine.Time.TimeScale);

        // Three seconds into a six-second video is too early for the reward, which is why that row
        // expects 0.
        if (closeAfter is { } seconds)
        {
            world.RunSeconds(seconds);
            ad.Close();
        }

        // The limit of 10 s leaves room for the whole 6 s video.
        world.RunUntil(() => events.Contains("closed"), 10);
        Assert.Equal(rewards, earned);
        Assert.Null(network.OnScreen);
        // Restored first, because a scale of 0 would keep DeltaTime at 0 even after the hold is
        // released.
        world.Engine.Time.TimeScale = 1f;
        world.RunFrames(2);
        Assert.False(world.Engine.Time.Held);
        Assert.True(world.Engine.Time.DeltaTime > 0f);
    }

    [Fact]
    public void A_shown_destroyed_or_second_full_screen_ad_fails_to_show_and_reports_why()
    {
        using var world = new TestWorld();
        var admob = LocalAdNetwork.AdMob(world.Engine);
        var unity = LocalAdNetwork.UnityAds(world.Engine);
        admob.Script.LoadSeconds = unity.Script.LoadSeconds = 0.1f;
        var first = Load(world, admob, AdFormat.Interstitial);
        // Comes from the other network on purpose: the refusal below proves that the full-screen
        // slot is shared by the engine's networks and not kept per network.
        var second = Load(world, unity, AdFormat.Interstitial);
        var destroyed = Load(world, admob, AdFormat.AppOpen);
        var failures = new List<string>();
        second.OnAdFullScreenContentFailed += e => failures.Add("second " + e.Message);
        destroyed.OnAdFullScreenContentFailed += e => failures.Add("destroyed " + e.Message);
        first.OnAdFullScreenContentFailed += e => failures.Add("first " + e.Message);

        first.Show();
        second.Show();
        destroyed.Destroy();
        destroyed.Show();
        world.RunFrames(1);
        // Sorted because the order in which the two failures arrive is not part of the rule. A
        // failure of the first ad would appear here as a third entry.
        Assert.Equal(["destroyed The ad can no longer be shown", "second Another full-screen ad is showing"], failures.Order(StringComparer.Ordinal));

        // Off screen, the second can still go up; the first, once shown, never again.
        first.Close();
        first.Show();
        // Its earlier refusal did not use the ad up, so the same object is shown again without a
        // new load.
        second.Show();
        world.RunFrames(1);
        Assert.Equal("first The ad can no longer be shown", failures[^1]);
        Assert.Same(second, unity.OnScreen);
    }

    [Theory]
    [InlineData(null, UnityAdsShowCompletionState.COMPLETED)]
    [InlineData(2f, UnityAdsShowCompletionState.SKIPPED)]
    public void The_unity_surface_reports_a_placement_through_its_three_listener_roles(float? closeAfter, UnityAdsShowCompletionState state)
    {
        using var world = new TestWorld();
        var unity = LocalUnityAds.Of(world.Engine);
        unity.Network.Script.LoadSeconds = 0.5f;
        var listener = new Listener();
        // Both calls come before Initialize and must be answered with a failure, not kept for
        // later; each listener role has its own error code for it.
        unity.Load("Rewarded_Desktop", listener);
        unity.Show("Rewarded_Desktop", listener);
        world.RunFrames(1);
        Assert.Equal(["load failed Rewarded_Desktop INITIALIZE_FAILED", "show failed Rewarded_Desktop NOT_INITIALIZED"], listener.Heard);

        listener.Heard.Clear();
        unity.Initialize("local-unity", false, listener);
        world.RunUntil(() => unity.isInitialized, 2);
        unity.Load("Rewarded_Desktop", listener);
        // Waits for two entries, the initialisation and the load, since isInitialized can turn
        // true before its callback has been heard.
        world.RunUntil(() => listener.Heard.Count == 2, 2);
        unity.Show("Rewarded_Desktop", listener);
        world.RunFrames(2);
        Assert.Equal(AdFormat.Rewarded, unity.Network.OnScreen?.Format);
        // The addition binds tighter than ??, so this runs either the given 2 s or the video's
        // length plus 0.1 s. The first leaves the video unfinished and gives SKIPPED, the second
        // gives COMPLETED.
        world.RunSeconds(closeAfter ?? unity.Network.Script.VideoSeconds + 0.1);
        // The finished video is still on screen here, because this script does not turn on
        // AutoClose; the completion state depends on how much was watched, not on who closes it.
        unity.Network.OnScreen!.Close();

        world.RunFrames(1);
        Assert.Equal(["initialised", "loaded Rewarded_Desktop", "started Rewarded_Desktop", $"complete Rewarded_Desktop {state}"], listener.Heard);

        // A shown placement holds nothing until it loads again.
        unity.Show("Rewarded_Desktop", listener);
        world.RunFrames(1);
        Assert.Equal("show failed Rewarded_Desktop NOT_READY", listener.Heard[^1]);
    }

    /// <summary>
    /// Loads an ad and runs the world until it arrives. The error is dropped, so a no fill would
    /// look like a load still under way; callers keep the script filling.
    /// </summary>
    private static LocalAd Load(TestWorld world, LocalAdNetwork network, AdFormat format)
    {
        LocalAd? ad = null;
        network.Load(format, "local/unit", (a, _) => ad = a);
        world.RunUntil(() => ad is not null, 5);
        return ad!;
    }

    /// <summary>
    /// Plays all three listener roles and writes to one list, so the order of events across roles
    /// can be compared. Error messages are left out and only the codes are kept.
    /// </summary>
    private sealed class Listener : IUnityAdsInitializationListener, IUnityAdsLoadListener, IUnityAdsShowListener
    {
        public List<string> Heard { get; } = [];

        public void OnInitializationComplete() => Heard.Add("initialised");

        public void OnInitializationFailed(UnityAdsInitializationError error, string message) => Heard.Add($"init failed {error}");

        public void OnUnityAdsAdLoaded(string placementId) => Heard.Add($"loaded {placementId}");

        public void OnUnityAdsFailedToLoad(string placementId, UnityAdsLoadError error, string message) => Heard.Add($"load failed {placementId} {error}");

        public void OnUnityAdsShowFailure(string placementId, UnityAdsShowError error, string message) => Heard.Add($"show failed {placementId} {error}");

        public void OnUnityAdsShowStart(string placementId) => Heard.Add($"started {placementId}");

        public void OnUnityAdsShowClick(string placementId) => Heard.Add($"clicked {placementId}");

        public void OnUnityAdsShowComplete(string placementId, UnityAdsShowCompletionState showCompletionState) => Heard.Add($"complete {placementId} {showCompletionState}");
    }
}
