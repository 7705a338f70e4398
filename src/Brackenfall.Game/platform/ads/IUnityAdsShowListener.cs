/// <summary>Hears what a shown placement did.</summary>
public interface IUnityAdsShowListener
{
    /// <summary>The placement could not be shown.</summary>
    void OnUnityAdsShowFailure(string placementId, UnityAdsShowError error, string message);

    /// <summary>The placement came on screen.</summary>
    void OnUnityAdsShowStart(string placementId);

    /// <summary>The player clicked the placement.</summary>
    void OnUnityAdsShowClick(string placementId);

    /// <summary>The placement left the screen, watched to its end or skipped.</summary>
    void OnUnityAdsShowComplete(string placementId, UnityAdsShowCompletionState showCompletionState);
}
