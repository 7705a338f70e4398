using System.Diagnostics.CodeAnalysis;
using Brackenfall.Runtime.App;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Time;

namespace Ostrel;

/// <summary>
/// The one door to advertising: banners, interstitials and the release-date gate. It looks for its
/// network handlers among its own components when created; while none is installed (the desktop
/// build has no ad network yet) it logs that once and every request quietly does nothing.
/// </summary>
[SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "Callers reach every request through the one instance, whether or not a network answers it.")]
public sealed class AdManager : Singleton<AdManager>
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
    public SceneObject? NativeAdCanvas;
    public SceneObject? NativeAdvance_Small;
    public SceneObject? NativeAdvance_Med;
    public SceneObject? NativeAdvance_Large;

    // The menu scene is opened once a run, however many times start-up asks for it.
    private bool menuLoadStarted;

    /// <summary>Creation: survives scene loads, finds the networks, sets the release date, keeps the screen awake.</summary>
    protected override void OnCreate()
    {
        SceneObject.Persistent = true;
        adLoadingCanvas?.SetActive(false);
        closeButton?.SetActive(false);
        InitializeNetworks();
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

        // The ad SDK's options (pause in the background, events on the main thread) have no SDK to go to here.
        if (_consentController is { CanRequestAds: true })
        {
            InitAdmobMobileAds();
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

    /// <summary>Waits out the start-up (an app-open ad's request and showing), then opens <see cref="MenuSceneName"/>; all waits in real time.</summary>
    public IEnumerator<Wait> WaitToLoadMainMenu()
    {
        yield return Wait.RealSeconds(1f);

        // The app-open ad would be requested here, and shown after the wait once the release date has passed;
        // without an ad network there is none to request or show.
        yield return Wait.RealSeconds(4f);
        yield return Wait.RealSeconds(0.5f);
        if (string.IsNullOrEmpty(MenuSceneName))
        {
            // A façade made for a scene opened on its own has no menu scene to go to.
            Engine.Log.Info("The ad manager has no menu scene to open.");
            yield break;
        }

        Engine.Scenes.Load(MenuSceneName);
    }

    public void InitializeNetworks()
    {
        // No network handler exists in this build, so the look-up among the children finds none.
        Engine.Log.Error("Admob, Unity or Chartboost Ad Handler/Manager is missing!");
    }

    public bool ShowAdsForTimeCheck() => releaseDate <= Engine.App.Now;

    public void ShowBanner()
    {
        isShowingBanner = true;
        admobHandler?.ShowSimpleBanner();
    }

    public void HideBanner() => isShowingBanner = false;

    public void ShowBanner02() => isShowingBanner02 = true;

    public void HideBanner02() => isShowingBanner02 = false;

    public void ShowAdmobBannerRectangle()
    {
        if (ShowAdsForTimeCheck())
        {
            isShowingBannerRect = true;
        }
    }

    public void HideAdmobBannerRectangle()
    {
        if (ShowAdsForTimeCheck())
        {
            isShowingBannerRect = false;
        }
    }

    /// <summary>Shows or hides the Unity Ads banner; without networks there is none.</summary>
    public void ShowBannerUnity(bool show)
    {
    }

    /// <summary>Hides every banner for an app-open ad, keeping what the game asked to show.</summary>
    public void HideBannersForAppopen()
    {
        admobHandler?.HideAllSimpleBanners();
        admobHandler?.HideAllSimpleBanners02();
        admobHandler?.HideAllBannerRects();
    }

    /// <summary>Called by the networks once per earned reward.</summary>
    public void RewardUser()
    {
    }

    /// <summary>Asks every network for a fresh interstitial; without networks there is no one to ask.</summary>
    public void RequestInterstitial()
    {
    }

    public void ReqInterstitialRechecker()
    {
        if (!IsAnyInterstitialAdReady())
        {
            RequestInterstitial();
        }
    }

    /// <summary>Told when a rewarded video was asked for and no network had one to show.</summary>
    [SuppressMessage("Usage", "CA2211:Non-constant fields should not be visible", Justification = "The offers subscribe to it by this name.")]
    public static Action? OnRewardedAdNotAvailable;

    /// <summary>Asks the networks of rewarded sequence <paramref name="sequenceNo"/> for a video; without networks none can show one.</summary>
    public void ExecuteSequence_Rewarded(int sequenceNo)
    {
        Engine.Log.Info($"No network can show a rewarded video of sequence {sequenceNo}.");
        OnRewardedAdNotAvailable?.Invoke();
    }

    public void ExecuteSequence_Interstitial(int sequenceNo) => StartRoutine(ShowInterstitial_SeperateThread(sequenceNo));

    /// <summary>Tries the networks of interstitial sequence <paramref name="sequenceNo"/> in order, a frame apart, until one shows.</summary>
    public IEnumerator<Wait> ShowInterstitial_SeperateThread(int sequenceNo)
    {
        yield return Wait.NextFrame;
        if ((uint)sequenceNo >= (uint)interstitialAdSequences.Count)
        {
            Engine.Log.Warning($"There is no interstitial sequence {sequenceNo}.");
            yield break;
        }

        // Each network in turn would be asked to show its interstitial; with no handler installed
        // none can, so the sequence only takes its frames and ends without an ad.
        var networks = interstitialAdSequences[sequenceNo].adNetworks.Length;
        for (var i = 0; i < networks; i++)
        {
            yield return Wait.NextFrame;
            yield return Wait.NextFrame;
        }

        yield return Wait.NextFrame;
    }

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
            InitAdmobMobileAds();
            StartWaitToLoadMainMenu();
        }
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

    // AdMob would be initialised here; no ad network is installed in this build.
    private static void InitAdmobMobileAds()
    {
    }

    // Without a network handler no network has an interstitial loaded.
    private static bool IsAnyInterstitialAdReady() => false;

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
