using Brackenfall.Runtime.Core;

/// <summary>
/// The Unity-flavoured surface of the local "Unity Ads" network: placements loaded and shown by
/// name (a name containing "Rewarded" is a video, any other an interstitial), reports to the three
/// listener roles, and one banner.
/// </summary>
public sealed class LocalUnityAds : Component
{
    private readonly Dictionary<string, LocalAd> loaded = new(StringComparer.Ordinal);
    private LocalAdNetwork network = null!;
    private LocalBannerView? banner;
    // Top centre until told otherwise: on the main menu it covers no button.
    private AdPosition bannerPosition = AdPosition.Top;
    private Action? bannerHidden;

    /// <summary>Whether initialisation has succeeded.</summary>
    public bool isInitialized => network.IsInitialized;

    /// <summary>The network underneath.</summary>
    public LocalAdNetwork Network => network;

    /// <summary>The surface of <paramref name="engine"/>'s Unity Ads stand-in, made the first time.</summary>
    public static LocalUnityAds Of(Engine engine) => PromotionHost.Of(engine).Unity;

    /// <summary>Initialises the network for <paramref name="gameId"/>; <paramref name="listener"/> hears how it ended.</summary>
    public void Initialize(string gameId, bool testMode, IUnityAdsInitializationListener listener)
    {
        if (string.IsNullOrEmpty(gameId))
        {
            Engine.Log.Warning("Unity Ads stand-in: initialisation refused: no game identifier.");
            network.After(0f, () => listener?.OnInitializationFailed(UnityAdsInitializationError.INVALID_ARGUMENT, "No game identifier"));
            return;
        }

        network.Initialize(status =>
        {
            if (status.Succeeded)
            {
                listener?.OnInitializationComplete();
            }
            else
            {
                listener?.OnInitializationFailed(UnityAdsInitializationError.INTERNAL_ERROR, status.Message);
            }
        });
    }

    /// <summary>Loads <paramref name="placementId"/>; <paramref name="listener"/>, when given, hears how it ended.</summary>
    public void Load(string placementId, IUnityAdsLoadListener? listener = null)
    {
        if (!isInitialized || string.IsNullOrEmpty(placementId))
        {
            var error = isInitialized ? UnityAdsLoadError.INVALID_ARGUMENT : UnityAdsLoadError.INITIALIZE_FAILED;
            network.After(0f, () => listener?.OnUnityAdsFailedToLoad(placementId, error, error == UnityAdsLoadError.INVALID_ARGUMENT ? "No placement named" : "Not initialised"));
            return;
        }

        var format = placementId.Contains("Rewarded", StringComparison.Ordinal) ? AdFormat.Rewarded : AdFormat.Interstitial;
        network.Load(format, placementId, (ad, error) =>
        {
            if (ad is null)
            {
                listener?.OnUnityAdsFailedToLoad(placementId, UnityAdsLoadError.NO_FILL, error?.Message ?? "No fill");
                return;
            }

            if (loaded.Remove(placementId, out var older))
            {
                older.Destroy();
            }

            loaded[placementId] = ad;
            listener?.OnUnityAdsAdLoaded(placementId);
        });
    }

    /// <summary>Shows <paramref name="placementId"/>'s loaded ad; <paramref name="listener"/> hears start, click and completion.</summary>
    public void Show(string placementId, IUnityAdsShowListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        placementId ??= string.Empty;
        if (!isInitialized || !loaded.Remove(placementId, out var ad) || !ad.CanShowAd())
        {
            var error = isInitialized ? UnityAdsShowError.NOT_READY : UnityAdsShowError.NOT_INITIALIZED;
            network.After(0f, () => listener.OnUnityAdsShowFailure(placementId, error, isInitialized ? "Nothing loaded for the placement" : "Not initialised"));
            return;
        }

        ad.OnAdFullScreenContentOpened += () => listener.OnUnityAdsShowStart(placementId);
        ad.OnAdClicked += () => listener.OnUnityAdsShowClick(placementId);
        ad.OnAdFullScreenContentFailed += e => listener.OnUnityAdsShowFailure(placementId, UnityAdsShowError.ALREADY_SHOWING, e.Message);
        ad.OnAdFullScreenContentClosed += () => listener.OnUnityAdsShowComplete(
            placementId,
            !ad.IsVideo || ad.Finished ? UnityAdsShowCompletionState.COMPLETED : UnityAdsShowCompletionState.SKIPPED);
        ad.Show();
    }

    /// <summary>Where the next banner sits.</summary>
    public void SetBannerPosition(UnityBannerPosition position) => bannerPosition = position switch
    {
        UnityBannerPosition.TOP_LEFT => AdPosition.TopLeft,
        UnityBannerPosition.TOP_CENTER => AdPosition.Top,
        UnityBannerPosition.TOP_RIGHT => AdPosition.TopRight,
        UnityBannerPosition.BOTTOM_LEFT => AdPosition.BottomLeft,
        UnityBannerPosition.BOTTOM_CENTER => AdPosition.Bottom,
        UnityBannerPosition.BOTTOM_RIGHT => AdPosition.BottomRight,
        _ => AdPosition.Center,
    };

    /// <summary>Loads a hidden banner for <paramref name="placementId"/> at the set position, replacing the one before.</summary>
    public void LoadBanner(string placementId, Action onLoad, Action<string> onError)
    {
        banner?.Destroy();
        var view = network.CreateBanner(placementId, AdSize.Banner, bannerPosition);
        banner = view;
        view.OnBannerAdLoaded += () => onLoad?.Invoke();
        view.OnBannerAdLoadFailed += e => onError?.Invoke(e.Message);
        view.LoadAd();
    }

    /// <summary>Shows the loaded banner; the callbacks hear its clicks, its hiding and its showing.</summary>
    public void ShowBanner(string placementId, Action onClick, Action onHide, Action onShow)
    {
        if (banner is not { IsLoaded: true } view)
        {
            Engine.Log.Warning($"Unity Ads stand-in: no banner loaded for {placementId}.");
            return;
        }

        view.OnAdClickedOnce(onClick);
        bannerHidden = onHide;
        view.Show();
        network.After(0f, () => onShow?.Invoke());
    }

    /// <summary>Hides the banner, and throws it away when <paramref name="destroy"/>.</summary>
    public void HideBanner(bool destroy = false)
    {
        if (banner is null)
        {
            return;
        }

        banner.Hide();
        if (destroy)
        {
            banner.Destroy();
            banner = null;
        }

        var then = bannerHidden;
        bannerHidden = null;
        if (then is not null)
        {
            network.After(0f, then);
        }
    }

    /// <summary>Sets the network underneath; the host calls it once.</summary>
    internal void Attach(LocalAdNetwork unityAds) => network = unityAds;
}
