using Brackenfall.Runtime.Core;
using Ostrel;

/// <summary>The player's "Show promotions" choice: the inverse of <see cref="DataCentre.noAds"/>, saved at once; turning it off takes every banner down.</summary>
internal static class PromotionSwitch
{
    /// <summary>Whether promotions are shown.</summary>
    public static bool Shown => !DataCentre.noAds;

    /// <summary>Stores the choice; off hides the banners now (the videos the player asks for still play).</summary>
    public static void Set(Engine engine, bool show)
    {
        DataCentre.noAds = !show;
        DataCentre.Save();
        engine.Log.Info(show ? "Promotions are shown." : "Promotions are off: the banners are hidden.");
        if (!show && AdManager.Instance(engine) is { } ads)
        {
            ads.HideBanner();
            ads.HideBanner02();
            ads.HideAdmobBannerRectangle();
        }
    }
}
