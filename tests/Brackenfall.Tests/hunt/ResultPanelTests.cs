/*
 * Plays levels to their end and checks what the result panels pay, unlock, save and report. Each
 * test starts a HuntWorld at a chosen level, ends it by killing the herd or by running the clock
 * out, waits for the panel, and compares DataCentre with the coins noted beforehand. The
 * completion test then discards the progress in memory and loads it from file, so it covers saving
 * as well as paying.
 */
using Brackenfall.Runtime.UI;

namespace Brackenfall.Tests.Hunt;

[Collection("GameState")]
public sealed class ResultPanelTests
{
    private const string AchievementLine = "5th achievement Success";

    /// <summary>Environment, level, coins paid, environment unlocked at the end (or -1), end message (or null), review asked for.</summary>
    public static TheoryData<int, int, int, int, string?, bool> Completions => new()
    {
        { 1, 0, 130, -1, null, true },
        { 1, 3, 320, -1, null, true },
        { 2, 5, 270, -1, null, false },
        { 3, 8, 270, -1, null, false },
        { 1, 9, 330, 1, "You completed Brackenfall in Scene 01! Now Start Scene 02", false },
        { 2, 9, 330, 2, "You completed Brackenfall in Scene 02! Now Start Scene 03", false },
        { 3, 9, 330, 2, "You completed Brackenfall in Scene 03! Now Wait For Multiplayer Series Update!", false },
    };

    [Theory]
    [MemberData(nameof(Completions))]
    public void Completing_a_level_pays_unlocks_and_saves(int environment, int level, int paid, int environmentUnlocked, string? message, bool review)
    {
        using var hunt = HuntWorld.Start(environment, level);
        // Achievements and scores are reported only for a signed-in player. The coins are noted
        // after the sign-in, so only the level's pay is counted.
        LocalGameServices.Of(hunt.Engine).SignIn("Tester");
        var coins = DataCentre.Coins;
        hunt.Kill();
        hunt.World.RunSeconds(6);

        var panel = Assert.IsType<LevelCompleteController>(hunt.Hud!.LevelComplete);
        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.Equal(coins + paid, DataCentre.Coins);
        Assert.Equal(paid.ToString(System.Globalization.CultureInfo.InvariantCulture), panel.totalCashText!.Text);
        Assert.Equal(message is not null, panel.LastLEvelText!.ActiveSelf);
        Assert.Equal(message ?? "", message is null ? "" : panel.LastLEvelText.GetComponentInChildren<Label>(includeInactive: true)!.Text);
        // Finishing a ground's last level (index 9) unlocks that ground's achievement, at index 7,
        // 8 or 9 for grounds 1 to 3; the earlier levels must leave it locked.
        Assert.Equal(message is not null, LocalGameServices.Of(hunt.Engine).IsUnlocked(GPGManager.Instance(hunt.Engine)!.AchievementIDs[6 + environment]));
        Assert.Equal(message is not null, hunt.World.Log.Contains(AchievementLine));
        Assert.Equal(review, Review.Instance(hunt.Engine)!._reviewManager is not null);
        Assert.Equal(review, ServiceScreens.Of(hunt.Engine).Rating.IsOpen);

        // A fresh read of the saved file sees the payout and the unlock.
        DataCentre.ResetToLaunchDefaults();
        PreferenceFile.Bind(hunt.World.DataFolder, hunt.Engine.Log);
        DataCentre.Load();
        Assert.Equal(coins + paid, DataCentre.Coins);
        var levels = environment switch
        {
            1 => DataCentre.UnlockCrowBird_Environment01,
            2 => DataCentre.UnlockCrowBird_Environment02,
            _ => DataCentre.UnlockCrowBird_Environment03,
        };
        // −1 marks a level that is not the last: its successor opens, so level 3 opens index 4,
        // and the third ground stays shut.
        if (environmentUnlocked < 0)
        {
            Assert.True(levels[level + 1]);
            Assert.False(DataCentre.UnlockEnvironment[2]);
        }
        else
        {
            // Index 2 is the third ground, so finishing the second or the third ground leaves it
            // open, while finishing the first opens index 1 only.
            Assert.True(DataCentre.UnlockEnvironment[environmentUnlocked]);
            Assert.Equal(environmentUnlocked == 2, DataCentre.UnlockEnvironment[2]);
        }
    }

    [Fact]
    public void Each_showing_of_the_complete_panel_pays_again()
    {
        using var hunt = HuntWorld.Start(environment: 1, level: 0);
        var coins = DataCentre.Coins;
        hunt.Kill();
        hunt.World.RunSeconds(6);
        var panel = hunt.Hud!.LevelComplete!;
        // Showing the panel is what pays: 130 after the kill and 130 for this second activation
        // make 260.
        panel.Deactivate();
        panel.Activate();

        Assert.Equal(coins + 260, DataCentre.Coins);
    }

    [Fact]
    public void A_failed_level_posts_the_score_and_pays_nothing()
    {
        // Seven birds hunted earlier and none here give the score text 70, ten points each.
        using var hunt = HuntWorld.Start(environment: 1, level: 0, progress: () => DataCentre.BirdHunted = 7);
        LocalGameServices.Of(hunt.Engine).SignIn("Tester");
        hunt.World.Log.Clear();
        var coins = DataCentre.Coins;
        // The clock at zero brings up the time-up offer; skipping it is what fails the level.
        hunt.RunClockTo(0f);
        hunt.SkipFreeTime();
        hunt.World.RunSeconds(3);

        var panel = Assert.IsType<LevelFailController>(hunt.Hud!.LevelFailed);
        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.Equal(1, hunt.World.Log.Count("Score post Success"));
        Assert.Equal(coins, DataCentre.Coins);
        Assert.Equal(("70", coins.ToString(System.Globalization.CultureInfo.InvariantCulture)), (panel.TotalScoreText!.Text, panel.TotalCoinsText!.Text));
        Assert.True(DataCentre.UnlockCrowBird_Environment01[0]);
        Assert.False(DataCentre.UnlockCrowBird_Environment01[1]);
    }
}
