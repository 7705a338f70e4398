using System.Diagnostics.CodeAnalysis;
using Brackenfall.Runtime.Core;

namespace Ostrel;

/// <summary>The Unity Ads network: the AdMob handler falls back to its banner.</summary>
public sealed class UnityAdsHandler : Component
{
    public bool isBannerLoaded;

    /// <summary>Asks Unity Ads for a banner.</summary>
    [SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "The banner request belongs to the handler's network.")]
    public void RequestNewBanner()
    {
    }
}
