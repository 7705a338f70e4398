/*
 * Lets the clock run out in two kinds of hunt, one started by HuntWorld and one in RealHunt's
 * forest scene, and takes the extra-time offer in each. The click on GetRewardButton only selects
 * the reward; the tests then call ManageAllRewards themselves, as the report of a finished video.
 * After that the clock, the time scale and the panels must show a hunt that is running again.
 */
using Brackenfall.Tests.Flows;
using Brackenfall.Tests.Hunt;

namespace Brackenfall.Tests.Rewards;

/// <summary>The time-up offer: a video's reward restarts the clock at 20 s and the hunt goes on; a hunter who is down fails at once.</summary>
[Collection("GameState")]
public sealed class FreeTimeTests
{
    [Fact]
    public void The_offer_holds_the_hunt_still_and_its_reward_restarts_the_clock_at_twenty_seconds_so_the_level_can_still_be_won()
    {
        using var hunt = HuntWorld.Start(environment: 1, level: 0);
        // The level's pay is measured against this balance, so the test does not depend on the
        // starting amount.
        var coins = DataCentre.Coins;
        hunt.RunClockTo(0f);
        // The offer must be up and the loading screen gone before the button is clicked.
        hunt.World.RunUntil(() => SceneLookup.Shown(hunt.Engine, "FreeTimeWatchAd") && !SceneLookup.Shown(hunt.Engine, "LoadingScreen"), 10);
        Assert.Equal(0f, hunt.Engine.Time.TimeScale);

        Assert.True(hunt.Engine.Ui.Click("GetRewardButton"));
        var rewards = RewardManager.Instance(hunt.Engine)!;
        Assert.Equal(RewardManager.FreeTimeReward, rewards.RewardType);
        rewards.ManageAllRewards();
        hunt.World.RunSeconds(hunt.Menus.SwitchMenuDelay + 0.5);

        Assert.Same(hunt.Hud, hunt.Menus.TopStack);
        Assert.True(hunt.Hud!.SceneObject.ActiveSelf);
        Assert.False(SceneLookup.Shown(hunt.Engine, "FreeTimeWatchAd"));
        Assert.Equal(1f, hunt.Engine.Time.TimeScale);
        // The clock has been running since it was put back to 20, so it has lost roughly the time
        // waited above.
        Assert.InRange(hunt.Director.currentGameTime, 16f, 20f);

        hunt.Kill();
        // Five seconds leave room for a late failure or a second completion, both of which the log
        // counts would show.
        hunt.World.RunSeconds(5);
        Assert.Equal(1, hunt.World.Log.Count("level complete panel"));
        Assert.Equal(0, hunt.World.Log.Count("level fail"));
        Assert.Equal(coins + 130, DataCentre.Coins);
    }

    [Fact]
    public void A_hunter_who_is_down_fails_at_once_without_the_offer()
    {
        using var hunt = HuntWorld.Start(environment: 1, level: 3);
        // Destroying the player's object takes the hunter out while the clock has not run out.
        hunt.Engine.Destroy(hunt.Director.player!.SceneObject);
        hunt.World.RunSeconds(5);

        Assert.Equal(1, hunt.World.Log.Count("level fail"));
        Assert.True(hunt.Hud!.LevelFailed!.SceneObject.ActiveSelf);
        Assert.False(hunt.Hud.FreeTimeWatchAd!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_day_and_night_hunts_time_up_offer_restarts_their_own_countdown_too()
    {
        using var hunt = new RealHunt();
        var world = hunt.World;
        world.Engine.Settings.SetInt(PreferenceKeys.Envoirnment, 1);
        world.Engine.Settings.SetInt(PreferenceKeys.LevelD, 2);
        Assert.True(world.Engine.Scenes.LoadNow(ForestScene.Name));
        world.RunSeconds(1);
        var outcome = world.Engine.FindFirst<GameOverLevelCompleted>()!;
        // Cutting the remaining time to 1.5 seconds brings the offer up within the five-second
        // wait.
        outcome.totalTime = 1.5f;
        world.RunUntil(() => SceneLookup.Shown(world.Engine, "RewardedVideoPanel"), 5);

        Assert.True(world.Engine.Ui.Click("GetRewardButton"));
        var rewards = RewardManager.Instance(world.Engine)!;
        Assert.Equal(RewardManager.FreeTimeReward, rewards.RewardType);
        rewards.ManageAllRewards();
        world.RunSeconds(2);

        Assert.False(SceneLookup.Shown(world.Engine, "RewardedVideoPanel"));
        Assert.False(SceneLookup.Shown(world.Engine, "GameOverPanel"));
        Assert.Equal(1f, world.Engine.Time.TimeScale);
        // Two seconds after a restart at 20 about 18 are left, and the outcome's clock and the
        // GameMaster's must agree on it.
        Assert.InRange(outcome.totalTime, 17.5f, 18.5f);
        Assert.InRange(world.Engine.FindFirst<GameMaster>()!.currentGameTime, 17.5f, 18.5f);
        Assert.Empty(hunt.UnexpectedErrors);
    }
}
