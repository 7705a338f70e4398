/*
 * Pins down when RewardManager.ManageAllRewards pays. A free-cash offer is credited only if
 * RewardType names it and its own flag is set; a latch then blocks repeats until about a second of
 * scaled time has passed, when the flag is cleared as well. The extra-time reward acts on the
 * running hunt instead and has a longer latch. The last test covers the manager's lifetime across
 * scene loads.
 */
using Brackenfall.Tests.Hunt;

namespace Brackenfall.Tests.Rewards;

[Collection("GameState")]
public sealed class RewardManagerTests
{
    // Code, the flag it arms, the store counter it credits.
    public static TheoryData<int, string> FreeCashOffers => new()
    {
        { 1, "AdsIncrement2000" },
        { 2, "AdsIncrement5000" },
        { 3, "AdsIncrement15000" },
        { 4, "AdsIncrement50000" },
    };

    [Theory]
    [MemberData(nameof(FreeCashOffers))]
    public void An_armed_offer_is_credited_one_watched_video_on_disk_and_only_that_offer(int code, string counter)
    {
        using var w = new RewardWorld();
        Arm(w.Rewards, code);

        w.Rewards.ManageAllRewards();

        foreach (var (otherCode, key) in Counters)
        {
            // StoredInt returns -1 for a key the file lacks, so a 0 here means that the counter
            // was really saved as zero.
            Assert.Equal(otherCode == code ? 1 : 0, w.StoredInt(key));
        }

        Assert.Equal(1, w.StoredInt(counter));
    }

    /// <summary>
    /// The first three cases name a real offer but leave its flag unset; the last three set every
    /// flag but give a code that belongs to no offer.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(4, false)]
    [InlineData(0, true)]
    [InlineData(6, true)]
    [InlineData(-1, true)]
    public void An_offer_that_is_not_armed_or_a_code_of_no_offer_credits_nothing(int code, bool armEveryFlag)
    {
        using var w = new RewardWorld();
        w.Rewards.RewardType = code;
        if (armEveryFlag)
        {
            (w.Rewards.is2000, w.Rewards.is5000, w.Rewards.is15000, w.Rewards.is50000) = (1, 1, 1, 1);
        }

        w.Rewards.ManageAllRewards();

        Assert.All(Counters, c => Assert.Equal(0, w.StoredInt(c.Key)));
    }

    [Fact]
    public void Two_payouts_within_a_second_credit_one_video_and_the_offer_must_be_armed_again_for_the_next()
    {
        using var w = new RewardWorld();
        Arm(w.Rewards, 1);

        w.Rewards.ManageAllRewards();
        // Half a second is inside the latch, so the second report is ignored; the 0.6 seconds
        // further down bring the total to 1.1 and past it.
        w.World.RunSeconds(0.5);
        w.Rewards.ManageAllRewards();
        Assert.Equal(1, DataCentre.AdsIncrement2000);

        // Past the second both the latch and the armed flag are reset: unarmed, a report pays nothing.
        w.World.RunSeconds(0.6);
        Assert.Equal(0, w.Rewards.is2000);
        w.Rewards.ManageAllRewards();
        Assert.Equal(1, DataCentre.AdsIncrement2000);

        Arm(w.Rewards, 1);
        w.Rewards.ManageAllRewards();
        Assert.Equal(2, w.StoredInt("AdsIncrement2000"));
    }

    [Fact]
    public void The_latch_and_flag_wait_for_scaled_time_so_a_paused_game_never_pays_twice()
    {
        using var w = new RewardWorld();
        Arm(w.Rewards, 3);
        w.World.Engine.Time.TimeScale = 0f;

        w.Rewards.ManageAllRewards();
        // Five seconds of real time pass but no scaled time, so the latch still holds and the flag
        // stays set.
        w.World.RunSeconds(5);
        w.Rewards.ManageAllRewards();

        Assert.Equal(1, DataCentre.AdsIncrement15000);
        Assert.Equal(1, w.Rewards.is15000);
    }

    [Fact]
    public void The_extra_time_payout_at_time_scale_zero_restarts_the_clock_at_twenty_seconds_and_resumes_once()
    {
        using var hunt = HuntWorld.Start(environment: 2, level: 0);
        var rewards = RewardManager.Instance(hunt.Engine)!;
        hunt.Director.watchVideoAb = 2;
        hunt.Director.currentGameTime = 0f;
        hunt.Engine.Time.TimeScale = 0f;
        rewards.RewardType = RewardManager.FreeTimeReward;

        rewards.ManageAllRewards();
        // No frame has run since the payout, so the clock can be compared with exactly 20.
        Assert.Equal((20f, 1, 1f), (hunt.Director.currentGameTime, hunt.Director.watchVideoAb, hunt.Engine.Time.TimeScale));

        // A second report of the same video, a moment later, does not put the clock back again.
        hunt.World.RunSeconds(2);
        rewards.ManageAllRewards();
        // After two seconds a fresh restart would read 20; about 18 shows that the repeated report
        // was ignored.
        Assert.InRange(hunt.Director.currentGameTime, 17.5f, 18.5f);

        // Now 3.5 seconds after the first payout, a report counts again, so this latch ends
        // somewhere between 2 and 3.5 seconds.
        hunt.World.RunSeconds(1.5);
        rewards.ManageAllRewards();
        Assert.Equal(20f, hunt.Director.currentGameTime);
    }

    [Fact]
    public void The_platform_objects_make_one_persistent_manager_that_outlives_scene_loads()
    {
        using var w = new TestWorld();
        PreferenceFile.Bind(w.DataFolder, w.Engine.Log);
        DataCentre.ResetToLaunchDefaults();
        PlatformObjects.Ensure(w.Engine);
        w.RunFrames(1);
        var first = RewardManager.Instance(w.Engine);
        Assert.NotNull(first);

        w.Spawn<RewardManager>("A second copy");
        // The scene's builder does nothing, so a manager found after the load must have outlived
        // it or come from Ensure.
        w.Engine.Scenes.Catalog.Add("Empty", 9, static _ => { });
        w.Engine.Scenes.LoadNow("Empty");
        PlatformObjects.Ensure(w.Engine);
        w.RunFrames(2);

        var all = new List<RewardManager>();
        w.Engine.FindAll(all);
        // The list must hold the first instance alone: the spawned copy is gone, and the second
        // Ensure has added none.
        Assert.Equal([first], all);
        Assert.Same(first, RewardManager.Instance(w.Engine));
    }

    private static (int Code, string Key)[] Counters =>
        [(1, "AdsIncrement2000"), (2, "AdsIncrement5000"), (3, "AdsIncrement15000"), (4, "AdsIncrement50000")];

    /// <summary>
    /// Sets the code together with its matching flag, as a payout needs both. Any code other than
    /// 1, 2 or 3 sets the 50000 flag, so pass only 1 to 4.
    /// </summary>
    private static void Arm(RewardManager rewards, int code)
    {
        rewards.RewardType = code;
        switch (code)
        {
            case 1: rewards.is2000 = 1; break;
            case 2: rewards.is5000 = 1; break;
            case 3: rewards.is15000 = 1; break;
            default: rewards.is50000 = 1; break;
        }
    }
}
