namespace Ostrel;

/// <summary>One native size's ad: the one loaded, whether a load is out, and when it was last put on screen.</summary>
internal sealed class NativeSlot
{
    /// <summary>The loaded ad, kept until a fresher one replaces it.</summary>
    public LocalAd? Ad { get; set; }

    /// <summary>Whether a load has been asked for and not answered.</summary>
    public bool Requesting { get; set; }

    /// <summary>Real time the loaded ad was first shown, or null while it has not been.</summary>
    public double? ShownAt { get; set; }
}
