/*
 * Plays the Forest scene, whose hunt is set by three stored settings: the species, day or night,
 * and the level for that time of day. Choose writes them and has to run before the scene is
 * loaded. The tests then check what was spawned and shown, and follow the ways out of a hunt:
 * clearing it and going on, pausing and leaving, or running out of time. The panels stop the game
 * by setting the time scale to zero, so the tests also check that it is back at one once a button
 * has led elsewhere.
 */
namespace Brackenfall.Tests.Flows;

/// <summary>Play-throughs of the real "Forest" scene: the day and night hunts of the four species.</summary>
[Collection("GameState")]
public sealed class ForestHuntTests : IDisposable
{
    private readonly RealHunt hunt = new();

    private TestWorld World => hunt.World;

    public void Dispose() => hunt.Dispose();

    [Theory]
    [InlineData(0, 1, 1, Species.RedDeerStag)]
    [InlineData(1, 0, 7, Species.RedFox)]
    [InlineData(2, 1, 13, Species.BrownBear)]
    [InlineData(3, 0, 24, Species.GreyWolf)]
    public void Each_species_is_hunted_alone_on_its_level_by_day_or_by_lamplight_at_night(int species, int daytime, int level, Species quarry)
    {
        Choose(species, daytime, level);
        Assert.True(World.Engine.Scenes.LoadNow(ForestScene.Name));
        World.RunSeconds(1);

        // Daytime 1 is day and any other value is night, the same rule by which Choose picks the
        // level setting.
        var night = daytime != 1;
        var animals = World.Engine.FindAllWithTag(Quarry.AnimalTag);
        Assert.Equal(ForestLevels.Animals(level), animals.Length);
        Assert.All(animals, a => Assert.Equal(quarry, a.GetComponent<QuarryKind>()!.species));
        var director = World.Engine.FindFirst<GameMaster>()!;
        Assert.Equal(ForestLevels.Seconds(level, night), director.totalGameTime);
        Assert.Equal(night, World.Engine.FindFirst<Brackenfall.Runtime.Rendering.SceneEnvironment>()!.Night);
        // The lamp exists at night and is absent by day, so its presence has to match the flag in
        // both directions.
        Assert.Equal(night, World.Engine.FindObject("HunterLamp") is not null);
        Assert.True(World.Engine.FindFirst<HUDMenuController>()!.IsActiveAndEnabled);
        Assert.True(SceneLookup.Shown(World.Engine, $"Species-{species}"), "the HUD shows the hunted species");
        Assert.False(SceneLookup.Shown(World.Engine, "Quarry01-1"), "the HUD shows no ground's card");
        Assert.Empty(hunt.UnexpectedErrors);
    }

    [Fact]
    public void Clearing_night_level_1_of_the_bear_pays_it_and_Next_hunts_night_level_2_which_stays_open_after_a_restart()
    {
        Choose(species: 2, daytime: 0, level: 1);
        Assert.True(World.Engine.Scenes.LoadNow(ForestScene.Name));
        World.RunSeconds(1);
        // The stored balance is loaded before it is read, so the reward below is measured from
        // what the player really had.
        DataCentre.Load();
        var coins = DataCentre.Coins;
        var hud = World.Engine.FindFirst<HUDMenuController>()!;

        foreach (var bear in World.Engine.FindAllWithTag(Quarry.AnimalTag))
        {
            bear.SendMessageUpwards("Damage", 1000f);
        }

        World.RunUntil(() => SceneLookup.Shown(World.Engine, "LevelCompletedPanel"), 5);
        World.RunFrames(2);
        Assert.Equal(coins + 50, DataCentre.Coins);
        // The world stands still behind the panel, yet the Next button has to answer, so clicks
        // cannot depend on game time passing.
        Assert.Equal(0f, World.Engine.Time.TimeScale);
        // The key is made of species 2 and level 1, and the value 1 marks that night level as
        // cleared.
        Assert.Equal(1, World.Engine.Settings.GetInt(PreferenceKeys.AnimalNightLevel(2, 1)));
        Assert.False(hud.IsActiveAndEnabled);
        Assert.Equal(1, World.Log.Count("level complete panel"));

        Assert.True(World.Engine.Ui.Click("NextButton"));
        World.RunSeconds(1);
        Assert.Equal(ForestScene.Name, World.Engine.Scenes.ActiveName);
        // Next has moved the night level on from 1 to 2, while the time of day on the following
        // line stays at 0, so the new hunt is again at night.
        Assert.Equal(2, World.Engine.Settings.GetInt(PreferenceKeys.LevelN));
        Assert.Equal(0, World.Engine.Settings.GetInt(PreferenceKeys.Envoirnment));
        Assert.Equal(ForestLevels.Animals(2), World.Engine.CountWithTag(Quarry.AnimalTag));
        Assert.All(World.Engine.FindAllWithTag(Quarry.AnimalTag), a => Assert.Equal(Species.BrownBear, a.GetComponent<QuarryKind>()!.species));
        Assert.Equal(1f, World.Engine.Time.TimeScale);
        // The reference was taken before Next was clicked, so the same HUD object must serve the
        // second hunt and be switched on again after the completed panel hid it.
        Assert.True(hud.IsActiveAndEnabled);
        Assert.Empty(hunt.UnexpectedErrors);

        // The first run ends before another opens its data folder, as in a real restart, so the
        // values below come from what was stored there.
        World.Engine.Dispose();
        using var again = new TestWorld(World.DataFolder);
        Assert.Equal(1, again.Engine.Settings.GetInt(PreferenceKeys.AnimalNightLevel(2, 1)));
        Assert.Equal(2, again.Engine.Settings.GetInt(PreferenceKeys.LevelN));
        // Level 2 was opened but never cleared, so its mark must still be 0.
        Assert.Equal(0, again.Engine.Settings.GetInt(PreferenceKeys.AnimalNightLevel(2, 2)));
    }

