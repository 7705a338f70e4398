namespace Brackenfall.Runtime.UI;

/// <summary>Where text sits in its rectangle: rows top to bottom, columns left to right.</summary>
public enum TextAlign
{
    /// <summary>Top row, left.</summary>
    TopLeft,

    /// <summary>Top row, centred.</summary>
    Top,

    /// <summary>Top row, right.</summary>
    TopRight,

    /// <summary>Middle row, left.</summary>
    Left,

    /// <summary>Middle row, centred.</summary>
    Center,

    /// <summary>Middle row, right.</summary>
    Right,

    /// <summary>Bottom row, left.</summary>
    BottomLeft,

    /// <summary>Bottom row, centred.</summary>
    Bottom,

    /// <summary>Bottom row, right.</summary>
    BottomRight,
}
