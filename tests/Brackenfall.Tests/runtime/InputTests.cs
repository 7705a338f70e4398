/*
 * Checks how GameInput turns keys, mouse, gamepad and on-screen controls into named axes and
 * buttons. Tests change the simulated devices through world.Input, run a frame so that the engine
 * polls them, and read the outcome from world.Engine.Input. Down and up states hold for a single
 * frame, so several tests record a short string per frame and compare the sequence. Nearly all
 * reads need a frame after the device change; capturing the cursor takes effect at once.
 */
using System.Numerics;
using Brackenfall.Runtime.Diagnostics;
using Brackenfall.Runtime.Input;

namespace Brackenfall.Tests.Runtime;

public sealed class InputTests
{
    // At 60 frames a second with the cursor captured, a pixel a frame is 60 px/s, 2.4 look units.
    private const float LookPerPixelAFrame = 60f * DesktopMapping.LookPerMousePixelPerSecond;

    /// <summary>
    /// What is done, the control it should reach and the raw value expected. Opposite keys cancel
    /// out, while two keys for the same direction still give 1. The stick rows fix a dead zone of
    /// 0.15 with the rest stretched to full range: (0.575 - 0.15) / 0.85 = 0.5. Devices count down
    /// as positive on the vertical axes, so pushing a stick or the mouse up arrives with its sign
    /// turned.
    /// </summary>
    public static TheoryData<string, Action<TestWorld>, string, float> DeviceActions => new()
    {
        { "D", w => w.Input.Press(Key.D), "Horizontal", 1f },
        { "left arrow", w => w.Input.Press(Key.Left), "Horizontal", -1f },
        { "A with D", w => { w.Input.Press(Key.A); w.Input.Press(Key.D); }, "Horizontal", 0f },
        { "A with left arrow", w => { w.Input.Press(Key.A); w.Input.Press(Key.Left); }, "Horizontal", -1f },
        { "stick inside the dead zone", w => Pad(w, GamepadAxis.LeftX, 0.14f), "Horizontal", 0f },
        { "stick past the dead zone", w => Pad(w, GamepadAxis.LeftX, 0.575f), "Horizontal", 0.5f },
        { "stick hard right", w => Pad(w, GamepadAxis.LeftX, 1f), "Horizontal", 1f },
        { "W", w => w.Input.Press(Key.W), "Vertical", 1f },
        { "down arrow", w => w.Input.Press(Key.Down), "Vertical", -1f },
        { "stick pushed up", w => Pad(w, GamepadAxis.LeftY, -1f), "Vertical", 1f },
        { "captured mouse right 10 px", w => Look(w, new Vector2(10, 0)), "Mouse X", 10 * LookPerPixelAFrame },
        { "captured mouse up 5 px", w => Look(w, new Vector2(0, -5)), "Mouse Y", 5 * LookPerPixelAFrame },
        { "free mouse right 10 px", w => w.Input.MoveMouseBy(new Vector2(10, 0)), "Mouse X", 0f },
        { "right stick hard right", w => Pad(w, GamepadAxis.RightX, 1f), "Mouse X", 40f },
        { "right stick pushed up", w => Pad(w, GamepadAxis.RightY, -1f), "Mouse Y", 40f },
        { "right mouse", w => w.Input.PressMouse(MouseButton.Right), "Aim", 1f },
        { "left trigger not half pulled", w => Pad(w, GamepadAxis.LeftTrigger, 0.4f), "Aim", 0.4f },
        { "left mouse", w => w.Input.PressMouse(MouseButton.Left), "Fire", 1f },
        { "right trigger three-quarters", w => Pad(w, GamepadAxis.RightTrigger, 0.75f), "Fire", 0.75f },
        { "space", w => w.Input.Press(Key.Space), "Jump", 1f },
        { "pad south", w => Pad(w, GamepadButton.South), "Jump", 1f },
        { "pad south, pad unplugged", w => { Pad(w, GamepadButton.South); w.Input.ConnectPad(false); }, "Jump", 0f },
        { "C", w => w.Input.Press(Key.C), "Crouch", 1f },
        { "right control", w => w.Input.Press(Key.RightControl), "Crouch", 1f },
        { "pad east", w => Pad(w, GamepadButton.East), "Crouch", 1f },
        { "Q", w => w.Input.Press(Key.Q), "CycleWeapons", 1f },
        { "wheel toward the player", w => w.Input.Scroll(-1f), "CycleWeapons", -1f },
        { "pad north", w => Pad(w, GamepadButton.North), "CycleWeapons", 1f },
        { "R", w => w.Input.Press(Key.R), "Reload", 1f },
        { "pad west", w => Pad(w, GamepadButton.West), "Reload", 1f },
        { "escape", w => w.Input.Press(Key.Escape), "Pause", 1f },
        { "P", w => w.Input.Press(Key.P), "Pause", 1f },
        { "pad start", w => Pad(w, GamepadButton.Start), "Pause", 1f },
        { "left shift", w => w.Input.Press(Key.LeftShift), "Run", 1f },
        { "left stick pressed", w => Pad(w, GamepadButton.LeftStick), "Run", 1f },
        { "enter", w => w.Input.Press(Key.Enter), "Submit", 1f },
        { "space in a menu", w => w.Input.Press(Key.Space), "Submit", 1f },
        { "backspace", w => w.Input.Press(Key.Backspace), "Cancel", 1f },
        { "pad east in a menu", w => Pad(w, GamepadButton.East), "Cancel", 1f },
        { "mouse back button", w => w.Input.PressMouse(MouseButton.Back), "Cancel", 1f },
        { "escape in a menu", w => w.Input.Press(Key.Escape), "Close", 1f },
        { "backspace is no close", w => w.Input.Press(Key.Backspace), "Close", 0f },
        { "d-pad left", w => Pad(w, GamepadButton.DpadLeft), "NavigateX", -1f },
        { "D in a menu", w => w.Input.Press(Key.D), "NavigateX", 1f },
        { "up arrow", w => w.Input.Press(Key.Up), "NavigateY", 1f },
        { "stick pulled down", w => Pad(w, GamepadAxis.LeftY, 1f), "NavigateY", -1f },
    };

