/*
 * Fills an InputFrame from raylib's keyboard, mouse and gamepad state, using three tables that
 * pair the game's names with raylib's. Poll does the reading in a fixed order: held keys, key
 * taps, typed characters, mouse, then the gamepad, where it returns early if none is connected. An
 * optional raw click listener supplies mouse presses that began and ended between two polls.
 * SetCursorCaptured leaves state for the next Poll: whether clicks count while the pointer is off
 * the window, and whether one mouse movement is dropped.
 */
using System.Collections.Immutable;
using System.Numerics;
using Brackenfall.Runtime.Input;
using Raylib_cs;
using GamepadAxis = Brackenfall.Runtime.Input.GamepadAxis;
using GamepadButton = Brackenfall.Runtime.Input.GamepadButton;
using MouseButton = Brackenfall.Runtime.Input.MouseButton;
using RlAxis = Raylib_cs.GamepadAxis;
using RlButton = Raylib_cs.GamepadButton;
using RlMouse = Raylib_cs.MouseButton;

namespace Brackenfall.Desktop;

/// <summary>Keyboard, mouse and the first gamepad, read from raylib once a frame.</summary>
internal sealed class RaylibInput : IInputBackend
{
    /// <summary>
    /// Raylib numbers gamepads from zero; a second pad is not read.
    /// </summary>
    private const int Pad = 0;

