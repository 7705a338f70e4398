using Brackenfall.Runtime.Core;

namespace Ostrel;

/// <summary>What the two rewarded formats share: their unit, the name in their log lines, and the handler they report to.</summary>
public abstract class AdmobRewardedAdObject : Component
{
    public string rewardedAdID = "";
    public string rewardedName = "";
    public AdmobHandler? admobHandler;

    /// <summary>Stores the unit and the name used in log lines.</summary>
    public void SetupRewarded(string adId, string name)
    {
        rewardedAdID = adId;
        rewardedName = name;
    }

    /// <inheritdoc />
    protected override void OnStart() => admobHandler = Engine.FindFirst<AdmobHandler>();
}
