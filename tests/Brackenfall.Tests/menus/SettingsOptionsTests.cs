/*
 * Drives the settings pages through their bars, buttons and keys, and measures the result where a
 * player would notice it: how far a hunter turns, which field of view a rifle gets, which window
 * mode is requested. The Options table pairs a change with a measuring function; one theory
 * applies the pair in a first SettingsRun and measures again in a second run on the same
 * SettingsFolder. The measuring helpers build their own hunter, rifle or hunt screen inside the
 * run. GameMaster and DataCentre hold static state, so these tests share the GameState collection,
 * within which xUnit runs one test at a time.
 */
using System.Numerics;
using Brackenfall.Runtime.Input;
using Brackenfall.Tests.Weapons;

namespace Brackenfall.Tests.Menus;

/// <summary>The Controls and Display pages: each option takes effect at once and after a restart, and a damaged settings file reads as the defaults.</summary>
[Collection("GameState")]
public sealed class SettingsOptionsTests
{
    /// <summary>
    /// Both constants are indexes into the tab names that SettingsRun.OpenSettings clicks, so they
    /// must follow the order of that array.
    /// </summary>
    private const int Controls = 1;
    private const int Display = 2;

    /// <summary>Option, page, change made on the page, what it does in play, that effect by default and after the change.</summary>
    public static TheoryData<string, int, Action<SettingsRun>, Func<SettingsRun, float>, float, float> Options { get; } = new()
    {
        { "mouse sensitivity 200%", Controls, r => Bar(r, "MouseSensitivityBar", 200, 10, 300), r => Turn(r, zoomed: false), 7.5f, 15f },
        { "aimed sensitivity 50%", Controls, r => Bar(r, "AimedSensitivityBar", 50, 10, 300), r => Turn(r, zoomed: true), 2.5f, 1.25f },
        { "gamepad sensitivity 300%", Controls, r => Bar(r, "GamepadSensitivityBar", 300, 10, 300), Stick, 2f, 6f },
        { "invert look", Controls, r => Click(r, "InvertYButton"), Pitch, -7.5f, 7.5f },
        { "herd markers always", Controls, r => Click(r, "HerdMarkersButton"), r => StoredOptions.Read(r.Engine.Settings, OptionKeys.HerdMarkers), 0f, 1f },
        { "field of view 80°", Display, r => Bar(r, "FieldOfViewBar", 80, 50, 90), FieldOfView, 65f, 80f },
        { "on-screen buttons shown", Display, r => Click(r, "OnScreenButtonsButton"), OnScreenButtons, 0f, 1f },
        { "full screen", Display, r => Click(r, "FullscreenButton"), r => DisplayOptions.Read(r.Engine.Settings, 1280, 720).Fullscreen ? 1f : 0f, 0f, 1f },
        { "window 1600 × 900", Display, r => Click(r, "WindowSizeButton"), r => DisplayOptions.Read(r.Engine.Settings, 1280, 720).Width, 1280f, 1600f },
        { "vsync off", Display, r => Click(r, "VSyncButton"), r => DisplayOptions.Read(r.Engine.Settings, 1280, 720).VSync ? 1f : 0f, 1f, 0f },
        { "anti-aliasing off", Display, r => Click(r, "AntiAliasingButton"), r => DisplayOptions.AntiAliasing(r.Engine.Settings), 4f, 0f },
    };

    /// <summary>
    /// Measures three times: before the change, one frame after it, and in a second run. The first
    /// measurement matters because a wrong default could otherwise hide a control that does
    /// nothing. For mouse sensitivity the three values are 7.5, 15 and 15 degrees.
    /// </summary>
    [Theory]
    [MemberData(nameof(Options))]
    public void An_option_changed_in_the_settings_acts_at_once_and_after_a_restart(
        string option, int page, Action<SettingsRun> change, Func<SettingsRun, float> effect, float before, float after)
    {
        // Declared before the runs, so it is disposed after them and the folder is deleted only
        // once no run is left on it.
        using var folder = new SettingsFolder();
        // A block rather than a using declaration, so the first world is disposed before the
        // second run opens the same folder.
        using (var first = new SettingsRun(folder.Path))
        {
            // The message string is built even when the check passes, so the effect is measured
            // twice here. A measuring function therefore has to give the same answer when called
            // again in the same run.
            Assert.True(MathF.Abs(before - effect(first)) < 0.01f, $"{option}: a fresh install gives {effect(first)}, not {before}.");
            first.OpenSettings(page);
            change(first);
            first.World.RunFrames(1);
            Assert.True(MathF.Abs(after - effect(first)) < 0.01f, $"{option}: at once it gives {effect(first)}, not {after}.");
        }

        using var again = new SettingsRun(folder.Path);
        Assert.True(MathF.Abs(after - effect(again)) < 0.01f, $"{option}: after a restart it gives {effect(again)}, not {after}.");
    }

