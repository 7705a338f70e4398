/*
 * Draws rectangles, outlines, circle sectors and text through raylib, skipping shapes that are
 * empty or fully transparent. Text passes through FontFor, which finds or loads a font for the
 * rounded size and weight, and Utf8, which encodes into one shared buffer. MeasureText uses the
 * same font, size and spacing as DrawText, so layout and drawing agree. Clips form a stack in
 * which each PushClip can only narrow the one before, and each needs its own PopClip.
 */
using System.Numerics;
using System.Text;
using Brackenfall.Runtime.Diagnostics;
using Brackenfall.Runtime.UI;
using Raylib_cs;
using Color = Brackenfall.Runtime.Core.Color;
using RectangleF = System.Drawing.RectangleF;

namespace Brackenfall.Desktop;

/// <summary>
/// Draws the UI with raylib. Fonts are rasterised at the exact whole-pixel size asked for, so text
/// is crisp at any window size; each (size, weight) is loaded the first time it is needed.
/// Dispose it while the window is still open: fonts live on the GPU.
/// </summary>
internal sealed unsafe class RaylibUiPainter : IUiPainter, IDisposable
{
    private const string RegularFile = "DejaVuSans.ttf";
    private const string BoldFile = "DejaVuSans-Bold.ttf";

    // ASCII, plus what the game's text uses beyond it.
    private const string ExtraGlyphs = "°×·•–—…‘’“”éèêàâçöüäñ€£©★☆";

    private readonly EngineLog log;
    /// <summary>
    /// Based on the program's own folder rather than the working directory, so the fonts are found
    /// wherever the game is started from.
    /// </summary>
    private readonly string fontFolder = Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts");
    /// <summary>
    /// The characters rasterised into each loaded font. Text using one outside this list has no
    /// glyph of its own, so new symbols must be added to ExtraGlyphs.
    /// </summary>
    private readonly int[] codepoints;
    /// <summary>
    /// Keyed by size and weight together, as FontFor computes it.
    /// </summary>
    private readonly Dictionary<int, LoadedFont> fonts = [];
    /// <summary>
    /// Each entry is already cut to those beneath it, so the last one alone is the clip in force.
    /// </summary>
    private readonly List<Rectangle> clips = [];
    /// <summary>
    /// Grows and is not shrunk; its content lasts only until the next call to Utf8.
    /// </summary>
    private byte[] utf8 = new byte[256];
    private bool warnedMissingFont;

    public RaylibUiPainter(EngineLog log)
    {
        this.log = log;
        var extra = ExtraGlyphs.EnumerateRunes().Select(static r => r.Value);
        // 95 values from 32 give 32 to 126, the printable ASCII range.
        codepoints = [.. Enumerable.Range(32, 95), .. extra];
    }

    public void FillRectangle(RectangleF rect, Color color, float cornerRadius)
    {
        if (rect.Width <= 0f || rect.Height <= 0f || color.A <= 0f)
        {
            return;
        }

        var roundness = Roundness(rect, cornerRadius);
        if (roundness <= 0f)
        {
            Raylib.DrawRectangleRec(ToRaylib(rect), RaylibConvert.ToRaylib(color));
        }
        else
        {
            // Zero segments leaves raylib to choose how finely to divide the corners.
            Raylib.DrawRectangleRounded(ToRaylib(rect), roundness, 0, RaylibConvert.ToRaylib(color));
        }
    }

    public void StrokeRectangle(RectangleF rect, Color color, float width, float cornerRadius)
    {
        // A line wider than half the shorter side would turn the inner edge inside out: a 10×4
        // rectangle asked for width 3 gets 2. An empty rectangle brings the width to zero or less
        // and is skipped below.
        width = MathF.Min(width, MathF.Min(rect.Width, rect.Height) * 0.5f);
        if (width <= 0f || color.A <= 0f)
        {
            return;
        }

        // raylib strokes outside the rectangle it is given, with the given radius inside the line:
        // handing it the inner edge keeps the line within the rectangle and the outer radius as asked.
        var inner = RectangleF.Inflate(rect, -width, -width);
        // The outer radius less the line: radius 8 with width 2 leaves 6 inside, and radius 2 with
        // width 3 leaves a square inner corner.
        var innerRadius = MathF.Max(0f, cornerRadius - width);
        var roundness = Roundness(inner, innerRadius);
        if (roundness <= 0f)
        {
            // This call draws inward from the edge it is given, so it takes the outer rectangle,
            // unlike the rounded one below.
            Raylib.DrawRectangleLinesEx(ToRaylib(rect), width, RaylibConvert.ToRaylib(color));
        }
        else
        {
            Raylib.DrawRectangleRoundedLinesEx(ToRaylib(inner), roundness, 0, width, RaylibConvert.ToRaylib(color));
        }
    }

    public void FillCircleSector(Vector2 centre, float radius, float startDegrees, float endDegrees, Color color)
    {
        if (radius > 0f && color.A > 0f && endDegrees != startDegrees)
        {
            Raylib.DrawCircleSector(centre, radius, startDegrees, endDegrees, 0, RaylibConvert.ToRaylib(color));
        }
    }

