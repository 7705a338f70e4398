using System.Globalization;

namespace Ostrel;

/// <summary>
/// The AdMob rewarded ad, the fallback for a rewarded video: loaded only when a rewarded
/// interstitial could not be.
/// </summary>
public sealed class AdmobRewarded : AdmobRewardedAdObject
{
    public LocalAd? rewardedAd;

    /// <summary>Starts loading a rewarded ad.</summary>
    public void RequestNewAd()
    {
        var network = LocalAdNetwork.AdMob(Engine);
        network.Load(AdFormat.Rewarded, rewardedAdID, (ad, error) => Loaded(network, ad, error));
    }

    /// <summary>Whether an ad is held that the network can show.</summary>
    public bool IsAdAvailable() => rewardedAd is not null && rewardedAd.CanShowAd();

    /// <summary>Shows the held ad if the network can show it; true when shown.</summary>
    public bool ShowAd()
    {
        if (rewardedAd is null)
        {
            return false;
        }

        if (!rewardedAd.CanShowAd())
        {
            Engine.Log.Error("Rewarded ad is not ready yet.");
            return false;
        }

        Engine.Log.Info("Showing rewarded ad.");
        rewardedAd.Show(Earned);
        return true;
    }

    /// <summary>Destroys the held ad and forgets it.</summary>
    public void DestroyAd() => HeldAd.Release(ref rewardedAd, Engine.Log, "Destroying rewarded ad.");

    /// <summary>Teardown: destroys the held ad.</summary>
    public void DestroyRewardedAdObject() => rewardedAd?.Destroy();

    private void Loaded(LocalAdNetwork network, LocalAd? ad, AdError? error)
    {
        if (error is not null)
        {
            // The flag stays as the failed rewarded interstitial left it: clear.
            Engine.Log.Error("Rewarded ad failed to load an ad with error : " + error.Message);
            return;
        }

        if (ad is null)
        {
            Engine.Log.Error("Unexpected error: Rewarded load event fired with null ad and null error.");
            network.Dispatcher.Enqueue(() => admobHandler?.AfterRewardedLoadCallback(this, false));
            return;
        }

        network.Dispatcher.Enqueue(() =>
        {
            Engine.Log.Info("ADMOB " + rewardedName + " Loaded");
            admobHandler?.AfterRewardedLoadCallback(this, true);
        });
        Engine.Log.Info("Rewarded ad loaded with response : " + ad.ResponseInfo);
        rewardedAd = ad;
        FullScreenAdLog.Listen(ad, Engine.Log, "Rewarded ad");
    }

    private void Earned(AdReward reward)
    {
        LocalAdNetwork.AdMob(Engine).Dispatcher.Enqueue(() => AdManager.Instance(Engine)?.RewardUser());
        AppOpenPause.Start(this);
        Engine.Log.Info(string.Format(CultureInfo.InvariantCulture, "Rewarded ad granted a reward: {0} {1}", reward.Amount, reward.Type));
    }
}