    /// <summary>
    /// Read in both directions: Poll walks it to copy the held state, and KeyOf searches it by
    /// raylib code. A key without a row here reaches the frame neither as held nor as tapped,
    /// though it can still produce typed characters.
    /// </summary>
    private static readonly ImmutableArray<(Key Key, KeyboardKey Raylib)> Keys =
    [
        (Key.A, KeyboardKey.A), (Key.B, KeyboardKey.B), (Key.C, KeyboardKey.C), (Key.D, KeyboardKey.D),
        (Key.E, KeyboardKey.E), (Key.F, KeyboardKey.F), (Key.G, KeyboardKey.G), (Key.H, KeyboardKey.H),
        (Key.I, KeyboardKey.I), (Key.J, KeyboardKey.J), (Key.K, KeyboardKey.K), (Key.L, KeyboardKey.L),
        (Key.M, KeyboardKey.M), (Key.N, KeyboardKey.N), (Key.O, KeyboardKey.O), (Key.P, KeyboardKey.P),
        (Key.Q, KeyboardKey.Q), (Key.R, KeyboardKey.R), (Key.S, KeyboardKey.S), (Key.T, KeyboardKey.T),
        (Key.U, KeyboardKey.U), (Key.V, KeyboardKey.V), (Key.W, KeyboardKey.W), (Key.X, KeyboardKey.X),
        (Key.Y, KeyboardKey.Y), (Key.Z, KeyboardKey.Z),
        (Key.Digit0, KeyboardKey.Zero), (Key.Digit1, KeyboardKey.One), (Key.Digit2, KeyboardKey.Two),
        (Key.Digit3, KeyboardKey.Three), (Key.Digit4, KeyboardKey.Four), (Key.Digit5, KeyboardKey.Five),
        (Key.Digit6, KeyboardKey.Six), (Key.Digit7, KeyboardKey.Seven), (Key.Digit8, KeyboardKey.Eight),
        (Key.Digit9, KeyboardKey.Nine),
        (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
        (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace), (Key.Insert, KeyboardKey.Insert),
        (Key.Delete, KeyboardKey.Delete), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
        (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
        (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
        (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
        (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
        (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
        (Key.F1, KeyboardKey.F1), (Key.F2, KeyboardKey.F2), (Key.F3, KeyboardKey.F3), (Key.F4, KeyboardKey.F4),
        (Key.F5, KeyboardKey.F5), (Key.F6, KeyboardKey.F6), (Key.F7, KeyboardKey.F7), (Key.F8, KeyboardKey.F8),
        (Key.F9, KeyboardKey.F9), (Key.F10, KeyboardKey.F10), (Key.F11, KeyboardKey.F11), (Key.F12, KeyboardKey.F12),
        (Key.Minus, KeyboardKey.Minus), (Key.Equal, KeyboardKey.Equal), (Key.Comma, KeyboardKey.Comma),
        (Key.Period, KeyboardKey.Period), (Key.Slash, KeyboardKey.Slash), (Key.Semicolon, KeyboardKey.Semicolon),
        (Key.Apostrophe, KeyboardKey.Apostrophe), (Key.LeftBracket, KeyboardKey.LeftBracket),
        (Key.RightBracket, KeyboardKey.RightBracket), (Key.Backslash, KeyboardKey.Backslash), (Key.Grave, KeyboardKey.Grave),
    ];

    /// <summary>
    /// Shared by Poll and TapMissedClicks, so a button added here gets both its held state and its
    /// short clicks.
    /// </summary>
    private static readonly ImmutableArray<(MouseButton Button, RlMouse Raylib)> MouseButtons =
    [
        (MouseButton.Left, RlMouse.Left), (MouseButton.Right, RlMouse.Right), (MouseButton.Middle, RlMouse.Middle),

        // The thumb's back button is the fourth button to the window system, which raylib calls "side".
        (MouseButton.Back, RlMouse.Side),
    ];

    /// <summary>
    /// Face buttons are matched by position, not by the letter printed on them. Raylib's Trigger1
    /// buttons are the shoulders; the analogue triggers are absent here because Poll reads them as
    /// axes.
    /// </summary>
    private static readonly ImmutableArray<(GamepadButton Button, RlButton Raylib)> PadButtons =
    [
        (GamepadButton.South, RlButton.RightFaceDown), (GamepadButton.East, RlButton.RightFaceRight),
        (GamepadButton.West, RlButton.RightFaceLeft), (GamepadButton.North, RlButton.RightFaceUp),
        (GamepadButton.LeftShoulder, RlButton.LeftTrigger1), (GamepadButton.RightShoulder, RlButton.RightTrigger1),
        (GamepadButton.Back, RlButton.MiddleLeft), (GamepadButton.Start, RlButton.MiddleRight),
        (GamepadButton.DpadUp, RlButton.LeftFaceUp), (GamepadButton.DpadDown, RlButton.LeftFaceDown),
        (GamepadButton.DpadLeft, RlButton.LeftFaceLeft), (GamepadButton.DpadRight, RlButton.LeftFaceRight),
        (GamepadButton.LeftStick, RlButton.LeftThumb), (GamepadButton.RightStick, RlButton.RightThumb),
    ];

    /// <summary>
    /// Set by SetCursorCaptured and cleared by the next Poll, so it suppresses one frame's
    /// movement.
    /// </summary>
    private bool ignoreNextDelta;
    /// <summary>
    /// The last state asked for through SetCursorCaptured; TapMissedClicks needs it to judge
    /// whether a click belongs to the window.
    /// </summary>
    private bool captured;
    /// <summary>
    /// Null until ReadClicksFrom supplies a listener; Poll then relies on raylib's button state
    /// alone.
    /// </summary>
    private RawClickListener? rawClicks;

    /// <summary>Sets where clicks too short for raylib's poll are read from, or null to rely on raylib alone.</summary>
    public void ReadClicksFrom(RawClickListener? listener) => rawClicks = listener;

    /// <inheritdoc />
    public void Poll(InputFrame frame)
    {
        // Each key is written on every poll, down or up, so a release needs no event of its own.
        foreach (var (key, raylib) in Keys)
        {
            frame.SetKey(key, Raylib.IsKeyDown(raylib));
        }

        // Raylib queues every key that went down since the last frame, also one already let go again.
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            // Only a key that is already up counts as a tap; one still down was reported by the
            // loop above. A key pressed and let go between two polls reads as up there but is
            // still in this queue, so without this step the press would be lost. Codes that KeyOf
            // does not know are dropped.
            if (KeyOf((KeyboardKey)code) is { } tapped && !Raylib.IsKeyDown((KeyboardKey)code))
            {
                frame.TapKey(tapped);
            }
        }

        // Characters as the keyboard layout makes them, for name fields.
        frame.ClearTyped();
        // Zero marks the end of the queue, so the loop empties it and no character is left over
        // for the next frame.
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            // Raylib delivers whole code points and the frame takes single UTF-16 units. é (233)
            // passes; an emoji such as 128512 is above 65535 and is skipped, since a plain cast
            // would turn it into a different character.
            if (c <= char.MaxValue)
            {
                frame.Type((char)c);
            }
        }

        foreach (var (button, raylib) in MouseButtons)
        {
            frame.SetMouseButton(button, Raylib.IsMouseButtonDown(raylib));
        }

        TapMissedClicks(frame);

        frame.MousePosition = Raylib.GetMousePosition();
        frame.MouseWheel = Raylib.GetMouseWheelMove();

        // Capturing re-centres the pointer; that jump is not a move of the player's hand.
        frame.MouseDelta = ignoreNextDelta ? Vector2.Zero : Raylib.GetMouseDelta();
        // Cleared after a single use, so real movement counts again from the next poll.
        ignoreNextDelta = false;

        frame.GamepadConnected = Raylib.IsGamepadAvailable(Pad);
        if (!frame.GamepadConnected)
        {
            // Clears the pad's part of the frame, so a button held when the pad was unplugged does
            // not stay down. Anything placed below this return runs only while a pad is connected.
            frame.ClearGamepad();
            return;
        }

        foreach (var (button, raylib) in PadButtons)
        {
            frame.SetGamepadButton(button, Raylib.IsGamepadButtonDown(Pad, raylib));
        }

        // Stick values are passed on as raylib gives them; no dead zone is applied here.
        frame.SetGamepadAxis(GamepadAxis.LeftX, Raylib.GetGamepadAxisMovement(Pad, RlAxis.LeftX));
        frame.SetGamepadAxis(GamepadAxis.LeftY, Raylib.GetGamepadAxisMovement(Pad, RlAxis.LeftY));
        frame.SetGamepadAxis(GamepadAxis.RightX, Raylib.GetGamepadAxisMovement(Pad, RlAxis.RightX));
        frame.SetGamepadAxis(GamepadAxis.RightY, Raylib.GetGamepadAxisMovement(Pad, RlAxis.RightY));

        // Raylib's triggers rest at −1 and pull to 1.
        frame.SetGamepadAxis(GamepadAxis.LeftTrigger, (Raylib.GetGamepadAxisMovement(Pad, RlAxis.LeftTrigger) + 1f) / 2f);
        // Adding 1 and halving maps −1 to 0, 0 to 0.5 and 1 to 1.
        frame.SetGamepadAxis(GamepadAxis.RightTrigger, (Raylib.GetGamepadAxisMovement(Pad, RlAxis.RightTrigger) + 1f) / 2f);
    }

    /// <summary>Reports the clicks raylib's poll swallowed as a press and release within this frame.</summary>
    private void TapMissedClicks(InputFrame frame)
    {
        if (rawClicks is null)
        {
            return;
        }

        // A click elsewhere on the screen is not the player's click; over a menu it must be on the window.
        var counting = Raylib.IsWindowFocused() && (captured || Raylib.IsCursorOnScreen());
        // The listener is drained on each poll, even when the clicks do not count; the flag is
        // passed on instead of skipping the call. With the window focused but the cursor free and
        // outside it, the flag is false; while captured, the pointer's place is not asked.
        var clicks = rawClicks.Drain(counting);
        foreach (var (button, raylib) in MouseButtons)
        {
            // Raylib's own pressed and down states go along, so that a click it has already
            // reported can be told from one it missed.
            if (clicks.Missed(button, Raylib.IsMouseButtonPressed(raylib), Raylib.IsMouseButtonDown(raylib)))
            {
                frame.TapMouseButton(button);
            }
        }
    }

    /// <summary>
    /// A linear search through Keys, which is cheap enough because it runs only for queued presses.
    /// Null means the key has no row in the table.
    /// </summary>
    private static Key? KeyOf(KeyboardKey raylib)
    {
        foreach (var (key, code) in Keys)
        {
            if (code == raylib)
            {
                return key;
            }
        }

        return null;
    }

    /// <inheritdoc />
    public void SetCursorCaptured(bool captured)
    {
        if (captured)
        {
            Raylib.DisableCursor();
        }
        else
        {
            Raylib.EnableCursor();
        }

        // The parameter hides the field of the same name, hence the qualifier.
        this.captured = captured;
        // Set on release as well as on capture, so the first Poll after either reports no
        // movement.
        ignoreNextDelta = true;
    }
}
