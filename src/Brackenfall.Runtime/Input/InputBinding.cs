namespace Brackenfall.Runtime.Input;

/// <summary>One device input feeding a named control, with the factor its reading is multiplied by.</summary>
public readonly record struct InputBinding(InputSource Source, int Code, float Scale)
{
    /// <summary>Whether it is on or off (keys and buttons), which the smoothed axis value eases toward.</summary>
    public bool IsDigital => Source is InputSource.Key or InputSource.MouseButton or InputSource.GamepadButton;

    /// <summary>A key, reading <paramref name="scale"/> while held.</summary>
    public static InputBinding Of(Key key, float scale = 1f) => new(InputSource.Key, (int)key, scale);

    /// <summary>A mouse button, reading 1 while held.</summary>
    public static InputBinding Of(MouseButton button) => new(InputSource.MouseButton, (int)button, 1f);

    /// <summary>A gamepad button, reading <paramref name="scale"/> while held.</summary>
    public static InputBinding Of(GamepadButton button, float scale = 1f) => new(InputSource.GamepadButton, (int)button, scale);

    /// <summary>A gamepad axis times <paramref name="scale"/>.</summary>
    public static InputBinding Of(GamepadAxis axis, float scale = 1f) => new(InputSource.GamepadAxis, (int)axis, scale);

    /// <summary>Horizontal mouse speed times <paramref name="scale"/>.</summary>
    public static InputBinding MouseX(float scale) => new(InputSource.MouseX, 0, scale);

    /// <summary>Vertical mouse speed times <paramref name="scale"/>.</summary>
    public static InputBinding MouseY(float scale) => new(InputSource.MouseY, 0, scale);

    /// <summary>Wheel notches.</summary>
    public static InputBinding Wheel() => new(InputSource.MouseWheel, 0, 1f);
}
