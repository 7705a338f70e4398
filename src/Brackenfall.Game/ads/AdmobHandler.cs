using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Time;

namespace Ostrel;

/// <summary>
/// Everything that goes through AdMob: starts the network (again, while it has not answered, at most
/// every half second of game time), keeps one readiness flag per format, lets each banner reload at
/// most once per refresh window, falls back to Unity Ads for the first banner and from the rewarded
/// interstitial to the rewarded ad, and hides banners while the app is in the background.
/// </summary>
public sealed partial class AdmobHandler : Component
{
    /// <summary>Game seconds between two starts of initialisation while the network has not answered.</summary>
    public const float InitRetrySeconds = 0.5f;

    public bool isInitialized;
    public float lastInitRequestTime;
    public float lastTimeNewBannerRequested;
    public float maxTimeRequestingNewBanner = 150f;
    public float lastTimeNewBannerRectRequested;
    public float maxTimeRequestingNewBannerRect = 150f;
    public float lastTimeNewBannerRequested02;
    public float maxTimeRequestingNewBanner02 = 150f;
    public AdmobBanner? bannerHighECPM;
    public AdmobBanner? bannerHighECPM02;
    public AdmobBanner? bannerRectHighECPM;
    public AdmobAppOpenAd? appOpenHighECPM;
    public AdmobInterstitial? interstitialHighECPM;
    public AdmobRewardedInterstitial? rewardedInterstitialHighECPM;
    public AdmobRewarded? rewardedHighECPM;

    /// <summary>The platform whose identifiers <see cref="SetupAdIds"/> copies; the running one unless a test says otherwise.</summary>
    public AdPlatform platform = AdPlatforms.Running;

    // Said once a run, so a player without consent sees one line, not one per banner call.
    private bool consentWaitLogged;

    /// <summary>Whether the first simple banner has loaded and waits to be shown.</summary>
    public bool IsAnyBannerSimpleAdReady { get; private set; }

    /// <summary>Whether the second simple banner has loaded and waits to be shown.</summary>
    public bool IsAnyBannerSimpleAdReady02 { get; private set; }

    /// <summary>Whether the rectangle banner has loaded and waits to be shown.</summary>
    public bool IsAnyBannerRectAdReady { get; private set; }

    /// <summary>Whether an interstitial has loaded and waits to be shown.</summary>
    public bool IsAnyInterstitialAdReady { get; private set; }

    /// <summary>Whether a rewarded video (either format) has loaded and waits to be shown.</summary>
    public bool IsAnyRewardedAdReady { get; private set; }

    /// <summary>Whether an app-open ad has loaded and waits to be shown.</summary>
    public bool IsAnyAppOpenAdReady { get; private set; }

    private float Now => (float)Engine.Time.Time;

    private AdManager? Facade => AdManager.Instance(Engine);

    /// <summary>Starts the network once; when it answers, requests the banners and an interstitial or a rewarded ad.</summary>
    public void InitAdmobMobileAds(bool requestInterstitial, bool requestRewarded)
    {
        if (isInitialized || !ConsentAllows())
        {
            return;
        }

        lastInitRequestTime = Now + InitRetrySeconds;
        var network = LocalAdNetwork.AdMob(Engine);
        network.Initialize(status => network.Dispatcher.Enqueue(() => Initialized(status, requestInterstitial, requestRewarded)));
    }

    /// <summary>Only calls <see cref="SetupAdIds"/>.</summary>
    public void Initialize(int simpleBannerPos, int simpleBannerPos02, int bannerRectPos) => SetupAdIds(simpleBannerPos, simpleBannerPos02, bannerRectPos);

