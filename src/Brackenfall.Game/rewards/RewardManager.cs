using System.Diagnostics.CodeAnalysis;

/// <summary>
/// Pays out a watched rewarded video to the offer that asked for it: one more watched video on a
/// free-cash counter, or 20 more seconds on the hunt clock. The offers arm it (<see cref="RewardType"/>
/// and their flag) before they ask for a video; the ad façade calls <see cref="ManageAllRewards"/> once
/// per earned video.
/// </summary>
[SuppressMessage("Naming", "CA1707:Identifiers should not contain underscores", Justification = "The reward fields keep the names the offers were designed with.")]
public sealed class RewardManager : Singleton<RewardManager>
{
    /// <summary>The free-cash offer's code (1 to 4, by offer), the extra-time code (5), or anything else (no payout).</summary>
    public const int FreeTimeReward = 5;

    /// <summary>Seconds on the hunt clock after an extra-time payout.</summary>
    public const float FreeTimeSeconds = 20f;

    /// <summary>The offer the next payout credits.</summary>
    public int RewardType;

    /// <summary>Armed flags of the four free-cash offers; 1 = armed.</summary>
    public int is2000;
    public int is5000;
    public int is15000;
    public int is50000;

    // One-shot latches: a network that reports one video twice in quick succession pays once.
    private int abFreeCash1;
    private int abFreeCash2;
    private int abFreeCash3;
    private int abFreeCash4;
    private int abFreeTime;

    /// <summary>The hunt's free-time offer, found while missing.</summary>
    public FreeTimeController? freeTimeController;

    /// <summary>Credits the armed offer once; the façade calls it once per earned video.</summary>
    public void ManageAllRewards()
    {
        switch (RewardType)
        {
            case 1:
                CreditFreeCash(ref abFreeCash1, ref is2000, ref DataCentre.AdsIncrement2000, nameof(ResetABFreeCash1), nameof(ResetIS2000));
                break;
            case 2:
                CreditFreeCash(ref abFreeCash2, ref is5000, ref DataCentre.AdsIncrement5000, nameof(ResetABFreeCash2), nameof(ResetIS5000));
                break;
            case 3:
                CreditFreeCash(ref abFreeCash3, ref is15000, ref DataCentre.AdsIncrement15000, nameof(ResetABFreeCash3), nameof(ResetIS15000));
                break;
            case 4:
                CreditFreeCash(ref abFreeCash4, ref is50000, ref DataCentre.AdsIncrement50000, nameof(ResetABFreeCash4), nameof(ResetIS50000));
                break;
            case FreeTimeReward:
                CreditFreeTime();
                break;
            default:
                Engine.Log.Info($"A rewarded video was earned with no offer armed (reward code {RewardType}); nothing is paid.");
                break;
        }
    }

    public void ResetABFreeCash1() => abFreeCash1 = 0;

    public void ResetABFreeCash2() => abFreeCash2 = 0;

    public void ResetABFreeCash3() => abFreeCash3 = 0;

    public void ResetABFreeCash4() => abFreeCash4 = 0;

    public void ResetABFreeTime() => abFreeTime = 0;

    public void ResetIS2000() => is2000 = 0;

    public void ResetIS5000() => is5000 = 0;

    public void ResetIS15000() => is15000 = 0;

    public void ResetIS50000() => is50000 = 0;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (freeTimeController is not { IsAlive: true })
        {
            freeTimeController = Engine.FindFirst<FreeTimeController>();
        }
    }

    private void CreditFreeCash(ref int latch, ref int armed, ref int counter, string resetLatch, string resetArmed)
    {
        if (latch != 0 || armed != 1)
        {
            return;
        }

        latch = 1;
        counter++;
        DataCentre.Save();
        CallLater(resetLatch, 1f);
        CallLater(resetArmed, 1f);
    }

    private void CreditFreeTime()
    {
        if (abFreeTime != 0)
        {
            return;
        }

        abFreeTime = 1;
        Engine.Time.TimeScale = 1f;
        if (Engine.FindFirst<GameMaster>() is { } director)
        {
            director.currentGameTime = FreeTimeSeconds;
            director.watchVideoAb = 1;
        }
        else
        {
            Engine.Log.Warning("Extra hunting time was earned outside a hunt; there is no clock to set.");
        }

        if (freeTimeController is not { IsAlive: true })
        {
            freeTimeController = Engine.FindFirst<FreeTimeController>();
        }

        freeTimeController?.SwitchPreviousMenu();
        CallLater(nameof(ResetABFreeTime), 3f);
    }
}
