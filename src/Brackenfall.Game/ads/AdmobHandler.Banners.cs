namespace Ostrel;

/// <summary>The three banners: refresh windows, loads reported by the slots, and the Unity Ads fallback.</summary>
public sealed partial class AdmobHandler
{
    /// <summary>Shows the first simple banner (or Unity Ads' in its place) inside the refresh window; otherwise asks for a new one.</summary>
    public void ShowSimpleBanner()
    {
        if (!ReadyToRequest(false, false, throttled: true))
        {
            return;
        }

        if (!WindowRanOut(ref lastTimeNewBannerRequested, maxTimeRequestingNewBanner))
        {
            if (bannerHighECPM is { isBannerLoaded: true })
            {
                bannerHighECPM.ShowBanner();
                return;
            }

            if (Facade is { unityAdsHandler.isBannerLoaded: true } facade)
            {
                facade.ShowBannerUnity(true);
                return;
            }
        }

        RequestNewBannerSimple();
    }

    /// <summary>Shows the second simple banner inside its refresh window; otherwise asks for a new one.</summary>
    public void ShowSimpleBanner02()
    {
        if (!ReadyToRequest(false, false, throttled: false))
        {
            return;
        }

        if (!WindowRanOut(ref lastTimeNewBannerRequested02, maxTimeRequestingNewBanner02) && bannerHighECPM02 is { isBannerLoaded02: true })
        {
            bannerHighECPM02.ShowBanner02();
            return;
        }

        RequestNewBannerSimple02();
    }

    /// <summary>Shows the rectangle banner inside its refresh window; otherwise asks for a new one.</summary>
    public void ShowBannerRect()
    {
        if (!ReadyToRequest(false, false, throttled: true))
        {
            return;
        }

        if (!WindowRanOut(ref lastTimeNewBannerRectRequested, maxTimeRequestingNewBannerRect) && bannerRectHighECPM is { isBannerLoaded: true })
        {
            bannerRectHighECPM.ShowBanner();
            return;
        }

        RequestNewBannerRect();
    }

    /// <summary>Unless one is ready, hides the first simple banners and asks slot 1 for a new one.</summary>
    public void RequestNewBannerSimple()
    {
        if (!ReadyToRequest(true, false, throttled: true) || IsAnyBannerSimpleAdReady)
        {
            return;
        }

        lastTimeNewBannerRequested = Now + maxTimeRequestingNewBanner;
        HideAllSimpleBanners();
        bannerHighECPM?.RequestNewBanner();
    }

    /// <summary>Unless one is ready, hides the second simple banner and asks slot 2 for a new one.</summary>
    public void RequestNewBannerSimple02()
    {
        if (!ReadyToRequest(true, false, throttled: false) || IsAnyBannerSimpleAdReady02)
        {
            return;
        }

        lastTimeNewBannerRequested02 = Now + maxTimeRequestingNewBanner02;
        HideAllSimpleBanners02();
        bannerHighECPM02?.RequestNewBanner02();
    }

    /// <summary>Unless one is ready, hides the rectangle banner and asks for a new one.</summary>
    public void RequestNewBannerRect()
    {
        if (!ReadyToRequest(true, false, throttled: true) || IsAnyBannerRectAdReady)
        {
            return;
        }

        lastTimeNewBannerRectRequested = Now + maxTimeRequestingNewBannerRect;
        HideAllBannerRects();
        bannerRectHighECPM?.RequestNewBanner();
    }

    /// <summary>Hides the first simple banner and the Unity Ads banner.</summary>
    public void HideAllSimpleBanners()
    {
        bannerHighECPM?.HideBanner();
        Facade?.ShowBannerUnity(false);
    }

    /// <summary>Hides the second simple banner.</summary>
    public void HideAllSimpleBanners02() => bannerHighECPM02?.HideBanner02();

    /// <summary>Hides the rectangle banner.</summary>
    public void HideAllBannerRects() => bannerRectHighECPM?.HideBanner();

    /// <summary>A slot-1 load report: the rectangle's or the first simple banner's flag; a failed first banner turns to Unity Ads.</summary>
    public void AfterBannerLoadCallback(AdmobBanner admobBanner, bool isLoaded, BannerType bannerType)
    {
        if (bannerType == BannerType.BannerRect)
        {
            IsAnyBannerRectAdReady = isLoaded;
            return;
        }

        IsAnyBannerSimpleAdReady = isLoaded;
        if (isLoaded)
        {
            Facade?.ShowBannerUnity(false);
        }
        else if (ReferenceEquals(admobBanner, bannerHighECPM))
        {
            Facade?.unityAdsHandler?.RequestNewBanner();
        }
    }

    /// <summary>A slot-2 load report: the second simple banner's flag follows it.</summary>
    public void AfterBannerLoadCallback02(AdmobBanner admobBanner, bool isLoaded)
    {
        if (ReferenceEquals(admobBanner, bannerHighECPM02))
        {
            IsAnyBannerSimpleAdReady02 = isLoaded;
        }
    }

    /// <summary>
    /// Whether the refresh window ending at <paramref name="windowEnd"/> has run out; if so a new one starts.
    /// A show that finds it run out goes straight to the request, which a ready banner turns away, so the
    /// loaded banner shows only on the next call.
    /// </summary>
    private bool WindowRanOut(ref float windowEnd, float length)
    {
        if (Now <= windowEnd)
        {
            return false;
        }

        windowEnd = Now + length;
        return true;
    }
}