    /// <summary>Swaps in the test units when asked, then gives every ad object the running platform's unit, name and placement.</summary>
    public void SetupAdIds(int simpleBannerPos, int simpleBannerPos02, int bannerRectPos)
    {
        TestAdsIDs();
        if (Facade?.settings?.UnitsFor(platform) is not { } units)
        {
            return;
        }

        bannerHighECPM?.SetupBanner(units.BannerSimple.highECPMFloorID, "Banner_HighECPM", simpleBannerPos, BannerType.SimpleBanner);
        bannerHighECPM02?.SetupBanner02(units.BannerSimple02.highECPMFloorID, "Banner_HighECPM02", simpleBannerPos02, BannerType.SimpleBanner);
        bannerRectHighECPM?.SetupBanner(units.BannerRect.highECPMFloorID, "BannerRect_HighECPM", bannerRectPos, BannerType.BannerRect);
        appOpenHighECPM?.SetupAppOpenAd(units.AppOpen.highECPMFloorID, "AppOpen_HighECPM");
        interstitialHighECPM?.SetupInterstitial(units.Interstitial.highECPMFloorID, "Interstitial_HighECPM");
        rewardedInterstitialHighECPM?.SetupRewarded(units.RewardedInterstitial.highECPMFloorID, "RewardedInterstitial_HighECPM");
        rewardedHighECPM?.SetupRewarded(units.Rewarded.highECPMFloorID, "Rewarded_HighECPM");
    }

    /// <summary>In test mode, writes the network's test units over the running platform's units.</summary>
    public void TestAdsIDs()
    {
        if (Facade is { isTestAds: true, settings: { } settings })
        {
            settings.UseTestUnits(platform);
        }
    }

    /// <summary>Releases every format object's network ad.</summary>
    public void DestroyAllAdObjects()
    {
        bannerHighECPM?.DestroyBannerAdObject();
        bannerHighECPM02?.DestroyBannerAdObject();
        bannerRectHighECPM?.DestroyBannerAdObject();
        appOpenHighECPM?.DestroyAppOpenAdObject();
        interstitialHighECPM?.DestroyInterstitialAdObject();
        rewardedInterstitialHighECPM?.DestroyRewardedInterstitialAdObject();
        rewardedHighECPM?.DestroyRewardedAdObject();
    }

    /// <summary>Background: hides every banner, keeping what the game asked to show; return: the app-open ad, then the banners again.</summary>
    protected override void OnApplicationPause(bool pause)
    {
        var facade = Facade;
        if (facade is null)
        {
            return;
        }

        if (pause)
        {
            facade.HideBannersForAppopen();
            return;
        }

        // Coming back from a full-screen ad shown moments ago is not the player returning.
        if (!facade.appopenAfterInit)
        {
            return;
        }

        RequestNewAppOpenAd();
        if (facade.ShowAdsForTimeCheck())
        {
            ShowAppOpenAd();
        }

        StartRoutine(WaitToShowBannerAgain());
    }

    /// <summary>Next frame, shows again the banners the game last asked for; each show applies its own gates.</summary>
    public IEnumerator<Wait> WaitToShowBannerAgain()
    {
        yield return Wait.RealSeconds(0f);
        if (Facade is not { } facade)
        {
            yield break;
        }

        if (facade.isShowingBanner)
        {
            facade.ShowBanner();
        }

        if (facade.isShowingBanner02)
        {
            facade.ShowBanner02();
        }

        if (facade.isShowingBannerRect)
        {
            facade.ShowAdmobBannerRectangle();
        }
    }

    private void Initialized(AdInitStatus status, bool requestInterstitial, bool requestRewarded)
    {
        Engine.Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "ADMOB Initialized: {0}", status));
        isInitialized = true;
        RequestNewBannerSimple();
        RequestNewBannerSimple02();
        RequestNewBannerRect();
        if (requestInterstitial)
        {
            RequestNewInterstitial();
        }
        else if (requestRewarded)
        {
            RequestNewRewardedAd();
        }
    }

    /// <summary>
    /// The check every request and show begins with: false when the operation must not go on, because
    /// consent does not allow ads yet, or because it has just started initialisation instead.
    /// </summary>
    private bool ReadyToRequest(bool requestInterstitial, bool requestRewarded, bool throttled)
    {
        if (!ConsentAllows())
        {
            return false;
        }

        if (isInitialized || (throttled && Now <= lastInitRequestTime))
        {
            return true;
        }

        InitAdmobMobileAds(requestInterstitial, requestRewarded);
        return false;
    }

    private bool ConsentAllows()
    {
        if (Facade?._consentController is { CanRequestAds: true })
        {
            return true;
        }

        if (!consentWaitLogged)
        {
            consentWaitLogged = true;
            Engine.Log.Info("ADMOB requests no ads until the player's consent allows them.");
        }

        return false;
    }
}
