using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Time;

namespace Ostrel;

/// <summary>
/// The AdMob interstitial: loads one at a time, reports the load to the handler, shows it when the
/// façade's sequence asks, and asks for the next one when it closes. A failed load or a failed
/// opening asks again after a real-time back-off, so a dry network is never hammered.
/// </summary>
public sealed class AdmobInterstitial : Component
{
    /// <summary>The first wait before asking again after a failure, in real seconds.</summary>
    public const float FirstRetrySeconds = 10f;

    /// <summary>The longest wait between retries, in real seconds.</summary>
    public const float LongestRetrySeconds = 160f;

    public LocalAd? interstitialAd;
    public string interstitialAdID = "";
    public string interstitialName = "";
    public AdmobHandler? admobHandler;

    private float retrySeconds = FirstRetrySeconds;
    private Routine? retry;

    /// <summary>Stores the unit and the name used in log lines.</summary>
    public void SetupInterstitial(string adId, string name)
    {
        interstitialAdID = adId;
        interstitialName = name;
    }

    /// <summary>Starts loading an interstitial.</summary>
    public void RequestNewAd()
    {
        var network = LocalAdNetwork.AdMob(Engine);
        network.Load(AdFormat.Interstitial, interstitialAdID, (ad, error) => Loaded(network, ad, error));
    }

    /// <summary>Shows the held interstitial if the network can still show it; true when shown.</summary>
    public bool ShowAd()
    {
        Engine.Log.Info("Showing interstitial ad xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxyyyyyyyyyyyyyyyyyyyyy.");
        if (interstitialAd is null)
        {
            return false;
        }

        if (!interstitialAd.CanShowAd())
        {
            Engine.Log.Error("Interstitial ad is not ready yet.");
            return false;
        }

        Engine.Log.Info("Showing interstitial ad xxxxxxxxxxxxxxxxxxxxxxxxxxxxxx.");
        interstitialAd.Show();
        AppOpenPause.Start(this);
        return true;
    }

    /// <summary>Destroys the held interstitial and forgets it.</summary>
    public void DestroyAd() => HeldAd.Release(ref interstitialAd, Engine.Log, "Destroying interstitial ad.");

    /// <summary>Teardown: destroys the held interstitial.</summary>
    public void DestroyInterstitialAdObject() => interstitialAd?.Destroy();

    /// <inheritdoc />
    protected override void OnStart() => admobHandler = Engine.FindFirst<AdmobHandler>();

    private void Loaded(LocalAdNetwork network, LocalAd? ad, AdError? error)
    {
        if (error is not null)
        {
            Engine.Log.Error("Interstitial ad failed to load an ad with error : " + error.Message);
            RetryLater();
            return;
        }

        if (ad is null)
        {
            Engine.Log.Error("Unexpected error: Interstitial load event fired with null ad and null error.");
            network.Dispatcher.Enqueue(() => admobHandler?.AfterInterstitialLoadCallback(this, false));
            RetryLater();
            return;
        }

        network.Dispatcher.Enqueue(() =>
        {
            Engine.Log.Info("ADMOB " + interstitialName + ": Loaded");
            admobHandler?.AfterInterstitialLoadCallback(this, true);
        });
        Engine.Log.Info("Interstitital ad loaded");
        Engine.Log.Info("Interstitial ad loaded with response : " + ad.ResponseInfo);
        interstitialAd = ad;
        retrySeconds = FirstRetrySeconds;
        Listen(ad);
    }

    private void Listen(LocalAd ad)
    {
        // The next interstitial is asked for before the close is logged.
        ad.OnAdFullScreenContentClosed += () => AdManager.Instance(Engine)?.RequestInterstitial();
        FullScreenAdLog.Listen(ad, Engine.Log, "Interstitial ad", afterFailed: RetryLater);
    }

    // One retry waits at a time; each failure in a row doubles the wait up to the cap.
    private void RetryLater()
    {
        if (retry is { IsDone: false } || !IsActiveAndEnabled)
        {
            return;
        }

        var wait = retrySeconds;
        retrySeconds = MathF.Min(retrySeconds * 2f, LongestRetrySeconds);
        Engine.Log.Info($"ADMOB {interstitialName} asks again in {wait:0} s.");
        retry = StartRoutine(RetryAfter(wait));
    }

    private IEnumerator<Wait> RetryAfter(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        admobHandler?.RequestNewInterstitial();
    }
}
