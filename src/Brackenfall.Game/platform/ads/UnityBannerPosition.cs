/// <summary>Where the Unity-flavoured banner sits.</summary>
public enum UnityBannerPosition
{
    /// <summary>Top left corner.</summary>
    TOP_LEFT,

    /// <summary>Top edge, centred.</summary>
    TOP_CENTER,

    /// <summary>Top right corner.</summary>
    TOP_RIGHT,

    /// <summary>Bottom left corner.</summary>
    BOTTOM_LEFT,

    /// <summary>Bottom edge, centred.</summary>
    BOTTOM_CENTER,

    /// <summary>Bottom right corner.</summary>
    BOTTOM_RIGHT,

    /// <summary>The middle of the screen.</summary>
    CENTER,
}
