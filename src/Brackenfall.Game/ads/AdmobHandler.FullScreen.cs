namespace Ostrel;

/// <summary>The full-screen formats: interstitial, rewarded (with its fallback) and app-open.</summary>
public sealed partial class AdmobHandler
{
    /// <summary>Unless one is ready, asks for a new interstitial.</summary>
    public void RequestNewInterstitial()
    {
        if (!ReadyToRequest(true, false, throttled: true) || IsAnyInterstitialAdReady)
        {
            return;
        }

        interstitialHighECPM?.RequestNewAd();
    }

    /// <summary>Shows the ready interstitial; true when one was shown.</summary>
    public bool ShowInterstitial()
    {
        Engine.Log.Info("Showing interstitial ad xxxxxxxxxxxxxxxxxxxxxxxxxxxxxx.");
        if (!IsAnyInterstitialAdReady)
        {
            return false;
        }

        IsAnyInterstitialAdReady = false;
        return interstitialHighECPM is not null && interstitialHighECPM.ShowAd();
    }

    /// <summary>Asks for a fresh rewarded interstitial, whatever is held.</summary>
    public void RequestNewRewardedAd()
    {
        if (!ReadyToRequest(false, true, throttled: true))
        {
            return;
        }

        IsAnyRewardedAdReady = false;
        rewardedInterstitialHighECPM?.RequestNewAd();
    }

    /// <summary>Shows the rewarded interstitial, or else the rewarded ad; true when one was shown.</summary>
    public bool ShowRewardedAd()
    {
        if (rewardedInterstitialHighECPM is not null && rewardedInterstitialHighECPM.ShowAd())
        {
            return true;
        }

        return rewardedHighECPM is not null && rewardedHighECPM.ShowAd();
    }

    /// <summary>Unless one is ready, asks for a new app-open ad.</summary>
    public void RequestNewAppOpenAd()
    {
        if (!ReadyToRequest(false, false, throttled: true) || IsAnyAppOpenAdReady)
        {
            return;
        }

        appOpenHighECPM?.RequestNewAd();
    }

    /// <summary>Shows the loaded app-open ad, if there is one.</summary>
    public void ShowAppOpenAd()
    {
        IsAnyAppOpenAdReady = false;
        if (appOpenHighECPM is { IsLoaded: true })
        {
            appOpenHighECPM.ShowAdIfAvailable();
        }
    }

    /// <summary>The interstitial's load report.</summary>
    public void AfterInterstitialLoadCallback(AdmobInterstitial admobInterstitial, bool isLoaded) => IsAnyInterstitialAdReady = isLoaded;

    /// <summary>The rewarded ad's load report.</summary>
    public void AfterRewardedLoadCallback(AdmobRewarded admobRewarded, bool isLoaded) => IsAnyRewardedAdReady = isLoaded;

    /// <summary>The app-open ad's load report.</summary>
    public void AfterAppOpenLoadCallback(AdmobAppOpenAd admobAppOpenAd, bool isLoaded) => IsAnyAppOpenAdReady = isLoaded;

    /// <summary>The rewarded interstitial's load report; a miss loads the rewarded ad instead.</summary>
    public void AfterRewardedInterstitialLoadCallback(AdmobRewardedInterstitial admobRewardedInterstitial, bool isLoaded)
    {
        IsAnyRewardedAdReady = isLoaded;
        if (!isLoaded && ReferenceEquals(admobRewardedInterstitial, rewardedInterstitialHighECPM))
        {
            rewardedHighECPM?.RequestNewAd();
        }
    }
}
