/*
 * Tests the director's rules for a hunt: when it is completed, when time is up, how the clock runs
 * and is shown, what happens with unusable scenes or stored levels, and how hunted counts unlock
 * achievements. HuntWorld.Start builds each hunt, with callbacks to change the scene or the saved
 * progress before it begins. A test then kills animals, sets the clock or runs frames, and counts
 * log lines to tell that something happened once and not again. Levels are passed as indices from
 * 0, so level 0 is the first.
 */
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Diagnostics;

namespace Brackenfall.Tests.Hunt;

[Collection("GameState")]
public sealed class GameMasterTests
{
    [Fact]
    public void The_last_kill_with_time_left_completes_the_level_once_and_pays_once()
    {
        using var hunt = HuntWorld.Start(environment: 1, level: 0);
        Assert.Equal((4, 4, 120f), (hunt.Animals, hunt.Director.totalAnimals, hunt.Director.totalGameTime));
        var coins = DataCentre.Coins;

        hunt.Kill();
        // Runs well past the completion, so a second panel or payment would show in the counts
        // below.
        hunt.World.RunSeconds(10);

        Assert.Equal(1, hunt.World.Log.Count("level complete panel"));
        Assert.Equal(0, hunt.World.Log.Count("Time Video Panel"));
        Assert.True(hunt.Hud!.LevelComplete!.SceneObject.ActiveSelf);
        Assert.Equal(coins + 130, DataCentre.Coins);
        // The label shows animals left, not animals killed.
        Assert.Equal("0 / 4", hunt.Hud.BeastsLabel!.Text);
    }

