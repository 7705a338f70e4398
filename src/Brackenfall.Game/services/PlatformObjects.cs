using Brackenfall.Runtime.Core;
using Ostrel;

/// <summary>
/// Makes sure the run's platform objects exist — the ad façade, the game services, the review
/// prompt, the level-event broadcaster and the reward manager — for a scene opened without the start-up scene before it.
/// Each lives on its own object, which it keeps across scene loads.
/// </summary>
public static class PlatformObjects
{
    private const int RewardedSequences = 3;

    /// <summary>The release date (day, month, year) that gates the ads and the cross-promotion.</summary>
    public static (int Day, int Month, int Year) ReleaseDate => (23, 12, 2026);

    /// <summary>
    /// Creates whichever of them <paramref name="engine"/> does not have yet. A façade made here opens
    /// <paramref name="menuSceneName"/> when its start-up ends; the start-up scene names the main menu,
    /// a scene opened on its own names none.
    /// </summary>
    public static void Ensure(Engine engine, string menuSceneName = "")
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (AdManager.Instance(engine) is null)
        {
            var o = Inactive(engine, "AdManager");
            var ads = o.AddComponent<AdManager>();
            (ads.Day, ads.Month, ads.Year) = ReleaseDate;
            ads.MenuSceneName = menuSceneName;
            ads._consentController = o.AddComponent<GoogleMobileAdsConsentControllerSS>();
            ads.interstitialAdSequences.Add(Sequence());
            for (var i = 0; i < RewardedSequences; i++)
            {
                ads.rewardedAdSequences.Add(Sequence());
            }

            o.SetActive(true);
        }

        if (GPGManager.Instance(engine) is null)
        {
            engine.CreateObject("GPGManager").AddComponent<GPGManager>();
        }

        if (Review.Instance(engine) is null)
        {
            engine.CreateObject("Review").AddComponent<Review>();
        }

        if (GameManager.Instance(engine) is null)
        {
            engine.CreateObject("GameManager").AddComponent<GameManager>();
        }

        if (RewardManager.Instance(engine) is null)
        {
            engine.CreateObject("RewardManager").AddComponent<RewardManager>();
        }
    }

    private static AdNetworkSequence Sequence() => new() { adNetworks = [ADNetWork.ADMOB, ADNetWork.UNITY] };

    /// <summary>An inactive object, so a component's settings are in place before its creation handler runs.</summary>
    private static SceneObject Inactive(Engine engine, string name)
    {
        var o = engine.CreateObject(name);
        o.SetActive(false);
        return o;
    }
}
