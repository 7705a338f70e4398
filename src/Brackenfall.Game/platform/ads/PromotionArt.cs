using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;
using RectangleF = System.Drawing.RectangleF;

/// <summary>The promoted games' key art, painted in code from rectangles, discs and wedges.</summary>
internal static partial class PromotionArt
{
    /// <summary>Draws a game's scene into a rectangle; <paramref name="phase"/> (real seconds) moves it.</summary>
    public delegate void Scene(IUiPainter p, RectangleF r, float opacity, float phase);

    /// <summary>The game's icon: its scene in a rounded square.</summary>
    public static AreaPainter Icon(Promotion promotion) => (p, r, scale, opacity) =>
    {
        var side = MathF.Min(r.Width, r.Height);
        var square = new RectangleF(r.X + ((r.Width - side) * 0.5f), r.Y + ((r.Height - side) * 0.5f), side, side);
        Clipped(promotion, p, square, opacity, 0f);
        p.StrokeRectangle(square, Color.White.WithAlpha(0.5f * opacity), 2f * scale, 0f);
    };

    /// <summary>The game's key art, still.</summary>
    public static AreaPainter Still(Promotion promotion) => (p, r, scale, opacity) => Clipped(promotion, p, r, opacity, 0f);

    /// <summary>A veil darkening toward the bottom, so text over the art stays readable.</summary>
    public static void Veil(IUiPainter p, RectangleF r, float scale, float opacity) =>
        new ArtBrush(p, r, opacity).Gradient(0f, 1f, Color.Black.WithAlpha(0f), Color.Black.WithAlpha(0.85f), 12);

    /// <summary>The mark that says the content is a promotion.</summary>
    public static void AdChoices(IUiPainter p, RectangleF r, float scale, float opacity)
    {
        p.FillRectangle(r, UiKit.DarkText.WithAlpha(0.8f * opacity), r.Height * 0.3f);
        var size = r.Height * 0.62f;
        var text = p.MeasureText("Promotion", size, true);
        p.DrawText("Promotion", new Vector2(r.X + ((r.Width - text.X) * 0.5f), r.Y + ((r.Height - text.Y) * 0.5f)), size, true, UiStyle.Accent.WithAlpha(opacity));
    }

    /// <summary>The scene of <paramref name="promotion"/> at <paramref name="phase"/>, clipped to its rectangle.</summary>
    public static void Clipped(Promotion promotion, IUiPainter p, RectangleF r, float opacity, float phase)
    {
        p.PushClip(r);
        promotion.Art(p, r, opacity, phase);
        p.PopClip();
    }
}
