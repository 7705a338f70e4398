/*
 * Checks which of the 24 day and 24 night levels are open and that a locked one is refused by
 * handler, mouse, keyboard and pad alike. A level above 1 opens when the key for the level before
 * it, such as "Animal2DayL6" for day level 7, is stored as 1 for the species shown. Tests store
 * such keys, open a scene through LevelScreens, and compare the lock objects, the buttons'
 * Interactable and the stored level. An open screen takes up changed settings as frames run, so a
 * late Store is followed by a frame before anything is read.
 */
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Input;

namespace Brackenfall.Tests.Menus;

/// <summary>The 24-level day and night screens: their locks from the stored keys, the level stored and the armoury opened, and locked levels refused every way.</summary>
[Collection("GameState")]
public sealed class LevelSelectionTests : IDisposable
{
    private readonly LevelScreens screens = new();

    private Engine Engine => screens.Engine;

    public void Dispose() => screens.Dispose();

    /// <summary>Time of day, species shown, the keys stored as 1, and the levels above 1 that are open (every other one locked).</summary>
    public static TheoryData<bool, int, string[], int[]> Locks()
    {
        var data = new TheoryData<bool, int, string[], int[]>();
        for (var species = 0; species < 4; species++)
        {
            // Fresh progress: level 1 alone, by day and by night.
            data.Add(true, species, [], []);
            data.Add(false, species, [], []);
        }

        // Only the level just before counts: level 23 cleared on its own opens 24, with 2 to 23
        // still locked.
        data.Add(true, 2, ["Animal2DayL23"], [24]);
        // Range takes a start and a count, so clearing 1 to 23 opens the 23 levels from 2 to 24.
        data.Add(true, 2, [.. Enumerable.Range(1, 23).Select(k => $"Animal2DayL{k}")], [.. Enumerable.Range(2, 23)]);
        data.Add(false, 0, ["Animal0NightL1", "Animal0NightL2"], [2, 3]);
        // A gap stays a gap: clearing 1 and 3 opens 2 and 4, while 3 itself remains locked.
        data.Add(false, 3, ["Animal3NightL1", "Animal3NightL3"], [2, 4]);

        // Another species, the other time of day and level 24 itself open nothing here.
        data.Add(true, 0, ["Animal2DayL23", "Animal2DayL1"], []);
        data.Add(true, 1, ["Animal1NightL1", "Animal1NightL2"], []);
        data.Add(false, 1, ["Animal1DayL1", "Animal1DayL2"], []);
        data.Add(true, 3, ["Animal3DayL1", "Animal3DayL24"], [2]);
        return data;
    }

    [Theory]
    [MemberData(nameof(Locks))]
    public void Each_level_is_locked_until_the_one_before_is_cleared_by_that_species_at_that_time_of_day(bool day, int species, string[] cleared, int[] open)
    {
        screens.Store(PreferenceKeys.Index, species);
        foreach (var key in cleared)
        {
            screens.Store(key, 1);
        }

        screens.Open(LevelScenes.Levels);
        Assert.True(screens.Click(day ? "DayButton" : "NightButton"));
        screens.World.RunFrames(1);

        var locks = day ? screens.Levels.dayLocks : screens.Levels.nightLocks;
        // Level 1 has no lock, so the array holds 23 entries and level n sits at index n - 2:
        // level 2 at 0, level 24 at 22.
        Assert.Equal(23, locks.Length);
        var prefix = day ? "Day" : "Night";
        for (var level = 2; level <= 24; level++)
        {
            var locked = !open.Contains(level);
            // The lock and the button must disagree: a shown lock goes with a button that can't be
            // pressed. The level is part of the tuple so that a failure tells which one it was.
            Assert.Equal((level, locked, !locked), (level, locks[level - 2]!.ActiveSelf, screens.ButtonOf($"{prefix}{level}").Interactable));
        }
    }

