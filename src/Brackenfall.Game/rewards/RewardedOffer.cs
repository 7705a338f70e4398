using Brackenfall.Runtime.Core;
using Ostrel;

/// <summary>How every offer asks for its video: arm the reward manager, then ask the ad façade's rewarded sequence.</summary>
internal static class RewardedOffer
{
    /// <summary>The rewarded sequence the offers play.</summary>
    public const int Sequence = 2;

    /// <summary>
    /// Arms the offer of <paramref name="code"/> and asks for a video; returns false, with a log line, when
    /// the run has no reward manager or ad façade to ask (the caller then tells the player).
    /// </summary>
    public static bool Ask(Engine engine, int code)
    {
        if (RewardManager.Instance(engine) is not { } rewards)
        {
            engine.Log.Error($"There is no reward manager to credit offer {code}; no video is asked for.");
            return false;
        }

        if (AdManager.Instance(engine) is not { } ads)
        {
            engine.Log.Error($"There is no ad manager to show a video for offer {code}.");
            return false;
        }

        rewards.Arm(code);
        ads.ExecuteSequence_Rewarded(Sequence);
        return true;
    }
}
