using Brackenfall.Runtime.Core;
using Ostrel;

/// <summary>Shows the cross-promotion icons only once the ad façade's release date has passed.</summary>
public sealed class MarketingIconScript : Component
{
    public SceneObject[] marketingICONS = [];

    /// <inheritdoc />
    protected override void OnStart() =>
        MarketingIcons.Show(marketingICONS, AdManager.Instance(Engine)?.ShowAdsForTimeCheck() ?? false);
}
