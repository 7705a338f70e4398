using Brackenfall.Runtime.Core;

namespace Ostrel;

/// <summary>
/// The AdMob app-open ad, shown at start-up and when the player comes back to the game; after each
/// one closes the next is requested, so one is ready for the next return.
/// </summary>
public sealed class AdmobAppOpenAd : Component
{
    public string appopenAdID = "";
    public string appopenAdName = "";
    public LocalAd? appOpenAd;
    public AdmobHandler? admobHandler;

    /// <summary>Whether a loaded ad waits to be shown; cleared once it was shown, so a used ad is never offered again.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>Stores the unit and the name used in log lines.</summary>
    public void SetupAppOpenAd(string adId, string name)
    {
        appopenAdID = adId;
        appopenAdName = name;
    }

    /// <summary>Starts loading an app-open ad.</summary>
    public void RequestNewAd() => LocalAdNetwork.AdMob(Engine).Load(AdFormat.AppOpen, appopenAdID, Loaded);

    /// <summary>Shows the held ad if the network can show it.</summary>
    public void ShowAdIfAvailable()
    {
        if (appOpenAd is null || !appOpenAd.CanShowAd())
        {
            Engine.Log.Error("App open ad is not ready yet.");
            return;
        }

        Engine.Log.Info("Showing app open ad.");
        IsLoaded = false;
        appOpenAd.Show();
    }

    /// <summary>Destroys the held ad and forgets it.</summary>
    public void DestroyAd() => HeldAd.Release(ref appOpenAd, Engine.Log, "Destroying app open ad.");

    /// <summary>Teardown: destroys the held ad.</summary>
    public void DestroyAppOpenAdObject() => appOpenAd?.Destroy();

    /// <inheritdoc />
    protected override void OnCreate() => admobHandler = Engine.FindFirst<AdmobHandler>();

    private void Loaded(LocalAd? ad, AdError? error)
    {
        if (error is not null)
        {
            Engine.Log.Error("App open ad failed to load an ad with error : " + error.Message);
            return;
        }

        if (ad is null)
        {
            IsLoaded = false;
            admobHandler?.AfterAppOpenLoadCallback(this, false);
            Engine.Log.Error("Unexpected error: App open ad load event fired with  null ad and null error.");
            return;
        }

        appOpenAd = ad;
        Engine.Log.Info("ADMOB " + appopenAdName + " loaded");
        IsLoaded = true;
        admobHandler?.AfterAppOpenLoadCallback(this, true);
        Engine.Log.Info("App open ad loaded with response : " + ad.ResponseInfo);
        FullScreenAdLog.Listen(ad, Engine.Log, "App open ad", afterClosed: () => admobHandler?.RequestNewAppOpenAd());
    }
}
