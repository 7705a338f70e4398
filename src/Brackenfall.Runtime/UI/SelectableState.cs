namespace Brackenfall.Runtime.UI;

/// <summary>How a button or scroll bar looks right now.</summary>
public enum SelectableState
{
    /// <summary>At rest.</summary>
    Normal,

    /// <summary>Under the mouse.</summary>
    Hover,

    /// <summary>Held down with the pointer over it.</summary>
    Pressed,

    /// <summary>Not interactable: drawn at half opacity.</summary>
    Disabled,

    /// <summary>Holding the keyboard and gamepad focus.</summary>
    Focused,
}
