using Brackenfall.Runtime.Core;

namespace Ostrel;

/// <summary>
/// Builds the run's ad façade: its settings with the local identifiers, the consent controller, the AdMob
/// handler with its seven format objects and the Unity Ads handler on child objects, the network
/// sequences, the rewarded wait's overlay and the native-ad displays.
/// </summary>
internal static class AdFacadeBuilder
{
    private const int RewardedSequences = 3;

    /// <summary>A façade released on <paramref name="release"/> (day, month, year) that opens <paramref name="menuSceneName"/> after start-up.</summary>
    public static AdManager Build(Engine engine, (int Day, int Month, int Year) release, string menuSceneName)
    {
        // Built inactive, so every setting is in place before the creation handlers run.
        var o = engine.CreateObject("AdManager");
        o.SetActive(false);
        var ads = o.AddComponent<AdManager>();
        (ads.Day, ads.Month, ads.Year) = release;
        ads.MenuSceneName = menuSceneName;
        ads.settings = o.AddComponent<AdSettings>();
        ads._consentController = o.AddComponent<GoogleMobileAdsConsentControllerSS>();
        ads._consentController.askWhenUnanswered = menuSceneName.Length > 0;
        ads.interstitialAdSequences.Add(Sequence());
        for (var i = 0; i < RewardedSequences; i++)
        {
            ads.rewardedAdSequences.Add(Sequence());
        }

        AdmobHandlerOn(engine.CreateObject("AdmobHandler", o.Transform));
        engine.CreateObject("UnityAdsHandler", o.Transform).AddComponent<UnityAdsHandler>();
        (ads.adLoadingCanvas, ads.closeButton) = PromotionWaitBuilder.Build(o.Transform, ads);
        NativeAdsBuilder.Build(o.Transform, ads);
        o.SetActive(true);
        return ads;
    }

    private static void AdmobHandlerOn(SceneObject o)
    {
        var handler = o.AddComponent<AdmobHandler>();
        handler.bannerHighECPM = o.AddComponent<AdmobBanner>();
        handler.bannerHighECPM02 = o.AddComponent<AdmobBanner>();
        handler.bannerRectHighECPM = o.AddComponent<AdmobBanner>();
        handler.appOpenHighECPM = o.AddComponent<AdmobAppOpenAd>();
        handler.interstitialHighECPM = o.AddComponent<AdmobInterstitial>();
        handler.rewardedInterstitialHighECPM = o.AddComponent<AdmobRewardedInterstitial>();
        handler.rewardedHighECPM = o.AddComponent<AdmobRewarded>();
    }

    private static AdNetworkSequence Sequence() => new() { adNetworks = [ADNetWork.ADMOB, ADNetWork.UNITY] };
}
