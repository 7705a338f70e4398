/// <summary>Hears how a placement's load ended.</summary>
public interface IUnityAdsLoadListener
{
    /// <summary>The placement holds an ad.</summary>
    void OnUnityAdsAdLoaded(string placementId);

    /// <summary>The placement could not load.</summary>
    void OnUnityAdsFailedToLoad(string placementId, UnityAdsLoadError error, string message);
}