    [Fact]
    public void Time_running_out_with_animals_left_offers_extra_time_and_skipping_it_fails_the_level_once()
    {
        using var hunt = HuntWorld.Start(environment: 2, level: 2);
        // Four of the five animals go, which leaves one and keeps the level from completing.
        hunt.Kill(4);
        hunt.World.RunFrames(2);
        Assert.Equal("1 / 5", hunt.Hud!.BeastsLabel!.Text);

        hunt.RunClockTo(0f);
        hunt.World.RunSeconds(5);
        Assert.True(hunt.Hud.FreeTimeWatchAd!.SceneObject.ActiveSelf);
        // While the offer is open the game is held at time scale 0 and nothing has failed yet; the
        // failure comes only with the skip.
        Assert.Equal((0f, 0), (hunt.Engine.Time.TimeScale, hunt.World.Log.Count("level fail")));

        hunt.SkipFreeTime();
        hunt.World.RunSeconds(5);

        Assert.Equal(1, hunt.World.Log.Count("Time Video Panel"));
        Assert.Equal(1, hunt.World.Log.Count("level fail"));
        Assert.Equal(0, hunt.World.Log.Count("level complete panel"));
        Assert.True(hunt.Hud.LevelFailed!.SceneObject.ActiveSelf);
        Assert.False(hunt.Hud.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_last_kill_in_the_frame_the_clock_runs_out_is_neither_complete_nor_failed()
    {
        using var hunt = HuntWorld.Start();
        hunt.RunClockTo(0.5f);

        // The kill is counted in the next frame, which is long enough to take the clock from above
        // the time-up mark straight to zero.
        hunt.Kill();
        hunt.World.RunFrames(1);
        // The limit on a frame's length is raised to a full second so that the 0.75 s step counts
        // in full. It is longer than the 0.5 s left, so the clock ends at exactly 0.
        hunt.Engine.Time.MaxFrameTime = 1f;
        hunt.World.Clock.StretchNextFrame(0.75);
        hunt.World.RunFrames(1);
        hunt.World.RunSeconds(5);

        // Both conditions hold at once here: no animals left and no time left. The hunt then takes
        // neither ending, and the HUD stays up.
        Assert.Equal((0, 0f), (hunt.Director.currentAnimals, hunt.Director.currentGameTime));
        Assert.Equal(0, hunt.World.Log.Count("level complete panel"));
        Assert.Equal(0, hunt.World.Log.Count("Time Video Panel"));
        Assert.True(hunt.Hud!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(75.5f, "01:15")]
    [InlineData(245.2f, "04:05")]
    [InlineData(60.5f, "01:00")]
    [InlineData(0.9f, "00:00")]
    public void The_clock_shows_whole_minutes_and_seconds(float left, string shown)
    {
        using var hunt = HuntWorld.Start();
        // One frame passes before the label is read, so each value has a fraction to spare: 60.5
        // is still above 60 afterwards and shows 01:00. Parts of a second are cut off, not
        // rounded: 245.2 gives 4 × 60 + 5, and 0.9 gives 00:00.
        hunt.Director.currentGameTime = left;
        hunt.World.RunFrames(1);
        Assert.Equal(shown, hunt.Hud!.TimeLabel!.Text);
    }

    [Fact]
    public void The_clock_stands_still_at_time_scale_zero()
    {
        using var hunt = HuntWorld.Start();
        var left = hunt.Director.currentGameTime;
        hunt.Engine.Time.TimeScale = 0f;
        // The world's own seconds pass regardless of the time scale, so three seconds of frames do
        // run while the hunt clock stays put.
        hunt.World.RunSeconds(3);
        Assert.Equal(left, hunt.Director.currentGameTime);

        hunt.Engine.Time.TimeScale = 1f;
        hunt.World.RunSeconds(1);
        Assert.Equal(left - 1f, hunt.Director.currentGameTime, 2);
    }

    [Fact]
    public void Extra_time_shows_twenty_seconds_and_lets_the_hunt_time_out_again()
    {
        // Without screens nothing answers the offer, so the test sets the fields for the extra
        // time itself.
        using var hunt = HuntWorld.Start(withScreens: false);
        hunt.RunClockTo(0f);
        hunt.World.RunFrames(1);
        Assert.Equal(1, hunt.World.Log.Count("Time Video Panel"));

        hunt.Director.currentGameTime = 20f;
        hunt.Director.watchVideoAb = 1;
        hunt.World.RunFrames(1);
        // One frame has already been taken from the 20 s, so the whole seconds read 19.
        Assert.Equal((0, 19), (hunt.Director.mints, hunt.Director.sec));

        // One second longer than the extra time, which is enough for the clock to reach zero again
        // and log a second time-up.
        hunt.World.RunSeconds(21);
        Assert.Equal(2, hunt.World.Log.Count("Time Video Panel"));
    }

    [Fact]
    public void An_environment_outside_one_to_three_spawns_nothing_and_keeps_the_scene_clock()
    {
        using var hunt = HuntWorld.Start(environment: 0, withScreens: false);
        Assert.Equal((0, 0, 0f), (hunt.Animals, hunt.Director.totalAnimals, hunt.Director.totalGameTime));
    }

    [Theory]
    [InlineData("no template")]
    [InlineData("an empty template slot")]
    [InlineData("no spawn points")]
    [InlineData("empty spawn points")]
    public void A_hunt_that_can_spawn_nothing_fails_at_once_with_an_error_and_pays_nothing(string fault)
    {
        // The callback changes the director's arrays before the hunt starts, so spawning already
        // meets the fault.
        using var hunt = HuntWorld.Start(scene: director =>
        {
            switch (fault)
            {
                case "no template": director.animals = []; break;
                case "an empty template slot": director.animals = [null!]; break;
                case "no spawn points": director.spawnPoints = []; break;
                // Ten slots with nothing in them: the array has a length, but no slot gives a
                // place to spawn.
                default: director.spawnPoints = new SceneObject[10]; break;
            }
        });
        var coins = DataCentre.Coins;
        hunt.World.RunSeconds(5);

        Assert.Equal(0, hunt.Animals);
        Assert.Contains(hunt.World.Log.Lines, l => l.Level == LogLevel.Error && l.Message.EndsWith("nothing can be hunted, so the level fails.", StringComparison.Ordinal));
        // The time-up line is logged once even here, but the hunt goes on to the failed panel and
        // never to completion.
        Assert.Equal((0, 1), (hunt.World.Log.Count("level complete panel"), hunt.World.Log.Count("Time Video Panel")));
        Assert.True(hunt.Hud!.LevelFailed!.SceneObject.ActiveSelf);
        Assert.False(hunt.Hud.LevelComplete!.SceneObject.ActiveSelf);
        Assert.Equal(coins, DataCentre.Coins);
        // Index 1 is the second level, which only a completed first level would open.
        Assert.False(DataCentre.UnlockCrowBird_Environment01[1]);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(-1)]
    [InlineData(99)]
    public void A_stored_level_outside_the_tables_starts_level_one_with_a_warning(int stored)
    {
        using var hunt = HuntWorld.Start(level: stored);

        Assert.True(hunt.World.Log.Contains($"Level {stored} is not in the level tables; the hunt starts level 1 instead.", LogLevel.Warning));
        // The tables hold indices 0 to 9, so 10 is the first one past the end. Level, animals and
        // seconds all come from index 0, not just the level number.
        Assert.Equal((0, 4, 4, (float)LevelTables.Seconds[0]), (DataCentre.CurrentLevel, hunt.Animals, hunt.Director.totalAnimals, hunt.Director.totalGameTime));
        Assert.Equal(hunt.Director.playerPositions[0].Position, hunt.Director.player!.Position);

        // A hunt like any other: clearing it completes level 1.
        hunt.Kill();
        hunt.World.RunSeconds(5);
        Assert.Equal(1, hunt.World.Log.Count("level complete panel"));
    }

    /// <summary>Hunted count at the start, the count a frame later (kills counted at once), signed in before, the achievements unlocked at the end.</summary>
    public static TheoryData<int, int, bool, int[]> Thresholds => new()
    {
        { 10, 10, true, [1] },          // exactly on one
        { 9, 11, true, [1] },           // two kills in a frame step over it
        { 9, 120, true, [1, 2, 3] },    // a burst past three at once
        { 9, 9, true, [] },             // not there yet
        { 9, 120, false, [1, 2, 3, 11] }, // earned signed out: sent at the sign-in, with all the count reached
    };

    [Theory]
    [MemberData(nameof(Thresholds))]
    public void Every_hunted_threshold_reached_or_passed_unlocks_once(int start, int later, bool signedIn, int[] unlocked)
    {
        // The starting count is put in place before the hunt begins, and one frame runs on it
        // before the later count is set, so the director sees a jump such as 9 to 120.
        using var hunt = HuntWorld.Start(withScreens: false, progress: () => DataCentre.BirdHunted = start);
        hunt.Engine.CreateObject("GPGManager").AddComponent<GPGManager>();
        var services = LocalGameServices.Of(hunt.Engine);
        if (signedIn)
        {
            services.SignIn("Tester");
        }

        hunt.World.RunFrames(1);
        DataCentre.BirdHunted = later;
        // Long enough for at least two of the checks made each second, so a repeated report would
        // be caught by the final count.
        hunt.World.RunSeconds(2.5);
        if (!signedIn)
        {
            // Nothing may be reported while signed out; the thresholds already passed are sent
            // after the sign-in below.
            Assert.DoesNotContain(hunt.World.Log.Lines, l => l.Message.EndsWith("achievement Success", StringComparison.Ordinal));
            services.SignIn("Tester");
        }

        var ids = AchievementCatalog.All.Where(a => services.IsUnlocked(a.Id)).Select(a => a.Number);
        Assert.Equal(unlocked, ids);

        // Checked every second, each is still reported only once.
        Assert.Equal(unlocked.Length, hunt.World.Log.Lines.Count(l => l.Message.EndsWith("achievement Success", StringComparison.Ordinal)));
    }

    [Fact]
    public void Without_a_signed_in_player_achievements_do_nothing_and_log_nothing()
    {
        using var hunt = HuntWorld.Start(withScreens: false, progress: () => DataCentre.BirdHunted = 10);
        hunt.Engine.CreateObject("GPGManager").AddComponent<GPGManager>();
        // Cleared after the set-up, so only lines from the three seconds that follow are judged.
        hunt.World.Log.Clear();
        hunt.World.RunSeconds(3);

        // A count of 10 does reach a threshold, so the silence comes from the missing sign-in and
        // not from a lack of progress.
        Assert.DoesNotContain(hunt.World.Log.Lines, l => l.Message.Contains("achievement", StringComparison.Ordinal) || l.Level >= LogLevel.Warning);
        Assert.Equal(0, hunt.Engine.Settings.GetInt(PreferenceKeys.GPGLoggedIn));
    }
}
