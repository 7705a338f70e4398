using System.Diagnostics.CodeAnalysis;
using Brackenfall.Runtime.App;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Time;

namespace Ostrel;

/// <summary>
/// The one door to advertising: banners, interstitials, rewarded videos and native ads, the release-date
/// gate, the order in which the networks are tried, and the start-up that asks for consent and then
/// opens the menu scene. Its two network handlers sit on its child objects.
/// </summary>
[SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "Callers reach every request through the one instance.")]
public sealed partial class AdManager : Singleton<AdManager>
{
    public int Day = 1;
    public int Month = 1;
    public int Year = 2025;
    public DateTime releaseDate;
    public bool isTestAds;
    public string MenuSceneName = "";
    public GoogleMobileAdsConsentControllerSS? _consentController;
    public AdSettings? settings;
    public AdmobHandler? admobHandler;
    public UnityAdsHandler? unityAdsHandler;
    public VideoRewardType videoRewardType;
    public int freeOneTimeWeaponIndex;
    public bool appopenAfterInit = true;
    public bool isShowingBanner;
    public bool isShowingBanner02;
    public bool isShowingBannerRect;
    public List<AdNetworkSequence> interstitialAdSequences = [];
    public List<AdNetworkSequence> rewardedAdSequences = [];
    public SceneObject? adLoadingCanvas;
    public SceneObject? closeButton;

    // The menu scene is opened once a run, however many times start-up asks for it.
    private bool menuLoadStarted;

    /// <summary>Creation: survives scene loads, finds the networks, sets the release date, keeps the screen awake.</summary>
    protected override void OnCreate()
    {
        SceneObject.Persistent = true;
        adLoadingCanvas?.SetActive(false);
        closeButton?.SetActive(false);
        InitializeNetworks();
        SceneObject.Persistent = true;
        releaseDate = ReleaseDate();
        Engine.App.SleepTimeout = AppServices.NeverSleep;
    }

    /// <summary>Start-up: the native-ad canvases, consent, and the routine that opens the menu scene.</summary>
    protected override void OnStart()
    {
        NativeAdCanvas?.SetActive(true);
        NativeAdvance_Small?.SetActive(false);
        NativeAdvance_Med?.SetActive(false);
        NativeAdvance_Large?.SetActive(false);
        adLoadingCanvas?.SetActive(false);

        // The stand-in networks already pause with the app and answer on the main thread, so there are no options to set.
        if (_consentController is { CanRequestAds: true })
        {
            StartNetworks();
            StartWaitToLoadMainMenu();
        }

        Engine.Log.Info("Google Mobile Ads gathering consent.");
        if (_consentController is null)
        {
            OnConsentGathered("no consent controller is set");
            return;
        }

        _consentController.GatherConsent(OnConsentGathered);
    }

    /// <summary>Hides the banners it can; a failure here must not stop the object going away.</summary>
    protected override void OnDisable()
    {
        if (admobHandler is null)
        {
            return;
        }

        try
        {
            admobHandler.HideAllSimpleBanners();
            admobHandler.HideAllBannerRects();
        }
        catch (InvalidOperationException e)
        {
            Engine.Log.Warning("The banners could not be hidden as the ad manager went away: " + e.Message);
        }
    }

    /// <summary>Releases every network ad the AdMob handler holds.</summary>
    protected override void OnDestroy() => admobHandler?.DestroyAllAdObjects();

    /// <summary>Waits out the start-up (an app-open ad's request and showing), then opens <see cref="MenuSceneName"/>; all waits in real time.</summary>
    public IEnumerator<Wait> WaitToLoadMainMenu()
    {
        // The start-up's app-open ad is the façade's own call, so it heeds the player's "No promotions" itself.
        yield return Wait.RealSeconds(1f);
        if (!DataCentre.noAds)
        {
            admobHandler?.RequestNewAppOpenAd();
        }

        yield return Wait.RealSeconds(4f);
        if (!DataCentre.noAds && ShowAdsForTimeCheck())
        {
            ShowAppOpenAd();
        }

        yield return Wait.RealSeconds(0.5f);
        if (string.IsNullOrEmpty(MenuSceneName))
        {
            // A façade made for a scene opened on its own has no menu scene to go to.
            Engine.Log.Info("The ad manager has no menu scene to open.");
            yield break;
        }

        Engine.Scenes.Load(MenuSceneName);
    }

    /// <summary>Finds the two network handlers among its own and its children's components and sets them up.</summary>
    public void InitializeNetworks()
    {
        var admob = SceneObject.GetComponentInChildren<AdmobHandler>(includeInactive: true);
        var unity = SceneObject.GetComponentInChildren<UnityAdsHandler>(includeInactive: true);
        if (admob is null || unity is null)
        {
            Engine.Log.Error("Admob, Unity or Chartboost Ad Handler/Manager is missing!");
            return;
        }

        (admobHandler, unityAdsHandler) = (admob, unity);
        admob.SetupAdIds(PositionBannerSimpleInteger(), PositionBannerSimpleInteger02(), PositionBannerRectInteger());
        unity.InitUnityAds();
    }

    /// <summary>Whether the release date has come: the gated ads may show.</summary>
    public bool ShowAdsForTimeCheck() => releaseDate <= Engine.App.Now;

    /// <summary>Shows the app-open ad the AdMob handler holds.</summary>
    public void ShowAppOpenAd() => admobHandler?.ShowAppOpenAd();

    private void OnConsentGathered(string? error)
    {
        if (error is not null)
        {
            Engine.Log.Error("Failed to gather consent with error: " + error);
            StartWaitToLoadMainMenu();
        }
        else
        {
            Engine.Log.Info("Google Mobile Ads consent updated.");
        }

        if (_consentController is { CanRequestAds: true })
        {
            StartNetworks();
            StartWaitToLoadMainMenu();
        }
    }

    // Unity Ads, asked at creation, waited for the same answer as AdMob.
    private void StartNetworks()
    {
        admobHandler?.InitAdmobMobileAds(true, true);
        unityAdsHandler?.InitUnityAds();
    }

    private void StartWaitToLoadMainMenu()
    {
        if (menuLoadStarted)
        {
            return;
        }

        menuLoadStarted = true;
        StartRoutine(WaitToLoadMainMenu());
    }

    private DateTime ReleaseDate()
    {
        if (Year is >= 1 and <= 9999 && Month is >= 1 and <= 12 && Day >= 1 && Day <= DateTime.DaysInMonth(Year, Month))
        {
            return new DateTime(Year, Month, Day, 0, 0, 0, DateTimeKind.Local);
        }

        // An impossible date keeps the gate shut, as a release date still to come would.
        Engine.Log.Warning($"The ad release date {Year}-{Month}-{Day} is not a calendar date; gated ads stay off.");
        return DateTime.MaxValue;
    }
}