    [Theory]
    [MemberData(nameof(DeviceActions))]
    public void Each_device_action_drives_its_named_control(string action, Action<TestWorld> act, string control, float expected)
    {
        using var world = new TestWorld();
        act(world);
        world.RunFrames(1);

        var input = world.Engine.Input;
        Assert.True(MathF.Abs(expected - input.GetAxisRaw(control)) < 1e-4f, $"{action}: {control} read {input.GetAxisRaw(control)}");
        // A control counts as held past half of its range, in either direction. A trigger at 0.4
        // is therefore not held, one at 0.75 is, and a stick reading exactly 0.5 is not.
        Assert.Equal(MathF.Abs(expected) > 0.5f, input.GetButton(control));
        // An unknown control name would log a warning, so this also proves that the names in the
        // table exist.
        Assert.DoesNotContain(world.Log.Lines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void Presses_and_releases_show_in_exactly_one_frame_for_keys_mouse_pad_and_named_buttons()
    {
        using var world = new TestWorld();
        world.Input.ConnectPad();
        var input = world.Engine.Input;
        var seen = new List<string>();
        // Runs one frame and notes what it shows, with the pad's south button as the eighth
        // column.
        void Frame()
        {
            world.RunFrames(1);
            seen.Add(JumpAndClick(input) + (input.GetGamepadButtonDown(GamepadButton.South) ? "p" : "-"));
        }

        world.Input.Press(Key.Space);
        world.Input.PressMouse(MouseButton.Left);
        Frame();
        // Nothing changes before this frame, so the down marks must vanish while Jump stays held.
        Frame();
        // The pad takes over in the same frame in which space is let go, so no poll finds Jump
        // without an input holding it.
        world.Input.PressPad(GamepadButton.South);
        world.Input.Release(Key.Space);
        world.Input.ReleaseMouse(MouseButton.Left);
        Frame();
        world.Input.ReleasePad(GamepadButton.South);
        // Letting go of the pad ends the last input for Jump, and the button's release shows here,
        // one frame after that of the space key.
        Frame();
        Frame();

        // Columns: Jump held, down, up; space down, up; left mouse down, up; pad south down.
        // The pad keeps "Jump" held while space is let go, so that is no release of the button.
        Assert.Equal(["HD-d-m--", "H-------", "H---u-np", "--U-----", "--------"], seen);
    }

    [Fact]
    public void A_tap_within_one_frame_reads_as_a_press_that_frame_and_a_release_the_next()
    {
        using var world = new TestWorld();
        var input = world.Engine.Input;
        var seen = new List<string>();
        void Frame()
        {
            world.RunFrames(1);
            seen.Add(JumpAndClick(input) + (input.GetMouseButton(MouseButton.Right) ? "r" : "-"));
        }

        // Press and release both happen before the next poll. Reading just the current state would
        // miss them, so the press has to be remembered for one frame.
        world.Input.TapKey(Key.Space);
        world.Input.ClickMouse(MouseButton.Left);
        Frame();
        Frame();
        Frame();

        // A tap while the button is held changes nothing: it was down before and stays down.
        world.Input.PressMouse(MouseButton.Right);
        Frame();
        // A click ends with a release, yet the button was already held and has to go on reading as
        // held.
        world.Input.ClickMouse(MouseButton.Right);
        Frame();
        world.Input.ReleaseMouse(MouseButton.Right);
        Frame();

        // The first three rows are the tap and its aftermath. In the last three the first seven
        // columns stay empty, because the right button feeds the eighth column alone.
        Assert.Equal(["HD-d-m--", "--U-u-n-", "--------", "-------r", "-------r", "--------"], seen);
    }

    [Fact]
    public void The_smoothed_axis_reaches_full_in_a_third_of_a_second_eases_back_and_snaps_on_reversal()
    {
        using var world = new TestWorld();
        var input = world.Engine.Input;
        world.Input.Press(Key.D);
        world.RunFrames(10);
        // The smoothed value moves by 3 a second, 0.05 a frame at 60 frames a second, so ten
        // frames give 0.5 while the raw value is already 1.
        Assert.Equal(0.5f, input.GetAxis("Horizontal"), 3);
        Assert.Equal(1f, input.GetAxisRaw("Horizontal"));
        world.RunFrames(9);
        // Nineteen frames make 0.95; the twentieth reaches 1.
        Assert.True(input.GetAxis("Horizontal") < 0.99f);
        world.RunFrames(1);
        Assert.Equal(1f, input.GetAxis("Horizontal"), 4);

        world.Input.Release(Key.D);
        world.RunFrames(1);
        // Letting go eases back at the same rate, one step of 0.05 down from 1.
        Assert.Equal(0.95f, input.GetAxis("Horizontal"), 3);

        world.Input.Press(Key.A);
        world.RunFrames(1);
        // On reversal the value drops to zero first and then takes its step, giving -0.05. Plain
        // easing from 0.95 would have given 0.9.
        Assert.Equal(-0.05f, input.GetAxis("Horizontal"), 3);
        Assert.Equal(-1f, input.GetAxisRaw("Horizontal"));
    }

    [Fact]
    public void Sticks_and_the_mouse_are_not_smoothed()
    {
        using var world = new TestWorld();
        // Mouse moves count as look only with the cursor captured, so this comes before the frame
        // that polls them.
        world.Engine.Input.CursorCaptured = true;
        Pad(world, GamepadAxis.LeftX, 1f);
        world.Input.MoveMouseBy(new Vector2(3, 0));
        world.RunFrames(1);

        // Full after one frame, where a key would have reached 0.05.
        Assert.Equal(1f, world.Engine.Input.GetAxis("Horizontal"));
        Assert.Equal(3 * LookPerPixelAFrame, world.Engine.Input.GetAxis("Mouse X"), 3);
        world.RunFrames(1);
        // The mouse axis carries one frame's movement and falls straight back to zero, without
        // easing.
        Assert.Equal(0f, world.Engine.Input.GetAxis("Mouse X"));
    }

    [Theory]
    [InlineData("NavigateY", Key.Down, 7)]
    [InlineData("NavigateX", Key.Right, 7)]
    [InlineData("Jump", Key.Space, 1)]
    public void Held_menu_navigation_repeats_like_a_held_key_and_other_buttons_press_once(string control, Key key, int presses)
    {
        using var world = new TestWorld();
        world.Input.Press(key);
        var count = 0;
        // Sixty frames cover the times from 0 up to just under 1 s, so the repeat due at 1.0 s is
        // not among them.
        for (var i = 0; i < 60; i++)
        {
            world.RunFrames(1);
            // A repeat shows as a fresh GetButtonDown although the key is held throughout.
            count += world.Engine.Input.GetButtonDown(control) ? 1 : 0;
        }

        // Once at once, again after 0.4 s, then every 0.1 s: 0, 0.4, 0.5 ... 0.9 in the held second.
        Assert.Equal(presses, count);
    }

    [Fact]
    public void On_screen_controls_join_the_devices_until_they_let_go()
    {
        using var world = new TestWorld();
        var input = world.Engine.Input;

        input.SetVirtualButton("Fire", true);
        world.RunFrames(1);
        Assert.True(input.GetButtonDown("Fire"));

        // The mouse takes over before the virtual button lets go and no frame runs between, so
        // Fire has no gap and reports no release.
        world.Input.PressMouse(MouseButton.Left);
        input.SetVirtualButton("Fire", false);
        world.RunFrames(5);
        Assert.True(input.GetButton("Fire"));
        Assert.False(input.GetButtonUp("Fire"));

        // Now neither source holds the control, and the release must show in this frame.
        world.Input.ReleaseMouse(MouseButton.Left);
        world.RunFrames(1);
        Assert.True(input.GetButtonUp("Fire"));

        input.SetVirtualAxis("Horizontal", -0.4f);
        world.RunFrames(3);
        // The virtual axis is passed on unsmoothed; at 0.05 a frame, three frames would have
        // reached only -0.15.
        Assert.Equal(-0.4f, input.GetAxis("Horizontal"), 4);
        world.Input.Press(Key.D);
        world.RunFrames(1);
        // The stronger input wins and the two are not added, which would have given 1 - 0.4 = 0.6.
        Assert.Equal(1f, input.GetAxisRaw("Horizontal"));

        // The touch kit may name controls the desktop table does not have.
        input.SetVirtualButton("Zoom", true);
        world.RunFrames(1);
        Assert.True(input.GetButtonDown("Zoom"));
        Assert.DoesNotContain(world.Log.Lines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void An_unknown_name_reads_nothing_and_warns_once()
    {
        using var world = new TestWorld();
        var input = world.Engine.Input;
        // Asking again over three frames shows that the name is remembered beyond the frame in
        // which it was first reported.
        for (var i = 0; i < 3; i++)
        {
            world.RunFrames(1);
            Assert.Equal(0f, input.GetAxis("Strafe"));
            Assert.False(input.GetButtonDown("Strafe"));
            Assert.False(input.GetButton("Shoot"));
        }

        // "Strafe" is read both as an axis and as a button, and the two together may log one
        // warning.
        Assert.Equal(1, world.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("\"Strafe\"", StringComparison.Ordinal)));
        Assert.Equal(1, world.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("\"Shoot\"", StringComparison.Ordinal)));
    }

    [Fact]
    public void New_bindings_replace_a_controls_inputs_from_the_next_poll_and_its_defaults_stay_known()
    {
        using var world = new TestWorld();
        var input = world.Engine.Input;
        // Taken before the change, to be compared with the defaults read after it.
        var defaults = input.DefaultBindings("Jump");
        Assert.True(input.SetBindings("Jump", [InputBinding.Of(Key.J)]));
        // An unknown control is refused with false and a warning, and so gets no bindings.
        Assert.False(input.SetBindings("Strafe", [InputBinding.Of(Key.J)]));

        // Space is a default for Jump. The new list replaces the defaults instead of adding to
        // them, so pressing it must do nothing.
        world.Input.Press(Key.Space);
        world.RunFrames(1);
        Assert.False(input.GetButton("Jump"));
        world.Input.Press(Key.J);
        world.RunFrames(1);
        Assert.True(input.GetButton("Jump"));
        Assert.Contains(InputBinding.Of(Key.Space), defaults);
        // Copied to arrays so that the contents are compared, element by element.
        Assert.Equal(defaults.ToArray(), input.DefaultBindings("Jump").ToArray());
        Assert.Equal([InputBinding.Of(Key.J)], input.Bindings("Jump").ToArray());
        Assert.Equal(1, world.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("\"Strafe\"", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_first_key_down_is_reported_in_its_first_frame_only()
    {
        using var world = new TestWorld();
        var input = world.Engine.Input;
        var seen = new List<Key>();
        world.Input.Press(Key.Grave);
        world.RunFrames(1);
        seen.Add(input.FirstKeyDown());
        // Grave is still held here. The next read must give B, which shows that a key already down
        // is passed over.
        world.Input.Press(Key.B);
        world.RunFrames(1);
        seen.Add(input.FirstKeyDown());
        world.RunFrames(1);
        seen.Add(input.FirstKeyDown());
        Assert.Equal([Key.Grave, Key.B, Key.None], seen);
    }

    [Fact]
    public void Capturing_the_cursor_reaches_the_devices_and_turns_mouse_moves_into_look()
    {
        using var world = new TestWorld();
        var input = world.Engine.Input;
        world.Input.MoveMouseTo(new Vector2(100, 50));
        world.RunFrames(1);
        Assert.Equal(new Vector2(100, 50), input.MousePosition);
        // The simulated mouse starts at the origin, so the first move's delta equals the new
        // position.
        Assert.Equal(new Vector2(100, 50), input.MouseDelta);

        input.CursorCaptured = true;
        // Checked without running a frame: setting the property has to reach the devices directly.
        Assert.True(world.Input.CursorCaptured);
        world.Input.MoveMouseBy(new Vector2(-2, 4));
        world.RunFrames(1);
        Assert.Equal(-2 * LookPerPixelAFrame, input.GetAxisRaw("Mouse X"), 3);
        // Screen Y grows downwards and look Y grows upwards, so 4 pixels down come out as -4.
        Assert.Equal(-4 * LookPerPixelAFrame, input.GetAxisRaw("Mouse Y"), 3);

        input.CursorCaptured = false;
        Assert.False(world.Input.CursorCaptured);
        world.Input.MoveMouseBy(new Vector2(-2, 4));
        world.RunFrames(1);
        // With the cursor free the raw delta is still reported; it just no longer feeds the look
        // axes.
        Assert.Equal(new Vector2(-2, 4), input.MouseDelta);
        Assert.Equal(0f, input.GetAxisRaw("Mouse X"));
    }

    [Fact]
    public void Gamepad_reads_keep_sticks_round_past_the_dead_zone_and_nothing_without_a_pad()
    {
        using var world = new TestWorld();
        var input = world.Engine.Input;
        // 0.12 is inside the 0.15 dead zone by itself; both axes together have a length of 0.12 ×
        // √2, about 0.17.
        Pad(world, GamepadAxis.LeftX, 0.12f);
        Pad(world, GamepadAxis.LeftY, 0.12f);
        Pad(world, GamepadAxis.RightTrigger, 1f);
        world.RunFrames(1);

        // 0.17 along the diagonal is past a round dead zone though each axis alone is inside it.
        Assert.True(input.GamepadConnected);
        Assert.True(input.GetGamepadAxis(GamepadAxis.LeftX) > 0f);
        // Equal inputs must stay equal, so the dead zone shortens the stick's vector without
        // turning it.
        Assert.Equal(input.GetGamepadAxis(GamepadAxis.LeftX), input.GetGamepadAxis(GamepadAxis.LeftY));
        Assert.Equal(1f, input.GetGamepadAxis(GamepadAxis.RightTrigger));

        // The trigger is not let go, so the zeros below have to come from the missing pad.
        world.Input.ConnectPad(false);
        world.RunFrames(1);
        Assert.False(input.GamepadConnected);
        Assert.Equal(0f, input.GetGamepadAxis(GamepadAxis.RightTrigger));
        Assert.False(input.GetButton("Fire"));
    }

    /// <summary>What "Jump", space and the left mouse button read this frame: held, down, up; down, up; down, up.</summary>
    private static string JumpAndClick(GameInput input) => string.Concat(
        input.GetButton("Jump") ? "H" : "-",
        input.GetButtonDown("Jump") ? "D" : "-",
        input.GetButtonUp("Jump") ? "U" : "-",
        input.GetKeyDown(Key.Space) ? "d" : "-",
        input.GetKeyUp(Key.Space) ? "u" : "-",
        input.GetMouseButtonDown(MouseButton.Left) ? "m" : "-",
        input.GetMouseButtonUp(MouseButton.Left) ? "n" : "-");

    /// <summary>
    /// Connects the pad first, since a pad that is not connected reads as nothing. Repeated calls
    /// in one test build up, and axes set earlier keep their values.
    /// </summary>
    private static void Pad(TestWorld world, GamepadAxis axis, float value)
    {
        world.Input.ConnectPad();
        world.Input.SetPadAxis(axis, value);
    }

    /// <summary>
    /// Presses the button and leaves it down; a test that needs the release calls ReleasePad
    /// itself.
    /// </summary>
    private static void Pad(TestWorld world, GamepadButton button)
    {
        world.Input.ConnectPad();
        world.Input.PressPad(button);
    }

    /// <summary>
    /// Captures the cursor before moving, because the movement of a free mouse gives no look. The
    /// move is relative and in pixels, positive to the right and down.
    /// </summary>
    private static void Look(TestWorld world, Vector2 pixels)
    {
        world.Engine.Input.CursorCaptured = true;
        world.Input.MoveMouseBy(pixels);
    }
}
