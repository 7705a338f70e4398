namespace Brackenfall.Runtime.Input;

/// <summary>A gamepad button, named by position so every pad layout reads the same.</summary>
public enum GamepadButton
{
    /// <summary>Bottom face button (A on an Xbox pad, cross on a PlayStation pad).</summary>
    South,

    /// <summary>Right face button (B, circle).</summary>
    East,

    /// <summary>Left face button (X, square).</summary>
    West,

    /// <summary>Top face button (Y, triangle).</summary>
    North,

    /// <summary>Left bumper.</summary>
    LeftShoulder,

    /// <summary>Right bumper.</summary>
    RightShoulder,

    /// <summary>The small button left of centre (Back, View, Select).</summary>
    Back,

    /// <summary>The small button right of centre (Start, Menu, Options).</summary>
    Start,

    /// <summary>D-pad up.</summary>
    DpadUp,

    /// <summary>D-pad down.</summary>
    DpadDown,

    /// <summary>D-pad left.</summary>
    DpadLeft,

    /// <summary>D-pad right.</summary>
    DpadRight,

    /// <summary>Pressing the left stick in.</summary>
    LeftStick,

    /// <summary>Pressing the right stick in.</summary>
    RightStick,
}
