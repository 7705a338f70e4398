using System.Globalization;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// The daily reward screen: a random coin amount once every 24 hours of the device clock, a countdown to
/// the next one, and the pop-up that names the amount won. The very first claim is due at once.
/// </summary>
public sealed class DailyRewardScript : IMenuController
{
    // "0" to "59", so the countdown's labels change without building a string every second.
    private static readonly string[] Numbers = [.. Enumerable.Range(0, 60).Select(static n => n.ToString(CultureInfo.InvariantCulture))];

    public Label? RewardHoursText;
    public Label? RewardMintsText;
    public Label? RewardSecondText;
    public SceneObject? RewardDisabled;
    public SceneObject? RewardEnabled;
    public SceneObject? GetRewardText;

    /// <summary>Seconds left until the next claim.</summary>
    public float daySeconds1 = DailyClock.DaySeconds;

    public Label? RewardText;
    public SceneObject? RewardPopup;
    public int hours;
    public int min;
    public int sec;
    public Label? TotalCoinsText;
    public Label? TotalScoreText;
    public DateTime currentDate;
    public TimeSpan difference;

    /// <summary>The screen's Back, which takes the focus while no claim is due.</summary>
    public Selectable? backButton;

    private readonly BalanceLabels balance = new();

    /// <summary>Whether a claim is due now (the first ever, or a day after the last), as the main menu asks.</summary>
    public static bool IsDue(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return DataCentre.FirstTimeReward || !DailyClock.TryRead(DataCentre.LastDateAd1, out var claimed) || DailyClock.SecondsLeft(engine.App.Now, claimed) < 1f;
    }

    /// <summary>Claims the reward: the time, a random amount of the table, the coins, all in one save; then the pop-up.</summary>
    public void GetDailyReward()
    {
        var table = DataCentre.DailyRewardArray;
        var amount = table[Engine.Random.Range(0, table.Length)];
        currentDate = Engine.App.Now;
        DataCentre.LastDateAd1 = DailyClock.Store(currentDate);
        DataCentre.FirstTimeReward = false;
        DataCentre.Coins += amount;
        DataCentre.Save();
        Engine.Log.Info("Daily Reward Cash" + amount.ToString(CultureInfo.InvariantCulture));
        if (RewardText is not null)
        {
            RewardText.Text = "$" + amount.ToString(CultureInfo.InvariantCulture);
        }

        RewardPopup?.SetActive(true);
        daySeconds1 = DailyClock.DaySeconds;
        Recount();
    }

    public void RewardPopUpClose()
    {
        RewardPopup?.SetActive(false);
        FocusScreen(DataCentre.FirstTimeReward || daySeconds1 < 1f);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        DataCentre.Load();
        RewardPopup?.SetActive(false);
        daySeconds1 = DailyClock.DaySeconds;
        if (!DataCentre.FirstTimeReward)
        {
            Recount();
        }

        // The screen opens showing the right state, not last visit's until its first frame.
        Tick(0f);
    }

    /// <inheritdoc />
    protected override void OnUpdate() => Tick(Engine.Time.DeltaTime);

    private void Tick(float elapsed)
    {
        balance.Show(TotalCoinsText, TotalScoreText);
        if (DataCentre.FirstTimeReward)
        {
            (hours, min, sec) = (0, 0, 0);
            ShowCountdown("00", "00", "00");
            ShowDue(true);
            return;
        }

        daySeconds1 -= elapsed;
        if (daySeconds1 < 1f)
        {
            daySeconds1 = 0f;
        }

        // A full day left reads 23:59:59, never a wrapped 0:00:00.
        var whole = Math.Min((int)daySeconds1, (int)DailyClock.DaySeconds - 1);
        (hours, min, sec) = (whole / 3600 % 24, whole / 60 % 60, whole % 60);
        ShowCountdown(Numbers[hours], Numbers[min], Numbers[sec]);
        ShowDue(daySeconds1 < 1f);
    }

    /// <summary>The time since the last claim, read from the store; a stored time that cannot be read counts as due.</summary>
    private void Recount()
    {
        currentDate = Engine.App.Now;
        if (!DailyClock.TryRead(DataCentre.LastDateAd1, out var claimed))
        {
            Engine.Log.Warning($"The last daily reward's time \"{DataCentre.LastDateAd1}\" cannot be read; the reward is due now.");
            difference = TimeSpan.Zero;
            daySeconds1 = 0f;
            return;
        }

        difference = currentDate - claimed;
        daySeconds1 = DailyClock.SecondsLeft(currentDate, claimed);
    }

    private void ShowCountdown(string h, string m, string s)
    {
        if (RewardHoursText is not null && RewardMintsText is not null && RewardSecondText is not null)
        {
            (RewardHoursText.Text, RewardMintsText.Text, RewardSecondText.Text) = (h, m, s);
        }
    }

    private void ShowDue(bool due)
    {
        if (RewardEnabled is null || RewardEnabled.ActiveSelf != due)
        {
            RewardEnabled?.SetActive(due);
            GetRewardText?.SetActive(due);
            RewardDisabled?.SetActive(!due);
            if (RewardPopup is not { ActiveSelf: true })
            {
                FocusScreen(due);
            }
        }
    }

    private void FocusScreen(bool due) => Engine.Ui.Focus(due ? RewardEnabled?.GetComponentInChildren<Selectable>() : backButton);
}
