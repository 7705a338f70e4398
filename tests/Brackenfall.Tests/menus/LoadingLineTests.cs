/*
 * Checks which line the loading screen's general panel shows for seven ways of leaving a menu or
 * loading a scene. Each case opens the canvas on a starting menu, sets the static panel index,
 * triggers one switch or load through the real controllers and reads the labels a frame later. The
 * occasion string steers both the set-up and the trigger, so a new occasion needs a branch as well
 * as a data row.
 */
using Brackenfall.Runtime.UI;

namespace Brackenfall.Tests.Menus;

/// <summary>The loading screen's general panel says where the load or switch goes, not "the hunt" every time.</summary>
[Collection("GameState")]
public sealed class LoadingLineTests
{
    [Theory]
    [InlineData("to the quarry menu", "Scouting the quarry...")]
    [InlineData("to the settings", "Opening the settings...")]
    [InlineData("back to the main menu", "Back to the lodge...")]
    [InlineData("the main menu scene", "Back to the lodge...")]
    [InlineData("a hunt by name", "Getting the hunt ready...")]
    [InlineData("a hunt again by index", "Getting the hunt ready...")]
    [InlineData("back to the hunt", "Back to the hunt...")]
    public void The_general_panel_names_where_the_player_is_going(string occasion, string line)
    {
        using var world = new TestWorld();
        PreferenceFile.Bind(world.DataFolder, world.Engine.Log);
        DataCentre.ResetToLaunchDefaults();
        DataCentre.EnvID = 1;
        world.Engine.Scenes.Catalog.Add("MainMenu", 4, static e => e.CreateObject("Backdrop"));
        // Index 1 belongs to the same scene as this name, so loading by name and loading by index
        // must give the same line.
        world.Engine.Scenes.Catalog.Add("ForestEnv01", 1, static e => e.CreateObject("Ground"));
        var menus = MenuCanvas.Ensure(world.Engine);
        var main = MenuCanvas.Menu<MainMenuController>(menus)!;
        var bird = MenuCanvas.Menu<BirdSelectionController>(menus)!;
        var hud = MenuCanvas.Menu<HUDMenuController>(menus)!;
        var pause = MenuCanvas.Menu<PauseMenuController>(menus)!;
        menus.ShowOnly(occasion == "back to the hunt" ? hud : main);
        // Going back needs a menu to return from, so these two occasions switch forward first and
        // run 1.1 s, just past the 1 s switch delay.
        if (occasion == "back to the main menu")
        {
            main.SwitchNextMenu(bird);
            world.RunSeconds(1.1);
        }
        else if (occasion == "back to the hunt")
        {
            hud.SwitchNextMenu(pause);
            world.RunSeconds(1.1);
        }

        // The index is static and may hold a value from earlier, so it is set before the trigger;
        // 0 picks the first panel.
        LoadingScript.Loading_Index = 0;
        switch (occasion)
        {
            case "to the quarry menu": main.SwitchNextMenu(bird); break;
            case "to the settings": main.SwitchNextMenu(MenuCanvas.Menu<SettingsMenuController>(menus)); break;
            case "back to the main menu": bird.SwitchPreviousMenu(); break;
            case "the main menu scene": menus.LoadScene("MainMenu"); break;
            case "a hunt by name": menus.LoadScene("ForestEnv01"); break;
            case "a hunt again by index": menus.LoadScene(1); break;
            default: pause.SwitchPreviousMenu(); break;
        }

        world.RunFrames(1);
        var screen = menus.LoadingScreen!.SceneObject;
        Assert.True(screen.ActiveSelf);
        var shown = new List<Label>();
        screen.GetComponentsInChildren(shown);
        Assert.Contains(line, shown.Select(l => l.Text));
        // The match is case-sensitive and exempts the expected line: going to the settings fails
        // on a label with "hunt" in it, while "Back to the hunt..." may hold the word.
        Assert.DoesNotContain(shown, l => l.Text.Contains("hunt", StringComparison.Ordinal) && l.Text != line);
    }
}
