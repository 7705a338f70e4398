namespace Ostrel;

/// <summary>The banners: what the game last asked to see, the gate on the second and rectangle banners, and their positions.</summary>
public sealed partial class AdManager
{
    /// <summary>Shows the first simple banner.</summary>
    public void ShowBanner()
    {
        isShowingBanner = true;
        admobHandler?.ShowSimpleBanner();
    }

    /// <summary>Hides the first simple banner and the Unity Ads banner that stands in for it.</summary>
    public void HideBanner()
    {
        isShowingBanner = false;
        admobHandler?.HideAllSimpleBanners();
    }

    /// <summary>Remembers the wish for the second simple banner and shows it once the release date has come.</summary>
    public void ShowBanner02()
    {
        isShowingBanner02 = true;
        if (ShowAdsForTimeCheck())
        {
            admobHandler?.ShowSimpleBanner02();
        }
    }

    /// <summary>Hides the second simple banner.</summary>
    public void HideBanner02()
    {
        isShowingBanner02 = false;
        admobHandler?.HideAllSimpleBanners02();
    }

    /// <summary>Shows the rectangle banner once the release date has come.</summary>
    public void ShowAdmobBannerRectangle()
    {
        if (!ShowAdsForTimeCheck())
        {
            return;
        }

        isShowingBannerRect = true;
        admobHandler?.ShowBannerRect();
    }

    /// <summary>Hides the rectangle banner once the release date has come.</summary>
    public void HideAdmobBannerRectangle()
    {
        if (!ShowAdsForTimeCheck())
        {
            return;
        }

        isShowingBannerRect = false;
        admobHandler?.HideAllBannerRects();
    }

    /// <summary>Shows or hides the first simple banner without touching what the game asked for.</summary>
    public void ShowBannerSimpleAdmob(bool show)
    {
        if (show)
        {
            admobHandler?.ShowSimpleBanner();
        }
        else
        {
            admobHandler?.HideAllSimpleBanners();
        }
    }

    /// <summary>Shows or hides the Unity Ads banner.</summary>
    public void ShowBannerUnity(bool show)
    {
        if (show)
        {
            unityAdsHandler?.ShowBanner();
        }
        else
        {
            unityAdsHandler?.HideBanner();
        }
    }

    /// <summary>Shows or hides the rectangle banner without touching what the game asked for.</summary>
    public void ShowBannerRectAdmob(bool show)
    {
        if (show)
        {
            admobHandler?.ShowBannerRect();
        }
        else
        {
            admobHandler?.HideAllBannerRects();
        }
    }

    /// <summary>Hides the first simple banner and the Unity Ads banner.</summary>
    public void HideAllBanners()
    {
        ShowBannerSimpleAdmob(false);
        ShowBannerUnity(false);
    }

    /// <summary>Hides the rectangle banner.</summary>
    public void HideAllBannerRects() => ShowBannerRectAdmob(false);

    /// <summary>Clears every banner off the screen for an app-open ad, keeping what the game asked for.</summary>
    public void HideBannersForAppopen()
    {
        admobHandler?.HideAllSimpleBanners();
        admobHandler?.HideAllSimpleBanners02();
        admobHandler?.HideAllBannerRects();
    }

    /// <summary>Asks Unity Ads for its banner.</summary>
    public void RequestUnityBanner() => unityAdsHandler?.RequestNewBanner();

    /// <summary>The first simple banner's position code.</summary>
    public int PositionBannerSimpleInteger() => Code(settings?.bannerSimplePosition ?? BannersPosition.Bottom);

    /// <summary>The second simple banner's position code.</summary>
    public int PositionBannerSimpleInteger02() => Code(settings?.bannerSimplePosition02 ?? BannersPosition.Top);

    private int PositionBannerRectInteger() => Code(settings?.bannerRectPosition ?? BannersPosition.BottomLeft);

    // The handlers count positions from one.
    private static int Code(BannersPosition position) => (int)position + 1;
}
