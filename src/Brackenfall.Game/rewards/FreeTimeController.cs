using Brackenfall.Runtime.UI;

/// <summary>
/// The hunt's time-up offer: a rewarded video puts 20 seconds back on the clock (the reward manager pays
/// it and closes this menu), skipping it fails the level. The world holds still (time scale 0) while it is shown.
/// </summary>
public sealed class FreeTimeController : IMenuController
{
    public Label? totalcoinsText;

    /// <summary>The level-failed panel that skipping leads to.</summary>
    public IMenuController? levelfailController;

    /// <summary>Told when no video could be asked for.</summary>
    public PromotionNotice? notice;

    private readonly BalanceLabels balance = new();

    /// <summary>Gives up the extra time: the clock is spent and the level-failed panel follows.</summary>
    public void SkipButton()
    {
        Engine.Time.TimeScale = 0f;
        if (Engine.FindFirst<GameMaster>() is { } director)
        {
            director.currentGameTime = 0f;
        }

        Engine.Log.Info("level fail");
        LoadingScript.Loading_Index = 3;
        SwitchNextMenu(levelfailController);
    }

    /// <summary>Arms the extra-time payout and asks for a video.</summary>
    public void WatchVideo()
    {
        if (!RewardedOffer.Ask(Engine, RewardManager.FreeTimeReward))
        {
            notice?.Show();
        }
    }

    /// <inheritdoc />
    protected override void OnEnable() => Engine.Time.TimeScale = 0f;

    /// <inheritdoc />
    protected override void OnUpdate() => balance.Show(totalcoinsText, null);
}
