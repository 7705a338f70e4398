using Brackenfall.Runtime.Core;

/// <summary>A developer's look at the promotions: puts one up at once from the command line, without the ad façade.</summary>
public static class PromotionPreview
{
    /// <summary>The promotions it can put up.</summary>
    public static IReadOnlyList<string> Kinds => Names;

    private static readonly string[] Names = ["banner", "interstitial", "rewarded", "appopen"];

    /// <summary>Puts up the promotion named <paramref name="kind"/> on the local AdMob network; false when there is no such kind.</summary>
    public static bool Show(Engine engine, string kind)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var format = kind switch
        {
            "banner" => AdFormat.Banner,
            "interstitial" => AdFormat.Interstitial,
            "rewarded" => AdFormat.Rewarded,
            "appopen" => AdFormat.AppOpen,
            _ => (AdFormat?)null,
        };
        if (format is not { } chosen)
        {
            engine.Log.Warning($"There is no promotion '{kind}' to show.");
            return false;
        }

        // Each kind shows another of the four games, so a look at all four sees every one.
        var network = LocalAdNetwork.AdMob(engine);
        network.Script.LoadSeconds = 0f;
        for (var i = Array.IndexOf(Names, kind); i > 0; i--)
        {
            network.NextPromotion();
        }

        if (chosen == AdFormat.Banner)
        {
            var view = network.CreateBanner("local/admob/preview", AdSize.Banner, AdPosition.Top);
            view.LoadAd();
            view.Show();
            return true;
        }

        network.Load(chosen, "local/admob/preview", (ad, error) =>
        {
            if (ad is null)
            {
                engine.Log.Warning($"The {kind} promotion did not load: {error?.Message}.");
                return;
            }

            ad.Show(reward => engine.Log.Info($"The {kind} promotion earned {reward.Amount} {reward.Type}."));
        });
        return true;
    }
}
