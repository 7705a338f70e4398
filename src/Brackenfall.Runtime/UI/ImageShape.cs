namespace Brackenfall.Runtime.UI;

/// <summary>The outline of an image.</summary>
public enum ImageShape
{
    /// <summary>Square corners.</summary>
    Rectangle,

    /// <summary>Corners rounded by the image's corner radius.</summary>
    RoundedRectangle,

    /// <summary>The largest circle centred in the rectangle.</summary>
    Circle,
}
