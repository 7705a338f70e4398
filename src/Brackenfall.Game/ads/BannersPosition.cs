namespace Ostrel;

/// <summary>Where a banner sits; the handlers take this value plus one.</summary>
public enum BannersPosition
{
    Bottom = 0,
    Top = 1,
    BottomLeft = 2,
    BottomRight = 3,
    TopLeft = 4,
    TopRight = 5,
}
