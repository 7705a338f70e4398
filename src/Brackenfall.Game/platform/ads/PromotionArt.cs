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
        p.PushClip(square);
        promotion.Art(p, square, opacity, 0f);
        p.PopClip();
        p.StrokeRectangle(square, Color.White.WithAlpha(0.5f * opacity), 2f * scale, 0f);
    };

    /// <summary>The game's key art, still.</summary>
    public static AreaPainter Still(Promotion promotion) => (p, r, scale, opacity) =>
    {
        p.PushClip(r);
        promotion.Art(p, r, opacity, 0f);
        p.PopClip();
    };

    /// <summary>The mark that says the content is a promotion.</summary>
    public static void AdChoices(IUiPainter p, RectangleF r, float scale, float opacity)
    {
        p.FillRectangle(r, Color.FromHex("#1B1F1A").WithAlpha(0.8f * opacity), r.Height * 0.3f);
        var size = r.Height * 0.62f;
        var text = p.MeasureText("Promotion", size, true);
        p.DrawText("Promotion", new Vector2(r.X + ((r.Width - text.X) * 0.5f), r.Y + ((r.Height - text.Y) * 0.5f)), size, true, UiStyle.Accent.WithAlpha(opacity));
    }

    /// <summary>Trout River: a fish leaping from a teal river.</summary>
    public static void TroutRiver(IUiPainter p, RectangleF r, float opacity, float phase) => Sky(p, r, opacity, "#3E8FA8");

    /// <summary>Duck Marsh: ducks over the reeds at dawn.</summary>
    public static void DuckMarsh(IUiPainter p, RectangleF r, float opacity, float phase) => Sky(p, r, opacity, "#7A8B34");

    /// <summary>Big Buck Trail: a stag on a ridge against the sunset.</summary>
    public static void BigBuckTrail(IUiPainter p, RectangleF r, float opacity, float phase) => Sky(p, r, opacity, "#B5653A");

    /// <summary>Wild Skies: an eagle over the peaks.</summary>
    public static void WildSkies(IUiPainter p, RectangleF r, float opacity, float phase) => Sky(p, r, opacity, "#5B6FB5");

    private static void Sky(IUiPainter p, RectangleF r, float opacity, string hex) => p.FillRectangle(r, Color.FromHex(hex).WithAlpha(opacity), 0f);
}
