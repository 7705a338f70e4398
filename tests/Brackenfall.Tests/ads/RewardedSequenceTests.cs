/*
 * A rewarded request puts up an overlay, waits for AdMob, then tries the networks of the chosen
 * sequence, and a video watched to its end leads to one payout. The tests script both networks of
 * a FacadeScene, start sequence 2 and step frame by frame or by seconds, reading the overlay, the
 * close button, OnScreen and the payout log line. AdManager.OnRewardedAdNotAvailable is static, so
 * the constructor points it at a counter for each test and Dispose clears it.
 */
using Brackenfall.Runtime.Diagnostics;
using Brackenfall.Runtime.Input;
using Ostrel;

namespace Brackenfall.Tests.Ads;

/// <summary>Rewarded videos through the façade: the wait behind the overlay, the networks tried in turn, and one payout per watched video.</summary>
[Collection("GameState")]
public sealed class RewardedSequenceTests : IDisposable
{
    private const double Frame = 1.0 / 60.0;

    private readonly FacadeScene scene = new();
    private int notAvailable;

    public RewardedSequenceTests() => AdManager.OnRewardedAdNotAvailable = () => notAvailable++;

    public void Dispose()
    {
        // A static callback left in place would keep counting into this finished test when later
        // tests use the façade.
        AdManager.OnRewardedAdNotAvailable = null;
        scene.Dispose();
    }

    // AdMob's load seconds (null: no fill), whether Unity fills, the sequence's networks, reports per video;
    // then the network shown, the overlay's seconds, the close button's seconds (null: never), payouts.
    public static TheoryData<float?, bool, ADNetWork[], int, string?, double, double?, int> Cases => new()
    {
        { 2f, true, [ADNetWork.ADMOB, ADNetWork.UNITY], 1, "ADMOB", 2, null, 1 },
        { null, false, [ADNetWork.ADMOB, ADNetWork.UNITY], 1, null, 8, 7, 0 },
        { null, true, [ADNetWork.ADMOB, ADNetWork.UNITY], 1, "UNITY", 8, 7, 1 },
        { 1f, true, [ADNetWork.UNITY], 1, "UNITY", 1, null, 1 },
        { 2f, false, [ADNetWork.ADMOB, ADNetWork.UNITY], 2, "ADMOB", 2, null, 1 },
    };

