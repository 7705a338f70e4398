/*
 * Walks the level screens as a player would and checks where each button or back key leads, which
 * panel and sky show, and what the six-night screen stores. Each case has its own LevelScreens,
 * which holds the installed game: a test stores progress, opens a scene, clicks by name with a
 * frame run after each click, and reads the active scene, the settings or the objects shown.
 * Progress is stored before the scene opens, except where a test wants to see an open screen
 * follow a change.
 */
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Input;

namespace Brackenfall.Tests.Menus;

/// <summary>Every scene of the level screens loads and leads on, by its buttons and by the back keys; the six-night screen's numbers and locks.</summary>
[Collection("GameState")]
public sealed class LevelSceneGraphTests : IDisposable
{
    private readonly LevelScreens screens = new();

    private Engine Engine => screens.Engine;

    public void Dispose() => screens.Dispose();

    /// <summary>
    /// The clicks are button names parted by spaces and pressed in turn. The longest row opens the
    /// nights, goes back to the chooser, opens the days, goes back again, and leaves with a third
    /// BackButton, so one name serves the panels and the chooser alike.
    /// </summary>
    [Theory]
    [InlineData("LevelSelection", "DayButton Day1", "WeaponSelection")]
    [InlineData("LevelSelection", "NightButton Night1", "WeaponSelection")]
    [InlineData("LevelSelection", "BackButton", "AnimalSelection")]
    [InlineData("LevelSelection", "NightButton BackButton DayButton BackButton BackButton", "AnimalSelection")]
    [InlineData("DayLevelSelection", "Day1", "WeaponSelection")]
    [InlineData("DayLevelSelection", "BackButton BackButton", "AnimalSelection")]
    [InlineData("EnvoirnmentSelection", "NightButton Night1", "WeaponSelection")]
    [InlineData("EnvoirnmentSelection", "BackButton", "AnimalSelection")]
    [InlineData("NightLevelSelection", "Night1", "Forest")]
    [InlineData("NightLevelSelection", "BackButton", "EnvoirnmentSelection")]
    [InlineData("WeaponSelection", "PlayButton", "Forest")]
    [InlineData("WeaponSelection", "BackButton", "LevelSelection")]
    public void Every_screen_leads_on_by_its_buttons(string scene, string clicks, string reached)
    {
        screens.Open(scene);
        foreach (var name in clicks.Split(' '))
        {
            // A refused click fails at once, naming the button and the scene it was tried in, so a
            // long row shows where it broke off.
            Assert.True(screens.Click(name), $"{name} in {Engine.Scenes.ActiveName}");
        }

        screens.World.RunUntil(() => Engine.Scenes.ActiveName == reached, 2);
        Assert.Empty(screens.UnexpectedErrors);
    }

    [Fact]
    public void The_screens_have_their_build_indices_beside_the_species_screen_and_the_hunt()
    {
        (string Name, int Index)[] expected = [("AnimalSelection", 6), ("LevelSelection", 7), ("NightLevelSelection", 8), ("DayLevelSelection", 9), ("EnvoirnmentSelection", 10), ("WeaponSelection", 12)];
        // A scene missing from the catalog counts as -1, so it shows up as a mismatch beside its
        // name and not as a null reference.
        Assert.Equal(expected, expected.Select(e => (e.Name, Engine.Scenes.Catalog.Find(e.Name)?.BuildIndex ?? -1)));
    }

    /// <summary>
    /// An empty second value presses the key on the screen as it opened. With "DayButton" the day
    /// panel is open first, and the key only closes that panel, so the scene stays the same.
    /// </summary>
    [Theory]
    [InlineData("LevelSelection", "", "AnimalSelection")]
    [InlineData("LevelSelection", "DayButton", "LevelSelection")]
    [InlineData("NightLevelSelection", "", "EnvoirnmentSelection")]
    [InlineData("WeaponSelection", "", "LevelSelection")]
    public void Backspace_presses_the_screens_back(string scene, string before, string reached)
    {
        screens.Open(scene);
        if (before.Length > 0)
        {
            Assert.True(screens.Click(before));
        }

        screens.World.Input.TapKey(Key.Backspace);
        screens.World.RunFrames(3);
        Assert.Equal(reached, Engine.Scenes.ActiveName);
        if (before.Length > 0)
        {
            // From a level panel the key goes back to the chooser, within the scene.
            Assert.True(SceneLookup.Shown(Engine, "EnvironmentPanel"));
            Assert.False(SceneLookup.Shown(Engine, "DayLevels"));
        }
    }

