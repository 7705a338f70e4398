using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;
using RectangleF = System.Drawing.RectangleF;

/// <summary>How a banner looks: a strip (icon, "Promotion", the game's name, Install) or, when tall, a card with the key art above.</summary>
internal static class BannerArt
{
    private static readonly Color Face = Color.FromHex("#1B1F1A");

    /// <summary>Paints <paramref name="promotion"/>'s banner into <paramref name="r"/>.</summary>
    public static void Paint(Promotion promotion, IUiPainter p, RectangleF r, float scale, float opacity)
    {
        var radius = 8f * scale;
        p.FillRectangle(r, Face.WithAlpha(0.95f * opacity), radius);
        if (r.Height > r.Width * 0.5f)
        {
            Card(promotion, p, r, scale, opacity);
        }
        else
        {
            Strip(promotion, p, r, scale, opacity);
        }

        p.StrokeRectangle(r, UiStyle.Accent.WithAlpha(0.9f * opacity), 2f * scale, radius);
    }

    private static void Strip(Promotion promotion, IUiPainter p, RectangleF r, float scale, float opacity)
    {
        var pad = MathF.Max(2f, r.Height * 0.08f);
        var side = r.Height - (2f * pad);
        PromotionArt.Clipped(promotion, p, new RectangleF(r.X + pad, r.Y + pad, side, side), opacity, 0f);

        // The call to action at the right, when the strip is wide enough to keep the name beside it.
        var install = r.Width > r.Height * 5f ? Install(p, r, pad, MathF.Max(UiStyle.ReadableTextPixels, r.Height * 0.36f), opacity) : r.Right;
        var left = r.X + side + (2.5f * pad);
        var small = MathF.Max(UiStyle.ReadableTextPixels, r.Height * 0.3f);
        var big = r.Height * 0.4f;
        var lines = small + big;
        var top = r.Y + ((r.Height - lines) * 0.5f);
        p.PushClip(new RectangleF(left, r.Y, install - left - pad, r.Height));
        p.DrawText("Promotion", new Vector2(left, top), small, true, UiStyle.Accent.WithAlpha(opacity));
        p.DrawText(promotion.Name, new Vector2(left, top + small), big, true, UiStyle.Text.WithAlpha(opacity));
        p.PopClip();
    }

    private static void Card(Promotion promotion, IUiPainter p, RectangleF r, float scale, float opacity)
    {
        var pad = 8f * scale;
        var art = new RectangleF(r.X + pad, r.Y + pad, r.Width - (2f * pad), r.Height * 0.56f);
        PromotionArt.Clipped(promotion, p, art, opacity, 0f);
        PromotionArt.AdChoices(p, new RectangleF(art.X + pad, art.Y + pad, 120f * scale, 30f * scale), scale, opacity);

        // The name across the card, the line under it beside the Install pill.
        var install = Install(p, r, pad, MathF.Max(UiStyle.ReadableTextPixels, 20f * scale), opacity);
        var x = r.X + (2f * pad);
        var y = art.Bottom + (8f * scale);
        p.PushClip(new RectangleF(r.X, y, r.Width - pad, r.Bottom - y));
        p.DrawText(promotion.Name, new Vector2(x, y), MathF.Max(UiStyle.ReadableTextPixels, 28f * scale), true, UiStyle.Text.WithAlpha(opacity));
        p.PopClip();
        p.PushClip(new RectangleF(r.X, y, install - pad - r.X, r.Bottom - y));
        p.DrawText(promotion.Tagline, new Vector2(x, y + (36f * scale)), MathF.Max(UiStyle.ReadableTextPixels, 17f * scale), false, UiStyle.Text.WithAlpha(0.8f * opacity));
        p.PopClip();
    }

    /// <summary>The gold "Install" pill in the bottom right corner, its text <paramref name="size"/> pixels; returns its left edge.</summary>
    private static float Install(IUiPainter p, RectangleF r, float pad, float size, float opacity)
    {
        var text = p.MeasureText("Install", size, true);
        var w = text.X + (size * 1.2f);
        var h = MathF.Min(size * 1.7f, r.Height - (2f * pad));
        var pill = new RectangleF(r.Right - pad - w, r.Bottom - pad - h, w, h);
        p.FillRectangle(pill, UiStyle.Accent.WithAlpha(opacity), h * 0.3f);
        p.DrawText("Install", new Vector2(pill.X + ((w - text.X) * 0.5f), pill.Y + ((h - text.Y) * 0.5f)), size, true, UiKit.DarkText.WithAlpha(opacity));
        return pill.X;
    }
}
