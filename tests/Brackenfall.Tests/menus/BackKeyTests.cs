/*
 * Gives each kind of menu the same previous menu, presses Escape for one frame and checks that
 * only the main menu goes back to it. The outcome is read from the manager's top menu and from
 * which of the two objects is active.
 */
using Brackenfall.Runtime.Input;

namespace Brackenfall.Tests.Menus;

[Collection("GameState")]
public sealed class BackKeyTests
{
    [Theory]
    [InlineData("MainMenu", true)]
    [InlineData("BirdSelection", false)]
    [InlineData("LevelSelection", false)]
    [InlineData("Settings", false)]
    [InlineData("LoadingScreen", false)]
    public void The_back_key_goes_back_only_from_the_main_menu(string menu, bool goesBack)
    {
        using var menus = new MenuWorld();
        // Also a settings menu, so in the Settings row two instances of one controller exist and
        // only the instance itself tells them apart.
        var earlier = menus.Menu<SettingsMenuController>("Earlier");
        IMenuController top = menu switch
        {
            "MainMenu" => menus.Menu<MainMenuController>(menu),
            "BirdSelection" => menus.Menu<BirdSelectionController>(menu),
            "LevelSelection" => menus.Menu<LevelSelectionController>(menu),
            "Settings" => menus.Menu<SettingsMenuController>(menu),
            _ => menus.Menu<LoadingScript>(menu),
        };

        // A previous menu set after opening, as the main menu clears its own when it opens.
        menus.Manager.ShowOnly(top);
        top.previousMenu = earlier;
        menus.World.Input.Press(Key.Escape);
        menus.World.RunFrames(1);
        menus.World.Input.Release(Key.Escape);
        // Leaves time for a delayed switch, so rows that expect no change would also catch a late
        // one.
        menus.World.RunSeconds(1.1);

        Assert.Equal(goesBack ? earlier : top, menus.Manager.TopStack);
        Assert.Equal((!goesBack, goesBack), (top.SceneObject.ActiveSelf, earlier.SceneObject.ActiveSelf));
    }
}