    /// <summary>
    /// The recorded list must hold exactly two modes, so a mode applied to this window while the
    /// run starts or the page opens would fail the test too. The second entry keeps 1600 by 900,
    /// which shows that going full screen does not undo the size chosen just before.
    /// </summary>
    [Fact]
    public void A_window_option_reaches_the_window_when_it_is_chosen()
    {
        using var folder = new SettingsFolder();
        using var run = new SettingsRun(folder.Path);
        run.OpenSettings(Display);
        Click(run, "WindowSizeButton");
        Click(run, "FullscreenButton");
        Assert.Equal(
            [new(false, 1600, 900, true), new(true, 1600, 900, true)],
            run.Window.Shown);
    }

    [Fact]
    public void The_pages_open_and_their_options_change_from_the_keyboard()
    {
        using var folder = new SettingsFolder();
        using var run = new SettingsRun(folder.Path);
        run.Menus.ShowOnly(MenuCanvas.Menu<SettingsMenuController>(run.Menus)!);
        run.World.RunFrames(2);
        Assert.Equal("AudioTab", run.Engine.Ui.Focused?.SceneObject.Name);

        // Two steps right lead from the Audio tab past Controls to Display, and Enter then opens
        // the page that has the focus.
        run.Tap(Key.Right);
        run.Tap(Key.Right);
        run.Tap(Key.Enter);
        Assert.True(SceneLookup.Shown(run.Engine, "DisplayPage"));
        Assert.False(SceneLookup.Shown(run.Engine, "AudioPage"));

        // Down from the tab reaches the page's first row, full screen, which Enter switches.
        run.Tap(Key.Down);
        Assert.Equal("FullscreenButton", run.Engine.Ui.Focused?.SceneObject.Name);
        run.Tap(Key.Enter);
        Assert.True(StoredOptions.IsOn(run.Engine.Settings, OptionKeys.Fullscreen));
        // The caption is checked besides the stored value, since a switch could store its new
        // state and still show the old text.
        Assert.Equal("On", run.Engine.FindObject("FullscreenButton")!.GetComponent<OptionChoice>()!.caption!.Text);
    }

    /// <summary>
    /// Covers a number above the range, a string where a number belongs, a number below the range,
    /// and values that are not among the choices. The expected numbers are the defaults: a stored
    /// field of view of 10 reads as 65, not as the nearest allowed value.
    /// </summary>
    [Theory]
    [InlineData(OptionKeys.MouseSensitivity, "5000", 100)]
    [InlineData(OptionKeys.MouseSensitivity, "\"fast\"", 100)]
    [InlineData(OptionKeys.FieldOfView, "10", 65)]
    [InlineData(OptionKeys.AntiAliasing, "3", 4)]
    [InlineData(OptionKeys.HerdMarkers, "-1", 0)]
    [InlineData(OptionKeys.VSync, "7", 1)]
    public void An_option_stored_out_of_its_range_reads_as_its_default_and_is_logged(string key, string json, int expected)
    {
        using var folder = new SettingsFolder();
        // The doubled braces print as single ones, and the value is inserted as raw JSON: 5000
        // becomes a number, while "fast" keeps its quotes and becomes a string.
        folder.Store($"{{ \"{key}\": {json} }}");
        using (var run = new SettingsRun(folder.Path))
        {
            Assert.Equal(expected, StoredOptions.Read(run.Engine.Settings, key));
            Assert.True(run.World.Log.Contains($"\"{key}\""), $"Nothing was logged of {key}.");
        }

        using var again = new SettingsRun(folder.Path);
        // Uses plain GetInt instead of StoredOptions.Read, so after the restart the settings
        // themselves must give the default and no longer the damaged value.
        Assert.Equal(expected, again.Engine.Settings.GetInt(key));
    }

