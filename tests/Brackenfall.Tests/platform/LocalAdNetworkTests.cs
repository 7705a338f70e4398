/*
 * Drives LocalAdNetwork on a simulated TestWorld clock and checks what its callbacks report and
 * when. Loads and initialisation are timed by running the world to just before the scripted delay,
 * then just past it, so an early or a late answer both fail. Network.Script sets the fills, delays
 * and failures before a call is made, and the callbacks write into locals that the asserts read
 * after the world has run. The dispatcher test steps frame by frame instead, since its rule is
 * about frames and not seconds.
 */
namespace Brackenfall.Tests.Platform;

public sealed class LocalAdNetworkTests
{
    /// <summary>
    /// NoFill means the callback brings an error and a null ad. Expired means the ad did arrive but
    /// CanShowAd turns false once the wait has passed its expiry.
    /// </summary>
    public enum Outcome
    {
        Showable,
        NoFill,
        Expired,
    }

    // scripted fill (null: none), fill rate, load seconds, expiry, seconds waited after the load, outcome.
    public static TheoryData<bool?, float, float, float, float, Outcome> Loads => new()
    {
        { null, 1f, 1f, 3600f, 0f, Outcome.Showable },
        { null, 0f, 1f, 3600f, 0f, Outcome.NoFill },
        { true, 0f, 2.5f, 3600f, 0f, Outcome.Showable },
        { false, 1f, 0.5f, 3600f, 0f, Outcome.NoFill },
        { null, 1f, 1f, 5f, 4.6f, Outcome.Showable },
        { null, 1f, 1f, 5f, 5.1f, Outcome.Expired },
    };

    [Theory]
    [MemberData(nameof(Loads))]
    public void A_load_answers_after_its_latency_on_real_time_with_a_fill_no_fill_or_an_ad_that_expires(bool? scripted, float fillRate, float loadSeconds, float expire, float wait, Outcome outcome)
    {
        using var world = new TestWorld();
        var network = LocalAdNetwork.AdMob(world.Engine);
        network.Script.FillRate = fillRate;
        network.Script.LoadSeconds = loadSeconds;
        network.Script.ExpireSeconds = expire;
        // A queued fill outranks the fill rate: the rows with true at rate 0 and false at rate 1
        // would come out the other way round if the rate decided.
        if (scripted is { } fill)
        {
            network.Script.NextFills.Enqueue(fill);
        }

        // A paused game (time scale 0) does not stop the network's clock.
        world.Engine.Time.TimeScale = 0f;
        var answers = 0;
        LocalAd? ad = null;
        AdError? error = null;
        network.Load(AdFormat.Interstitial, "local/admob/interstitial", (a, e) => (answers, ad, error) = (answers + 1, a, e));
        // With a load of 1 s this stops at 0.9 s with no answer, and the next run reaches 1.1 s
        // with exactly one.
        world.RunSeconds(loadSeconds - 0.1);
        Assert.Equal(0, answers);
        world.RunSeconds(0.2);
        Assert.Equal(1, answers);
        Assert.Equal(outcome == Outcome.NoFill, ad is null);
        Assert.Equal(outcome == Outcome.NoFill ? "No fill" : null, error?.Message);

        // About 0.1 s of the ad's life has gone already, so with an expiry of 5 s a wait of 4.6 s
        // ends near 4.7 s, still showable, and 5.1 s ends near 5.2 s, expired.
        world.RunSeconds(wait);
        Assert.Equal(outcome == Outcome.Showable, ad?.CanShowAd() ?? false);
        // The count is read again because neither the wait nor an expiry may call the load's
        // callback a second time.
        Assert.Equal(1, answers);
    }

    [Fact]
    public void The_fill_rate_draws_from_a_seeded_stream_and_a_banner_format_or_an_empty_unit_is_refused()
    {
        // Counts how many of 40 loads at a rate of 0.5 are filled, in a fresh world per call, so
        // that one run's draws cannot shift the other's.
        int Fills(int seed)
        {
            using var world = new TestWorld(seed: seed);
            var network = LocalAdNetwork.UnityAds(world.Engine);
            (network.Script.FillRate, network.Script.LoadSeconds) = (0.5f, 0.1f);
            var filled = 0;
            for (var i = 0; i < 40; i++)
            {
                network.Load(AdFormat.Rewarded, "Rewarded_Desktop", (a, _) => filled += a is null ? 0 : 1);
            }

            world.RunSeconds(0.3);
            return filled;
        }

        var once = Fills(1);
        // The world seeds differ, yet the counts must match: the fill draws do not follow the
        // world's seed.
        Assert.Equal(once, Fills(2));
        // 20 fills are expected on average; the wide range rules out a rate that is ignored, which
        // would give 0 or 40.
        Assert.InRange(once, 10, 30);

        using var w = new TestWorld();
        var admob = LocalAdNetwork.AdMob(w.Engine);
        var refusals = new List<string>();
        admob.Load(AdFormat.Banner, "local/admob/banner", (a, e) => refusals.Add(e!.Message));
        admob.Load(AdFormat.Interstitial, string.Empty, (a, e) => refusals.Add(e!.Message));
        // Load delays are left at their defaults here, so a refusal has to arrive within two
        // frames.
        w.RunFrames(2);
        Assert.Equal(2, refusals.Count);
        Assert.Equal(2, w.Log.Lines.Count(l => l.Message.Contains("load refused", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Initialisation_answers_after_its_delay_and_a_scripted_failure_leaves_the_network_uninitialised(bool fail, bool unity)
    {
        using var world = new TestWorld();
        var network = unity ? LocalAdNetwork.UnityAds(world.Engine) : LocalAdNetwork.AdMob(world.Engine);
        network.Script.FailInitialisation = fail;
        AdInitStatus? status = null;
        network.Initialize(s => status = s);
        // The status must still be missing 0.05 s before the delay ends and be there 0.05 s after
        // it.
        world.RunSeconds(network.Script.InitSeconds - 0.05);
        Assert.Null(status);
        world.RunSeconds(0.1);
        Assert.Equal(!fail, status!.Succeeded);
        Assert.Equal(!fail, network.IsInitialized);
        Assert.Contains(network.NetworkName, status.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_dispatcher_runs_work_at_the_next_frame_update_and_work_it_queues_one_frame_later()
    {
        using var world = new TestWorld();
        var dispatcher = LocalAdNetwork.AdMob(world.Engine).Dispatcher;
        world.RunFrames(1);
        var ran = new List<string>();
        // Work queued from inside a callback must wait for the following frame; if it ran in the
        // same pass, "second" would show up in the first check.
        dispatcher.Enqueue(() =>
        {
            ran.Add("first");
            dispatcher.Enqueue(() => ran.Add("second"));
        });
        // Sits behind the first action and throws, to show that a failing callback is logged as an
        // error and does not stop "second" from running a frame later.
        dispatcher.Enqueue(() => throw new InvalidOperationException("broken"));
        Assert.Empty(ran);
        world.RunFrames(1);
        Assert.Equal(["first"], ran);
        world.RunFrames(1);
        Assert.Equal(["first", "second"], ran);
        Assert.True(world.Log.Contains("AdMob stand-in: a callback failed: broken", Brackenfall.Runtime.Diagnostics.LogLevel.Error));
    }
}