    [Theory]
    [InlineData("DayLevelSelection", "Day24", "Animal2DayL23")]
    [InlineData("LevelSelection", "Night24", "Animal2NightL23")]
    public void A_key_written_while_the_screen_is_open_shows_on_its_lock_at_once(string scene, string button, string key)
    {
        screens.Store(PreferenceKeys.Index, 2);
        screens.Open(scene);
        // "LevelSelection" opens on the chooser, so the night row has to open its panel first; the
        // day row's scene already shows its levels.
        if (button.StartsWith("Night", StringComparison.Ordinal))
        {
            screens.Click("NightButton");
        }

        var level = screens.ButtonOf(button);
        // Collects the state at opening, after storing 1 and after storing 0, so the level has to
        // lock again when its key is taken back.
        var states = new List<bool> { level.Interactable };
        foreach (var value in (int[])[1, 0])
        {
            screens.Store(key, value);
            screens.World.RunFrames(1);
            states.Add(level.Interactable);
        }

        Assert.Equal([false, true, false], states);
    }

    [Fact]
    public void An_unknown_species_leaves_every_lock_as_it_was()
    {
        screens.Store(PreferenceKeys.Index, 1);
        screens.Store(PreferenceKeys.Envoirnment, 1);
        screens.Store("Animal1DayL1", 1);
        screens.Open(LevelScenes.DayLevels);
        // ToArray fixes the states now; a bare Select would be evaluated at the comparison and
        // would match itself.
        var before = screens.Levels.dayLocks.Select(l => l!.ActiveSelf).ToArray();
        // Level 2 is open at this point. If species 4 caused a refresh, the key set to 0 below or
        // the missing keys of species 4 could close it, and the comparison would show that.
        Assert.False(before[0]);

        // Species 4 with other progress, by day and by night: nothing is refreshed.
        screens.Store(PreferenceKeys.Index, 4);
        screens.Store("Animal1DayL1", 0);
        screens.Store("Animal4DayL5", 1);
        screens.World.RunFrames(3);
        screens.Store(PreferenceKeys.Envoirnment, 0);
        screens.World.RunFrames(3);

        Assert.Equal(before, screens.Levels.dayLocks.Select(l => l!.ActiveSelf));
        Assert.All(screens.Levels.nightLocks, l => Assert.True(l!.ActiveSelf));
    }

    [Fact]
    public void Day7_stores_7_and_opens_the_armoury_a_frame_later_leaving_the_night_level()
    {
        screens.Store(PreferenceKeys.Index, 2);
        screens.Store("Animal2DayL6", 1);
        // A night level is stored beforehand so that the test can see the day choice leave it
        // alone.
        screens.Store(PreferenceKeys.LevelN, 5);
        screens.Open(LevelScenes.DayLevels);
        // The test has not stored this itself: opening the day levels' scene sets the time of day
        // to 1.
        Assert.Equal(1, Engine.Settings.GetInt(PreferenceKeys.Envoirnment));

        // Pressed with Enter, inside a frame as a player presses it: the scene stays for that frame.
        Engine.Ui.Focus(screens.ButtonOf("Day7"));
        screens.World.Input.TapKey(Key.Enter);
        screens.World.RunFrames(1);
        Assert.Equal((7, 5), (Engine.Settings.GetInt(PreferenceKeys.LevelD), Engine.Settings.GetInt(PreferenceKeys.LevelN)));
        Assert.Equal((LevelScenes.DayLevels, true), (Engine.Scenes.ActiveName, Engine.App.IsBusy));
        screens.World.RunFrames(1);
        Assert.Equal(LevelScenes.Armoury, Engine.Scenes.ActiveName);
    }

