using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Time;
using Ostrel;

/// <summary>The ad requests the pause menu and the result panels make when they open.</summary>
internal static class HuntAds
{
    /// <summary>
    /// Unless ads are off: the second banner (after the release date), no rectangle banner, an
    /// interstitial when asked for, and the main banner 0.7 s of real time later.
    /// </summary>
    public static void PanelShown(Component panel, bool withInterstitial)
    {
        if (DataCentre.noAds || AdManager.Instance(panel.Engine) is not { } ads)
        {
            return;
        }

        if (ads.ShowAdsForTimeCheck())
        {
            ads.ShowBanner02();
        }

        ads.HideAdmobBannerRectangle();
        if (withInterstitial)
        {
            ads.ExecuteSequence_Interstitial(0);
        }

        panel.StartRoutine(BottomBanner(panel.Engine));
    }

    private static IEnumerator<Wait> BottomBanner(Engine engine)
    {
        yield return Wait.RealSeconds(0.7f);
        AdManager.Instance(engine)?.ShowBanner();
    }
}
