using Brackenfall.Runtime.Core;

/// <summary>
/// The debrief's colours, from a palette that stays apart for every kind of colour blindness; each mark also has a
/// shape of its own, so nothing rests on colour alone.
/// </summary>
internal static class DebriefInk
{
    /// <summary>The map's ground.</summary>
    public static Color Ground { get; } = Color.FromHex("#26341F");

    /// <summary>The ground's edge.</summary>
    public static Color Edge { get; } = Color.FromHex("#8A9A7A");

    /// <summary>The hunter's path: dotted.</summary>
    public static Color Hunter { get; } = Color.FromHex("#F2EBD9");

    /// <summary>A shot that struck quarry: a solid line ending in a disc.</summary>
    public static Color Hit { get; } = Color.FromHex("#E69F00");

    /// <summary>A shot that missed: a dashed line ending in a cross.</summary>
    public static Color Miss { get; } = Color.FromHex("#56B4E9");

    /// <summary>An animal: a ring where it stood, dashes and an arrowhead where it fled, a square where it fell.</summary>
    public static Color Animal { get; } = Color.FromHex("#CC79A7");
}
