/// <summary>Why a Unity-flavoured load failed.</summary>
public enum UnityAdsLoadError
{
    /// <summary>The network is not initialised.</summary>
    INITIALIZE_FAILED,

    /// <summary>The network failed inside.</summary>
    INTERNAL_ERROR,

    /// <summary>The placement is missing.</summary>
    INVALID_ARGUMENT,

    /// <summary>No ad to give.</summary>
    NO_FILL,
}
