/// <summary>Why a Unity-flavoured show failed.</summary>
public enum UnityAdsShowError
{
    /// <summary>The network is not initialised.</summary>
    NOT_INITIALIZED,

    /// <summary>The placement holds no ad.</summary>
    NOT_READY,

    /// <summary>The placement is missing.</summary>
    INVALID_ARGUMENT,

    /// <summary>Another ad is on screen.</summary>
    ALREADY_SHOWING,
}
