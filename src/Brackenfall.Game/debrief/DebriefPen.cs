using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;
using RectangleF = System.Drawing.RectangleF;

/// <summary>The few marks the debrief map is drawn with, in window pixels, on top of the UI painter's rectangles and sectors.</summary>
internal readonly struct DebriefPen(IUiPainter painter, float width, float opacity)
{
    /// <summary>The UI painter drawn with.</summary>
    public IUiPainter Painter => painter;

    /// <summary>A line from <paramref name="a"/> to <paramref name="b"/>: solid when <paramref name="gap"/> is 0, else dashes of <paramref name="dash"/> pixels.</summary>
    public void Line(Vector2 a, Vector2 b, Color colour, float dash = 0f, float gap = 0f)
    {
        var length = Vector2.Distance(a, b);
        if (length < 0.5f)
        {
            return;
        }

        var along = (b - a) / length;
        var step = MathF.Max(width * 0.5f, 1f);
        var period = gap > 0f ? dash + gap : float.MaxValue;
        var c = Ink(colour);
        for (var d = 0f; d <= length; d += step)
        {
            if (d % period <= dash || gap <= 0f)
            {
                var p = a + (along * d);
                painter.FillRectangle(new RectangleF(p.X - (width * 0.5f), p.Y - (width * 0.5f), width, width), c, 0f);
            }
        }
    }

    /// <summary>A filled disc.</summary>
    public void Disc(Vector2 centre, float radius, Color colour) => painter.FillCircleSector(centre, radius, 0f, 360f, Ink(colour));

    /// <summary>A ring, its edge <paramref name="edge"/> pixels wide.</summary>
    public void Ring(Vector2 centre, float radius, float edge, Color colour)
    {
        painter.FillCircleSector(centre, radius, 0f, 360f, Ink(colour));
        painter.FillCircleSector(centre, radius - edge, 0f, 360f, Ink(DebriefInk.Ground));
    }

    /// <summary>A cross of two strokes, <paramref name="size"/> pixels from centre to tip.</summary>
    public void Cross(Vector2 centre, float size, Color colour)
    {
        Line(centre - new Vector2(size), centre + new Vector2(size), colour);
        Line(centre + new Vector2(-size, size), centre + new Vector2(size, -size), colour);
    }

    /// <summary>A filled square, <paramref name="size"/> pixels from centre to edge.</summary>
    public void Square(Vector2 centre, float size, Color colour) =>
        painter.FillRectangle(new RectangleF(centre.X - size, centre.Y - size, 2f * size, 2f * size), Ink(colour), 0f);

    /// <summary>An arrowhead with its tip at <paramref name="tip"/>, pointing from <paramref name="from"/>.</summary>
    public void Arrowhead(Vector2 from, Vector2 tip, float size, Color colour)
    {
        var back = from - tip;
        if (back.LengthSquared() < 1e-4f)
        {
            return;
        }

        // Sector angles run clockwise from the right on screen, as atan2 does with y down.
        var degrees = MathF.Atan2(back.Y, back.X) * 180f / MathF.PI;
        painter.FillCircleSector(tip, size, degrees - 24f, degrees + 24f, Ink(colour));
    }

    /// <summary>One line of text with its top-left at <paramref name="at"/>.</summary>
    public void Text(string text, Vector2 at, float size, Color colour, bool bold = false) => painter.DrawText(text, at, size, bold, Ink(colour));

    private Color Ink(Color c) => c.WithAlpha(c.A * opacity);
}
