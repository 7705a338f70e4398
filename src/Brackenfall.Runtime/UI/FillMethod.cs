namespace Brackenfall.Runtime.UI;

/// <summary>How a partly filled image shows its fill amount.</summary>
public enum FillMethod
{
    /// <summary>A band growing across, from the left (or the right).</summary>
    Horizontal,

    /// <summary>A band growing upward from the bottom (or down from the top).</summary>
    Vertical,

    /// <summary>A sweep round the centre, starting at the origin's edge.</summary>
    Radial360,
}
