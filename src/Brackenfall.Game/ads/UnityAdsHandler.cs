using Brackenfall.Runtime.Core;

namespace Ostrel;

/// <summary>The Unity Ads network: the AdMob handler falls back to its banner.</summary>
public sealed class UnityAdsHandler : Component
{
    public bool isBannerLoaded;

    /// <summary>Asks Unity Ads for a banner.</summary>
    public void RequestNewBanner()
    {
    }
}