    [Fact]
    public void Escape_pauses_on_the_hunts_own_panel_and_stops_the_clock_until_resumed_and_Menu_leaves_without_the_HUD()
    {
        Choose(species: 3, daytime: 1, level: 2);
        Assert.True(World.Engine.Scenes.LoadNow(ForestScene.Name));
        World.RunSeconds(1.5);
        var outcome = World.Engine.FindFirst<GameOverLevelCompleted>()!;

        World.Input.Press(Brackenfall.Runtime.Input.Key.Escape);
        World.RunFrames(2);
        // The key is let go so that the press further down counts as a new one.
        World.Input.Release(Brackenfall.Runtime.Input.Key.Escape);
        // Read once the pause is in force. The exact comparison below works because a stopped
        // clock changes nothing, however long the world runs on.
        var left = outcome.totalTime;
        World.RunSeconds(2);

        Assert.True(SceneLookup.Shown(World.Engine, "PausePanel"));
        Assert.Equal(left, outcome.totalTime);
        Assert.False(World.Engine.Input.CursorCaptured);

        Assert.True(World.Engine.Ui.Click("ResumeButton"));
        World.RunSeconds(1);
        Assert.False(SceneLookup.Shown(World.Engine, "PausePanel"));
        // After resuming, the remaining time must fall again, which shows that the pause held the
        // clock back and did not break it.
        Assert.True(outcome.totalTime < left);

        World.Input.Press(Brackenfall.Runtime.Input.Key.Escape);
        World.RunFrames(2);
        World.Input.Release(Brackenfall.Runtime.Input.Key.Escape);
        Assert.True(World.Engine.Ui.Click("MenuButton"));
        World.RunSeconds(1);
        Assert.Equal(MenuScene.Name, World.Engine.Scenes.ActiveName);
        Assert.Equal(1f, World.Engine.Time.TimeScale);
        // The HUD can outlive a change of scene, so leaving for the menu has to hide it.
        Assert.False(SceneLookup.Shown(World.Engine, "HUD"));
        Assert.Empty(hunt.UnexpectedErrors);
    }

    [Theory]
    [InlineData("RestartButton", ForestScene.Name)]
    [InlineData("MenuButton", MenuScene.Name)]
    public void Time_up_and_Skip_end_on_game_over_whose_buttons_leave_with_the_game_running_again(string button, string scene)
    {
        Choose(species: 1, daytime: 0, level: 3);
        Assert.True(World.Engine.Scenes.LoadNow(ForestScene.Name));
        World.RunSeconds(1);
        // The remaining time is cut to 1.5 seconds, so the hunt runs out through its normal
        // countdown without the test playing a whole level.
        World.Engine.FindFirst<GameOverLevelCompleted>()!.totalTime = 1.5f;

        World.RunUntil(() => SceneLookup.Shown(World.Engine, "RewardedVideoPanel"), 5);
        // The reward has to be on offer as well, although this test declines it with Skip.
        Assert.True(World.Engine.FindObject("GetRewardButton")!.GetComponent<Brackenfall.Runtime.UI.Button>()!.Interactable);
        Assert.True(World.Engine.Ui.Click("SkipButton"));
        World.RunFrames(2);
        Assert.True(SceneLookup.Shown(World.Engine, "GameOverPanel"));

        Assert.True(World.Engine.Ui.Click(button));
        World.RunSeconds(1);
        Assert.Equal(scene, World.Engine.Scenes.ActiveName);
        Assert.Equal(1f, World.Engine.Time.TimeScale);
        // A hunt that ran out of time must not be recorded as cleared, whichever button was used
        // to leave it.
        Assert.Equal(0, World.Engine.Settings.GetInt(PreferenceKeys.AnimalNightLevel(1, 3)));
        Assert.Empty(hunt.UnexpectedErrors);
    }

    /// <summary>
    /// Day and night keep separate levels. Choose(2, 1, 13) writes 13 to LevelD and leaves LevelN
    /// as it was, while Choose(1, 0, 7) does the reverse.
    /// </summary>
    private void Choose(int species, int daytime, int level)
    {
        var settings = World.Engine.Settings;
        settings.SetInt(PreferenceKeys.Index, species);
        settings.SetInt(PreferenceKeys.Envoirnment, daytime);
        settings.SetInt(daytime == 1 ? PreferenceKeys.LevelD : PreferenceKeys.LevelN, level);
    }
}
