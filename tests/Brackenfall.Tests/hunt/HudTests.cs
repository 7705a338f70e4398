/*
 * Drives the hunt's screens through simulated keys, mouse buttons and button clicks, and checks
 * what the player would then see. Apart from one that builds the HUD alone, the tests open a
 * HuntWorld, change input or state, run it on, and read the menu stack, the clock, the log or
 * GameMaster's static flags. Pausing and resuming take about two seconds of real time behind a
 * loading screen while game time stands still, so waits of 1.9 and 2.1 seconds fall just before
 * and just after the change.
 */
using Brackenfall.Runtime.Input;

namespace Brackenfall.Tests.Hunt;

/// <summary>
/// GameMaster's flags and DataCentre are static, so these tests share one xUnit collection with
/// other hunt tests and run one at a time.
/// </summary>
[Collection("GameState")]
public sealed class HudTests
{
    [Theory]
    [InlineData(1, 0, "Quarry01-1")]
    [InlineData(2, 0, "Quarry02-1")]
    [InlineData(3, 0, "Quarry03-1")]
    [InlineData(1, 4, "Quarry01-5")]
    [InlineData(3, 6, "Quarry03-7")]
    public void The_animal_count_shows_the_quarry_of_the_chosen_ground_and_card(int environment, int card, string icon)
    {
        using var hunt = HuntWorld.Start(environment);
        hunt.World.RunFrames(2);
        var shown = hunt.Engine.FindFirst<QuarryIcon>()!;
        // The choice comes after the hunt is running, so the next line switches the component off
        // and on to make it pick again; the tuple assigns left to right, false first. Cards count
        // from zero, so card 4 on ground 1 gives Quarry01-5.
        QuarryChoice.Choose(hunt.Engine, environment, card);
        (shown.Enabled, shown.Enabled) = (false, true);

        Assert.Equal([icon], shown.icons.Where(i => i.ActiveInHierarchy).Select(i => i.Name));
    }

    [Fact]
    public void Escape_pauses_at_once_and_resume_lets_the_hunt_and_the_look_go_on()
    {
        using var hunt = HuntWorld.Start();
        // HuntWorld's player is a bare object, so the test supplies the two look components that a
        // pause must switch off.
        var look = hunt.Engine.CreateObject("Player look");
        var turn = look.AddComponent<playerrotate>();
        var pitch = look.AddComponent<camerarotate>();
        hunt.World.RunSeconds(1);
        Assert.True(hunt.Engine.Input.CursorCaptured);

        Tap(hunt, Key.Escape);
        // Read after the tap, when the clock has stopped, so the later comparisons are against the
        // frozen value.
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
        Assert.Equal(0, LoadingScript.Loading_Index);

        // Hidden behind the loading screen on the way back, the hunt and its clock stay frozen.
        hunt.World.RunSeconds(1.9);
        // 1.9 s is just short of the two-second switch and the next 0.2 s go past it, which pins
        // the delay from both sides.
        Assert.True(hunt.Menus.LoadingScreen.SceneObject.ActiveSelf);
        Assert.Equal((0f, left), (hunt.Engine.Time.TimeScale, hunt.Director.currentGameTime));
        hunt.World.RunSeconds(0.2);
        Assert.False(hunt.Menus.LoadingScreen.SceneObject.ActiveSelf);
        Assert.Same(hunt.Hud, hunt.Menus.TopStack);
        Assert.False(pause.SceneObject.ActiveSelf);
        Assert.Equal(1f, hunt.Engine.Time.TimeScale);
        Assert.True(hunt.Engine.Input.CursorCaptured);

        // The look comes back 0.8 s of game time after the hunt is in view again.
        hunt.World.RunSeconds(0.6);
        // The hunt has been in view for about 0.1 s already, so this is near 0.7 s, short of 0.8;
        // the next 0.3 s bring it to about 1.0. The hunt's clock counts down, so the saved time
        // minus the current one gives the same 1.0 s.
        Assert.False(turn.Enabled);
        hunt.World.RunSeconds(0.3);
        Assert.True(turn.Enabled && pitch.Enabled);
        Assert.InRange(left - hunt.Director.currentGameTime, 0.95f, 1.05f);
    }

