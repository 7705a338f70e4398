/*
 * Drives the settings menu's two scroll bars and the stored music switch, then reads the result
 * back from real audio sources. The first test wires a settings menu by hand, the second finds its
 * controls by name on the whole menu canvas, and the third changes the switch directly in the
 * engine's settings. A moved bar calls its listener, which puts the volume into DataCentre's
 * static fields, and the component beside each audio source takes it from there. Those fields
 * outlive a single test, so each test sets the volumes it depends on before making its sources.
 */
using Brackenfall.Runtime.Audio;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

namespace Brackenfall.Tests.Menus;

/// <summary>The settings menu's volume bars and the components that apply the volumes and the music switch.</summary>
[Collection("GameState")]
public sealed class AudioSettingsTests
{
    /// <summary>
    /// The two stored volumes differ, so a bar or source that took the other one's value would fail
    /// the comparison.
    /// </summary>
    private const float StoredMusic = 0.8f;
    private const float StoredSound = 0.6f;

    /// <summary>
    /// 4410 samples on one channel at 8820 a second last half a second, so the two-second run
    /// further down spans the tune four times.
    /// </summary>
    private static readonly AudioClip Tune = new("tune", new float[4410], 1, 8820);

    [Theory]
    [InlineData("MusicScrollbar", 0.25f, 0.25f, StoredSound)]
    [InlineData("SoundScrollbar", 0.4f, StoredMusic, 0.4f)]
    public void A_moved_bar_saves_its_volume_which_music_takes_the_next_frame_and_sound_the_next_time_it_starts(string bar, float value, float music, float sound)
    {
        using var menus = new MenuWorld();
        (DataCentre.MUSIC, DataCentre.SOUND) = (StoredMusic, StoredSound);
        var settings = menus.Menu<SettingsMenuController>("Settings");
        settings.TotalCoinsText = menus.Label(settings, "Coins");
        settings.musicScrollbar = Bar(menus, settings, "MusicScrollbar", settings.MusicValueChanged);
        settings.soundScrollbar = Bar(menus, settings, "SoundScrollbar", settings.SoundValueChanged);
        var musicSource = Source<BGMUSICScript>(menus);
        var startedSound = Source<SOUNDScript>(menus);
        settings.Activate();
        menus.World.RunFrames(1);
        Assert.Equal((StoredMusic, StoredSound), (settings.musicScrollbar.Value, settings.soundScrollbar.Value));
        Assert.Equal((StoredMusic, StoredSound), (musicSource.Volume, startedSound.Volume));

        Assert.True(menus.Engine.Ui.SetScrollValue(bar, value));
        // The label must follow a coin change while the menu is already open; the expected "1050"
        // rests on 1000 coins before this line.
        DataCentre.Coins += 50;
        menus.World.RunFrames(1);
        // Made after the bar moved, so its first frame sees the new sound volume, while
        // startedSound must keep the 0.6 it took when it started.
        var laterSound = Source<SOUNDScript>(menus);
        menus.World.RunFrames(1);

        Assert.Equal((music, sound), (DataCentre.MUSIC, DataCentre.SOUND));
        Assert.Equal((music, StoredSound, sound), (musicSource.Volume, startedSound.Volume, laterSound.Volume));
        Assert.Equal("1050", settings.TotalCoinsText.Text);
        menus.ReloadSaved();
        Assert.Equal((music, sound), (DataCentre.MUSIC, DataCentre.SOUND));
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0f)]
    [InlineData(1f)]
    public void The_sound_bar_reaches_the_button_click_at_once(float value)
    {
        using var world = new TestWorld();
        PreferenceFile.Bind(world.DataFolder, world.Engine.Log);
        DataCentre.ResetToLaunchDefaults();
        DataCentre.SOUND = StoredSound;
        var menus = MenuCanvas.Ensure(world.Engine);
        menus.ShowOnly(MenuCanvas.Menu<SettingsMenuController>(menus)!);
        world.RunFrames(2);
        // The click source sits on the canvas object itself and is kept for the whole test, so the
        // new volume has to reach a source that has already started.
        var click = menus.SceneObject.GetComponent<AudioSource>()!;
        Assert.Equal(StoredSound, click.Volume);

        Assert.True(world.Engine.Ui.SetScrollValue("SoundScrollbar", value));
        world.RunFrames(1);
        Assert.True(world.Engine.Ui.Click("MoreGamesButton"));

        Assert.Equal(value, click.Volume);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_music_switch_silences_the_menu_music_while_the_quarry_music_plays_on_at_the_music_volume(int musicKey)
    {
        using var menus = new MenuWorld();
        DataCentre.MUSIC = 0.3f;
        // Zero means on for this key: the menu source is expected enabled with 0 and disabled with
        // 1.
        menus.Engine.Settings.SetInt(PreferenceKeys.Music, musicKey);
        var menuMusic = Source<AudioPlaying>(menus);
        var quarryMusic = Source<BGMUSICForBIRDSCRIPT>(menus);

        // Several times the tune's length: a source that ended must have been started again.
        menus.World.RunSeconds(2);

        Assert.Equal((musicKey == 0, musicKey == 0), (menuMusic.Enabled, menuMusic.IsPlaying));
        Assert.Equal((true, 0.3f), (quarryMusic.IsPlaying, quarryMusic.Volume));

        // Flips 0 to 1 and 1 to 0, so the rows together cover switching a live source both off and
        // on.
        menus.Engine.Settings.SetInt(PreferenceKeys.Music, 1 - musicKey);
        menus.World.RunFrames(1);
        Assert.Equal((musicKey == 1, musicKey == 1), (menuMusic.Enabled, menuMusic.IsPlaying));
    }

    private static ScrollBar Bar(MenuWorld menus, Component menu, string name, Action changed)
    {
        var bar = menus.Child(menu, name).AddComponent<ScrollBar>();
        // The value passed by the bar is dropped, so the handler gets no argument and has to find
        // the new volume for itself.
        bar.OnValueChanged.AddListener(_ => changed());
        return bar;
    }

    /// <summary>An audio source with a short tune and <typeparamref name="T"/> on its object.</summary>
    private static AudioSource Source<T>(MenuWorld menus)
        where T : Component, new()
    {
        var o = menus.Engine.CreateObject(typeof(T).Name);
        // The source and its clip are in place before the component is added, so the component
        // finds them on its object whenever it starts.
        var source = o.AddComponent<AudioSource>();
        source.Clip = Tune;
        o.AddComponent<T>();
        return source;
    }
}
