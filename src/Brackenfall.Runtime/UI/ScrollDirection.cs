namespace Brackenfall.Runtime.UI;

/// <summary>Which way a scroll bar's value grows.</summary>
public enum ScrollDirection
{
    /// <summary>0 at the left, 1 at the right.</summary>
    LeftToRight,

    /// <summary>0 at the bottom, 1 at the top.</summary>
    BottomToTop,
}