    [Theory]
    [InlineData(0.2)]
    [InlineData(1.0)]
    [InlineData(1.9)]
    public void Pausing_between_the_last_kill_and_the_level_complete_panel_leaves_the_panel_alone_on_top(double pauseAfter)
    {
        using var hunt = HuntWorld.Start();
        hunt.Kill();
        hunt.World.RunSeconds(pauseAfter);
        Tap(hunt, Key.Escape);
        // In the last row 1.9 + 2.1 = 4.0 s of real time have gone by since the kill, longer than
        // the panel takes in an unpaused hunt, and the pause menu must still be on top.
        hunt.World.RunSeconds(2.1);
        var pause = Assert.IsType<PauseMenuController>(hunt.Menus.TopStack);
        Assert.True(pause.SceneObject.ActiveSelf);

        Tap(hunt, Key.Escape);
        hunt.World.RunSeconds(8);

        var complete = hunt.Hud!.LevelComplete!;
        Assert.Same(complete, hunt.Menus.TopStack);
        Assert.True(complete.SceneObject.ActiveSelf);
        Assert.False(hunt.Hud.SceneObject.ActiveSelf || pause.SceneObject.ActiveSelf || hunt.Menus.LoadingScreen!.SceneObject.ActiveSelf);
        // The log count catches a panel opened twice, which the stack check would miss.
        Assert.Equal(1, hunt.World.Log.Count("level complete panel"));
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Enter)]
    public void The_pause_menu_stops_the_game_whenever_shown_and_resumes_from_the_keyboard(Key resume)
    {
        using var hunt = HuntWorld.Start();
        Tap(hunt, Key.P);
        hunt.World.RunSeconds(2.1);
        // Sets the clock going by hand, so that only the menu's own activation can bring the scale
        // back to zero.
        hunt.Engine.Time.TimeScale = 1f;
        hunt.Menus.TopStack!.Deactivate();
        hunt.Menus.TopStack.Activate();
        Assert.Equal(0f, hunt.Engine.Time.TimeScale);

        // Enter presses the focused button, which is the menu's first: Resume.
        Tap(hunt, resume);
        Assert.Same(hunt.Hud, hunt.Menus.TopStack);
        hunt.World.RunSeconds(2.1);
        Assert.Equal(1f, hunt.Engine.Time.TimeScale);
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

    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_aim_button_holds_the_scope_up_or_toggles_it_as_the_aim_mode_says(int? mode, bool upAfterRelease)
    {
        using var hunt = HuntWorld.Start();
        if (mode is { } stored)
        {
            hunt.Engine.Settings.SetInt(OptionKeys.AimMode, stored);
        }

        hunt.World.RunFrames(2);
        // Takes four samples, one after each press and each release. Holding gives true, false,
        // true, false; toggling gives true, true, false, false. Only the middle two depend on the
        // mode, and an unset mode acts as 0.
        var seen = new List<bool>();
        for (var press = 0; press < 2; press++)
        {
            hunt.World.Input.PressMouse(MouseButton.Right);
            hunt.World.RunFrames(2);
            seen.Add(GameMaster.isZooming);
            hunt.World.Input.ReleaseMouse(MouseButton.Right);
            hunt.World.RunFrames(2);
            seen.Add(GameMaster.isZooming);
        }

        // Held: up while down, each time. Toggled: the first press raises it for good, the second lowers it.
        Assert.Equal([true, upAfterRelease, !upAfterRelease, false], seen);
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
        // The flags are static and may still hold an earlier test's values.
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
    [InlineData(true, 1f, true, true)]
    [InlineData(true, 0.5f, true, false)]
    [InlineData(false, 1f, true, false)]
    [InlineData(true, 1f, false, false)]
    public void The_scope_shows_only_with_the_rifle_raised_to_aim_and_hides_the_crosshair_and_the_rifle_at_the_eye(bool zooming, float raised, bool mayAim, bool shown)
    {
        using var hunt = HuntWorld.Start();
        var rig = Brackenfall.Tests.Weapons.SniperRig.Armed(hunt.World);
        var scope = hunt.Hud!.SceneObject.GetComponentInChildren<ScopeOverlay>()!;
        var rifle = rig.Rifle;
        rifle.canaim = mayAim;
        rifle.Transform.LocalPosition = System.Numerics.Vector3.Lerp(rifle.normalposition, rifle.aimposition, raised);
        GameMaster.isZooming = zooming;
        hunt.World.RunFrames(1);

        Assert.Equal(shown, scope.lens!.ActiveSelf);
        Assert.Equal(!shown, hunt.Hud.AIM!.ActiveSelf);
        // The rifle's camera follows its position alone: in the rows with raised = 1 it is off
        // even when the scope stays hidden.
        Assert.Equal(raised < 1f, rifle.weaponcamera!.Enabled);
        Assert.Equal(432f, scope.lens.GetComponent<Brackenfall.Runtime.UI.UiRect>()!.Size.X / 2f, 1);
        // The flag outlives the world, so it is cleared for the next test.
        GameMaster.isZooming = false;
    }

    [Fact]
    public void Restart_without_an_environment_reloads_nothing_and_home_goes_for_the_main_menu()
    {
        // Start clamps the scene to hunt 1 but leaves EnvID at 0, so a hunt runs while Restart has
        // no environment to load.
        using var hunt = HuntWorld.Start(environment: 0);
        var pause = Assert.IsType<PauseMenuController>(hunt.Hud!.LegalMenus[0]);
        hunt.World.Log.Clear();
        pause.Restart();
        hunt.World.RunSeconds(3);
        Assert.False(hunt.World.Log.Contains("Loading scene"));

        pause.Home();
        hunt.World.RunFrames(2);
        // The catalog holds only the three hunt scenes, so this message is the evidence that Home
        // asked for the main menu.
        Assert.True(hunt.World.Log.Contains("'MainMenu' is not in the scene catalog"));
        Assert.Equal(5f, hunt.Menus.SwitchMenuDelay);
        Assert.False(hunt.Menus.LoadingScreen!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Splits the tap over two frames, so a second tap of the same key counts as a new press.
    /// </summary>
    private static void Tap(HuntWorld hunt, Key key)
    {
        hunt.World.Input.Press(key);
        hunt.World.RunFrames(1);
        hunt.World.Input.Release(key);
        hunt.World.RunFrames(1);
    }
}
