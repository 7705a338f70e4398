/*
 * Paints the map's key as seven rows, once per call, keeping no state. DebriefMap.Paint calls it
 * before it looks for a record, so the key shows even with no hunt. The row index picks both the
 * sample mark and its caption.
 */
using System.Numerics;
using Brackenfall.Runtime.Core;

/// <summary>The debrief map's key: each mark drawn as on the map, with what it means beside it.</summary>
internal static class DebriefLegend
{
    private const float Row = 46f;
    private const float TextSize = 24f;

    /// <summary>Draws the key downwards from <paramref name="topLeft"/>, in window pixels.</summary>
    public static void Draw(DebriefPen pen, Vector2 topLeft, float scale)
    {
        var sample = new Vector2(36f * scale, 0f);
        for (var i = 0; i < 7; i++)
        {
            // The middle of row i: at scale 1, row 0 lies 23 pixels below the top and row 1 lies
            // 69.
            var y = topLeft.Y + ((i + 0.5f) * Row * scale);
            var left = new Vector2(topLeft.X + (6f * scale), y);
            var mark = left + sample;
            switch (i)
            {
                // Sizes, dashes and colours here repeat those DebriefMap passes to the same pen;
                // change them together or the key stops matching the map.
                case 0:
                    pen.Square(left + new Vector2(6f * scale, 0f), 7f * scale, DebriefInk.Hunter);
                    pen.Line(left + new Vector2(16f * scale, 0f), mark, DebriefInk.Hunter, 2f * scale, 5f * scale);
                    break;
                case 1:
                    pen.Line(left, mark, DebriefInk.Hit);
                    pen.Disc(mark, 7f * scale, DebriefInk.Hit);
                    break;
                case 2:
                    pen.Line(left, mark, DebriefInk.Miss, 8f * scale, 6f * scale);
                    pen.Cross(mark, 7f * scale, DebriefInk.Miss);
                    break;
                case 3:
                    pen.Ring(mark, 8f * scale, 3f * scale, DebriefInk.Animal);
                    break;
                case 4:
                    pen.Line(left, mark, DebriefInk.Animal, 6f * scale, 4f * scale);
                    pen.Arrowhead(left, mark, 16f * scale, DebriefInk.Animal);
                    break;
                case 5:
                    pen.Square(mark, 6f * scale, DebriefInk.Animal);
                    break;
                default:
                    pen.Text("42 m", left, 20f * scale, DebriefInk.Hit, bold: true);
                    break;
            }

            // Text is placed by its top-left, so half its height is taken off to centre it on the
            // row.
            pen.Text(Captions[i], new Vector2(topLeft.X + (64f * scale), y - (TextSize * 0.5f * scale)), TextSize * scale, Color.White);
        }
    }

    /// <summary>
    /// In the order of the switch's cases; with fewer than seven entries Draw would index past the
    /// end.
    /// </summary>
    private static readonly string[] Captions =
    [
        "Your path, from the square",
        "Hit",
        "Miss",
        "Animal at the start",
        "Its flight once alarmed",
        "Brought down",
        "Shot distance",
    ];
}
