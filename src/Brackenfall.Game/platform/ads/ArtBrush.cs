using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;
using RectangleF = System.Drawing.RectangleF;

/// <summary>
/// Paints shapes into a rectangle in its own units: u across and v down, 0 to 1; sizes in fractions of
/// the shorter side, so a scene keeps its shapes round on a wide banner and a square icon alike.
/// </summary>
internal readonly struct ArtBrush(IUiPainter painter, RectangleF rect, float opacity)
{
    private float Unit => MathF.Min(rect.Width, rect.Height);

    /// <summary>The u that one size (the shorter side) spans: turns a length in sizes into an offset across.</summary>
    public float Across => Unit / MathF.Max(1f, rect.Width);

    /// <summary>The v that one size spans: turns a length in sizes into an offset down.</summary>
    public float Down => Unit / MathF.Max(1f, rect.Height);

    /// <summary>A point of the rectangle.</summary>
    public Vector2 At(float u, float v) => new(rect.X + (u * rect.Width), rect.Y + (v * rect.Height));

    /// <summary>A band from <paramref name="v0"/> to <paramref name="v1"/> shading from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public void Gradient(float v0, float v1, Color top, Color bottom, int bands = 10)
    {
        var step = (v1 - v0) / bands;
        for (var i = 0; i < bands; i++)
        {
            // Bands meet on whole pixels: no seam, and no overlap to darken a see-through veil.
            var y = MathF.Round(rect.Y + ((v0 + (i * step)) * rect.Height));
            var next = MathF.Round(rect.Y + ((v0 + ((i + 1) * step)) * rect.Height));
            var band = new RectangleF(rect.X, y, rect.Width, next - y);
            painter.FillRectangle(band, Shade(Color.Lerp(top, bottom, (i + 0.5f) / bands)), 0f);
        }
    }

    /// <summary>A box from (u0, v0) to (u1, v1), its corners rounded by <paramref name="round"/> of the shorter side.</summary>
    public void Box(float u0, float v0, float u1, float v1, Color colour, float round = 0f)
    {
        var a = At(u0, v0);
        var b = At(u1, v1);
        painter.FillRectangle(new RectangleF(a.X, a.Y, b.X - a.X, b.Y - a.Y), Shade(colour), round * Unit);
    }

    /// <summary>A box <paramref name="w"/> by <paramref name="h"/> (fractions of the shorter side) centred on (u, v).</summary>
    public void Bar(float u, float v, float w, float h, Color colour, float round = 0f)
    {
        var c = At(u, v);
        var (pw, ph) = (w * Unit, h * Unit);
        painter.FillRectangle(new RectangleF(c.X - (pw * 0.5f), c.Y - (ph * 0.5f), pw, ph), Shade(colour), round * Unit);
    }

    /// <summary>A disc of <paramref name="radius"/> (a fraction of the shorter side) centred on (u, v).</summary>
    public void Disc(float u, float v, float radius, Color colour) => painter.FillCircleSector(At(u, v), radius * Unit, 0f, 360f, Shade(colour));

    /// <summary>A wedge of a disc between two angles (0 right, 90 down on screen).</summary>
    public void Wedge(float u, float v, float radius, float from, float to, Color colour) =>
        painter.FillCircleSector(At(u, v), radius * Unit, from, to, Shade(colour));

    /// <summary>A round-ended stroke <paramref name="thick"/> wide from (u0, v0) to (u1, v1).</summary>
    public void Line(float u0, float v0, float u1, float v1, float thick, Color colour)
    {
        var a = At(u0, v0);
        var b = At(u1, v1);
        var radius = thick * Unit * 0.5f;
        var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(a, b) / MathF.Max(0.5f, radius * 0.6f)));
        var shade = Shade(colour);
        for (var i = 0; i <= steps; i++)
        {
            painter.FillCircleSector(Vector2.Lerp(a, b, i / (float)steps), radius, 0f, 360f, shade);
        }
    }

    /// <summary>A peak: a narrow wedge pointing up from its base, its tip at (u, v).</summary>
    public void Peak(float u, float v, float height, Color colour, float spread = 32f) => Wedge(u, v, height, 90f - spread, 90f + spread, colour);

    private Color Shade(Color c) => c.WithAlpha(c.A * opacity);
}
