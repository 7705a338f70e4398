using Brackenfall.Runtime.Core;
using Ostrel;

/// <summary>The banner requests the main, quarry and level menus make as they are shown and hidden; none while ads are off.</summary>
internal static class MenuAds
{
    /// <summary>The main banner, without the second and the rectangle; returns the façade for the menu's further requests, or null while ads are off.</summary>
    public static AdManager? Shown(Engine engine)
    {
        if (DataCentre.noAds || AdManager.Instance(engine) is not { } ads)
        {
            return null;
        }

        ads.ShowBanner();
        ads.HideBanner02();
        ads.HideAdmobBannerRectangle();
        return ads;
    }

    /// <summary>After the release date, the second banner goes with the menu.</summary>
    public static void Hidden(Engine engine)
    {
        if (!DataCentre.noAds && AdManager.Instance(engine) is { } ads && ads.ShowAdsForTimeCheck())
        {
            ads.HideBanner02();
        }
    }
}
