using System.Collections.Immutable;
using static Brackenfall.Runtime.Input.InputBinding;

namespace Brackenfall.Runtime.Input;

/// <summary>
/// The touch kit's named controls on keyboard, mouse and gamepad. A table, so the mapping reads (and
/// changes) in one place; the gamepad is laid out like a console shooter's.
/// </summary>
internal static class DesktopMapping
{
    /// <summary>
    /// Look axis per mouse pixel a second. The look code multiplies the axis by its sensitivity (6, or 2
    /// aimed), by 0.5 and by the frame time, so one pixel turns the view 0.025 × 6 × 0.5 = 0.075° (0.025°
    /// aimed): a full turn for about six inches of an 800 dpi mouse, the feel of a desktop shooter's defaults.
    /// </summary>
    public const float LookPerMousePixelPerSecond = 0.025f;

    /// <summary>Look axis at full right stick: 40 × 6 × 0.5 = 120° a second (40° a second aimed).</summary>
    public const float LookPerStick = 40f;

    public static ImmutableArray<ControlMapping> Controls { get; } =
    [
        new("Horizontal", [Of(Key.A, -1f), Of(Key.Left, -1f), Of(Key.D), Of(Key.Right), Of(GamepadAxis.LeftX)]),
        new("Vertical", [Of(Key.S, -1f), Of(Key.Down, -1f), Of(Key.W), Of(Key.Up), Of(GamepadAxis.LeftY, -1f)]),
        new("Mouse X", [MouseX(LookPerMousePixelPerSecond), Of(GamepadAxis.RightX, LookPerStick)], Clamped: false),
        new("Mouse Y", [MouseY(LookPerMousePixelPerSecond), Of(GamepadAxis.RightY, -LookPerStick)], Clamped: false),
        new("Aim", [Of(MouseButton.Right), Of(GamepadAxis.LeftTrigger)]),
        new("Fire", [Of(MouseButton.Left), Of(GamepadAxis.RightTrigger)]),
        new("Jump", [Of(Key.Space), Of(GamepadButton.South)]),

        // East, as console shooters crouch; the same button is Cancel in menus, where no one crouches.
        new("Crouch", [Of(Key.C), Of(Key.LeftControl), Of(Key.RightControl), Of(GamepadButton.East)]),
        new("Run", [Of(Key.LeftShift), Of(GamepadButton.LeftStick)]),
        new("Reload", [Of(Key.R), Of(GamepadButton.West)]),
        new("CycleWeapons", [Of(Key.Q), Wheel(), Of(GamepadButton.North)]),
        new("Grenade", [Of(Key.G), Of(GamepadButton.RightShoulder)]),
        new("Pause", [Of(Key.Escape), Of(Key.P), Of(GamepadButton.Start)]),
        new("Submit", [Of(Key.Enter), Of(Key.Space), Of(GamepadButton.South)]),
        new("Cancel", [Of(Key.Backspace), Of(MouseButton.Back), Of(GamepadButton.East)]),
        new("Close", [Of(Key.Escape)]),
        new(
            "NavigateX",
            [
                Of(Key.Left, -1f), Of(Key.A, -1f), Of(GamepadButton.DpadLeft, -1f),
                Of(Key.Right), Of(Key.D), Of(GamepadButton.DpadRight), Of(GamepadAxis.LeftX),
            ],
            Repeats: true),
        new(
            "NavigateY",
            [
                Of(Key.Down, -1f), Of(Key.S, -1f), Of(GamepadButton.DpadDown, -1f),
                Of(Key.Up), Of(Key.W), Of(GamepadButton.DpadUp), Of(GamepadAxis.LeftY, -1f),
            ],
            Repeats: true),
    ];
}