    [Fact]
    public void The_chooser_shows_only_the_panel_of_the_time_of_day_chosen_last_with_the_clearing_at_that_time()
    {
        screens.Open(LevelScenes.Levels);
        var sky = Engine.FindFirst<Brackenfall.Runtime.Rendering.SceneEnvironment>()!;
        // Taken before any choice is made, as the value the sky must differ from at night and
        // return to exactly.
        var morning = sky.SkyZenith;
        Assert.Equal((true, false, false), Panels());
        screens.Click("DayButton");
        // The choice is stored as 1 for day and 0 for night.
        Assert.Equal((1, false, true, false), (Engine.Settings.GetInt(PreferenceKeys.Envoirnment), Panels().Chooser, Panels().Day, Panels().Night));
        // The day panel has replaced the chooser, so Back has to bring the chooser up again before
        // Night can be picked.
        screens.Click("BackButton");
        screens.Click("NightButton");
        Assert.Equal((0, (false, false, true)), (Engine.Settings.GetInt(PreferenceKeys.Envoirnment), Panels()));

        // The clearing behind is night while the night levels show, and its morning again after.
        screens.World.RunFrames(1);
        Assert.Equal((true, false), (sky.Night, SceneLookup.Shown(Engine, "Veil")));
        Assert.NotEqual(morning, sky.SkyZenith);
        screens.Click("BackButton");
        screens.World.RunFrames(1);
        Assert.Equal((false, morning, true), (sky.Night, sky.SkyZenith, SceneLookup.Shown(Engine, "Veil")));
    }

    /// <summary>
    /// The combined number is the night plus 6, whatever the species: night 1 gives 7, night 3
    /// gives 9 and night 6 gives 12. The cleared key opens the night after it, so "Animal1NightL2"
    /// lets night 3 be clicked.
    /// </summary>
    [Theory]
    [InlineData(0, "", 1, 7)]
    [InlineData(0, "Animal0NightL5", 6, 12)]
    [InlineData(3, "Animal3NightL5", 6, 12)]
    [InlineData(1, "Animal1NightL2", 3, 9)]
    public void The_six_night_screen_stores_its_combined_number_and_the_night_level(int species, string cleared, int night, int combined)
    {
        screens.Store(PreferenceKeys.Index, species);
        if (cleared.Length > 0)
        {
            screens.Store(cleared, 1);
        }

        // Stored as day beforehand, so the 0 checked below can only have been written since.
        screens.Store(PreferenceKeys.Envoirnment, 1);
        screens.Open(LevelScenes.NightLevels);
        Assert.True(screens.Click($"Night{night}"));
        Assert.Equal((combined, night, 0), (Engine.Settings.GetInt(PreferenceKeys.Level), Engine.Settings.GetInt(PreferenceKeys.LevelN), Engine.Settings.GetInt(PreferenceKeys.Envoirnment)));
        // This screen goes straight to the hunt, without the weapon screen between.
        screens.World.RunUntil(() => Engine.Scenes.ActiveName == LevelScenes.Hunt, 2);
    }

    [Fact]
    public void The_lock_over_night_six_follows_the_fifth_night_of_the_species_shown()
    {
        screens.Store(PreferenceKeys.Index, 3);
        // The fifth night is cleared for species 2 while species 3 is shown, so it must open
        // nothing.
        screens.Store("Animal2NightL5", 1);
        screens.Open(LevelScenes.NightLevels);
        var screen = Engine.FindFirst<NightLevelSelection>()!;
        // An active object here means its night is still locked; the array starts at night 2, so
        // night six is the last entry.
        SceneObject?[] uppers = [screen.Upper2, screen.Upper3, screen.Upper4, screen.Upper5, screen.Upper6];
        Assert.All(uppers, u => Assert.True(u!.ActiveSelf));
        // Calls the handler directly, past the disabled button, and the stored level must stay at
        // 0.
        screen.Night6();
        Assert.Equal(0, Engine.Settings.GetInt(PreferenceKeys.Level));

        screens.Store("Animal3NightL5", 1);
        screens.World.RunFrames(1);
        // The slice leaves out Upper2 and covers nights 3 to 6. Clearing the fifth night opens the
        // sixth alone.
        Assert.Equal([true, true, true, false], uppers[1..].Select(u => u!.ActiveSelf));
        // Night 5 stays closed although its own key is now 1, since it waits on night 4.
        Assert.False(screens.ButtonOf("Night5").Interactable);
        Assert.True(screens.ButtonOf("Night6").Interactable);
    }

    [Theory]
    [InlineData("LevelSelection")]
    [InlineData("WeaponSelection")]
    [InlineData("NightLevelSelection")]
    public void The_runs_menus_stay_out_of_the_way_and_the_main_menu_is_back_on_return(string scene)
    {
        // The main menu is opened first so that there are menus showing for the next scene to put
        // away.
        screens.Open("MainMenu");
        screens.World.RunFrames(3);
        Assert.True(SceneLookup.Shown(Engine, "MainMenu"));

        screens.Open(scene);
        var menus = MenuManager.Instance(Engine)!;
        Assert.Null(menus.TopStack);
        Assert.DoesNotContain(menus.MenuControllers, m => m.SceneObject.ActiveSelf);

        // The screen's own Back is the one the key and the name reach, not a hidden menu's.
        screens.World.Input.TapKey(Key.Backspace);
        screens.World.RunFrames(3);
        // The rows lead back to different scenes, so it is enough here that the key left this one.
        Assert.NotEqual(scene, Engine.Scenes.ActiveName);

        screens.Open("MainMenu");
        screens.World.RunFrames(3);
        Assert.True(SceneLookup.Shown(Engine, "MainMenu"));
    }

    private (bool Chooser, bool Day, bool Night) Panels() =>
        (SceneLookup.Shown(Engine, "EnvironmentPanel"), SceneLookup.Shown(Engine, "DayLevels"), SceneLookup.Shown(Engine, "NightLevels"));
}
