/// <summary>Hears how the Unity-flavoured network's initialisation ended.</summary>
public interface IUnityAdsInitializationListener
{
    /// <summary>Initialisation succeeded.</summary>
    void OnInitializationComplete();

    /// <summary>Initialisation failed.</summary>
    void OnInitializationFailed(UnityAdsInitializationError error, string message);
}
