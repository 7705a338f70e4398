using Brackenfall.Runtime.Diagnostics;

namespace Ostrel;

/// <summary>Logs the life of a loaded full-screen ad, each line led by the ad's kind ("Interstitial ad", …).</summary>
public static class FullScreenAdLog
{
    /// <summary>
    /// Logs every event of <paramref name="ad"/>; <paramref name="afterClosed"/> runs after the close is logged
    /// and <paramref name="afterFailed"/> after a failure to open is.
    /// </summary>
    public static void Listen(LocalAd ad, EngineLog log, string lead, Action? afterClosed = null, Action? afterFailed = null)
    {
        ArgumentNullException.ThrowIfNull(ad);
        ArgumentNullException.ThrowIfNull(log);
        ad.OnAdPaid += value => log.Info($"{lead} paid {value.Value} {value.CurrencyCode}.");
        ad.OnAdImpressionRecorded += () => log.Info(lead + " recorded an impression.");
        ad.OnAdClicked += () => log.Info(lead + " was clicked.");
        ad.OnAdFullScreenContentOpened += () => log.Info(lead + " full screen content opened.");
        ad.OnAdFullScreenContentClosed += () =>
        {
            log.Info(lead + " full screen content closed.");
            afterClosed?.Invoke();
        };
        ad.OnAdFullScreenContentFailed += failure =>
        {
            log.Error(lead + " failed to open full screen content with error : " + failure.Message);
            afterFailed?.Invoke();
        };
    }
}
