using Brackenfall.Runtime.App;

namespace Ostrel;

/// <summary>Where a banner slot sits and how big it is, from its position code and type.</summary>
public static class BannerPlacement
{
    private const float ReferenceWidth = 1920f;
    private const float ReferenceHeight = 1080f;

    /// <summary>The network position of banner position code <paramref name="code"/> (1 to 6); any other code keeps <paramref name="previous"/>.</summary>
    public static AdPosition Position(int code, AdPosition previous) => code switch
    {
        1 => AdPosition.Bottom,
        2 => AdPosition.Top,
        3 => AdPosition.BottomLeft,
        4 => AdPosition.BottomRight,
        5 => AdPosition.TopLeft,
        6 => AdPosition.TopRight,
        _ => previous,
    };

    /// <summary>
    /// The size a slot asks for: a medium rectangle for <see cref="BannerType.BannerRect"/>; otherwise an
    /// anchored adaptive banner across the window (slot 1) or the fixed standard banner (slot 2).
    /// </summary>
    public static AdSize Size(AppServices app, BannerType type, bool adaptive)
    {
        ArgumentNullException.ThrowIfNull(app);
        if (type == BannerType.BannerRect)
        {
            return AdSize.MediumRectangle;
        }

        return adaptive ? AdSize.Adaptive(FullWidth(app)) : AdSize.Banner;
    }

    // The window's width in the reference pixels banners are measured in (the UI scales by the tighter ratio).
    private static int FullWidth(AppServices app)
    {
        var scale = MathF.Min(app.ScreenWidth / ReferenceWidth, app.ScreenHeight / ReferenceHeight);
        return scale > 0f ? (int)MathF.Round(app.ScreenWidth / scale) : (int)ReferenceWidth;
    }
}
