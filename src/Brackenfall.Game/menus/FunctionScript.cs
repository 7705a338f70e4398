using System.Diagnostics.CodeAnalysis;
using Brackenfall.Runtime.Audio;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// The menu of the day and night hunts: the music and sound switches (two buttons each, one shown per
/// state), play, rate, more games and the quit dialog.
/// </summary>
[SuppressMessage("Naming", "CA1708:Identifiers should differ by more than case", Justification = "Each switch's buttons (music, sound) and their handlers (Music, Sound) are named alike by the game's design.")]
public sealed class FunctionScript : Component
{
    /// <summary>The scene the Play button leads to.</summary>
    public const string SpeciesScene = "AnimalSelection";

    /// <summary>The scene the way back leads to.</summary>
    public const string MainMenuScene = "MainMenu";

    public SceneObject? sound;
    public SceneObject? soundOff;
    public SceneObject? music;
    public SceneObject? musicOff;
    public SceneObject? mainCamera;
    public SceneObject? MainMenuPanel;
    public SceneObject? ExitMenuPanel;
    public bool isExit;

    public void Music() => Switch(PreferenceKeys.Music, 1);

    public void MusicOff() => Switch(PreferenceKeys.Music, 0);

    public void Sound()
    {
        SoundSwitch.Set(Engine, off: true);
        Refresh();
    }

    public void SoundOff()
    {
        SoundSwitch.Set(Engine, off: false);
        Refresh();
    }

    public void Exit()
    {
        isExit = true;
        Refresh();
    }

    public void ExitYes() => Engine.App.Quit();

    public void ExitNo()
    {
        isExit = false;
        Refresh();
    }

    public void Rate() => Engine.App.OpenUrl(StoreLinks.ThisGame);

    public void MoreGames() => Engine.App.OpenUrl(StoreLinks.Developer);

    /// <summary>On to the species screen, after the frame the busy spinner needs to show.</summary>
    public void Play() => StartRoutine(SceneAfterFrame.Load(Engine, SpeciesScene));

    /// <summary>Back to the main menu of the ground hunts, behind its loading screen when the menus are there.</summary>
    public void Back()
    {
        if (MenuManager.Instance(Engine) is { } menus)
        {
            menus.LoadScene(MainMenuScene);
        }
        else
        {
            Engine.Scenes.Load(MainMenuScene);
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate() => Refresh();

    private static void Show(SceneObject? shown, SceneObject? hidden)
    {
        shown?.SetActive(true);
        hidden?.SetActive(false);
    }

    private void Switch(string key, int value)
    {
        Engine.Settings.SetInt(key, value);
        Refresh();
    }

    /// <summary>Shows each switch's button for its state, mutes the menu music when the music switch says so, and shows the panel or the quit dialog.</summary>
    private void Refresh()
    {
        var focus = Engine.Ui.Focused?.SceneObject;
        var soundIsOff = SoundSwitch.IsOff(Engine);
        if (soundIsOff)
        {
            Show(soundOff, sound);
        }
        else
        {
            Show(sound, soundOff);
        }

        var musicMuted = Engine.Settings.GetInt(PreferenceKeys.Music) == 1;
        if (mainCamera?.GetComponent<AudioSource>() is { } source)
        {
            source.Mute = musicMuted;
        }

        if (musicMuted)
        {
            Show(musicOff, music);
        }
        else
        {
            Show(music, musicOff);
        }

        if (isExit)
        {
            Show(ExitMenuPanel, MainMenuPanel);
        }
        else
        {
            Show(MainMenuPanel, ExitMenuPanel);
        }

        KeepFocus(focus);
    }

    /// <summary>A switch's button that just hid hands the keyboard focus to its twin in the same place, and the quit dialog takes it as it opens or closes.</summary>
    private void KeepFocus(SceneObject? had)
    {
        if (had is null || had.ActiveInHierarchy)
        {
            return;
        }

        var next = had == sound ? soundOff : had == soundOff ? sound : had == music ? musicOff : had == musicOff ? music : null;
        next ??= isExit ? ExitMenuPanel : MainMenuPanel;
        if (next?.GetComponentInChildren<Button>() is { } button)
        {
            Engine.Ui.Focus(button);
        }
    }
}
