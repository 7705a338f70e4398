/*
 * Runs the main menu's scenery and the splash screen in simulated time and compares transforms,
 * animation, audio and logs with values worked out separately. The small components are spawned
 * alone on bare objects, while the later tests load the full backdrop or splash through the scene
 * catalogue. Frame length comes from the world's clock, so a test that needs a certain frame rate
 * sets Step before it runs any frames.
 */
using System.Numerics;
using Brackenfall.Runtime.Animation;
using Brackenfall.Runtime.App;
using Brackenfall.Runtime.Audio;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Diagnostics;
using Brackenfall.Runtime.Rendering;
using Brackenfall.Runtime.UI;

namespace Brackenfall.Tests.Menus;

/// <summary>The main menu's backdrop (the clearing, its camera, deer and music), the splash screen and their small components.</summary>
[Collection("GameState")]
public sealed class BackdropTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no objects, clock or log
    /// carry over; Dispose ends the world after the case.
    /// </summary>
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(30, 0f, 0f, -1f, 5f, 12)]
    [InlineData(120, 0f, 0f, -1f, 5f, 12)]
    [InlineData(60, 0f, 1f, 0f, 3f, 10)]
    public void The_spinner_turns_the_same_amount_every_frame_whatever_the_frame_rate(int fps, float x, float y, float z, float speed, int frames)
    {
        // The first two rows differ only in frame length and expect the same turn: 12 frames at 5
        // degrees make 60 degrees at 30 and at 120 frames a second. A turn scaled by frame time
        // would fail one of them.
        world.Clock.Step = 1.0 / fps;
        var spin = world.Spawn<Rotator>();
        (spin.direction, spin.speed) = (new Vector3(x, y, z), speed);

        world.RunFrames(frames);

        var expected = GameMath.FromEulerDegrees(new Vector3(x, y, z) * speed * frames);
        Assert.True(Quaternion.Dot(expected, spin.Transform.LocalRotation) is > 0.9999f or < -0.9999f, $"Turned to {spin.Transform.LocalEulerAngles}.");
    }

    [Fact]
    public void A_spinner_on_the_UI_lays_its_dots_round_its_ring_and_carries_them_round_as_it_turns()
    {
        var ring = world.Engine.CreateObject("Spinner");
        // The dots' centres belong on a circle of radius 16: half the ring, 20, less half a dot,
        // 4.
        ring.AddComponent<UiRect>().Size = new Vector2(40f);
        var dots = new UiRect[4];
        for (var i = 0; i < dots.Length; i++)
        {
            dots[i] = world.Engine.CreateObject("Dot", ring.Transform).AddComponent<UiRect>();
            dots[i].Size = new Vector2(8f);
        }

        var spin = ring.AddComponent<Rotator>();
        (spin.direction, spin.speed) = (Vector3.UnitZ, 0f);
        // With the speed at zero this frame only lays the dots out, so the starting places are
        // checked before any turn.
        world.RunFrames(1);
        // Y grows downwards here, so (0, -16) is the top of the ring. Four dots stand 90 degrees
        // apart, which puts the second one there.
        AssertNear(new Vector2(16f, 0f), dots[0].Position);
        AssertNear(new Vector2(0f, -16f), dots[1].Position);

        // A quarter turn counter-clockwise carries the first dot from the right to the top, the second to the left.
        spin.speed = 90f;
        world.RunFrames(1);
        AssertNear(new Vector2(0f, -16f), dots[0].Position);
        AssertNear(new Vector2(-16f, 0f), dots[1].Position);
    }

    [Fact]
    public void The_menu_canvas_follows_the_main_camera_of_the_main_menu_scene_and_lies_over_the_screen_elsewhere()
    {
        var catalog = world.Engine.Scenes.Catalog;
        // Both scenes hold the same tagged camera, so only the scene itself can account for the
        // different canvas modes.
        catalog.Add("Menu", MainMenuScene.BuildIndex, static e => TaggedCamera(e));
        catalog.Add("Hunt", 1, static e => TaggedCamera(e));
        var root = world.Engine.CreateObject("Menus");
        // The canvas has to outlive each LoadNow below, or there would be nothing left to compare
        // after the first visit.
        root.Persistent = true;
        var canvas = root.AddComponent<Canvas>();
        root.AddComponent<MyUICameraSettings>();

        // Each visit to the menu scene brings a new camera: the canvas must take it, not keep the last one.
        (string Scene, CanvasMode Mode)[] visits = [("Menu", CanvasMode.CameraSpace), ("Hunt", CanvasMode.ScreenOverlay), ("Menu", CanvasMode.CameraSpace)];
        foreach (var (scene, mode) in visits)
        {
            world.Engine.Scenes.LoadNow(scene);
            world.RunFrames(1);
            var camera = world.Engine.FindWithTag(MyUICameraSettings.MainCameraTag)!.GetComponent<Camera>();
            Assert.Equal((mode, mode == CanvasMode.CameraSpace ? camera : null), (canvas.Mode, canvas.Camera));
        }

        // Without a camera to draw through, even the menu scene's canvas lies over the screen.
        world.Engine.Destroy(world.Engine.FindWithTag(MyUICameraSettings.MainCameraTag));
        // Two frames, so the result does not depend on whether the destroyed camera goes before or
        // after the first frame's updates.
        world.RunFrames(2);
        Assert.Equal((CanvasMode.ScreenOverlay, null), (canvas.Mode, canvas.Camera));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Only_the_first_start_of_the_canvas_setting_shows_the_main_menu(int latch, bool shown)
    {
        var menu = world.Engine.CreateObject("MainMenu");
        // Hidden beforehand, so in the row that expects the menu shown only the component's start
        // can have done it.
        menu.SetActive(false);
        var setting = world.Spawn<MyUICameraSettings>("Menus");
        (setting.ab, setting.mainMenu) = (latch, menu);

        world.RunFrames(1);

        Assert.Equal((shown, 2), (menu.ActiveSelf, setting.ab));
    }

    [Fact]
    public void The_backdrop_animal_plays_its_clip_over_and_over_even_one_that_ends()
    {
        var deer = world.Engine.CreateObject("Deer");
        world.Engine.CreateObject("Head", deer.Transform);
        var clips = deer.AddComponent<LegacyAnimation>();
        clips.AddClip(new AnimationClip("walk", 1f).Rotate("Head", (0f, Vector3.Zero), (1f, Vector3.UnitX)));
        clips.AddClip(new AnimationClip("graze", 0.5f, WrapMode.Once).Rotate("Head", (0f, Vector3.Zero), (0.5f, new Vector3(40f, 0f, 0f))));
        // The default is the other clip, so the animal has to go by animationName; the last
        // assertion checks that "walk" is not playing as well.
        clips.DefaultClip = clips["walk"]!.Clip;
        deer.AddComponent<MainMenuFox>().animationName = "graze";

        var playing = 0;
        // At 60 frames a second this is three seconds, or six plays of the half-second clip. The
        // limit of more than 162 frames leaves room for a few lost at each restart.
        const int frames = 180;
        for (var i = 0; i < frames; i++)
        {
            world.RunFrames(1);
            playing += clips.IsPlaying("graze") ? 1 : 0;
        }

        // A clip of half a second left alone would have played for 30 of the 180 frames.
        Assert.True(playing > frames * 0.9, $"The clip played in {playing} of {frames} frames.");
        Assert.False(clips.IsPlaying("walk"));
    }

    [Fact]
    public void An_animal_without_animation_is_reported_once_and_the_scene_carries_on()
    {
        world.Spawn<MainMenuFox>("Statue");
        // Several frames, so a warning repeated on each of them would break the check for a single
        // one.
        world.RunFrames(3);

        Assert.Single(world.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("Statue", StringComparison.Ordinal));
        Assert.DoesNotContain(world.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(60, 1f, 14f)]
    [InlineData(25, 1f, 14f)]
    [InlineData(60, 0.5f, 7f)]
    [InlineData(60, 0f, 0f)]
    public void The_menu_camera_turns_seven_degrees_a_second_of_game_time_about_its_own_up_axis(int fps, float timeScale, float degrees)
    {
        world.Clock.Step = 1.0 / fps;
        // Starts from a finite timeout, so the later comparison with NeverSleep proves that the
        // component changed it.
        world.Engine.App.SleepTimeout = 30;
        world.Engine.Time.TimeScale = timeScale;
        var turner = world.Spawn<MenuCameraRotate>();
        // A tilted start tells the object's own up axis from the world's. The expected value
        // multiplies the turn on the right of the tilt, which applies it in the object's own axes.
        var tilt = GameMath.FromEulerDegrees(20f, 0f, 10f);
        turner.Transform.LocalRotation = tilt;

        // Two seconds of clock time at seven degrees a second give 14 degrees. At half time scale
        // only one game second passes, giving 7, and at zero the camera stands still.
        world.RunSeconds(2);

        // Turning about its own (tilted) up axis leaves that axis where it was.
        var expected = tilt * Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * GameMath.Deg2Rad);
        Assert.True(MathF.Abs(Quaternion.Dot(expected, turner.Transform.LocalRotation)) > 0.99995f, $"Turned to {turner.Transform.LocalEulerAngles}.");
        Assert.Equal(AppServices.NeverSleep, world.Engine.App.SleepTimeout);
    }

    [Fact]
    public void The_backdrop_builds_without_a_warning_and_circles_two_grazing_deer_keeping_them_left_of_the_menus()
    {
        Backdrop();
        world.RunFrames(2);
        var camera = Assert.Single(world.Engine.FindAllWithTag(MyUICameraSettings.MainCameraTag)).GetComponent<Camera>()!;
        var deer = new List<MainMenuFox>();
        world.Engine.FindAll(deer);

        Assert.DoesNotContain(world.Log.Lines, l => l.Level >= LogLevel.Warning);
        Assert.Equal(2, deer.Count);
        Assert.All(deer, d => Assert.True(d.GetComponent<LegacyAnimation>()!.IsPlaying(Quarry.GrazeClip)));
        var stag = deer[0].Transform.Position;
        var eye = camera.Transform.Position;
        // Measured on the ground plane only, so the height of the camera, checked on the next
        // line, does not enter into the distance.
        Assert.InRange(Vector2.Distance(new Vector2(eye.X, eye.Z), new Vector2(stag.X, stag.Z)), 6f, 8.5f);
        Assert.InRange(eye.Y - stag.Y, 1.8f, 3f);
        Assert.True(camera.Transform.Forward.Y < -0.1f, "The camera does not look down at the deer.");

        // Wherever the circling camera is, the deer stand in the left third, between the title and the buttons.
        for (var lap = 0; lap < 4; lap++)
        {
            foreach (var d in deer)
            {
                // The point is raised above the deer's position on the ground. Its Z is the depth
                // and is checked first, because X and Y mean nothing for a point behind the
                // camera.
                var onScreen = camera.WorldToScreenPoint(d.Transform.Position + new Vector3(0f, 0.9f, 0f));
                Assert.True(onScreen.Z > 0f, "A deer is behind the camera.");
                Assert.InRange(onScreen.X / world.Engine.App.ScreenWidth, 0.05f, 0.38f);
                Assert.InRange(onScreen.Y / world.Engine.App.ScreenHeight, 0.3f, 0.75f);
            }

            // At seven degrees a second this turns the view by 70 degrees, so the four checks fall
            // at about 0, 70, 140 and 210 degrees.
            world.RunSeconds(10);
        }
    }

    [Fact]
    public void The_menu_music_loops_on_the_music_channel_and_is_made_only_once_however_often_the_menu_is_opened()
    {
        Backdrop();
        var first = Music();
        // Loading the scene again builds its objects anew, so the second source can only have the
        // same clip if both took it from the engine's music bank.
        world.Engine.Scenes.LoadNow(MainMenuScene.Name);
        var again = Music();

        Assert.Same(first.Clip, again.Clip);
        Assert.Equal((AudioChannel.Music, true), (again.Channel, again.Loop));
        Assert.Equal(MenuMusicBank.Of(world.Engine).Music, again.Clip);
        Assert.NotNull(again.GetComponent<BGMUSICScript>());
        Assert.NotNull(again.GetComponent<AudioPlaying>());
        world.RunFrames(1);
        Assert.True(again.IsPlaying);
    }

    [Fact]
    public void The_splash_feeds_its_bar_and_has_the_music_made_only_after_its_first_frame()
    {
        PreferenceFile.Bind(world.DataFolder, world.Engine.Log);
        // DataCentre is static and may hold values from another test, so it is reset before the
        // splash is built.
        DataCentre.ResetToLaunchDefaults();
        world.Engine.Scenes.Catalog.Add("Splash", 0, SplashScreen.Build);
        world.Engine.Scenes.LoadNow("Splash");
        var splash = world.Engine.FindFirst<SplashScript>()!;
        var bank = MenuMusicBank.Of(world.Engine);

        // The two single frames are checked apart on purpose: the bank must be empty after the
        // first and filled after the second.
        world.RunFrames(1);
        Assert.False(bank.IsMade, "The music held up the splash's first frame.");
        world.RunFrames(1);
        Assert.True(bank.IsMade);

        // With the two frames above, slightly more than two seconds have passed. The bar fills by
        // about a tenth a second, so it should stand just over 0.2 and the text at 20%.
        world.RunSeconds(2);
        Assert.Equal(FillMethod.Horizontal, splash.slider!.FillMethod);
        Assert.InRange(splash.slider.FillAmount, 0.2f, 0.21f);
        Assert.Equal("20%", splash.ProgressText!.Text);
        Assert.NotNull(splash.GetComponent<Canvas>());
        // A splash that is not persistent goes away with its scene and cannot stay over the menu.
        Assert.False(splash.SceneObject.Persistent);
    }

    private static void TaggedCamera(Engine engine)
    {
        var eye = engine.CreateObject("Eye");
        eye.Tag = MyUICameraSettings.MainCameraTag;
        eye.AddComponent<Camera>();
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected}, was {actual}.");

    /// <summary>
    /// The catalogue entry has to exist before LoadNow can find the scene by name. Call this once
    /// for a world; a later reload needs only LoadNow.
    /// </summary>
    private void Backdrop()
    {
        world.Engine.Scenes.Catalog.Add(MainMenuScene.Name, MainMenuScene.BuildIndex, static e => MainMenuScene.BuildBackdrop(e));
        world.Engine.Scenes.LoadNow(MainMenuScene.Name);
    }

    /// <summary>
    /// Looks the object up on each call, so after a reload it returns the new scene's source and
    /// not the earlier one.
    /// </summary>
    private AudioSource Music() => world.Engine.FindObject(MainMenuScene.MusicName)!.GetComponent<AudioSource>()!;
}