    [Theory]
    [InlineData("handler")]
    [InlineData("mouse")]
    [InlineData("Enter")]
    [InlineData("pad")]
    [InlineData("arrows")]
    public void A_locked_level_cannot_be_entered_any_way(string how)
    {
        screens.Store(PreferenceKeys.Index, 0);
        screens.Store("Animal0DayL1", 1);
        // Serves as a marker: if level 3 were entered by any of the ways below, this 2 would be
        // overwritten.
        screens.Store(PreferenceKeys.LevelD, 2);
        screens.Open(LevelScenes.DayLevels);
        var locked = screens.ButtonOf("Day3");
        var input = screens.World.Input;
        switch (how)
        {
            case "handler":
                // Goes past the button, so the handler has to check the lock for itself.
                screens.Levels.Day3();
                break;
            case "mouse":
                Assert.False(Engine.Ui.Click("Day3"));
                break;
            case "Enter" or "pad":
                // Even handed the focus, a locked level does not keep it, and Submit reaches nothing.
                Engine.Ui.Focus(locked);
                Assert.Null(Engine.Ui.Focused);
                if (how == "pad")
                {
                    input.ConnectPad();
                    input.PressPad(GamepadButton.South);
                }
                else
                {
                    input.TapKey(Key.Enter);
                }

                break;
            default:
                // From level 2 (open) the arrows try every way on; the focus never lands on a locked level.
                Engine.Ui.Focus(screens.ButtonOf("Day2"));
                foreach (var key in (Key[])[Key.Right, Key.Right, Key.Down, Key.Left, Key.Down, Key.Right])
                {
                    input.TapKey(key);
                    screens.World.RunFrames(1);
                    // No focus at all is accepted too; what must not happen is that the focus
                    // rests on a button that can't be pressed.
                    Assert.True(Engine.Ui.Focused is null or { Interactable: true });
                }

                break;
        }

        // An accepted level opens the armoury a frame after the press, so three frames give a
        // wrongly accepted one time to show.
        screens.World.RunFrames(3);
        Assert.Equal(2, Engine.Settings.GetInt(PreferenceKeys.LevelD));
        Assert.NotEqual(LevelScenes.Armoury, Engine.Scenes.ActiveName);
        if (how == "handler")
        {
            // The refusal is logged once when the handler is called directly; the other ways are
            // not held to a message.
            Assert.Equal(1, screens.World.Log.Count("Day level 3 is locked for species 0: level 2 has not been cleared."));
        }
    }

    /// <summary>
    /// The focus goes to the first gap and not past the last win: with 1, 2, 3 and 5 cleared it
    /// lands on 4. With all six nights cleared nothing is left to win, and it goes to Night1.
    /// </summary>
    [Theory]
    [InlineData("DayLevelSelection", "", "Day1")]
    [InlineData("DayLevelSelection", "Animal1DayL1 Animal1DayL2 Animal1DayL3 Animal1DayL5", "Day4")]
    [InlineData("NightLevelSelection", "Animal1NightL1", "Night2")]
    [InlineData("NightLevelSelection", "Animal1NightL1 Animal1NightL2 Animal1NightL3 Animal1NightL4 Animal1NightL5 Animal1NightL6", "Night1")]
    public void A_level_panel_opens_with_the_first_level_still_to_win_in_focus(string scene, string cleared, string focused)
    {
        screens.Store(PreferenceKeys.Index, 1);
        // Dropping empty entries makes the row with no cleared levels store nothing, where a plain
        // Split would yield one empty key.
        foreach (var key in cleared.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            screens.Store(key, 1);
        }

        screens.Open(scene);
        Assert.Equal(focused, Engine.Ui.Focused?.SceneObject.Name);
    }

    [Fact]
    public void The_music_on_the_camera_follows_the_stored_switch()
    {
        screens.Open(LevelScenes.Levels);
        var music = screens.Levels.mainCamera!.GetComponent<Brackenfall.Runtime.Audio.AudioSource>()!;
        Assert.False(music.Mute);
        // Written straight to the settings with no button pressed, so the screen has to pick up
        // the change by itself within a frame; 1 mutes and 0 lets the music sound again.
        screens.Store(PreferenceKeys.Music, 1);
        screens.World.RunFrames(1);
        Assert.True(music.Mute);
        screens.Store(PreferenceKeys.Music, 0);
        screens.World.RunFrames(1);
        Assert.False(music.Mute);
    }
}
