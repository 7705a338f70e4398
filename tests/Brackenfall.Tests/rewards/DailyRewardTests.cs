/*
 * Runs the daily reward screen and the main menu's reward button on saved progress that starts
 * fresh, with a clock that stands still until a test sets Now. A test may first put a last claim
 * into DataCentre, then opens a menu, acts by click, key or direct call, and reads the labels, the
 * log and the file on disk. DataCentre is static, so the class joins the GameState collection,
 * whose tests xUnit does not run in parallel with one another.
 */
using System.Globalization;
using Brackenfall.Runtime.Diagnostics;
using Brackenfall.Runtime.Input;

namespace Brackenfall.Tests.Rewards;

[Collection("GameState")]
public sealed class DailyRewardTests
{
    /// <summary>
    /// Local kind matters: ToBinary stores the kind along with the ticks, and the claim test
    /// compares that exact number.
    /// </summary>
    private static readonly DateTime Claimed = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);

    [Fact]
    public void The_first_gift_is_due_at_once_with_a_zero_countdown()
    {
        using var game = new RewardMenus();
        var daily = game.Open<DailyRewardScript>();

        Assert.Equal(("00", "00", "00"), Countdown(daily));
        Assert.True(daily.RewardEnabled!.ActiveSelf);
        Assert.True(daily.GetRewardText!.ActiveSelf);
        Assert.False(daily.RewardDisabled!.ActiveSelf);
    }

    [Fact]
    public void A_claim_pays_an_amount_of_the_table_stores_the_time_and_counts_a_day_down()
    {
        using var game = new RewardMenus();
        game.Now = Claimed;
        var daily = game.Open<DailyRewardScript>();

        Assert.True(game.Engine.Ui.Click("RewardEnabled"));
        game.World.RunFrames(2);

        // Fresh progress holds 1000 coins, so what the file holds above that is the prize, and
        // reading it from disk shows that the claim was saved.
        var won = game.StoredInt("Coins") - 1000;
        Assert.Contains(won, DataCentre.DailyRewardArray);
        Assert.Equal("$" + won.ToString(CultureInfo.InvariantCulture), daily.RewardText!.Text);
        Assert.True(daily.RewardPopup!.ActiveSelf);
        Assert.Equal(1, game.World.Log.Count("Daily Reward Cash" + won.ToString(CultureInfo.InvariantCulture)));
        Assert.Equal(Claimed.ToBinary().ToString(CultureInfo.InvariantCulture), DataCentre.LastDateAd1);
        Assert.False(DataCentre.FirstTimeReward);
        // Now still equals Claimed, so a whole day is left, which reads 23:59:59 and not 24:00:00.
        Assert.Equal(("23", "59", "59"), Countdown(daily));
        Assert.False(daily.RewardEnabled!.ActiveSelf);
        Assert.True(daily.RewardDisabled!.ActiveSelf);
    }

    // Hours after the last claim the menu is opened at (negative: the clock was set back), and what it shows.
    [Theory]
    [InlineData(25.0, true, "0", "0", "0")]
    [InlineData(24.0, true, "0", "0", "0")]
    [InlineData(23.5, false, "0", "30", "0")]
    [InlineData(1.0, false, "23", "0", "0")]
    [InlineData(-3.0, false, "23", "59", "59")]
    [InlineData(-400.0, false, "23", "59", "59")]
    public void Across_a_moved_clock_the_wait_is_what_is_left_of_a_day_and_never_more_than_a_day(double hoursLater, bool due, string h, string m, string s)
    {
        // The callback runs before the constructor saves, so both values reach the file.
        // FirstTimeReward must be cleared too, because fresh progress counts as due.
        using var game = new RewardMenus(progress: () => (DataCentre.FirstTimeReward, DataCentre.LastDateAd1) = (false, DailyClock.Store(Claimed)));
        game.Now = Claimed.AddHours(hoursLater);
        // Scaled time stands still during the two frames Open runs, so the labels can be compared
        // exactly: 23.5 hours after the claim leaves half an hour, "0", "30", "0".
        game.Engine.Time.TimeScale = 0f;
        var daily = game.Open<DailyRewardScript>();

        Assert.Equal((h, m, s), Countdown(daily));
        Assert.Equal((due, !due), (daily.RewardEnabled!.ActiveSelf, daily.RewardDisabled!.ActiveSelf));
        // By plain subtraction a clock set back three hours would leave 27 hours; the wait is held
        // to one day instead.
        Assert.InRange(daily.daySeconds1, 0f, DailyClock.DaySeconds);
    }

    /// <summary>
    /// A claim time is a 64-bit whole number written as text: twenty nines overflow it, and 12.5
    /// has a fraction.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("99999999999999999999")]
    [InlineData("12.5")]
    public void A_stored_claim_time_that_cannot_be_read_counts_as_due_with_a_log_line(string stored)
    {
        using var game = new RewardMenus(progress: () => (DataCentre.FirstTimeReward, DataCentre.LastDateAd1) = (false, stored));
        var daily = game.Open<DailyRewardScript>();

        Assert.True(daily.RewardEnabled!.ActiveSelf);
        Assert.True(game.World.Log.Contains($"The last daily reward's time \"{stored}\" cannot be read; the reward is due now.", LogLevel.Warning));
        Assert.True(DailyRewardScript.IsDue(game.Engine));
    }

    [Fact]
    public void The_L_key_claims_nothing_while_the_gift_is_not_due()
    {
        using var game = new RewardMenus(progress: () => (DataCentre.FirstTimeReward, DataCentre.LastDateAd1) = (false, DailyClock.Store(Claimed)));
        game.Now = Claimed.AddHours(2);
        game.Open<DailyRewardScript>();

        game.World.Input.Press(Key.L);
        game.World.RunFrames(2);
        game.World.Input.Release(Key.L);
        game.World.RunFrames(1);

        Assert.Equal(1000, game.StoredInt("Coins"));
        Assert.Equal(0, game.World.Log.Count("Daily Reward Cash"));
    }

    [Fact]
    public void Every_amount_from_200_to_2000_can_be_won_and_about_as_often()
    {
        using var game = new RewardMenus();
        var daily = game.Open<DailyRewardScript>();
        var wins = new Dictionary<int, int>();
        // With 19 possible amounts, 1900 claims give each about 100 wins with a standard deviation
        // near 10, so the bounds of 55 and 150 leave wide room for chance.
        const int Claims = 1900;
        for (var i = 0; i < Claims; i++)
        {
            var before = DataCentre.Coins;
            // A direct call skips the button, so claims can repeat without a day between them.
            daily.GetDailyReward();
            var won = DataCentre.Coins - before;
            wins[won] = wins.GetValueOrDefault(won) + 1;
        }

        Assert.Equal([.. Enumerable.Range(0, 19).Select(k => 200 + (100 * k))], wins.Keys.Order());
        Assert.All(wins.Values, n => Assert.InRange(n, 55, 150));
    }

    [Fact]
    public void The_main_menu_shows_its_daily_reward_button_only_while_a_gift_is_due()
    {
        using var game = new RewardMenus();
        game.Now = Claimed;
        game.Open<MainMenuController>();
        Assert.True(SceneLookup.Shown(game.Engine, "DailyRewardButton"));

        Assert.True(game.Engine.Ui.Click("DailyRewardButton"));
        game.World.RunUntil(() => game.Menus.TopStack is DailyRewardScript && game.Menu<DailyRewardScript>().SceneObject.ActiveSelf, 5);
        Assert.True(game.Engine.Ui.Click("RewardEnabled"));
        game.Open<MainMenuController>();
        game.World.RunSeconds(1.1);
        Assert.False(SceneLookup.Shown(game.Engine, "DailyRewardButton"));

        // Only the clock moves here: the stored claim stays the same, and exactly 24 hours is
        // already enough.
        game.Now = Claimed.AddHours(24);
        game.World.RunSeconds(1.1);
        Assert.Equal(DailyClock.Store(Claimed), DataCentre.LastDateAd1);
        Assert.True(SceneLookup.Shown(game.Engine, "DailyRewardButton"));
    }

    private static (string, string, string) Countdown(DailyRewardScript daily) =>
        (daily.RewardHoursText!.Text, daily.RewardMintsText!.Text, daily.RewardSecondText!.Text);
}
