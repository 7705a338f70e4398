namespace Brackenfall.Runtime.Input;

/// <summary>One device input feeding a named control, with the factor its reading is multiplied by.</summary>
internal readonly record struct InputBinding(InputSource Source, int Code, float Scale)
{
    /// <summary>Whether it is on or off (keys and buttons), which the smoothed axis value eases toward.</summary>
    public bool IsDigital => Source is InputSource.Key or InputSource.MouseButton or InputSource.GamepadButton;

    public static InputBinding Of(Key key, float scale = 1f) => new(InputSource.Key, (int)key, scale);

    public static InputBinding Of(MouseButton button) => new(InputSource.MouseButton, (int)button, 1f);

    public static InputBinding Of(GamepadButton button, float scale = 1f) => new(InputSource.GamepadButton, (int)button, scale);

    public static InputBinding Of(GamepadAxis axis, float scale = 1f) => new(InputSource.GamepadAxis, (int)axis, scale);

    public static InputBinding MouseX(float scale) => new(InputSource.MouseX, 0, scale);

    public static InputBinding MouseY(float scale) => new(InputSource.MouseY, 0, scale);

    public static InputBinding Wheel() => new(InputSource.MouseWheel, 0, 1f);
}
