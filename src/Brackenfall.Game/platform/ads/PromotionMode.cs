/// <summary>What the full-screen promotion layer shows.</summary>
internal enum PromotionMode
{
    /// <summary>Nothing: the layer is hidden.</summary>
    None,

    /// <summary>An interstitial, closable after its wait.</summary>
    Interstitial,

    /// <summary>A rewarded video.</summary>
    Video,

    /// <summary>The app-open splash.</summary>
    AppOpen,

    /// <summary>The page a clicked banner or native ad opened.</summary>
    Page,
}
