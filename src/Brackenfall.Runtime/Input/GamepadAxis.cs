namespace Brackenfall.Runtime.Input;

/// <summary>A gamepad axis: sticks run −1..1 with Y positive down, as pads report; triggers run 0..1.</summary>
public enum GamepadAxis
{
    /// <summary>Left stick, right positive.</summary>
    LeftX,

    /// <summary>Left stick, down positive.</summary>
    LeftY,

    /// <summary>Right stick, right positive.</summary>
    RightX,

    /// <summary>Right stick, down positive.</summary>
    RightY,

    /// <summary>Left trigger, 0 at rest, 1 fully pulled.</summary>
    LeftTrigger,

    /// <summary>Right trigger, 0 at rest, 1 fully pulled.</summary>
    RightTrigger,
}
