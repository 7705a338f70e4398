using Brackenfall.Runtime.Core;

namespace Ostrel;

/// <summary>
/// Every ad unit, application identifier and banner position, per platform. The handlers copy the
/// running platform's set into their ad objects at start-up; the desktop set names the local
/// stand-in network's units.
/// </summary>
public sealed class AdSettings : Component
{
    private const string Local = "local/admob/";
    private const string LocalTest = "local/admob/test/";

    public BannersPosition bannerSimplePosition = BannersPosition.Bottom;
    public AdmobAd bannerSimpleAndroid = new();
    public AdmobAd bannerSimpleIOS = new();
    public AdmobAd bannerSimpleDesktop = new(Local + "banner");
    public BannersPosition bannerSimplePosition02 = BannersPosition.Top;
    public AdmobAd bannerSimpleAndroid02 = new();
    public AdmobAd bannerSimpleIOS02 = new();
    public AdmobAd bannerSimpleDesktop02 = new(Local + "banner02");
    public BannersPosition bannerRectPosition = BannersPosition.BottomLeft;
    public AdmobAd bannerRectAndroid = new();
    public AdmobAd bannerRectIOS = new();
    public AdmobAd bannerRectDesktop = new(Local + "rect");
    public AdmobAd appOpenAndroid = new();
    public AdmobAd appOpenIOS = new();
    public AdmobAd appOpenDesktop = new(Local + "appopen");
    public AdmobAd interstitialAndroid = new();
    public AdmobAd interstitialIOS = new();
    public AdmobAd interstitialDesktop = new(Local + "interstitial");
    public AdmobAd rewardedInterstitialAndroid = new();
    public AdmobAd rewardedInterstitialIOS = new();
    public AdmobAd rewardedInterstitialDesktop = new(Local + "rewardedinterstitial");
    public AdmobAd rewardedAndroid = new();
    public AdmobAd rewardedIOS = new();
    public AdmobAd rewardedDesktop = new(Local + "rewarded");
    public string NativeAdanceID = Local + "native";
    public string unityAppIDAndroid = "";
    public string unityBannerIDAndroid = "";
    public string unityInterstitialIDAndroid = "";
    public string unityRewardVideoIDAndroid = "";
    public string unityAppIDIOS = "";
    public string unityBannerIDIOS = "";
    public string unityInterstitialIDIOS = "";
    public string unityRewardVideoIDIOS = "";
    public string unityAppIDDesktop = "local-unity";
    public string unityBannerIDDesktop = "Banner_Desktop";
    public string unityInterstitialIDDesktop = "Interstitial_Desktop";
    public string unityRewardVideoIDDesktop = "Rewarded_Desktop";

    /// <summary>The AdMob units of <paramref name="platform"/>, or null on a platform without its own.</summary>
    public AdmobUnits? UnitsFor(AdPlatform platform) => platform switch
    {
        AdPlatform.Android => new(bannerSimpleAndroid, bannerSimpleAndroid02, bannerRectAndroid, appOpenAndroid, interstitialAndroid, rewardedInterstitialAndroid, rewardedAndroid),
        AdPlatform.IOS => new(bannerSimpleIOS, bannerSimpleIOS02, bannerRectIOS, appOpenIOS, interstitialIOS, rewardedInterstitialIOS, rewardedIOS),
        AdPlatform.Desktop => new(bannerSimpleDesktop, bannerSimpleDesktop02, bannerRectDesktop, appOpenDesktop, interstitialDesktop, rewardedInterstitialDesktop, rewardedDesktop),
        _ => null,
    };

    /// <summary>
    /// Writes the network's test units over <paramref name="platform"/>'s units, for the whole run. The only
    /// network this build talks to is the local stand-in, so its test units serve every platform.
    /// </summary>
    public void UseTestUnits(AdPlatform platform)
    {
        if (UnitsFor(platform) is not { } units)
        {
            return;
        }

        units.BannerSimple.highECPMFloorID = LocalTest + "banner";
        units.BannerSimple02.highECPMFloorID = LocalTest + "banner";
        units.BannerRect.highECPMFloorID = LocalTest + "banner";
        units.AppOpen.highECPMFloorID = LocalTest + "appopen";
        units.Interstitial.highECPMFloorID = LocalTest + "interstitial";
        units.RewardedInterstitial.highECPMFloorID = LocalTest + "rewardedinterstitial";
        units.Rewarded.highECPMFloorID = LocalTest + "rewarded";

        // One native test unit serves both phones, and the desktop as well.
        NativeAdanceID = LocalTest + "native";
    }

    /// <summary>One format's AdMob unit.</summary>
    public sealed class AdmobAd
    {
        /// <summary>An empty unit, to be set on the scene object.</summary>
        public AdmobAd()
        {
        }

        /// <summary>A unit with its identifier.</summary>
        public AdmobAd(string id) => highECPMFloorID = id;

        /// <summary>The unit of the format's high-eCPM floor, the one tier the game uses.</summary>
        public string highECPMFloorID = "";
    }
}