    public void DrawText(string text, Vector2 topLeft, float pixelSize, bool bold, Color color)
    {
        if (string.IsNullOrEmpty(text) || color.A <= 0f)
        {
            return;
        }

        var font = FontFor(pixelSize, bold);
        // Whole-pixel positions keep the glyphs aligned with the pixels they were rasterised for;
        // a fraction would blur them under bilinear filtering.
        var at = new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y));
        // Pinned so that the garbage collector cannot move the buffer while raylib reads it
        // through the pointer.
        fixed (byte* bytes = Utf8(text))
        {
            Raylib.DrawTextEx(font.Font, (sbyte*)bytes, at, font.Size, font.Spacing, RaylibConvert.ToRaylib(color));
        }
    }

    public Vector2 MeasureText(string text, float pixelSize, bool bold)
    {
        var font = FontFor(pixelSize, bold);
        if (string.IsNullOrEmpty(text))
        {
            // Empty text still has a line's height, which is why the font is fetched first: at
            // pixel size 17.6 the result is (0, 18).
            return new Vector2(0f, font.Size);
        }

        fixed (byte* bytes = Utf8(text))
        {
            return Raylib.MeasureTextEx(font.Font, (sbyte*)bytes, font.Size, font.Spacing);
        }
    }

    public void PushClip(RectangleF rect)
    {
        var clip = ToRaylib(rect);
        if (clips.Count > 0)
        {
            // Cutting against the top entry is enough, since that one already includes its
            // parents.
            clip = Intersect(clips[^1], clip);
        }

        clips.Add(clip);
        Scissor(clip);
    }

    public void PopClip()
    {
        // A pop without a push is ignored.
        if (clips.Count == 0)
        {
            return;
        }

        clips.RemoveAt(clips.Count - 1);
        if (clips.Count > 0)
        {
            // Raylib holds one scissor rectangle, not a stack, so the parent's must be set again.
            Scissor(clips[^1]);
        }
        else
        {
            Raylib.EndScissorMode();
        }
    }

    public void Dispose()
    {
        foreach (var font in fonts.Values)
        {
            // The built-in font belongs to raylib and may be in the cache under several keys, so
            // only fonts loaded here are unloaded.
            if (font.Owned)
            {
                Raylib.UnloadFont(font.Font);
            }
        }

        fonts.Clear();
    }

    private static float Roundness(RectangleF rect, float radius)
    {
        // raylib's roundness is the radius as a fraction of half the shorter side.
        var half = MathF.Min(rect.Width, rect.Height) * 0.5f;
        // For a 100×20 rectangle half the shorter side is 10, so radius 5 gives 0.5 and radius 30
        // is capped at 1, fully round ends. A radius under half a pixel counts as square.
        return radius < 0.5f || half <= 0f ? 0f : MathF.Min(1f, radius / half);
    }

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        var right = MathF.Min(a.X + a.Width, b.X + b.Width);
        var bottom = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        // Rectangles that do not overlap would give a negative size: spans 0–10 and 20–30 give 10
        // − 20, which becomes width 0.
        return new Rectangle(x, y, MathF.Max(0f, right - x), MathF.Max(0f, bottom - y));
    }

    private static void Scissor(Rectangle clip)
    {
        // Edges round outward so partly covered pixels stay visible: X 10.4 with width 5.2 becomes
        // 10 to 16.
        var left = (int)MathF.Floor(clip.X);
        var top = (int)MathF.Floor(clip.Y);
        var right = (int)MathF.Ceiling(clip.X + clip.Width);
        var bottom = (int)MathF.Ceiling(clip.Y + clip.Height);
        Raylib.BeginScissorMode(left, top, right - left, bottom - top);
    }

    private static Rectangle ToRaylib(RectangleF r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>The text as a zero-terminated UTF-8 string in a buffer that is reused.</summary>
    private byte[] Utf8(string text)
    {
        // Room for the worst case plus the terminator, so GetBytes cannot run out of space.
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (utf8.Length < needed)
        {
            utf8 = new byte[Math.Max(needed, utf8.Length * 2)];
        }

        var length = Encoding.UTF8.GetBytes(text, utf8);
        // The buffer still holds earlier text, so without this zero a shorter string would run on
        // into the old one's tail.
        utf8[length] = 0;
        return utf8;
    }

    private LoadedFont FontFor(float pixelSize, bool bold)
    {
        var size = Math.Max(1, (int)MathF.Round(pixelSize));
        // Doubling leaves the lowest bit for the weight: size 18 is 36 regular and 37 bold.
        var key = (size * 2) + (bold ? 1 : 0);
        if (!fonts.TryGetValue(key, out var font))
        {
            font = Load(size, bold);
            fonts.Add(key, font);
        }

        return font;
    }

    private LoadedFont Load(int size, bool bold)
    {
        var path = Path.Combine(fontFolder, bold ? BoldFile : RegularFile);
        if (File.Exists(path))
        {
            var loaded = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
            // Texture id 0 means no glyph texture reached the GPU; such a font falls through to
            // the built-in one.
            if (loaded.Texture.Id != 0)
            {
                Raylib.SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
                return new LoadedFont(loaded, size, 0f, Owned: true);
            }
        }

        // Warned once per painter, as each further size or weight would otherwise repeat it. The
        // fallback has no bold of its own, so both weights then look alike.
        if (!warnedMissingFont)
        {
            warnedMissingFont = true;
            log.Warning($"UI font {path} is missing or unreadable; text falls back to raylib's built-in font.");
        }

        // The built-in font is a small bitmap that raylib scales; its glyphs need the spacing it expects.
        return new LoadedFont(Raylib.GetFontDefault(), size, size / 10f, Owned: false);
    }

    /// <summary>
    /// Size is the rounded size used for drawing and measuring, and Owned tells Dispose whether to
    /// unload the font.
    /// </summary>
    private readonly record struct LoadedFont(Font Font, int Size, float Spacing, bool Owned);
}