    /// <summary>
    /// If AdMob answers after 2 s, the overlay falls at 2 s and the close button, due at 7 s, never
    /// appears. With no fill the wait runs to 8 s, then Unity Ads is tried. A sequence of Unity Ads
    /// alone still waits out AdMob's 1 s load, and the row with two reward reports still pays once.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_rewarded_request_waits_for_admob_up_to_eight_seconds_then_tries_the_sequence_and_pays_each_watched_video_once(
        float? admobLoad, bool unityFills, ADNetWork[] networks, int reports, string? shown, double overlaySeconds, double? closeSeconds, int payouts)
    {
        // A null load time means no fill: the fill rate becomes 0 and the load time falls back to
        // 1 s.
        var admob = scene.AdMob.Script;
        (admob.LoadSeconds, admob.FillRate, admob.RewardReports, admob.AutoClose) = (admobLoad ?? 1f, admobLoad is null ? 0f : 1f, reports, true);
        var unity = scene.Unity.Script;
        (unity.FillRate, unity.AutoClose) = (unityFills ? 1f : 0f, true);
        scene.Facade.rewardedAdSequences[2].adNetworks = networks;
        var overlay = scene.Facade.adLoadingCanvas!;
        var close = scene.Facade.closeButton!;
        var time = scene.World.Engine.Time;

        // With game time stopped, the wait can only end if it counts real time, as it must when
        // the game is paused.
        scene.World.Engine.Time.TimeScale = 0f;
        scene.Facade.ExecuteSequence_Rewarded(2);
        var start = time.RealtimeSinceStartup;
        double? closeAt = null;
        string? onScreen = null;
        scene.World.RunFrames(1);
        Assert.True(overlay.ActiveSelf);
        while (overlay.ActiveSelf)
        {
            scene.World.RunFrames(1);
            if (close.ActiveSelf)
            {
                closeAt ??= time.RealtimeSinceStartup - start;
            }

            // The bound is 8 s plus two frames, about 8.03 s. It also ends the loop if the overlay
            // never comes down.
            Assert.True(time.RealtimeSinceStartup - start <= 8 + (2 * Frame), "The overlay was left up.");
        }

        var overlayFor = time.RealtimeSinceStartup - start;
        // The assignment inside the condition keeps the first network seen, so the value survives
        // after the video has closed. The wait also ends when the callback reports that nothing
        // was available.
        scene.World.RunUntil(() => (onScreen ??= scene.OnScreen) is not null || notAvailable > 0, 1);
        // Leaves time for the video to play and close itself, and for a second reward report to
        // arrive, before payouts are counted.
        scene.World.RunSeconds(8);

        Assert.Equal(shown, onScreen);
        // Three frames of slack, 0.05 s: an expected 2 s may be measured as anything up to 2.05 s.
        Assert.InRange(overlayFor, overlaySeconds, overlaySeconds + (3 * Frame));
        if (closeSeconds is { } after)
        {
            // On the first frame after 7 s.
            Assert.InRange(closeAt!.Value, after, after + Frame + 1e-6);
        }
        else
        {
            Assert.Null(closeAt);
        }

        // The callback fires just once, and only when no network had a video.
        Assert.Equal(shown is null ? 1 : 0, notAvailable);
        Assert.Equal(payouts, scene.Payouts);
        Assert.Null(scene.OnScreen);
    }

    [Fact]
    public void A_reward_reported_with_no_video_of_ours_on_screen_pays_nothing()
    {
        // Calls the reward directly, with no sequence started, so no video is waiting for one.
        scene.Facade.RewardUser();
        scene.World.RunSeconds(1);

        Assert.Equal(0, scene.Payouts);
        Assert.True(scene.World.Log.Contains("A reward was reported with no rewarded video of ours awaiting one; nothing is paid.", LogLevel.Warning));
    }

    [Fact]
    public void A_unity_video_closed_before_its_end_earns_nothing()
    {
        (scene.AdMob.Script.FillRate, scene.Unity.Script.VideoSeconds) = (0f, 6f);
        scene.Facade.rewardedAdSequences[2].adNetworks = [ADNetWork.UNITY];
        scene.Facade.ExecuteSequence_Rewarded(2);
        // AdMob does not fill, so the full eight-second wait comes first; a limit of ten seconds
        // leaves room for it.
        scene.World.RunUntil(() => scene.Unity.OnScreen is not null, 10);
        // Three of the video's six seconds, so the close below comes before its end.
        scene.World.RunSeconds(3);

        scene.Unity.OnScreen!.Close();
        scene.World.RunSeconds(1);

        Assert.Null(scene.OnScreen);
        Assert.Equal(0, scene.Payouts);
        Assert.True(scene.World.Log.Contains("UNITYADS Rewarded_Desktop was not watched to the end; no reward.", LogLevel.Info));

        // The skipped video owes nothing, so a late report of any network pays nothing either.
        scene.Facade.RewardUser();
        scene.World.RunSeconds(1);
        Assert.Equal(0, scene.Payouts);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_close_button_ends_the_wait_at_once_and_nothing_is_shown(bool byBackKey)
    {
        (scene.AdMob.Script.FillRate, scene.Unity.Script.FillRate) = (0f, 1f);
        scene.Facade.ExecuteSequence_Rewarded(2);
        var close = scene.Facade.closeButton!;

        // Before the close button shows, the back keys leave the wait alone.
        scene.World.RunSeconds(1);
        scene.World.Input.TapKey(Key.Escape);
        scene.World.RunFrames(2);
        Assert.True(scene.Facade.adLoadingCanvas!.ActiveSelf);
        // The button appears after about seven seconds of waiting, and only from then on may
        // Escape end the wait.
        scene.World.RunUntil(() => close.ActiveInHierarchy, 8);

        if (byBackKey)
        {
            scene.World.Input.TapKey(Key.Escape);
        }
        else
        {
            Assert.True(scene.World.Engine.Ui.Click("closeButton"));
        }

        scene.World.RunFrames(1);
        Assert.False(scene.Facade.adLoadingCanvas!.ActiveSelf);
        // Unity Ads would fill, so these seconds would bring its video up if closing the overlay
        // had not also stopped the sequence.
        scene.World.RunSeconds(3);

        Assert.Null(scene.OnScreen);
        // A wait that the player ends is not reported as an ad that was unavailable.
        Assert.Equal(0, notAvailable);
        Assert.True(scene.World.Log.Contains("The player closed the wait for a promotion; none is shown.", LogLevel.Info));
    }

    [Fact]
    public void A_sequence_number_without_a_sequence_warns_and_shows_nothing()
    {
        // Neither number has a sequence. Each call must be refused with a warning before the
        // overlay goes up, or it would cover the game with nothing to wait for.
        scene.Facade.ExecuteSequence_Rewarded(7);
        scene.Facade.ExecuteSequence_Interstitial(3);
        scene.World.RunFrames(3);

        Assert.False(scene.Facade.adLoadingCanvas!.ActiveSelf);
        Assert.True(scene.World.Log.Contains("There is no rewarded sequence 7.", LogLevel.Warning));
        Assert.True(scene.World.Log.Contains("There is no interstitial sequence 3.", LogLevel.Warning));
    }
}
