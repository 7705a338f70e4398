using Brackenfall.Runtime.Core;

/// <summary>
/// One local ad network ("AdMob" or "Unity Ads") on the persistent promotions object. It answers
/// initialisation and loads after the scripted real-time delays, fills them with the studio's own
/// promotions, and raises every callback on the main thread inside its own frame update, so ads work
/// while the game is paused. Nothing here opens a socket, a URL or a file.
/// </summary>
public sealed partial class LocalAdNetwork : Component
{
    private readonly List<Timed> timed = [];
    private readonly List<Timed> due = [];
    private GameRandom fills = new(0);
    private Action<Action>? guard;
    private InitState init;
    private int nextPromotion;

    private enum InitState
    {
        NotAsked,
        Asked,
        Done,
    }

    /// <summary>"AdMob" or "Unity Ads".</summary>
    public string NetworkName { get; private set; } = string.Empty;

    /// <summary>The knobs of its behaviour.</summary>
    public AdNetworkScript Script { get; } = new();

    /// <summary>Work handed to the main thread, run at the next frame update.</summary>
    public MainThreadDispatcher Dispatcher { get; } = new();

    /// <summary>Whether initialisation has answered with success.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>Real seconds on the network's clock.</summary>
    internal double Now => Engine.Time.UnscaledTime;

    /// <summary>The persistent AdMob stand-in of <paramref name="engine"/>, made the first time.</summary>
    public static LocalAdNetwork AdMob(Engine engine) => PromotionHost.Of(engine).AdMob;

    /// <summary>The persistent Unity Ads stand-in of <paramref name="engine"/>, made the first time.</summary>
    public static LocalAdNetwork UnityAds(Engine engine) => PromotionHost.Of(engine).UnityAds;

    /// <summary>Whether a full-screen promotion of either network (or a clicked banner's page) is up.</summary>
    public static bool AnyFullScreen(Engine engine) => engine?.FindFirst<PromotionHost>() is { } host && host.AnyFullScreen;

    /// <summary>Starts initialisation; <paramref name="onComplete"/> hears the outcome after the scripted delay.</summary>
    public void Initialize(Action<AdInitStatus> onComplete)
    {
        if (init == InitState.Done && IsInitialized)
        {
            After(0f, () => onComplete?.Invoke(Status(true)));
            return;
        }

        init = InitState.Asked;
        After(Script.InitSeconds, () =>
        {
            var ok = !Script.FailInitialisation;
            IsInitialized |= ok;
            init = ok ? InitState.Done : InitState.NotAsked;
            if (!ok)
            {
                Engine.Log.Warning($"{NetworkName} stand-in: initialisation failed as scripted.");
            }

            onComplete?.Invoke(Status(ok));
        });
    }

    /// <summary>Loads a full-screen or native ad of <paramref name="format"/>; <paramref name="onLoaded"/> hears the ad or the error.</summary>
    public void Load(AdFormat format, string unitId, Action<LocalAd?, AdError?> onLoaded)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        var refusal = format == AdFormat.Banner ? AdError.InvalidRequest("A banner is loaded through its banner view")
            : string.IsNullOrEmpty(unitId) ? AdError.InvalidRequest("No ad unit named") : null;
        if (refusal is not null)
        {
            Engine.Log.Warning($"{NetworkName} stand-in: load refused: {refusal.Message}.");
            After(0f, () => onLoaded(null, refusal));
            return;
        }

        After(Script.LoadSeconds, () =>
        {
            if (!TakeFill())
            {
                onLoaded(null, AdError.NoFill);
                return;
            }

            onLoaded(new LocalAd(this, format, unitId, NextPromotion()), null);
        });
    }

    /// <summary>A hidden banner view for <paramref name="unitId"/>; it shows once loaded and asked to.</summary>
    public LocalBannerView CreateBanner(string unitId, AdSize size, AdPosition position)
    {
        var view = new LocalBannerView(this, unitId ?? string.Empty, size, position);
        banners.Add(view);
        return view;
    }

    /// <summary>Names the network and seeds its fill stream; the host calls it once.</summary>
    internal void Setup(string name, int seed)
    {
        NetworkName = name;
        fills = new GameRandom(seed);
    }

    /// <summary>Runs <paramref name="action"/> inside the network's update <paramref name="seconds"/> of real time from now.</summary>
    internal void After(float seconds, Action action) => timed.Add(new Timed(Now + Math.Max(0f, seconds), action));

    /// <summary>Whether the next load fills: scripted answers first, then the fill rate.</summary>
    internal bool TakeFill() => Script.NextFills.TryDequeue(out var scripted) ? scripted : fills.Value < Script.FillRate;

    /// <summary>The next promotion in turn, so the four games share the slots.</summary>
    internal Promotion NextPromotion() => Promotion.All[nextPromotion++ % Promotion.All.Count];

    /// <summary>Runs <paramref name="action"/>, logging what it throws instead of letting it reach the player.</summary>
    internal void Safely(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Engine.Log.Error($"{NetworkName} stand-in: a callback failed: {e.Message}");
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        Dispatcher.RunQueued(guard ??= Safely);
        RunDue();
        UpdateOnScreen();
    }

    private void RunDue()
    {
        var now = Now;
        for (var i = 0; i < timed.Count; i++)
        {
            if (timed[i].At <= now)
            {
                due.Add(timed[i]);
                timed.RemoveAt(i--);
            }
        }

        // What the callbacks schedule waits for a later pass.
        for (var i = 0; i < due.Count; i++)
        {
            Safely(due[i].Run);
        }

        due.Clear();
    }

    private AdInitStatus Status(bool ok) => ok
        ? new AdInitStatus(true, 0, "Ready") { Adapters = $"{NetworkName} local stand-in" }
        : new AdInitStatus(false, 1, "Initialisation failed") { Adapters = $"{NetworkName} local stand-in" };

    private readonly record struct Timed(double At, Action Run);
}
