using Brackenfall.Runtime.Core;

namespace Brackenfall.Runtime.UI;

/// <summary>The look of the menus and HUD: palette, text sizes and button states, in reference pixels.</summary>
public static class UiStyle
{
    /// <summary>Title text size.</summary>
    public const float TitleSize = 64f;

    /// <summary>Button text size.</summary>
    public const float ButtonTextSize = 36f;

    /// <summary>Label text size.</summary>
    public const float LabelSize = 28f;

    /// <summary>Small print size.</summary>
    public const float SmallSize = 22f;

    /// <summary>
    /// Window pixels below which text is hard to read: in a small or tall window, where the layout
    /// shrinks further, text is drawn at least this large (text designed smaller keeps its design size).
    /// </summary>
    public const float ReadableTextPixels = 13f;

    /// <summary>Corner radius of buttons.</summary>
    public const float ButtonRadius = 12f;

    /// <summary>Width of a button's lighter edge.</summary>
    public const float ButtonEdge = 2f;

    /// <summary>Brightness of a hovered button.</summary>
    public const float HoverBrightness = 1.1f;

    /// <summary>Brightness of a pressed button.</summary>
    public const float PressedBrightness = 0.8f;

    /// <summary>How far a pressed button moves down.</summary>
    public const float PressedShift = 2f;

    /// <summary>Opacity of a control that cannot be used.</summary>
    public const float DisabledOpacity = 0.5f;

    /// <summary>Gap between a focused control and its ring.</summary>
    public const float FocusRingGap = 4f;

    /// <summary>Width of the focus ring.</summary>
    public const float FocusRingWidth = 3f;

    /// <summary>Text on dark panels.</summary>
    public static Color Text { get; } = Color.FromHex("#F4F1EA");

    /// <summary>Dark panels, at 85 % opacity.</summary>
    public static Color Panel { get; } = Color.FromHex("#1B1F1A").WithAlpha(0.85f);

    /// <summary>Gold: coins, focus rings, the primary button.</summary>
    public static Color Accent { get; } = Color.FromHex("#E0A526");

    /// <summary>Danger.</summary>
    public static Color Danger { get; } = Color.FromHex("#C8442F");

    /// <summary>Locked items.</summary>
    public static Color Locked { get; } = Color.FromHex("#8C8C8C");

    /// <summary>Makes <paramref name="image"/> a button face: rounded, filled with <paramref name="fill"/>, with a lighter edge.</summary>
    public static Image StyleButton(Image image, Color fill)
    {
        ArgumentNullException.ThrowIfNull(image);
        image.Color = fill;
        image.Shape = ImageShape.RoundedRectangle;
        image.CornerRadius = ButtonRadius;
        image.Outline = Color.Lerp(fill, Color.White, 0.35f).WithAlpha(fill.A);
        image.OutlineWidth = ButtonEdge;
        return image;
    }
}
