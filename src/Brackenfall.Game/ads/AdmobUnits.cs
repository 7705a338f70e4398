namespace Ostrel;

/// <summary>One platform's seven AdMob units, in the order the handler fills its ad objects.</summary>
public sealed record AdmobUnits(
    AdSettings.AdmobAd BannerSimple,
    AdSettings.AdmobAd BannerSimple02,
    AdSettings.AdmobAd BannerRect,
    AdSettings.AdmobAd AppOpen,
    AdSettings.AdmobAd Interstitial,
    AdSettings.AdmobAd RewardedInterstitial,
    AdSettings.AdmobAd Rewarded);
