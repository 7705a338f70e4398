using Brackenfall.Runtime.Time;

namespace Ostrel;

/// <summary>
/// Rewarded videos: the wait behind the loading overlay, the networks tried in turn, and the hand-off of
/// an earned reward to the reward manager, once per video one of our sequences showed.
/// </summary>
public sealed partial class AdManager
{
    /// <summary>Real seconds the player waits for a rewarded ad before the sequence is tried anyway.</summary>
    public const float RewardedWaitSeconds = 8f;

    /// <summary>Real seconds into the wait when the overlay offers its close button.</summary>
    public const float CloseButtonAfterSeconds = 7f;

    /// <summary>Raised when a rewarded sequence ends with no network having shown an ad.</summary>
    public static Action? OnRewardedAdNotAvailable;

    // The video one of our sequences showed that still owes its reward (0: none). Its first report pays
    // and clears it; so does the video leaving the screen, so a second report, or one with no video of
    // ours shown, pays nothing.
    private int owingVideo;
    private int videosShown;

    // Waits are numbered as they start; every one up to waitsClosed was closed by the player.
    private int waitsStarted;
    private int waitsClosed;

    /// <summary>Whether a rewarded video shown by a sequence has still to report its reward.</summary>
    public bool IsRewardPending => owingVideo != 0;

    /// <summary>Stores the reward kind and weapon, then asks sequence <paramref name="sequenceNo"/> for a rewarded video.</summary>
    public void ExecuteSequence_Rewarded(int sequenceNo, VideoRewardType videoRewardType, int oneTimeWeaponIndex)
    {
        this.videoRewardType = videoRewardType;
        freeOneTimeWeaponIndex = oneTimeWeaponIndex;
        ExecuteSequence_Rewarded(sequenceNo);
    }

    /// <summary>Asks sequence <paramref name="sequenceNo"/> for a rewarded video, keeping the stored reward kind.</summary>
    public void ExecuteSequence_Rewarded(int sequenceNo) => StartRoutine(ShowRewardedAd_SeperateThread(sequenceNo));

    /// <summary>Stores the reward kind of the next rewarded video.</summary>
    public void UpdaterRewardType(VideoRewardType newType) => videoRewardType = newType;

    /// <summary>The overlay's close button: ends every wait at once, and nothing is shown.</summary>
    public void CloseRewardedWait()
    {
        waitsClosed = waitsStarted;
        Engine.Log.Info("The player closed the wait for a promotion; none is shown.");
        closeButton?.SetActive(false);
        adLoadingCanvas?.SetActive(false);
    }

    /// <summary>Waits, behind the overlay, up to 8 s of real time for AdMob's video, then tries the sequence's networks in order.</summary>
    public IEnumerator<Wait> ShowRewardedAd_SeperateThread(int sequenceNo)
    {
        if (Sequence(rewardedAdSequences, sequenceNo, "rewarded") is not { } networks)
        {
            yield break;
        }

        admobHandler?.RequestNewRewardedAd();
        unityAdsHandler?.RequestNewRewardedAd();
        var wait = ++waitsStarted;
        // Real seconds since the request, which a paused game (time scale 0) does not stop.
        var since = Engine.Time.RealtimeSinceStartup;
        var time = 0.0;
        adLoadingCanvas?.SetActive(true);
        closeButton?.SetActive(false);
        while (admobHandler is not { IsAnyRewardedAdReady: true } && time < RewardedWaitSeconds && wait > waitsClosed)
        {
            time = Engine.Time.RealtimeSinceStartup - since;
            if (time > CloseButtonAfterSeconds && closeButton is { ActiveSelf: false })
            {
                closeButton.SetActive(true);
            }

            yield return Wait.NextFrame;
        }

        if (wait <= waitsClosed)
        {
            yield break;
        }

        closeButton?.SetActive(false);
        adLoadingCanvas?.SetActive(false);
        yield return Wait.NextFrame;

        var sequenceCompleted = false;
        foreach (var network in networks)
        {
            sequenceCompleted = ShowOn(network, sequenceCompleted, rewarded: true);
            if (sequenceCompleted)
            {
                var video = owingVideo = ++videosShown;

                // Reports come through the network's dispatcher a frame after they happen: once the video
                // is off the screen and they are in, it owes nothing more.
                yield return Wait.Until(() => !LocalAdNetwork.AnyFullScreen(Engine));
                yield return Wait.NextFrame;
                yield return Wait.NextFrame;
                if (owingVideo == video)
                {
                    owingVideo = 0;
                }

                yield break;
            }

            yield return Wait.NextFrame;
        }

        Engine.Log.Info("No network had a rewarded video to show.");
        OnRewardedAdNotAvailable?.Invoke();
        yield return Wait.NextFrame;
    }

    /// <summary>A network reports an earned reward; the video's first report pays, after a tenth of a second of real time.</summary>
    public void RewardUser()
    {
        if (owingVideo == 0)
        {
            Engine.Log.Warning("A reward was reported with no rewarded video of ours awaiting one; nothing is paid.");
            return;
        }

        owingVideo = 0;
        StartRoutine(WaitAndRewardUser());
    }

    /// <summary>Waits 0.1 s of real time, then has the reward manager pay the offer that asked for the video.</summary>
    public IEnumerator<Wait> WaitAndRewardUser()
    {
        yield return Wait.RealSeconds(0.1f);
        if (RewardManager.Instance(Engine) is not { } rewards)
        {
            Engine.Log.Error("A reward was earned but there is no reward manager to pay it.");
            yield break;
        }

        rewards.ManageAllRewards();
    }
}
