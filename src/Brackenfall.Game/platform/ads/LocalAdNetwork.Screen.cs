/// <summary>The network's share of the screen: the full-screen ad showing, the banner views, and the page a click opened.</summary>
public sealed partial class LocalAdNetwork
{
    private readonly List<LocalBannerView> banners = [];
    private Action? pageClosed;

    /// <summary>The full-screen ad showing, if any.</summary>
    public LocalAd? OnScreen { get; private set; }

    /// <summary>The promotion whose store page a click opened in the window, if any.</summary>
    internal Promotion? Page { get; private set; }

    /// <summary>The banner views made and not destroyed, in order of creation.</summary>
    internal IReadOnlyList<LocalBannerView> Banners => banners;

    /// <summary>Whether this network covers the screen: a full-screen ad or a clicked promotion's page.</summary>
    internal bool CoversScreen => OnScreen is not null || Page is not null;

    /// <summary>Puts <paramref name="ad"/> on screen; false (with the reason raised on the ad) when it cannot be shown.</summary>
    internal bool Present(LocalAd ad)
    {
        var refusal = !ad.CanShowAd() ? AdError.CannotShow : LocalAdNetwork.AnyFullScreen(Engine) ? AdError.AlreadyShowing : null;
        if (refusal is not null)
        {
            Engine.Log.Warning($"{NetworkName} stand-in: {ad.Format} not shown: {refusal.Message}.");
            return false;
        }

        OnScreen = ad;
        return true;
    }

    /// <summary>Takes <paramref name="ad"/> off screen, as its close button does.</summary>
    internal void TakeOff(LocalAd ad)
    {
        if (OnScreen == ad)
        {
            OnScreen = null;
        }
    }

    /// <summary>Opens <paramref name="promotion"/>'s page over the game; <paramref name="onClosed"/> runs when it closes.</summary>
    internal void OpenPage(Promotion promotion, Action? onClosed)
    {
        ClosePage();
        Page = promotion;
        pageClosed = onClosed;
    }

    /// <summary>Closes the page a click opened.</summary>
    internal void ClosePage()
    {
        if (Page is null)
        {
            return;
        }

        Page = null;
        var then = pageClosed;
        pageClosed = null;
        if (then is not null)
        {
            After(0f, then);
        }
    }

    /// <summary>Forgets a destroyed banner view.</summary>
    internal void Forget(LocalBannerView view)
    {
        banners.Remove(view);
        BannersChanged();
    }

    /// <summary>Redraws the banners and their bands at once, so the game's layout follows a banner that came, went or moved this frame.</summary>
    internal void BannersChanged() => GetComponent<PromotionHost>()?.Banners.Refresh();

    private void UpdateOnScreen()
    {
        if (OnScreen is not { } ad)
        {
            return;
        }

        if (ad.IsVideo && !ad.Finished && ad.Elapsed >= Script.VideoSeconds)
        {
            ad.Finish(Math.Max(0, Script.RewardReports));
        }

        if (Script.AutoClose && ad.Elapsed >= ad.PlaysFor)
        {
            ad.Close();
        }
    }
}
