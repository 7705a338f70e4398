/// <summary>Why the Unity-flavoured initialisation failed.</summary>
public enum UnityAdsInitializationError
{
    /// <summary>A failure the network cannot name.</summary>
    UNKNOWN,

    /// <summary>The network failed inside.</summary>
    INTERNAL_ERROR,

    /// <summary>The game identifier is missing.</summary>
    INVALID_ARGUMENT,
}
