/// <summary>The kinds of ad a network serves.</summary>
public enum AdFormat
{
    /// <summary>A strip at an edge or corner of the screen.</summary>
    Banner,

    /// <summary>A full-screen promotion closed after a short wait.</summary>
    Interstitial,

    /// <summary>A full-screen video that earns a reward when watched to its end.</summary>
    Rewarded,

    /// <summary>A rewarded video shown between screens.</summary>
    RewardedInterstitial,

    /// <summary>A full-screen promotion shown when the game comes back to the front.</summary>
    AppOpen,

    /// <summary>Content the game lays out in its own screens.</summary>
    Native,
}
