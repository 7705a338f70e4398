using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Time;

namespace Ostrel;

/// <summary>
/// The Unity Ads network: a banner in place of AdMob's first banner when that fails, an interstitial
/// and a rewarded video. It listens to the network's reports itself: every load it asks for carries it as
/// the listener, so the loaded flags follow each load; only a rewarded video watched to its end earns.
/// </summary>
public sealed class UnityAdsHandler : Component, IUnityAdsInitializationListener, IUnityAdsLoadListener, IUnityAdsShowListener
{
    /// <summary>Real seconds after a video shows before an app-open ad may show again.</summary>
    public const float AppOpenPauseSeconds = 4f;

    public bool isInterstitialLoaded;
    public bool isRewardedLoaded;
    public string appId = "";
    public string bannerAdID = "";
    public string interstitialAdId = "";
    public string rewardedVideoAdId = "";
    public bool isBannerLoaded;
    public bool isBannerShowing;
    public int bannerPosition;
    public UnityBannerPosition adpos = UnityBannerPosition.TOP_LEFT;

    /// <summary>The platform whose identifiers <see cref="SetupAdIds"/> copies; the running one unless a test says otherwise.</summary>
    public AdPlatform platform = AdPlatforms.Running;

    private bool consentWaitLogged;

    // A start asked for and not yet answered: asking again would only have it answer twice.
    private bool initialising;

    private LocalUnityAds Ads => LocalUnityAds.Of(Engine);

    private AdManager? Facade => AdManager.Instance(Engine);

    /// <summary>Takes the identifiers and, unless the network is up, asks it to start.</summary>
    public void InitUnityAds()
    {
        SetupAdIds();
        if (Ads.isInitialized || initialising || !ConsentAllows())
        {
            return;
        }

        initialising = true;
        Ads.Initialize(appId, false, this);
    }

    /// <summary>Copies the running platform's game identifier and placements from the façade's settings.</summary>
    public void SetupAdIds()
    {
        if (Facade?.settings is not { } s)
        {
            return;
        }

        switch (platform)
        {
            case AdPlatform.Android:
                (appId, bannerAdID, interstitialAdId, rewardedVideoAdId) = (s.unityAppIDAndroid, s.unityBannerIDAndroid, s.unityInterstitialIDAndroid, s.unityRewardVideoIDAndroid);
                break;
            case AdPlatform.IOS:
                (appId, bannerAdID, interstitialAdId, rewardedVideoAdId) = (s.unityAppIDIOS, s.unityBannerIDIOS, s.unityInterstitialIDIOS, s.unityRewardVideoIDIOS);
                break;
            case AdPlatform.Desktop:
                (appId, bannerAdID, interstitialAdId, rewardedVideoAdId) = (s.unityAppIDDesktop, s.unityBannerIDDesktop, s.unityInterstitialIDDesktop, s.unityRewardVideoIDDesktop);
                break;
            default:
                break;
        }
    }

    /// <summary>Asks for a new interstitial, or starts the network when it is not up.</summary>
    public void RequestNewInterstitial() => Request(interstitialAdId);

    /// <summary>Asks for a new rewarded video, or starts the network when it is not up.</summary>
    public void RequestNewRewardedAd() => Request(rewardedVideoAdId);

    /// <summary>Shows the loaded interstitial; true when one was shown.</summary>
    public bool ShowInterstitialAd() => Show(interstitialAdId, ref isInterstitialLoaded);

    /// <summary>Shows the loaded rewarded video; true when one was shown.</summary>
    public bool ShowRewardedAd() => Show(rewardedVideoAdId, ref isRewardedLoaded);

    /// <summary>Loads the banner at the first simple banner's position.</summary>
    public void RequestNewBanner()
    {
        bannerPosition = Facade?.PositionBannerSimpleInteger() ?? bannerPosition;
        adpos = bannerPosition switch
        {
            1 => UnityBannerPosition.BOTTOM_CENTER,
            2 => UnityBannerPosition.TOP_CENTER,
            3 => UnityBannerPosition.BOTTOM_LEFT,
            4 => UnityBannerPosition.BOTTOM_RIGHT,
            5 => UnityBannerPosition.TOP_LEFT,
            6 => UnityBannerPosition.TOP_RIGHT,
            _ => adpos,
        };
        Ads.SetBannerPosition(adpos);
        Ads.LoadBanner(bannerAdID, OnBannerLoaded, OnBannerError);
    }

    /// <summary>Shows the banner.</summary>
    public void ShowBanner() => Ads.ShowBanner(bannerAdID, OnBannerClicked, OnBannerHidden, OnBannerShown);

