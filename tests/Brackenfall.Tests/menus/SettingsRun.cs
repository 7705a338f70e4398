using Brackenfall.Runtime.App;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Input;

namespace Brackenfall.Tests.Menus;

/// <summary>
/// One run of the game on a data folder the test keeps, so a second run is a restart: the game
/// installed as a host installs it, a window that records what it is asked to show, and the menus.
/// </summary>
public sealed class SettingsRun : IDisposable
{
    private static readonly string[] Tabs = ["AudioTab", "ControlsTab", "DisplayTab"];

    public SettingsRun(string folder)
    {
        World = new TestWorld(folder);
        DataCentre.ResetToLaunchDefaults();
        GameSetup.Install(Engine);
        Engine.App.Display = Window;
        Menus = MenuCanvas.Ensure(Engine);
        World.RunFrames(1);
    }

    public TestWorld World { get; }

    public Engine Engine => World.Engine;

    public MenuManager Menus { get; }

    public RecordingDisplay Window { get; } = new();

    /// <summary>Opens the settings on <paramref name="page"/> (0 Audio, 1 Controls, 2 Display).</summary>
    public SettingsMenuController OpenSettings(int page)
    {
        var settings = MenuCanvas.Menu<SettingsMenuController>(Menus)!;
        Menus.ShowOnly(settings);
        World.RunFrames(1);
        Assert.True(Engine.Ui.Click(Tabs[page]));
        World.RunFrames(1);
        return settings;
    }

    /// <summary>A key pressed for one frame and let go.</summary>
    public void Tap(Key key) => WhileHeld(key, static () => true);

    /// <summary>What <paramref name="read"/> says in the frame <paramref name="key"/> is pressed; the key is let go after.</summary>
    public T WhileHeld<T>(Key key, Func<T> read)
    {
        World.Input.Press(key);
        World.RunFrames(1);
        var seen = read();
        World.Input.Release(key);
        World.RunFrames(1);
        return seen;
    }

    public void Dispose() => World.Dispose();

    /// <summary>A window that only remembers the modes it was asked for.</summary>
    public sealed class RecordingDisplay : IDisplay
    {
        public List<DisplayMode> Shown { get; } = [];

        public void Apply(DisplayMode mode) => Shown.Add(mode);
    }
}
