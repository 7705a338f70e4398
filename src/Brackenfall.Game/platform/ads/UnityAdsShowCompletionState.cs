/// <summary>How a shown placement ended.</summary>
public enum UnityAdsShowCompletionState
{
    /// <summary>Closed before its end.</summary>
    SKIPPED,

    /// <summary>Watched to its end.</summary>
    COMPLETED,

    /// <summary>Ended in a way the network cannot tell.</summary>
    UNKNOWN,
}
