using System.Numerics;
using Brackenfall.Runtime.Input;

namespace Brackenfall.Runtime.Headless;

/// <summary>
/// Input devices driven by a test script instead of a person: what the script sets is what the next
/// poll reports. Held keys and buttons stay held until released; taps, mouse moves and wheel turns
/// are reported once, in the next frame.
/// </summary>
public sealed class ScriptedInput : IInputBackend
{
    private readonly InputFrame state = new();
    private readonly List<MouseButton> pendingClicks = [];
    private readonly List<Key> pendingTaps = [];
    private readonly List<char> pendingText = [];
    private Vector2 pendingDelta;
    private float pendingWheel;

    /// <summary>Whether the game last asked for the cursor to be captured.</summary>
    public bool CursorCaptured { get; private set; }

    /// <summary>Types <paramref name="text"/>, reported as typed characters in the next frame.</summary>
    public void Type(string text) => pendingText.AddRange(text);

    /// <summary>Holds a key down.</summary>
    public void Press(Key key) => state.SetKey(key, true);

    /// <summary>Lets a key go.</summary>
    public void Release(Key key) => state.SetKey(key, false);

    /// <summary>Holds a mouse button down.</summary>
    public void PressMouse(MouseButton button) => state.SetMouseButton(button, true);

    /// <summary>Lets a mouse button go.</summary>
    public void ReleaseMouse(MouseButton button) => state.SetMouseButton(button, false);

    /// <summary>Presses and releases a mouse button between two polls, as a quick click within one frame does.</summary>
    public void ClickMouse(MouseButton button) => pendingClicks.Add(button);

    /// <summary>Presses and releases a key between two polls.</summary>
    public void TapKey(Key key) => pendingTaps.Add(key);

    /// <summary>Puts the pointer at a window position; the move is reported as the next frame's delta.</summary>
    public void MoveMouseTo(Vector2 position)
    {
        pendingDelta += position - state.MousePosition;
        state.MousePosition = position;
    }

    /// <summary>Moves the mouse by <paramref name="delta"/> pixels (Y down), reported in the next frame.</summary>
    public void MoveMouseBy(Vector2 delta) => MoveMouseTo(state.MousePosition + delta);

    /// <summary>Turns the wheel by <paramref name="notches"/>, reported in the next frame.</summary>
    public void Scroll(float notches) => pendingWheel += notches;

    /// <summary>Plugs the gamepad in or pulls it out; a missing pad reports nothing held.</summary>
    public void ConnectPad(bool connected = true) => state.GamepadConnected = connected;

    /// <summary>Holds a gamepad button down.</summary>
    public void PressPad(GamepadButton button) => state.SetGamepadButton(button, true);

    /// <summary>Lets a gamepad button go.</summary>
    public void ReleasePad(GamepadButton button) => state.SetGamepadButton(button, false);

    /// <summary>Sets a gamepad axis as the pad reports it: sticks −1..1 with Y down, triggers 0..1.</summary>
    public void SetPadAxis(GamepadAxis axis, float value) => state.SetGamepadAxis(axis, value);

    /// <inheritdoc />
    public void Poll(InputFrame frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        frame.CopyFrom(state);
        frame.MouseDelta = pendingDelta;
        frame.MouseWheel = pendingWheel;
        if (!state.GamepadConnected)
        {
            frame.ClearGamepad();
        }

        foreach (var button in pendingClicks)
        {
            frame.TapMouseButton(button);
        }

        foreach (var key in pendingTaps)
        {
            frame.TapKey(key);
        }

        frame.ClearTyped();
        foreach (var c in pendingText)
        {
            frame.Type(c);
        }

        pendingText.Clear();

        pendingClicks.Clear();
        pendingTaps.Clear();
        pendingDelta = Vector2.Zero;
        pendingWheel = 0f;
    }

    /// <inheritdoc />
    public void SetCursorCaptured(bool captured) => CursorCaptured = captured;
}
