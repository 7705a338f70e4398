/// <summary>Knobs tests (and a curious developer) set on a local network; the defaults are what a player meets.</summary>
public sealed class AdNetworkScript
{
    /// <summary>Real seconds before initialisation answers.</summary>
    public float InitSeconds = 0.3f;

    /// <summary>Initialisation answers with a failure.</summary>
    public bool FailInitialisation;

    /// <summary>Real seconds before every load answers.</summary>
    public float LoadSeconds = 1f;

    /// <summary>The chance a load fills, drawn from the network's own seeded stream.</summary>
    public float FillRate = 1f;

    /// <summary>Scripted fills, taken before <see cref="FillRate"/>: true fills, false answers "No fill".</summary>
    public Queue<bool> NextFills = new();

    /// <summary>Real seconds after its load that a held ad can no longer be shown.</summary>
    public float ExpireSeconds = 3600f;

    /// <summary>A rewarded video's length; closing it sooner earns nothing.</summary>
    public float VideoSeconds = 6f;

    /// <summary>Real seconds before an interstitial's close button appears.</summary>
    public float InterstitialCloseAfter = 2f;

    /// <summary>How often a finished video reports its reward (2 = a network that reports twice).</summary>
    public int RewardReports = 1;

    /// <summary>A shown full-screen ad plays to its end and closes by itself.</summary>
    public bool AutoClose;
}