    /// <summary>
    /// Turns a value into the bar's position from 0 to 1: 80 between 50 and 90 gives 0.75, and 200
    /// between 10 and 300 gives about 0.655. The limits passed in must match those of the bar, or
    /// another value is stored. The cast prevents integer division, which would give 0.
    /// </summary>
    private static void Bar(SettingsRun run, string name, int value, int low, int high) =>
        Assert.True(run.Engine.Ui.SetScrollValue(name, (value - low) / (float)(high - low)));

    private static void Click(SettingsRun run, string name)
    {
        Assert.True(run.Engine.Ui.Click(name));
        run.World.RunFrames(1);
    }

    /// <summary>A hunter, looking with the pointer held (the menus' own pointer handling is stopped for it).</summary>
    private static PlayerRig Hunter(SettingsRun run)
    {
        run.Menus.SceneObject.GetComponent<HuntControls>()!.Enabled = false;
        var rig = new PlayerRig(run.World, Vector3.Zero);
        // One frame passes with the hunter in place before a caller sends any input.
        run.World.RunFrames(1);
        return rig;
    }

    /// <summary>Degrees the body turns for 100 pixels of mouse to the right.</summary>
    private static float Turn(SettingsRun run, bool zoomed)
    {
        var rig = Hunter(run);
        // The zoom flag is static, so it is put back after the measured frame; left on, it would
        // carry over into later measurements and tests.
        GameMaster.isZooming = zoomed;
        run.World.Input.MoveMouseBy(new Vector2(100f, 0f));
        run.World.RunFrames(1);
        GameMaster.isZooming = false;
        run.Engine.Destroy(rig.Player);
        // The hunter has been destroyed by now, but the rig still holds the object, so the angle
        // it reached can be read.
        return rig.Player.Transform.EulerAngles.Y;
    }

    /// <summary>Degrees the view tilts for 100 pixels of mouse toward the player.</summary>
    private static float Pitch(SettingsRun run)
    {
        var rig = Hunter(run);
        run.World.Input.MoveMouseBy(new Vector2(0f, 100f));
        run.World.RunFrames(1);
        run.Engine.Destroy(rig.Player);
        return rig.Look.rotationY;
    }

    /// <summary>Degrees the body turns in one frame of the right stick fully right.</summary>
    private static float Stick(SettingsRun run)
    {
        var rig = Hunter(run);
        run.World.Input.ConnectPad();
        run.World.Input.SetPadAxis(GamepadAxis.RightX, 1f);
        run.World.RunFrames(1);
        // The stick is centred again so that it does not turn the hunter built by the next
        // measurement in the same run.
        run.World.Input.SetPadAxis(GamepadAxis.RightX, 0f);
        run.Engine.Destroy(rig.Player);
        return rig.Player.Transform.EulerAngles.Y;
    }

    /// <summary>The unzoomed field of view a rifle is kept at.</summary>
    private static float FieldOfView(SettingsRun run)
    {
        var o = run.Engine.CreateObject("Rifle");
        // Kept inactive while the rifle and its option are connected, so neither becomes active
        // half set up.
        o.SetActive(false);
        var rifle = o.AddComponent<sniper>();
        o.AddComponent<FieldOfViewOption>().rifle = rifle;
        // Starting from 0 proves that the 65 or 80 read later was written during the frame and was
        // not already in the rifle.
        rifle.normalFOV = 0f;
        rifle.Enabled = false;
        o.SetActive(true);
        run.World.RunFrames(1);
        run.Engine.Destroy(o);
        return rifle.normalFOV;
    }

    /// <summary>1 when the HUD's on-screen fire, zoom and reload buttons show in a hunt.</summary>
    private static float OnScreenButtons(SettingsRun run)
    {
        HuntUi.Build(run.Engine);
        run.World.RunFrames(2);
        // Read before the main menu replaces the hunt view, because that switch could change what
        // is shown.
        var shown = SceneLookup.Shown(run.Engine, "FireButton") ? 1f : 0f;
        run.Menus.ShowOnly(MenuCanvas.Menu<MainMenuController>(run.Menus)!);
        run.World.RunFrames(1);
        return shown;
    }
}
