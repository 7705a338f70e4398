using Ostrel;

namespace Brackenfall.Tests.Ads;

/// <summary>
/// The ad façade with its AdMob handler, the seven format objects and the local AdMob network, in a
/// headless world; consent is given once the façade has started, so only what a test asks for is requested.
/// </summary>
public sealed class AdmobScene : IDisposable
{
    /// <summary>Builds the scene; <paramref name="releaseYear"/> sets the façade's release date (1 January).</summary>
    public AdmobScene(int releaseYear = 2020, bool consent = true)
    {
        World.Engine.App.Clock = () => new DateTime(2027, 6, 1, 12, 0, 0, DateTimeKind.Local);
        var root = World.Engine.CreateObject("AdManager");
        root.SetActive(false);
        Facade = root.AddComponent<AdManager>();
        (Facade.Day, Facade.Month, Facade.Year) = (1, 1, releaseYear);
        Consent = root.AddComponent<GoogleMobileAdsConsentControllerSS>();
        Facade._consentController = Consent;
        Settings = root.AddComponent<AdSettings>();
        Facade.settings = Settings;

        var admob = World.Engine.CreateObject("AdmobHandler", root.Transform);
        Handler = admob.AddComponent<AdmobHandler>();
        Handler.platform = AdPlatform.Desktop;
        Handler.bannerHighECPM = admob.AddComponent<AdmobBanner>();
        Handler.bannerHighECPM02 = admob.AddComponent<AdmobBanner>();
        Handler.bannerRectHighECPM = admob.AddComponent<AdmobBanner>();
        Handler.appOpenHighECPM = admob.AddComponent<AdmobAppOpenAd>();
        Handler.interstitialHighECPM = admob.AddComponent<AdmobInterstitial>();
        Handler.rewardedInterstitialHighECPM = admob.AddComponent<AdmobRewardedInterstitial>();
        Handler.rewardedHighECPM = admob.AddComponent<AdmobRewarded>();
        Unity = World.Engine.CreateObject("UnityAdsHandler", root.Transform).AddComponent<UnityAdsHandler>();
        Facade.admobHandler = Handler;
        Facade.unityAdsHandler = Unity;
        root.SetActive(true);
        Handler.SetupAdIds(1, 2, 3);

        Network = LocalAdNetwork.AdMob(World.Engine);
        World.RunFrames(1);
        Consent.CanRequestAds = consent;
    }

    public TestWorld World { get; } = new();

    public AdManager Facade { get; }

    public GoogleMobileAdsConsentControllerSS Consent { get; }

    public AdSettings Settings { get; }

    public AdmobHandler Handler { get; }

    public UnityAdsHandler Unity { get; }

    public LocalAdNetwork Network { get; }

    public AdNetworkScript Script => Network.Script;

    public AdmobBanner Banner => Handler.bannerHighECPM!;

    public AdmobBanner Banner02 => Handler.bannerHighECPM02!;

    public AdmobBanner Rect => Handler.bannerRectHighECPM!;

    public AdmobAppOpenAd AppOpen => Handler.appOpenHighECPM!;

    /// <summary>Game seconds since start.</summary>
    public float Now => (float)World.Engine.Time.Time;

    /// <summary>How many banner views have been asked to load so far.</summary>
    public int BannerLoads => World.Log.Count("Loading banner ad.");

    /// <summary>Initialises AdMob and lets its first round of requests answer.</summary>
    public void Initialise(bool requestInterstitial = false, bool requestRewarded = false, double settle = 1.2)
    {
        Handler.InitAdmobMobileAds(requestInterstitial, requestRewarded);
        World.RunUntil(() => Handler.isInitialized, 5);
        World.RunSeconds(settle);
    }

    /// <summary>The window goes to the background and comes back.</summary>
    public void BackgroundAndReturn()
    {
        World.Engine.ReportApplicationPause(true);
        World.RunFrames(1);
        World.Engine.ReportApplicationPause(false);
    }

    public void Dispose() => World.Dispose();
}
