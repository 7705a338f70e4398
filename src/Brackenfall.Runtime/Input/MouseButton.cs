namespace Brackenfall.Runtime.Input;

/// <summary>A mouse button.</summary>
public enum MouseButton
{
    /// <summary>The primary button: fire, click.</summary>
    Left,

    /// <summary>The secondary button: aim.</summary>
    Right,

    /// <summary>The wheel button.</summary>
    Middle,

    /// <summary>The side button under the thumb that a browser takes for "back": back in the menus.</summary>
    Back,
}
