using System.Numerics;

namespace Brackenfall.Runtime.Input;

/// <summary>
/// The raw state of the devices at one poll, filled by an <see cref="IInputBackend"/>. Made once and
/// refilled every frame, so reading the devices allocates nothing.
/// </summary>
public sealed class InputFrame
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int MouseButtonCount = Enum.GetValues<MouseButton>().Length;
    private static readonly int PadButtonCount = Enum.GetValues<GamepadButton>().Length;
    private static readonly int PadAxisCount = Enum.GetValues<GamepadAxis>().Length;

    /// <summary>Most characters one poll keeps.</summary>
    public const int MaxTyped = 32;

    private readonly bool[] keys = new bool[KeyCount];
    private readonly bool[] keyTaps = new bool[KeyCount];
    private readonly bool[] mouseButtons = new bool[MouseButtonCount];
    private readonly bool[] mouseTaps = new bool[MouseButtonCount];
    private readonly bool[] padButtons = new bool[PadButtonCount];
    private readonly float[] padAxes = new float[PadAxisCount];

    // Characters typed since the last poll; a frame holds a short burst, more is dropped.
    private readonly char[] typed = new char[MaxTyped];
    private int typedCount;

    /// <summary>The pointer in window pixels from the top-left corner.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>How far the mouse moved since the last poll, in pixels, Y positive down.</summary>
    public Vector2 MouseDelta { get; set; }

    /// <summary>Wheel notches turned since the last poll, positive away from the player.</summary>
    public float MouseWheel { get; set; }

    /// <summary>Whether the first gamepad is plugged in.</summary>
    public bool GamepadConnected { get; set; }

    /// <summary>The characters typed since the last poll, as the keyboard layout gave them.</summary>
    public ReadOnlySpan<char> Typed => typed.AsSpan(0, typedCount);

    /// <summary>Records a typed character; control characters are not text and are left out.</summary>
    public void Type(char c)
    {
        if (!char.IsControl(c) && typedCount < MaxTyped)
        {
            typed[typedCount++] = c;
        }
    }

    /// <summary>Forgets the typed characters, before a poll records new ones.</summary>
    public void ClearTyped() => typedCount = 0;

    /// <summary>Whether the key is held.</summary>
    public bool IsKeyDown(Key key) => (uint)key < (uint)KeyCount && keys[(int)key];

    /// <summary>Records whether the key is held; <see cref="Key.None"/> is never held.</summary>
    public void SetKey(Key key, bool down)
    {
        if (key != Key.None && (uint)key < (uint)KeyCount)
        {
            keys[(int)key] = down;
        }
    }

    /// <summary>
    /// Records that the key went down and up again since the last poll: too quick for the held state
    /// to show, but a press all the same.
    /// </summary>
    public void TapKey(Key key)
    {
        if (key != Key.None && (uint)key < (uint)KeyCount)
        {
            keyTaps[(int)key] = true;
        }
    }

    /// <summary>Records that the mouse button went down and up again since the last poll (a click within one frame).</summary>
    public void TapMouseButton(MouseButton button)
    {
        if ((uint)button < (uint)MouseButtonCount)
        {
            mouseTaps[(int)button] = true;
        }
    }

    /// <summary>Whether the mouse button is held.</summary>
    public bool IsMouseButtonDown(MouseButton button) =>
        (uint)button < (uint)MouseButtonCount && mouseButtons[(int)button];

    /// <summary>Records whether the mouse button is held.</summary>
    public void SetMouseButton(MouseButton button, bool down)
    {
        if ((uint)button < (uint)MouseButtonCount)
        {
            mouseButtons[(int)button] = down;
        }
    }

    /// <summary>Whether the gamepad button is held.</summary>
    public bool IsGamepadButtonDown(GamepadButton button) =>
        (uint)button < (uint)PadButtonCount && padButtons[(int)button];

    /// <summary>Records whether the gamepad button is held.</summary>
    public void SetGamepadButton(GamepadButton button, bool down)
    {
        if ((uint)button < (uint)PadButtonCount)
        {
            padButtons[(int)button] = down;
        }
    }

    /// <summary>The axis as the pad reports it (no dead zone): sticks −1..1, triggers 0..1.</summary>
    public float GetGamepadAxis(GamepadAxis axis) => (uint)axis < (uint)PadAxisCount ? padAxes[(int)axis] : 0f;

    /// <summary>Records an axis; sticks are kept to −1..1 and triggers to 0..1.</summary>
    public void SetGamepadAxis(GamepadAxis axis, float value)
    {
        if ((uint)axis >= (uint)PadAxisCount)
        {
            return;
        }

        var isTrigger = axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger;
        padAxes[(int)axis] = float.IsNaN(value) ? 0f : Math.Clamp(value, isTrigger ? 0f : -1f, 1f);
    }

    /// <summary>Releases every gamepad button and centres every axis: what a missing pad reports.</summary>
    public void ClearGamepad()
    {
        Array.Clear(padButtons);
        Array.Clear(padAxes);
    }

    /// <summary>
    /// Turns the taps into a press held for this one frame, so the next poll, which finds the key or
    /// button up, reports its release: every reader then sees a tap as a short press.
    /// </summary>
    internal void HoldTapsForThisFrame()
    {
        for (var i = 0; i < KeyCount; i++)
        {
            keys[i] |= keyTaps[i];
        }

        for (var i = 0; i < MouseButtonCount; i++)
        {
            mouseButtons[i] |= mouseTaps[i];
        }

        Array.Clear(keyTaps);
        Array.Clear(mouseTaps);
    }

    /// <summary>Makes this frame a copy of <paramref name="other"/>.</summary>
    public void CopyFrom(InputFrame other)
    {
        ArgumentNullException.ThrowIfNull(other);
        other.keys.CopyTo(keys, 0);
        other.keyTaps.CopyTo(keyTaps, 0);
        other.mouseButtons.CopyTo(mouseButtons, 0);
        other.mouseTaps.CopyTo(mouseTaps, 0);
        other.padButtons.CopyTo(padButtons, 0);
        other.padAxes.CopyTo(padAxes, 0);
        other.typed.AsSpan(0, other.typedCount).CopyTo(typed);
        typedCount = other.typedCount;
        MousePosition = other.MousePosition;
        MouseDelta = other.MouseDelta;
        MouseWheel = other.MouseWheel;
        GamepadConnected = other.GamepadConnected;
    }
}
