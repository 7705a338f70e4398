/*
 * Starts the game at a given window size, accepts promotions, and waits on the main menu until the
 * bottom banner has reserved its strip. It then measures the controls a player could use against
 * the window left above that strip. Promotions that fill the screen would hold up the wait, so
 * Continue closes them from inside its condition.
 */
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;
using Brackenfall.Tests.Ads;

namespace Brackenfall.Tests.Flows;

/// <summary>The main menu of a real run with the bottom banner up: every control it offers lies above the banner.</summary>
[Collection("GameState")]
public sealed class BannerLayoutFlowTests : IDisposable
{
    private readonly RealHunt game = new();

    private TestWorld World => game.World;

    private Engine Engine => World.Engine;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Every_main_menu_control_sits_in_the_window_above_the_bottom_banner(int width, int height)
    {
        (Engine.App.ScreenWidth, Engine.App.ScreenHeight) = (width, height);
        // The window size is set before the first scene loads, so the menu is laid out at that
        // size from the start.
        Engine.Scenes.LoadNow(GameSetup.FirstScene);
        PromotionsAnswer.Give(World, allow: true);
        World.RunUntil(() => Engine.Scenes.ActiveName == "MainMenu" && SceneLookup.Shown(Engine, "MainMenu"));
        // Continue returns false whatever it does, so the wait ends only when the strip is
        // reserved and no full-screen promotion is up.
        World.RunUntil(() => (Engine.Ui.ReservedBottom > 0f && !LocalAdNetwork.AnyFullScreen(Engine)) || Continue(), 60);
        World.RunFrames(2);

        var band = Engine.Ui.ReservedBottom;
        // The strip is 90 units high at 1920 by 1080 and shrinks with the smaller of the two
        // ratios: at 1280 by 720 both are 2/3, which gives 60 pixels.
        Assert.Equal(90f * MathF.Min(width / 1920f, height / 1080f), band, 1);
        var controls = new List<Selectable>();
        Engine.FindAll(controls);
        var checkedControls = 0;
        foreach (var control in controls)
        {
            // Passed over are controls that cannot be used now, those without a rectangle, and
            // those for which Canvas.CoversWindowAt holds, as they are not bound to the strip.
            if (!control.CanInteract || control.Rect is not { } rect || Canvas.CoversWindowAt(control.SceneObject))
            {
                continue;
            }

            var r = rect.ScreenRect;
            // Y grows downwards, so the lowest edge allowed is the window height less the strip.
            // Half a pixel is let through on each side for rounding.
            Assert.True(r.Left >= -0.5f && r.Top >= -0.5f && r.Right <= width + 0.5f && r.Bottom <= height - band + 0.5f,
                $"{control.SceneObject.Name} at {r} reaches outside the window above the banner ({band} high).");
            checkedControls++;
        }

        // Without this the test would pass on a menu where the loop had skipped everything.
        Assert.True(checkedControls >= 10, $"Only {checkedControls} controls were found.");
    }

    /// <summary>Leaves a full-screen promotion that came up on the way in; false, so the wait goes on.</summary>
    private bool Continue()
    {
        if (LocalAdNetwork.AnyFullScreen(Engine))
        {
            _ = Engine.Ui.Click("ContinueButton") || Engine.Ui.Click("CloseButton");
        }

        return false;
    }
}
