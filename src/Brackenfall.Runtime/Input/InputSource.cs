namespace Brackenfall.Runtime.Input;

/// <summary>Which part of the devices a binding reads.</summary>
public enum InputSource
{
    /// <summary>A key: its scale while held, else 0.</summary>
    Key,

    /// <summary>A mouse button: its scale while held.</summary>
    MouseButton,

    /// <summary>A gamepad button: its scale while held.</summary>
    GamepadButton,

    /// <summary>A gamepad axis after the dead zone, times the scale.</summary>
    GamepadAxis,

    /// <summary>Horizontal mouse speed (pixels a second, right positive) times the scale, while the cursor is captured.</summary>
    MouseX,

    /// <summary>Vertical mouse speed (pixels a second, up positive) times the scale, while the cursor is captured.</summary>
    MouseY,

    /// <summary>Wheel notches this frame times the scale.</summary>
    MouseWheel,
}
