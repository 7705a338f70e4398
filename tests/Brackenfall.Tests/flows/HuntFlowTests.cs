/*
 * Follows a hunt across its end and into the next one, using the HuntWorld helper to kill, run the
 * clock and reach the HUD. Each test keeps the first director, clicks RestartButton and waits
 * until a different director is in place, which marks the new hunt. The checks after that look for
 * leftovers of the old hunt: panels, pay, time scale, animal count.
 */
using Brackenfall.Tests.Hunt;

namespace Brackenfall.Tests.Flows;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which the static state in DataCentre and
/// LoadingScript needs.
/// </summary>
[Collection("GameState")]
public sealed class HuntFlowTests
{
    [Fact]
    public void A_cleared_level_restarted_from_its_panel_opens_a_fresh_hunt_on_the_hud()
    {
        using var hunt = HuntWorld.Start(environment: 1, level: 0);
        var firstDirector = hunt.Director;
        hunt.Kill();
        // Six seconds are enough for the result to come up, which shows here as the pointer being
        // released.
        hunt.World.RunSeconds(6);
        Assert.False(hunt.Engine.Input.CursorCaptured);

        Assert.True(hunt.Engine.Ui.Click("RestartButton"));
        hunt.World.RunUntil(() => hunt.Director != firstDirector);
        hunt.World.RunSeconds(2);

        Assert.Same(hunt.Hud, hunt.Menus.TopStack);
        Assert.True(hunt.Hud!.SceneObject.ActiveSelf);
        Assert.False(hunt.Hud.LevelComplete!.SceneObject.ActiveSelf);
        Assert.Equal(4, hunt.Animals);
        Assert.Equal("4 / 4", hunt.Hud.BeastsLabel!.Text);
        Assert.True(hunt.Engine.Input.CursorCaptured);
    }

    [Fact]
    public void Restarting_from_pause_right_after_the_last_kill_drops_the_pending_result()
    {
        using var hunt = HuntWorld.Start(environment: 1, level: 0);
        var firstDirector = hunt.Director;
        // Read before the kill, so the equality at the end shows that the dropped result paid
        // nothing.
        var coins = DataCentre.Coins;
        hunt.Kill();
        hunt.World.RunFrames(2);
        hunt.World.Input.Press(Brackenfall.Runtime.Input.Key.Escape);
        hunt.World.RunFrames(1);
        hunt.World.Input.Release(Brackenfall.Runtime.Input.Key.Escape);
        hunt.World.RunSeconds(2.2);

        Assert.True(hunt.Engine.Ui.Click("RestartButton"));
        hunt.World.RunUntil(() => hunt.Director != firstDirector);
        // As long as the wait that brings up the result in the test above, so a result still
        // pending would have appeared by now.
        hunt.World.RunSeconds(6);

        Assert.Equal(1f, hunt.Engine.Time.TimeScale);
        Assert.Same(hunt.Hud, hunt.Menus.TopStack);
        Assert.False(hunt.Hud!.LevelComplete!.SceneObject.ActiveSelf);
        Assert.Equal(coins, DataCentre.Coins);
        Assert.Equal(4, hunt.Animals);
    }

    [Fact]
    public void A_timed_out_hunt_shows_the_failed_panel_whose_try_again_replays_the_level()
    {
        using var hunt = HuntWorld.Start(environment: 3, level: 1);
        var firstDirector = hunt.Director;
        hunt.RunClockTo(0f);
        hunt.SkipFreeTime();
        hunt.World.RunSeconds(3);
        Assert.Equal(3, LoadingScript.Loading_Index);
        Assert.True(hunt.Hud!.LevelFailed!.SceneObject.ActiveSelf);
        var failed = Assert.IsType<LevelFailController>(hunt.Hud.LevelFailed);
        // TimeUp is a pair of title and subtitle, compared with both labels at once.
        Assert.Equal(LevelFailController.TimeUp, (failed.titleText!.Text, failed.subtitleText!.Text));

        Assert.True(hunt.Engine.Ui.Click("RestartButton"));
        hunt.World.RunUntil(() => hunt.Director != firstDirector);
        hunt.World.RunFrames(2);

        Assert.Equal(("ForestEnv03", 130f), (hunt.Engine.Scenes.ActiveName, hunt.Director.totalGameTime));
        Assert.Equal(6, hunt.Animals);
    }
}
