using RectangleF = System.Drawing.RectangleF;

namespace Brackenfall.Runtime.UI;

/// <summary>Draws a picture made in code into a window rectangle; <paramref name="scale"/> turns reference pixels into window pixels.</summary>
public delegate void AreaPainter(IUiPainter painter, RectangleF rect, float scale, float opacity);

/// <summary>A piece of UI whose look is drawn by a delegate each frame (key art, animated pictures).</summary>
public sealed class PaintedArea : UiElement
{
    /// <summary>What draws it; nothing is drawn while it is null.</summary>
    public AreaPainter? Painter { get; set; }

    /// <summary>Whether the pointer stops here instead of reaching what lies below.</summary>
    public bool BlocksPointer { get; set; }

    internal override bool CatchesPointer => BlocksPointer;

    internal override void Draw(IUiPainter painter, in UiPaint paint)
    {
        if (paint.Opacity > 0f)
        {
            Painter?.Invoke(painter, paint.Rect, paint.Scale, paint.Opacity);
        }
    }
}
