using System.Numerics;
using Raylib_cs;

namespace Brackenfall.Desktop;

/// <summary>The small turning arc in the bottom-right corner while the game says it is busy.</summary>
internal static class BusySpinner
{
    private static readonly Color Ink = new(244, 241, 234, 230);

    /// <summary>Draws the spinner for a window of the given size at real time <paramref name="seconds"/>.</summary>
    public static void Draw(int width, int height, double seconds)
    {
        var scale = MathF.Max(0.5f, MathF.Min(width / 1920f, height / 1080f));
        var radius = 22f * scale;
        var centre = new Vector2(width - (56f * scale), height - (56f * scale));
        var start = (float)(seconds * 360.0 % 360.0);
        Raylib.DrawRing(centre, radius - (5f * scale), radius, start, start + 270f, 32, Ink);
    }
}
