using Brackenfall.Runtime.Time;

namespace Ostrel;

/// <summary>Interstitials: asking the networks for one, and trying a sequence's networks in turn until one shows.</summary>
public sealed partial class AdManager
{
    /// <summary>Asks both networks for a fresh interstitial.</summary>
    public void RequestInterstitial()
    {
        admobHandler?.RequestNewInterstitial();
        unityAdsHandler?.RequestNewInterstitial();
    }

    /// <summary>Calls <see cref="RequestInterstitial"/> after <paramref name="delayTime"/> seconds of game time.</summary>
    public void RequestInterstitialDelayed(float delayTime) => CallLater(nameof(RequestInterstitial), delayTime);

    /// <summary>Asks for an interstitial unless AdMob holds one.</summary>
    public void ReqInterstitialRechecker()
    {
        if (admobHandler is not { IsAnyInterstitialAdReady: true })
        {
            RequestInterstitial();
        }
    }

    /// <summary>Tries to show an interstitial through the networks of sequence <paramref name="sequenceNo"/>.</summary>
    public void ExecuteSequence_Interstitial(int sequenceNo) => StartRoutine(ShowInterstitial_SeperateThread(sequenceNo));

    /// <summary>Tries the networks of interstitial sequence <paramref name="sequenceNo"/> in order, a frame apart, until one shows.</summary>
    public IEnumerator<Wait> ShowInterstitial_SeperateThread(int sequenceNo)
    {
        yield return Wait.NextFrame;
        if (Sequence(interstitialAdSequences, sequenceNo, "interstitial") is not { } networks)
        {
            yield break;
        }

        var sequenceCompleted = false;
        foreach (var network in networks)
        {
            sequenceCompleted = ShowOn(network, sequenceCompleted, rewarded: false);
            yield return Wait.NextFrame;
            if (sequenceCompleted)
            {
                yield break;
            }

            yield return Wait.NextFrame;
        }

        yield return Wait.NextFrame;
    }

    // One step of a sequence: AdMob is always asked, Unity Ads only while nothing has shown yet.
    private bool ShowOn(ADNetWork network, bool sequenceCompleted, bool rewarded) => network switch
    {
        ADNetWork.ADMOB => (rewarded ? admobHandler?.ShowRewardedAd() : admobHandler?.ShowInterstitial()) ?? false,
        ADNetWork.UNITY when !sequenceCompleted => (rewarded ? unityAdsHandler?.ShowRewardedAd() : unityAdsHandler?.ShowInterstitialAd()) ?? false,
        _ => sequenceCompleted,
    };

    // The sequence's networks, or null with a warning when the scene set no such sequence.
    private ADNetWork[]? Sequence(List<AdNetworkSequence> sequences, int sequenceNo, string kind)
    {
        if ((uint)sequenceNo < (uint)sequences.Count)
        {
            return sequences[sequenceNo].adNetworks;
        }

        Engine.Log.Warning($"There is no {kind} sequence {sequenceNo}.");
        return null;
    }
}
