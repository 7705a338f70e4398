using Brackenfall.Tests.Rewards;

namespace Brackenfall.Tests.Flows;

/// <summary>The daily gift across a week of a player's clock: claimed, a day and an hour on, the clock set back, and an edited file.</summary>
[Collection("GameState")]
public sealed class DailyRewardFlowTests
{
    [Fact]
    public void A_gift_a_day_whatever_the_clock_does_and_each_claim_pays_once()
    {
        var start = new DateTime(2026, 6, 1, 9, 0, 0, DateTimeKind.Local);
        using var game = new RewardMenus();
        game.Now = start;
        var daily = game.Open<DailyRewardScript>();
        Assert.True(game.Engine.Ui.Click("RewardEnabled"));
        game.World.RunFrames(1);
        Assert.False(game.Engine.Ui.Click("RewardEnabled"));
        var afterFirst = game.StoredInt("Coins");
        Assert.InRange(afterFirst - 1000, 200, 2000);

        // A day and an hour later, in a new run that reads the file back.
        using (var next = new RewardMenus(game.World.DataFolder))
        {
            next.Now = start.AddHours(25);
            var again = next.Open<DailyRewardScript>();
            Assert.True(again.RewardEnabled!.ActiveSelf);
            Assert.True(next.Engine.Ui.Click("RewardEnabled"));
            next.World.RunFrames(1);
            Assert.InRange(next.StoredInt("Coins") - afterFirst, 200, 2000);

            // The clock set back three hours: no gift, and the wait is a day at most.
            next.Now = start.AddHours(22);
            again.Deactivate();
            next.World.RunFrames(1);
            again.Activate();
            next.World.RunFrames(1);
            Assert.False(again.RewardEnabled.ActiveSelf);
            Assert.Equal("23", again.RewardHoursText!.Text);
            Assert.False(next.Engine.Ui.Click("RewardEnabled"));
        }

        // An edited file whose claim time is no time at all: the gift is due, and the log says why.
        PreferenceFile.Bind(game.World.DataFolder, game.Engine.Log);
        PreferenceFile.SetString("LastDateAd1", "garbage");
        PreferenceFile.Flush();
        using var edited = new RewardMenus(game.World.DataFolder);
        Assert.True(edited.Open<DailyRewardScript>().RewardEnabled!.ActiveSelf);
        Assert.Equal(1, edited.World.Log.Count("The last daily reward's time \"garbage\" cannot be read; the reward is due now."));
    }
}
