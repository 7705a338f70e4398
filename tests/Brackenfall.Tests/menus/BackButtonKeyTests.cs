/*
 * Opens a menu through the same switches a player would cause, holds one back input for a frame
 * and checks which menu ends up on top. The menu label in a theory row also steers the set-up:
 * "after Next" disables the Back button and "binding" starts a key capture in the settings menu.
 * Hold turns a Press into the down or up call of the right device. The closing wait outlasts the
 * menu switch, so the assertions see the settled state.
 */
using Brackenfall.Runtime.Diagnostics;
using Brackenfall.Runtime.Input;

namespace Brackenfall.Tests.Menus;

/// <summary>Backspace, the mouse's back button and B press the on-screen Back or Close of the menu on top; Esc closes pop-ups only.</summary>
[Collection("GameState")]
public sealed class BackButtonKeyTests
{
    /// <summary>
    /// Lets one theory parameter cover keyboard, mouse and pad, whose presses go through different
    /// input calls.
    /// </summary>
    public enum Press
    {
        Backspace,
        MouseBack,
        PadB,
        Escape,
    }

    [Theory]
    [InlineData("BirdSelection", false, Press.Backspace, "MainMenu", false)]
    [InlineData("BirdSelection", false, Press.MouseBack, "MainMenu", false)]
    [InlineData("BirdSelection", false, Press.PadB, "MainMenu", false)]
    [InlineData("BirdSelection", false, Press.Escape, "BirdSelection", false)]
    [InlineData("LevelSelection", false, Press.Backspace, "BirdSelection", false)]
    [InlineData("LevelSelection after Next", false, Press.MouseBack, "MainMenu", false)]
    [InlineData("Settings", false, Press.Backspace, "MainMenu", false)]
    [InlineData("Settings, binding", false, Press.Backspace, "Settings", false)]
    [InlineData("Settings, binding", false, Press.MouseBack, "Settings", false)]
    [InlineData("Settings, binding", false, Press.PadB, "Settings", false)]
    [InlineData("MainMenu", true, Press.Backspace, "MainMenu", false)]
    [InlineData("MainMenu", true, Press.MouseBack, "MainMenu", false)]
    [InlineData("MainMenu", true, Press.Escape, "MainMenu", false)]
    [InlineData("MainMenu", false, Press.Backspace, "MainMenu", false)]
    public void A_back_key_presses_the_back_or_close_of_the_menu_on_top(string menu, bool quitAsked, Press press, string shown, bool quitStillAsked)
    {
        using var world = new TestWorld();
        PreferenceFile.Bind(world.DataFolder, world.Engine.Log);
        DataCentre.ResetToLaunchDefaults();
        DataCentre.EnvID = 1;
        // Set before any menu opens, since the level menu chooses its Back button on opening. With
        // it set, the press is expected to lead to MainMenu rather than BirdSelection.
        DataCentre.backButtonDisable = menu.EndsWith("after Next", StringComparison.Ordinal);
        var menus = MenuCanvas.Ensure(world.Engine);
        var main = MenuCanvas.Menu<MainMenuController>(menus)!;
        var bird = MenuCanvas.Menu<BirdSelectionController>(menus)!;
        // Menus to walk through after the main menu, in order. The default arm takes both level
        // selection labels and goes by way of the quarry menu, which gives Back a BirdSelection to
        // return to.
        IMenuController[] path = menu switch
        {
            "BirdSelection" => [bird],
            "Settings" or "Settings, binding" => [MenuCanvas.Menu<SettingsMenuController>(menus)!],
            "MainMenu" => [],
            _ => [bird, MenuCanvas.Menu<LevelSelectionController>(menus)!],
        };
        menus.ShowOnly(main);
        IMenuController current = main;
        foreach (var next in path)
        {
            current.SwitchNextMenu(next);
            // The extra 0.1 seconds lets each switch finish before the next one is asked of the
            // menu just opened.
            world.RunSeconds(menus.SwitchMenuDelay + 0.1);
            current = next;
        }

        if (quitAsked)
        {
            main.QuitGameButton();
        }

        if (menu.EndsWith("binding", StringComparison.Ordinal))
        {
            Assert.True(world.Engine.Ui.Click("ControlsTab"));
            world.RunFrames(1);
            // Once the capture for Jump has begun, the next press belongs to the binding, so these
            // rows expect Settings to stay on top.
            Assert.True(world.Engine.Ui.Click("BindJump"));
        }

        world.RunFrames(1);
        // Drops what the set-up logged, so that only warnings caused by the press can fail the
        // last assertion.
        world.Log.Clear();
        Hold(world, press, true);
        world.RunFrames(1);
        Hold(world, press, false);
        world.RunSeconds(menus.SwitchMenuDelay + 0.1);

        Assert.Equal(shown, menus.TopStack!.SceneObject.Name);
        Assert.True(menus.TopStack.SceneObject.ActiveSelf);
        Assert.Equal(quitStillAsked, main.ExitPopUp!.ActiveSelf);
        Assert.DoesNotContain(world.Log.Lines, l => l.Level >= LogLevel.Warning);
    }

    private static void Hold(TestWorld world, Press press, bool down)
    {
        var input = world.Input;
        switch (press)
        {
            // The guarded arm must come before the plain one for the same input, which then
            // catches the release.
            case Press.Backspace when down: input.Press(Key.Backspace); break;
            case Press.Backspace: input.Release(Key.Backspace); break;
            case Press.Escape when down: input.Press(Key.Escape); break;
            case Press.Escape: input.Release(Key.Escape); break;
            case Press.MouseBack when down: input.PressMouse(MouseButton.Back); break;
            case Press.MouseBack: input.ReleaseMouse(MouseButton.Back); break;
            case Press.PadB:
                // Runs for the press and again for the release, so it has to tolerate a pad that
                // is already connected.
                input.ConnectPad();
                if (down)
                {
                    input.PressPad(GamepadButton.East);
                }
                else
                {
                    input.ReleasePad(GamepadButton.East);
                }

                break;
        }
    }
}
