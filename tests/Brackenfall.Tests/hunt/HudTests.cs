using Brackenfall.Runtime.Input;
using Brackenfall.Runtime.Rendering;

namespace Brackenfall.Tests.Hunt;

[Collection("GameState")]
public sealed class HudTests
{
    [Theory]
    [InlineData(1, "Quarry01")]
    [InlineData(2, "Quarry02")]
    [InlineData(3, "Quarry03")]
    public void The_animal_count_shows_the_quarry_of_the_chosen_ground(int environment, string icon)
    {
        using var hunt = HuntWorld.Start(environment);
        hunt.World.RunFrames(2);

        var icons = hunt.Engine.FindFirst<QuarryIcon>()!.icons;
        Assert.Equal([icon], icons.Where(i => i.ActiveInHierarchy).Select(i => i.Name));
    }

    [Fact]
    public void Escape_pauses_at_once_and_resume_lets_the_hunt_and_the_look_go_on()
    {
        using var hunt = HuntWorld.Start();
        var look = hunt.Engine.CreateObject("Player look");
        var turn = look.AddComponent<playerrotate>();
        var pitch = look.AddComponent<camerarotate>();
        hunt.World.RunSeconds(1);
        Assert.True(hunt.Engine.Input.CursorCaptured);

        Tap(hunt, Key.Escape);
        var left = hunt.Director.currentGameTime;
        Assert.Equal((0f, 2), (hunt.Engine.Time.TimeScale, LoadingScript.Loading_Index));
        Assert.False(hunt.Engine.Input.CursorCaptured);
        Assert.False(turn.Enabled || pitch.Enabled);

        // The switch waits in real time behind the loading screen, with the clock stopped.
        var pause = hunt.Menus.TopStack!;
        Assert.IsType<PauseMenuController>(pause);
        Assert.True(hunt.Menus.LoadingScreen!.SceneObject.ActiveSelf);
        hunt.World.RunSeconds(2.1);
        Assert.True(pause.SceneObject.ActiveSelf && hunt.Hud!.SceneObject.ActiveSelf);
        Assert.False(hunt.Menus.LoadingScreen.SceneObject.ActiveSelf);
        Assert.Equal(left, hunt.Director.currentGameTime);

        Assert.True(hunt.Engine.Ui.Click("ResumeButton"));
        Assert.Equal((1f, 0), (hunt.Engine.Time.TimeScale, LoadingScript.Loading_Index));
        hunt.World.RunSeconds(0.75);
        Assert.False(turn.Enabled);
        hunt.World.RunSeconds(0.1);
        Assert.True(turn.Enabled && pitch.Enabled);
        hunt.World.RunSeconds(1.3);
        Assert.Same(hunt.Hud, hunt.Menus.TopStack);
        Assert.False(pause.SceneObject.ActiveSelf);
        Assert.True(hunt.Engine.Input.CursorCaptured);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Enter)]
    public void The_pause_menu_stops_the_game_whenever_shown_and_resumes_from_the_keyboard(Key resume)
    {
        using var hunt = HuntWorld.Start();
        Tap(hunt, Key.P);
        hunt.World.RunSeconds(2.1);
        hunt.Engine.Time.TimeScale = 1f;
        hunt.Menus.TopStack!.Deactivate();
        hunt.Menus.TopStack.Activate();
        Assert.Equal(0f, hunt.Engine.Time.TimeScale);

        // Enter presses the focused button, which is the menu's first: Resume.
        Tap(hunt, resume);
        Assert.Equal(1f, hunt.Engine.Time.TimeScale);
        Assert.Same(hunt.Hud, hunt.Menus.TopStack);
    }

    [Fact]
    public void The_mouse_and_r_drive_fire_zoom_and_reload_while_the_cursor_is_captured()
    {
        using var hunt = HuntWorld.Start();
        hunt.World.RunFrames(2);
        var input = hunt.World.Input;

        input.PressMouse(MouseButton.Left);
        input.PressMouse(MouseButton.Right);
        input.Press(Key.R);
        hunt.World.RunFrames(2);
        Assert.Equal((true, true, true), (GameMaster.isFiring, GameMaster.isZooming, GameMaster.isReloading));

        input.ReleaseMouse(MouseButton.Left);
        input.ReleaseMouse(MouseButton.Right);
        input.Release(Key.R);
        hunt.World.RunFrames(1);
        Assert.Equal((false, false, false), (GameMaster.isFiring, GameMaster.isZooming, GameMaster.isReloading));
    }

    [Fact]
    public void The_on_screen_zoom_button_toggles_and_fire_before_a_director_exists_does_nothing()
    {
        using var world = new TestWorld();
        PreferenceFile.Bind(world.DataFolder, world.Engine.Log);
        DataCentre.ResetToLaunchDefaults();

        // The on-screen buttons show only when chosen.
        world.Engine.Settings.SetInt(OptionKeys.OnScreenButtons, 1);
        var hud = HuntUi.Build(world.Engine);
        GameMaster.isFiring = GameMaster.isZooming = false;
        hud.FirePressed();
        hud.ZoomPressed();
        Assert.Equal((false, false), (GameMaster.isFiring, GameMaster.isZooming));

        world.Engine.CreateObject("GameMaster").AddComponent<GameMaster>();
        world.RunFrames(1);
        Assert.True(world.Engine.Ui.Click("ZoomButton"));
        Assert.True(GameMaster.isZooming);
        Assert.True(world.Engine.Ui.Click("ZoomButton"));
        Assert.False(GameMaster.isZooming);
    }

    [Theory]
    [InlineData(0, "up down up down")]
    [InlineData(1, "up up down down")]
    public void The_aim_button_holds_the_scope_up_or_toggles_it_as_the_player_chose(int aimMode, string scope)
    {
        using var hunt = HuntWorld.Start();
        hunt.Engine.Settings.SetInt(OptionKeys.AimMode, aimMode);
        hunt.World.RunFrames(2);
        var seen = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            if (i % 2 == 0)
            {
                hunt.World.Input.PressMouse(MouseButton.Right);
            }
            else
            {
                hunt.World.Input.ReleaseMouse(MouseButton.Right);
            }

            hunt.World.RunFrames(1);
            seen.Add(GameMaster.isZooming ? "up" : "down");
        }

        Assert.Equal(scope, string.Join(' ', seen));
    }

    [Theory]
    [InlineData(45f, true, true)]
    [InlineData(45.8f, true, true)]
    [InlineData(52f, true, false)]
    [InlineData(45f, false, false)]
    public void The_scope_shows_only_when_fully_zoomed_and_hides_the_crosshair(float fieldOfView, bool zooming, bool shown)
    {
        using var hunt = HuntWorld.Start();
        var scope = hunt.Hud!.SceneObject.GetComponentInChildren<ScopeOverlay>()!;
        scope.view = hunt.Engine.CreateObject("Camera").AddComponent<Camera>();
        scope.view.FieldOfView = fieldOfView;
        GameMaster.isZooming = zooming;
        hunt.World.RunFrames(1);

        Assert.Equal(shown, scope.lens!.ActiveSelf);
        Assert.Equal(!shown, hunt.Hud.AIM!.ActiveSelf);
        Assert.Equal(432f, scope.lens.GetComponent<Brackenfall.Runtime.UI.UiRect>()!.Size.X / 2f, 1);
    }

    [Fact]
    public void Restart_without_an_environment_reloads_nothing_and_home_goes_for_the_main_menu()
    {
        using var hunt = HuntWorld.Start(environment: 0);
        var pause = Assert.IsType<PauseMenuController>(hunt.Hud!.LegalMenus[0]);
        hunt.World.Log.Clear();
        pause.Restart();
        hunt.World.RunSeconds(3);
        Assert.False(hunt.World.Log.Contains("Loading scene"));

        pause.Home();
        hunt.World.RunFrames(2);
        Assert.True(hunt.World.Log.Contains("'MainMenu' is not in the scene catalog"));
        Assert.Equal(5f, hunt.Menus.SwitchMenuDelay);
        Assert.False(hunt.Menus.LoadingScreen!.SceneObject.ActiveSelf);
    }

    private static void Tap(HuntWorld hunt, Key key)
    {
        hunt.World.Input.Press(key);
        hunt.World.RunFrames(1);
        hunt.World.Input.Release(key);
        hunt.World.RunFrames(1);
    }
}
