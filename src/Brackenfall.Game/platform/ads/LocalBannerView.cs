/// <summary>A local banner view: hidden until shown, loaded on request, its events as a banner view raises them.</summary>
public sealed class LocalBannerView
{
    private readonly LocalAdNetwork network;
    private readonly string unitId;
    private bool shown;
    private bool seen;
    private int loads;

    internal LocalBannerView(LocalAdNetwork network, string unitId, AdSize size, AdPosition position)
    {
        this.network = network;
        this.unitId = unitId;
        Size = size;
        Position = position;
    }

    /// <summary>Raised when a load fills.</summary>
    public event Action? OnBannerAdLoaded;

    /// <summary>Raised when a load does not fill.</summary>
    public event Action<AdError>? OnBannerAdLoadFailed;

    /// <summary>Raised when the banner is seen to pay (0 "XXX").</summary>
    public event Action<AdValue>? OnAdPaid;

    /// <summary>Raised the first time a loaded banner is on screen.</summary>
    public event Action? OnAdImpressionRecorded;

    /// <summary>Raised when the player clicks the banner.</summary>
    public event Action? OnAdClicked;

    /// <summary>Raised when the clicked promotion's page covers the screen.</summary>
    public event Action? OnAdFullScreenContentOpened;

    /// <summary>Raised when the player closes that page.</summary>
    public event Action? OnAdFullScreenContentClosed;

    /// <summary>Its size in reference pixels.</summary>
    public AdSize Size { get; }

    /// <summary>Where it sits on screen.</summary>
    public AdPosition Position { get; }

    private Action? clickListener;

    /// <summary>Whether it has been asked to show (it is drawn once loaded).</summary>
    public bool IsVisible => shown && !Destroyed;

    /// <summary>Where the ad came from, once loaded.</summary>
    public string? ResponseInfo { get; private set; }

    /// <summary>The game it promotes, once loaded.</summary>
    internal Promotion? Promotion { get; private set; }

    /// <summary>Whether a load has filled it.</summary>
    internal bool IsLoaded => Promotion is not null;

    /// <summary>Whether it has been destroyed.</summary>
    internal bool Destroyed { get; private set; }

    /// <summary>Whether it is on screen: asked to show, loaded and not destroyed.</summary>
    internal bool IsDrawn => IsVisible && IsLoaded;

    /// <summary>Asks for a promotion; the answer comes after the network's load time.</summary>
    public void LoadAd()
    {
        var load = ++loads;
        network.After(network.Script.LoadSeconds, () =>
        {
            // A destroyed view or a newer load answers nothing.
            if (Destroyed || load != loads)
            {
                return;
            }

            if (!network.TakeFill())
            {
                OnBannerAdLoadFailed?.Invoke(AdError.NoFill);
                return;
            }

            Promotion = network.NextPromotion();
            seen = false;
            ResponseInfo = $"Local {network.NetworkName} stand-in, unit {unitId}, promoting {Promotion.Name}";
            OnBannerAdLoaded?.Invoke();
            network.BannersChanged();
            Seen();
        });
    }

    /// <summary>Shows it (at once if loaded, else when the load fills).</summary>
    public void Show()
    {
        shown = true;
        network.BannersChanged();
        network.After(0f, Seen);
    }

    /// <summary>Hides it.</summary>
    public void Hide()
    {
        shown = false;
        network.BannersChanged();
    }

    /// <summary>Takes it away for good.</summary>
    public void Destroy()
    {
        Destroyed = true;
        shown = false;
        network.Forget(this);
    }

    /// <summary>The player clicked it: reported, and the promotion's page opens over the game.</summary>
    internal void Click()
    {
        if (Promotion is not { } promotion)
        {
            return;
        }

        network.After(0f, () =>
        {
            OnAdClicked?.Invoke();
            clickListener?.Invoke();
            OnAdFullScreenContentOpened?.Invoke();
        });
        network.OpenPage(promotion, () => OnAdFullScreenContentClosed?.Invoke());
    }

    /// <summary>Makes <paramref name="listener"/> the one extra listener of clicks, replacing the one before.</summary>
    internal void OnAdClickedOnce(Action? listener) => clickListener = listener;

    private void Seen()
    {
        if (seen || !IsDrawn)
        {
            return;
        }

        seen = true;
        OnAdImpressionRecorded?.Invoke();
        OnAdPaid?.Invoke(new AdValue(0, "XXX"));
    }
}
