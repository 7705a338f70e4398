using System.Numerics;
using Brackenfall.Runtime.Core;
using RectangleF = System.Drawing.RectangleF;

namespace Brackenfall.Runtime.UI;

/// <summary>A filled shape in its rectangle: panels, bars, icons' backgrounds, button faces.</summary>
public sealed class Image : UiElement
{
    private float fillAmount = 1f;

    /// <summary>The fill colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplied with <see cref="Color"/> (and the outline): fades and flashes.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Rectangle, rounded rectangle or circle.</summary>
    public ImageShape Shape { get; set; }

    /// <summary>Corner radius of a rounded rectangle, in reference pixels.</summary>
    public float CornerRadius { get; set; } = UiStyle.ButtonRadius;

    /// <summary>The outline colour, drawn when <see cref="OutlineWidth"/> is above zero.</summary>
    public Color Outline { get; set; } = Color.Clear;

    /// <summary>Width of the outline inside the shape's edge, in reference pixels.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>How much of the shape is filled (0 to 1).</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = GameMath.Clamp01(value);
    }

    /// <summary>How a partial fill is shown.</summary>
    public FillMethod FillMethod { get; set; }

    /// <summary>The edge a partial fill starts from.</summary>
    public FillOrigin FillOrigin { get; set; }

    /// <summary>Whether a radial fill sweeps clockwise.</summary>
    public bool Clockwise { get; set; } = true;

    /// <summary>Whether the pointer stops here, so buttons hidden under a panel cannot be clicked.</summary>
    public bool BlocksPointer { get; set; } = true;

    internal override bool CatchesPointer => BlocksPointer;

    internal override void Draw(IUiPainter painter, in UiPaint paint)
    {
        var shape = ShapeRect(paint.Rect);
        var radius = Shape switch
        {
            ImageShape.Circle => shape.Width * 0.5f,
            ImageShape.RoundedRectangle => CornerRadius * paint.Scale,
            _ => 0f,
        };

        // A fully transparent image (the pain overlay at rest) costs a screenful of blending on a software renderer.
        var fill = Shade(Color, paint);
        if (fillAmount > 0f && fill.A > 1f / 255f)
        {
            DrawFill(painter, shape, radius, fill);
        }

        if (OutlineWidth > 0f && Outline.A > 0f)
        {
            painter.StrokeRectangle(shape, Shade(Outline, paint), OutlineWidth * paint.Scale, radius);
        }
    }

    private static float StartAngle(FillOrigin origin) => origin switch
    {
        FillOrigin.Right => 0f,
        FillOrigin.Bottom => 90f,
        FillOrigin.Left => 180f,
        _ => 270f,
    };

    private Color Shade(Color colour, in UiPaint paint)
    {
        var c = (colour * Tint).Scaled(paint.Brightness);
        return c.WithAlpha(c.A * paint.Opacity);
    }

    private RectangleF ShapeRect(RectangleF rect)
    {
        if (Shape != ImageShape.Circle)
        {
            return rect;
        }

        var side = MathF.Min(rect.Width, rect.Height);
        return new RectangleF(rect.X + ((rect.Width - side) * 0.5f), rect.Y + ((rect.Height - side) * 0.5f), side, side);
    }

    private void DrawFill(IUiPainter painter, RectangleF shape, float radius, Color colour)
    {
        if (fillAmount >= 1f)
        {
            painter.FillRectangle(shape, colour, radius);
            return;
        }

        if (FillMethod == FillMethod.Radial360)
        {
            var centre = new Vector2(shape.X + (shape.Width * 0.5f), shape.Y + (shape.Height * 0.5f));
            var start = StartAngle(FillOrigin);
            var sweep = 360f * fillAmount;
            var (from, to) = Clockwise ? (start, start + sweep) : (start - sweep, start);
            if (Shape == ImageShape.Circle)
            {
                painter.FillCircleSector(centre, radius, from, to, colour);
                return;
            }

            // A sector reaching the corners, cut to the rectangle.
            painter.PushClip(shape);
            painter.FillCircleSector(centre, new Vector2(shape.Width, shape.Height).Length() * 0.5f, from, to, colour);
            painter.PopClip();
            return;
        }

        // The whole shape drawn through a window onto the filled part keeps its rounded ends.
        painter.PushClip(FilledPart(shape));
        painter.FillRectangle(shape, colour, radius);
        painter.PopClip();
    }

    private RectangleF FilledPart(RectangleF shape)
    {
        if (FillMethod == FillMethod.Horizontal)
        {
            var width = shape.Width * fillAmount;
            var x = FillOrigin == FillOrigin.Right ? shape.Right - width : shape.X;
            return new RectangleF(x, shape.Y, width, shape.Height);
        }

        var height = shape.Height * fillAmount;
        var y = FillOrigin == FillOrigin.Top ? shape.Y : shape.Bottom - height;
        return new RectangleF(shape.X, y, shape.Width, height);
    }
}
