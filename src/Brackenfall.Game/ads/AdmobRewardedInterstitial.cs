using System.Globalization;

namespace Ostrel;

/// <summary>
/// The AdMob rewarded interstitial, the first choice for a rewarded video: every rewarded request
/// loads it, and a failed load makes the handler fall back to <see cref="AdmobRewarded"/>.
/// </summary>
public sealed class AdmobRewardedInterstitial : AdmobRewardedAdObject
{
    public LocalAd? rewardedInterstitialAd;

    /// <summary>Starts loading a rewarded interstitial.</summary>
    public void RequestNewAd()
    {
        var network = LocalAdNetwork.AdMob(Engine);
        network.Load(AdFormat.RewardedInterstitial, rewardedAdID, (ad, error) => Loaded(network, ad, error));
    }

    /// <summary>Shows the held ad if the network can show it; true when shown.</summary>
    public bool ShowAd()
    {
        if (rewardedInterstitialAd is null || !rewardedInterstitialAd.CanShowAd())
        {
            return false;
        }

        rewardedInterstitialAd.Show(Earned);
        return true;
    }

    /// <summary>Destroys the held ad and forgets it.</summary>
    public void DestroyAd() => HeldAd.Release(ref rewardedInterstitialAd, Engine.Log, "Destroying rewarded interstitial ad.");

    /// <summary>Teardown: destroys the held ad.</summary>
    public void DestroyRewardedInterstitialAdObject() => rewardedInterstitialAd?.Destroy();

    private void Loaded(LocalAdNetwork network, LocalAd? ad, AdError? error)
    {
        // Whatever came, the handler hears of it next frame; a miss there starts the fallback.
        network.Dispatcher.Enqueue(() => Report(ad));
        if (error is not null)
        {
            Engine.Log.Error("Rewarded interstitial ad failed to load an ad with error : " + error.Message);
        }
        else if (ad is not null)
        {
            Engine.Log.Info("Rewarded interstitial ad loaded with response : " + ad.ResponseInfo);
            rewardedInterstitialAd = ad;
            FullScreenAdLog.Listen(ad, Engine.Log, "Rewarded interstitial ad");
        }
        else
        {
            Engine.Log.Error("Unexpected error: Rewarded interstitial load event fired with null ad and null error.");
        }
    }

    private void Report(LocalAd? ad)
    {
        Engine.Log.Info("ADMOB " + rewardedName + (ad is not null ? " loaded" : " not loaded"));

        admobHandler?.AfterRewardedInterstitialLoadCallback(this, ad is not null);
    }

    private void Earned(AdReward reward)
    {
        AppOpenPause.Start(this);
        LocalAdNetwork.AdMob(Engine).Dispatcher.Enqueue(() =>
        {
            AdManager.Instance(Engine)?.RewardUser();
            Engine.Log.Info("ADMOB " + rewardedName + " OnUserEarnedReward: " + reward.Amount.ToString(CultureInfo.InvariantCulture));
        });
    }
}
