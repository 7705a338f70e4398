using Brackenfall.Runtime.Core;
using Ostrel;

/// <summary>
/// Makes sure the run's platform objects exist — the ad façade, the game services, the review
/// prompt and the level-event broadcaster — for a scene opened without the start-up scene before it.
/// Each lives on its own object, which it keeps across scene loads.
/// </summary>
public static class PlatformObjects
{
    /// <summary>Creates whichever of them <paramref name="engine"/> does not have yet.</summary>
    public static void Ensure(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (AdManager.Instance(engine) is null)
        {
            var ads = Inactive(engine, "AdManager").AddComponent<AdManager>();
            ads.interstitialAdSequences.Add(new AdNetworkSequence { adNetworks = [ADNetWork.ADMOB, ADNetWork.UNITY] });
            ads.SceneObject.SetActive(true);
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
    }

    /// <summary>An inactive object, so a component's settings are in place before its creation handler runs.</summary>
    private static SceneObject Inactive(Engine engine, string name)
    {
        var o = engine.CreateObject(name);
        o.SetActive(false);
        return o;
    }
}