    /// <summary>Hides the banner, keeping it loaded.</summary>
    public void HideBanner()
    {
        Ads.HideBanner(false);
        isBannerShowing = false;
    }

    /// <summary>Waits 4 s of real time, then lets an app-open ad show again.</summary>
    public IEnumerator<Wait> WaitToEnableAppopen()
    {
        yield return Wait.RealSeconds(AppOpenPauseSeconds);
        if (Facade is { } facade)
        {
            facade.appopenAfterInit = true;
        }
    }

    /// <inheritdoc />
    public void OnInitializationComplete()
    {
        initialising = false;
        Engine.Log.Info("Unity Ads initialization complete.");
        Ads.Load(interstitialAdId, this);
    }

    /// <inheritdoc />
    public void OnInitializationFailed(UnityAdsInitializationError error, string message)
    {
        initialising = false;
        Engine.Log.Warning($"Unity Ads initialization failed => error: {error}, message: {message}");
    }

    /// <inheritdoc />
    public void OnUnityAdsAdLoaded(string placementId)
    {
        Engine.Log.Info("Unity Ads Loaded: " + placementId);
        if (placementId == interstitialAdId)
        {
            isInterstitialLoaded = true;
        }
        else if (placementId == rewardedVideoAdId)
        {
            isRewardedLoaded = true;
        }
    }

    /// <inheritdoc />
    public void OnUnityAdsFailedToLoad(string placementId, UnityAdsLoadError error, string message)
    {
        Engine.Log.Warning($"Unity Ads Error loading Ad Unit: {placementId} - {error} - {message}");
        Unmark(placementId);
    }

    /// <inheritdoc />
    public void OnUnityAdsShowFailure(string placementId, UnityAdsShowError error, string message)
    {
        Engine.Log.Warning($"Unity Ads Error showing Ad Unit {placementId}: {error} - {message}");
        Unmark(placementId);
    }

    /// <inheritdoc />
    public void OnUnityAdsShowStart(string placementId) => Engine.Log.Info("UNITYADS " + placementId + " OnAdOpening");

    /// <inheritdoc />
    public void OnUnityAdsShowClick(string placementId)
    {
        // A click opens the promotion's page by itself; nothing is counted here.
    }

    /// <inheritdoc />
    public void OnUnityAdsShowComplete(string placementId, UnityAdsShowCompletionState showCompletionState)
    {
        if (placementId == rewardedVideoAdId)
        {
            // A video skipped before its end earns nothing.
            if (showCompletionState == UnityAdsShowCompletionState.COMPLETED)
            {
                Facade?.RewardUser();
            }
            else
            {
                Engine.Log.Info("UNITYADS " + placementId + " was not watched to the end; no reward.");
            }
        }
        else if (placementId == interstitialAdId)
        {
            RequestNewInterstitial();
        }
    }

    // Nothing is asked of the network before the player has answered about promotions; said once a run.
    private bool ConsentAllows()
    {
        if (Facade?._consentController is { CanRequestAds: true })
        {
            return true;
        }

        if (!consentWaitLogged)
        {
            consentWaitLogged = true;
            Engine.Log.Info("Unity Ads waits for the player's answer about promotions.");
        }

        return false;
    }

    private void Request(string placementId)
    {
        if (Ads.isInitialized)
        {
            Ads.Load(placementId, this);
        }
        else
        {
            InitUnityAds();
        }
    }

    private bool Show(string placementId, ref bool loaded)
    {
        if (!Ads.isInitialized)
        {
            InitUnityAds();
            return false;
        }

        if (!loaded)
        {
            return false;
        }

        if (Facade is { } facade)
        {
            facade.appopenAfterInit = false;
            StartRoutine(WaitToEnableAppopen());
        }

        Ads.Show(placementId, this);
        loaded = false;
        return true;
    }

    private void Unmark(string placementId)
    {
        if (placementId == interstitialAdId)
        {
            isInterstitialLoaded = false;
        }
        else if (placementId == rewardedVideoAdId)
        {
            isRewardedLoaded = false;
        }
    }

    private void OnBannerLoaded()
    {
        Engine.Log.Info("UnityAds Banner loaded!");
        isBannerLoaded = true;
    }

    private void OnBannerError(string message)
    {
        Engine.Log.Warning("UnityAds Banner Error: " + message);
        isBannerLoaded = false;
    }

    private void OnBannerClicked() => Engine.Log.Info("UnityAds Banner Clicked!");

    private void OnBannerHidden()
    {
        Engine.Log.Info("UnityAds Banner Hiding!");
        isBannerShowing = false;
    }

    private void OnBannerShown()
    {
        Engine.Log.Info("UnityAds Banner Showing!");
        isBannerShowing = true;
    }
}
