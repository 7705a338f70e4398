/*
 * Starts the installed game in a TestWorld, works its "Menu" scene by button names and key
 * presses, and reads back settings, audio, focus and the objects shown. A press takes effect as
 * frames run, so most checks follow a RunFrames or RunUntil call. Open is the common way in; the
 * tests that begin at the main menu or only read the scene catalog install the game themselves.
 * The temporary folder is the state that two worlds of one test share, which is how a restart is
 * played out, and Dispose deletes it once the worlds are closed.
 */
using Brackenfall.Runtime.Audio;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Input;

namespace Brackenfall.Tests.Menus;

/// <summary>The "Menu" scene of the day and night hunts: its switches, quit dialog, links and ways on and back.</summary>
[Collection("GameState")]
public sealed class DayNightMenuTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case begins with an
    /// empty folder and no stored settings.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("brackenfall-menu-").FullName;

    public void Dispose() => TestFolders.Delete(folder);

    [Theory]
    [InlineData("SoundButton", "SoundOffButton", PreferenceKeys.Sound)]
    [InlineData("MusicButton", "MusicOffButton", PreferenceKeys.Music)]
    public void A_switch_turned_off_silences_its_channel_shows_its_other_button_and_stays_off_after_a_restart(string on, string off, string key)
    {
        // Chooses the expectations for the row: sound off is read as the channel's volume at 0,
        // music off as Mute on the camera's source.
        var sound = key == PreferenceKeys.Sound;
        // The block closes the first world before the second opens on the same folder, so the
        // second has to find the switch in what the first left stored.
        using (var first = Open())
        {
            var engine = first.Engine;
            Assert.True(Shown(engine, on) && !Shown(engine, off));
            Assert.Equal((1f, 1f), (engine.Audio.SoundVolume, engine.Audio.MusicVolume));
            Assert.True(engine.Ui.Click(on));
            first.RunFrames(1);

            // The stored value counts as "off": 1 silences the channel and 0, checked after the
            // switch is turned back, lets it sound.
            Assert.Equal(1, engine.Settings.GetInt(key));
            Assert.True(Shown(engine, off) && !Shown(engine, on), $"{off} does not stand in for {on}.");
            Assert.Equal(sound ? 0f : 1f, engine.Audio.SoundVolume);
            Assert.Equal(!sound, MenuMusic(engine).Mute);
            // Music is muted and not stopped, so the source must still be playing in both rows.
            Assert.True(MenuMusic(engine).IsPlaying);
        }

        // The game starts again from its stored settings.
        using var second = Open();
        Assert.True(Shown(second.Engine, off) && !Shown(second.Engine, on));
        Assert.Equal(sound ? 0f : 1f, second.Engine.Audio.SoundVolume);
        Assert.Equal(!sound, MenuMusic(second.Engine).Mute);

        Assert.True(second.Engine.Ui.Click(off));
        second.RunFrames(1);
        Assert.Equal(0, second.Engine.Settings.GetInt(key));
        Assert.True(Shown(second.Engine, on));
        Assert.Equal((1f, false), (second.Engine.Audio.SoundVolume, MenuMusic(second.Engine).Mute));
    }

    [Fact]
    public void Sound_off_leaves_the_button_click_silent_while_the_music_plays_on()
    {
        using var world = Open();
        var engine = world.Engine;
        Assert.True(engine.Ui.Click("SoundButton"));
        world.RunFrames(1);
        var click = engine.FindObject("MenuCanvas")!.GetComponent<AudioSource>()!;

        // The switch mutes the channel, whatever volume the sound bar gave the source.
        Assert.Equal(AudioChannel.Sound, click.Channel);
        Assert.True(click.Volume > 0f);
        Assert.Equal(0f, engine.Audio.SoundVolume);
        Assert.Equal(AudioChannel.Music, MenuMusic(engine).Channel);
        Assert.Equal(1f, engine.Audio.MusicVolume);
    }

    [Fact]
    public void The_quit_dialog_opens_and_closes_by_button_and_key_and_the_links_open_the_store()
    {
        using var world = Open();
        var engine = world.Engine;
        var opened = new List<string>();
        // Takes the place of the real launcher before any link is clicked, so no browser opens and
        // the addresses are kept in click order.
        engine.App.BrowserLauncher = uri =>
        {
            opened.Add(uri.ToString());
            return true;
        };

        Assert.True(engine.Ui.Click("RateButton"));
        Assert.True(engine.Ui.Click("MoreGamesButton"));
        Assert.Equal([StoreLinks.ThisGame, StoreLinks.Developer], opened);

        Assert.True(engine.Ui.Click("QuitButton"));
        world.RunFrames(1);
        Assert.True(Shown(engine, "ExitMenuPanel") && !Shown(engine, "MainMenuPanel"));
        // The focus starts on No, so pressing Enter at once would decline to quit.
        Assert.Equal("NoButton", engine.Ui.Focused?.SceneObject.Name);
        Tap(world, Key.Escape);
        Assert.True(Shown(engine, "MainMenuPanel") && !Shown(engine, "ExitMenuPanel"));
        // Escape must be used up by the dialog: it closes the panel without also leaving the
        // scene.
        Assert.Equal("Menu", engine.Scenes.ActiveName);

        Assert.True(engine.Ui.Click("QuitButton"));
        world.RunFrames(1);
        Assert.True(engine.Ui.Click("NoButton"));
        world.RunFrames(1);
        Assert.True(Shown(engine, "MainMenuPanel"));
        Assert.False(engine.App.QuitRequested);
        Assert.True(engine.Ui.Click("QuitButton"));
        world.RunFrames(1);
        Assert.True(engine.Ui.Click("YesButton"));
        // No frame is run after the click, so the Yes handler itself has to raise the request.
        Assert.True(engine.App.QuitRequested);
    }

    [Fact]
    public void The_main_menu_leads_to_the_menu_which_leads_on_to_the_species_screen_and_back_home()
    {
        using var world = new TestWorld(folder);
        GameSetup.Install(world.Engine);
        DataCentre.ResetToLaunchDefaults();
        var engine = world.Engine;
        engine.Scenes.LoadNow("MainMenu");
        // Waits for both conditions, so that the click below meets the main menu with the loading
        // screen gone.
        world.RunUntil(() => Shown(engine, "MainMenu") && !Shown(engine, "LoadingScreen"));

        Assert.True(engine.Ui.Click("BigGameButton"));
        world.RunUntil(() => engine.Scenes.ActiveName == "Menu" && !Shown(engine, "LoadingScreen"));
        Assert.False(Shown(engine, "MainMenu"), "The ground hunts' main menu shows over the menu.");
        Assert.Equal("PlayButton", engine.Ui.Focused?.SceneObject.Name);

        // Keys alone: Enter plays; the spinner shows a frame and is gone once the species screen is up.
        world.Input.Press(Key.Enter);
        world.RunFrames(1);
        world.Input.Release(Key.Enter);
        Assert.True(engine.App.IsBusy);
        // The change of scene lags the press by a frame: the frame that reads Enter still ends in
        // "Menu", and the next one ends in "AnimalSelection".
        Assert.Equal("Menu", engine.Scenes.ActiveName);
        world.RunFrames(1);
        Assert.Equal("AnimalSelection", engine.Scenes.ActiveName);
        Assert.False(engine.App.IsBusy);

        Tap(world, Key.Backspace);
        world.RunUntil(() => engine.Scenes.ActiveName == "Menu");
        // The wait can end on the very frame in which "Menu" became active, so one more is run
        // before the second Backspace.
        world.RunFrames(1);
        Tap(world, Key.Backspace);
        world.RunUntil(() => engine.Scenes.ActiveName == "MainMenu" && Shown(engine, "MainMenu") && !Shown(engine, "LoadingScreen"));
        // Only lines at Error or above that mention a scene fail the test; other errors are let
        // through.
        Assert.DoesNotContain(world.Log.Lines, l => l.Level >= Brackenfall.Runtime.Diagnostics.LogLevel.Error && l.Message.Contains("scene", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void The_scenes_have_their_build_indices()
    {
        using var world = new TestWorld(folder);
        GameSetup.Install(world.Engine);
        var catalog = world.Engine.Scenes.Catalog;
        Assert.Equal((5, 6), (catalog.Find("Menu")!.BuildIndex, catalog.Find("AnimalSelection")!.BuildIndex));
    }

    private static bool Shown(Engine engine, string name) => SceneLookup.Shown(engine, name);

    private static AudioSource MenuMusic(Engine engine) => engine.FindObject("MainCamera")!.GetComponent<AudioSource>()!;

    /// <summary>
    /// The second frame, run with the key up, ends the press, so a later Tap of the same key counts
    /// as a new one.
    /// </summary>
    private static void Tap(TestWorld world, Key key)
    {
        world.Input.Press(key);
        world.RunFrames(1);
        world.Input.Release(key);
        world.RunFrames(1);
    }

    /// <summary>The game started in the "Menu" scene on this test's data folder, a frame run.</summary>
    private TestWorld Open()
    {
        // DataCentre is reset through the type and not the engine, so its values can outlive a
        // world and must be put back for each one. Two frames are run before the world is handed
        // over, and the caller disposes it.
        var world = new TestWorld(folder);
        GameSetup.Install(world.Engine);
        DataCentre.ResetToLaunchDefaults();
        Assert.True(world.Engine.Scenes.LoadNow("Menu"));
        world.RunFrames(2);
        return world;
    }
}
