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
    /// <summary>The extra-time offer's reward code; 1 to 4 are the free-cash offers, anything else pays nothing.</summary>
    public const int FreeTimeReward = 5;

    /// <summary>Seconds on the hunt clock after an extra-time payout.</summary>
    public const float FreeTimeSeconds = 20f;

    // The delayed calls that reopen each free-cash offer's latch and disarm it, by code.
    private static readonly string[] LatchResets = [nameof(ResetABFreeCash1), nameof(ResetABFreeCash2), nameof(ResetABFreeCash3), nameof(ResetABFreeCash4)];
    private static readonly string[] ArmedResets = [nameof(ResetIS2000), nameof(ResetIS5000), nameof(ResetIS15000), nameof(ResetIS50000)];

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

    /// <summary>Arms the offer of <paramref name="code"/> for the next payout: a free-cash offer raises its flag as well.</summary>
    public void Arm(int code)
    {
        RewardType = code;
        if (FreeCashDeal.IsFreeCash(code))
        {
            Armed(code) = 1;
        }
    }

    /// <summary>Credits the armed offer once; the façade calls it once per earned video.</summary>
    public void ManageAllRewards()
    {
        if (FreeCashDeal.IsFreeCash(RewardType))
        {
            CreditFreeCash(FreeCashDeal.All[RewardType - 1]);
        }
        else if (RewardType == FreeTimeReward)
        {
            CreditFreeTime();
        }
        else
        {
            Engine.Log.Info($"A rewarded video was earned with no offer armed (reward code {RewardType}); nothing is paid.");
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

    private void CreditFreeCash(FreeCashDeal deal)
    {
        ref var latch = ref Latch(deal.Code);
        if (latch != 0 || Armed(deal.Code) != 1)
        {
            return;
        }

        latch = 1;
        deal.Counter++;
        DataCentre.Save();
        Engine.Log.Info($"A watched video counts toward the {deal.Coins} coins: {deal.Counter} of {deal.Videos}.");
        CallLater(LatchResets[deal.Code - 1], 1f);
        CallLater(ArmedResets[deal.Code - 1], 1f);
    }

    private ref int Latch(int code)
    {
        switch (code)
        {
            case 1:
                return ref abFreeCash1;
            case 2:
                return ref abFreeCash2;
            case 3:
                return ref abFreeCash3;
            default:
                return ref abFreeCash4;
        }
    }

    private ref int Armed(int code)
    {
        switch (code)
        {
            case 1:
                return ref is2000;
            case 2:
                return ref is5000;
            case 3:
                return ref is15000;
            default:
                return ref is50000;
        }
    }

    private void CreditFreeTime()
    {
        if (abFreeTime != 0)
        {
            return;
        }

        abFreeTime = 1;
        Engine.Time.TimeScale = 1f;
        Engine.Log.Info($"Extra hunting time: the clock is back at {FreeTimeSeconds:0} s.");
        if (Engine.FindFirst<GameMaster>() is { } director)
        {
            director.currentGameTime = FreeTimeSeconds;
            director.watchVideoAb = 1;

            // The day and night hunts keep a countdown of their own beside the director's.
            director.GetComponent<GameOverLevelCompleted>()?.ExtraTime(FreeTimeSeconds);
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
