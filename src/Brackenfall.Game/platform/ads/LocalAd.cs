/// <summary>A loaded full-screen or native ad of a local network.</summary>
public sealed partial class LocalAd
{
    private readonly LocalAdNetwork network;
    private readonly double loadedAt;
    private Action<AdReward>? earned;
    private bool shown;
    private bool destroyed;

    internal LocalAd(LocalAdNetwork network, AdFormat format, string unitId, Promotion promotion)
    {
        this.network = network;
        Format = format;
        UnitId = unitId;
        Promotion = promotion;
        loadedAt = network.Now;
        ResponseInfo = $"Local {network.NetworkName} stand-in, unit {unitId}, promoting {promotion.Name}";
    }

    /// <summary>Raised when the ad is seen to pay (the stand-in pays 0 "XXX").</summary>
    public event Action<AdValue>? OnAdPaid;

    /// <summary>Raised when the ad has been seen.</summary>
    public event Action? OnAdImpressionRecorded;

    /// <summary>Raised when the player clicks the promotion.</summary>
    public event Action? OnAdClicked;

    /// <summary>Raised when the ad covers the screen.</summary>
    public event Action? OnAdFullScreenContentOpened;

    /// <summary>Raised when the ad has left the screen.</summary>
    public event Action? OnAdFullScreenContentClosed;

    /// <summary>Raised when a show could not put the ad on screen.</summary>
    public event Action<AdError>? OnAdFullScreenContentFailed;

    /// <summary>What kind of ad it is.</summary>
    public AdFormat Format { get; }

    /// <summary>The unit it was loaded for.</summary>
    public string UnitId { get; }

    /// <summary>Where the ad came from, as a log line shows it.</summary>
    public string? ResponseInfo { get; }

    /// <summary>The game it promotes: names it and paints its icon, image and ad-choices mark.</summary>
    public Promotion Promotion { get; }

    /// <summary>The native headline.</summary>
    public string Headline => Promotion.Name;

    /// <summary>The native call to action.</summary>
    public string CallToAction => Promotion.CallToAction;

    /// <summary>The native advertiser line.</summary>
    public string Advertiser => Promotion.Advertiser;

    /// <summary>Real seconds since it came on screen.</summary>
    internal double Elapsed => network.Now - ShownAt;

    /// <summary>When it came on screen, on the network's clock.</summary>
    internal double ShownAt { get; private set; }

    /// <summary>Whether it is a video that earns a reward.</summary>
    internal bool IsVideo => Format is AdFormat.Rewarded or AdFormat.RewardedInterstitial;

    /// <summary>Whether the video has played to its end (and reported its reward).</summary>
    internal bool Finished { get; private set; }

    /// <summary>Real seconds it plays before its end: the video's length, the interstitial's wait, at once for app-open.</summary>
    internal float PlaysFor => Format switch
    {
        AdFormat.Rewarded or AdFormat.RewardedInterstitial => network.Script.VideoSeconds,
        AdFormat.Interstitial => network.Script.InterstitialCloseAfter,
        _ => 0f,
    };

    /// <summary>The network that serves it.</summary>
    internal LocalAdNetwork Network => network;

    /// <summary>Whether it can still go on screen: false once shown, destroyed or expired.</summary>
    public bool CanShowAd() => !shown && !destroyed && Format != AdFormat.Native && network.Now - loadedAt < network.Script.ExpireSeconds;

    /// <summary>Puts it on screen (opened, impression, paid); a video's reward reaches <paramref name="onUserEarnedReward"/> when watched to its end.</summary>
    public void Show(Action<AdReward>? onUserEarnedReward = null)
    {
        if (!network.Present(this))
        {
            var error = !CanShowAd() ? AdError.CannotShow : AdError.AlreadyShowing;
            network.After(0f, () => OnAdFullScreenContentFailed?.Invoke(error));
            return;
        }

        shown = true;
        earned = onUserEarnedReward;
        ShownAt = network.Now;
        network.After(0f, () =>
        {
            OnAdFullScreenContentOpened?.Invoke();
            OnAdImpressionRecorded?.Invoke();
            OnAdPaid?.Invoke(new AdValue(0, "XXX"));
        });
    }

    /// <summary>Throws the ad away; on screen, it leaves without a closed report.</summary>
    public void Destroy()
    {
        destroyed = true;
        earned = null;
        network.TakeOff(this);
    }

    /// <summary>Reports the reward <paramref name="reports"/> times, as a network that reports it so often does.</summary>
    internal void Finish(int reports)
    {
        Finished = true;
        var reward = new AdReward(1, "coins");
        for (var i = 0; i < reports && earned is { } then; i++)
        {
            network.Safely(() => then(reward));
        }
    }

    /// <summary>Takes it off screen as its close button does; a video closed before its end has earned nothing.</summary>
    internal void Close()
    {
        if (network.OnScreen != this)
        {
            return;
        }

        network.TakeOff(this);
        earned = null;
        network.After(0f, () => OnAdFullScreenContentClosed?.Invoke());
    }

    /// <summary>The player clicked the promotion: reported; a full-screen ad opens the store page, a native one its page over the game.</summary>
    internal void Click()
    {
        // Two registered pieces under one pointer make one click.
        if (Format == AdFormat.Native && network.Page == Promotion)
        {
            return;
        }

        network.After(0f, () => OnAdClicked?.Invoke());
        if (Format != AdFormat.Native)
        {
            network.Engine.App.OpenUrl(Promotion.StoreUrl);
            return;
        }

        network.OpenPage(Promotion, () => OnAdFullScreenContentClosed?.Invoke());
        network.After(0f, () => OnAdFullScreenContentOpened?.Invoke());
    }
}
