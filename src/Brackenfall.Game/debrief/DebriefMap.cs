using System.Globalization;
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;
using RectangleF = System.Drawing.RectangleF;

/// <summary>
/// Draws a hunt from above, north up: the ground's outline, the hunter's path, every shot from the hunter to where it
/// landed with its distance, and each animal's starting place and flight; the legend sits in a column at the right.
/// </summary>
public sealed class DebriefMap : Component
{
    private const float LegendWidth = 300f;

    private HuntRecord? record;
    private string[] distances = [];

    /// <summary>The hunt drawn; null draws an empty ground.</summary>
    public HuntRecord? Record
    {
        get => record;
        set
        {
            record = value;

            // Made once here, so drawing each frame allocates nothing.
            distances = value is null ? [] : [.. value.Shots.Select(static s => string.Format(CultureInfo.InvariantCulture, "{0:0} m", s.Distance))];
        }
    }

    /// <summary>Paints the map into <paramref name="rect"/>; hand this to a <see cref="PaintedArea"/>.</summary>
    public void Paint(IUiPainter painter, RectangleF rect, float scale, float opacity)
    {
        ArgumentNullException.ThrowIfNull(painter);
        var pen = new DebriefPen(painter, MathF.Max(2f, 3f * scale), opacity);
        var legend = LegendWidth * scale;
        DebriefLegend.Draw(pen, new Vector2(rect.Right - legend, rect.Top), scale);
        if (record is null)
        {
            return;
        }

        var frame = new MapFrame(record.Area, new RectangleF(rect.X, rect.Y, rect.Width - legend - (20f * scale), rect.Height));
        painter.FillRectangle(frame.Ground, DebriefInk.Ground.WithAlpha(opacity), 6f * scale);
        painter.StrokeRectangle(frame.Ground, DebriefInk.Edge.WithAlpha(opacity), 2f * scale, 6f * scale);
        Animals(pen, frame, scale);
        for (var i = 1; i < record.Path.Length; i++)
        {
            pen.Line(frame.At(record.Path[i - 1]), frame.At(record.Path[i]), DebriefInk.Hunter, 2f * scale, 5f * scale);
        }

        if (record.Path.Length > 0)
        {
            pen.Square(frame.At(record.Path[0]), 7f * scale, DebriefInk.Hunter);
        }

        Shots(pen, frame, scale);
    }

    private void Shots(DebriefPen pen, MapFrame frame, float scale)
    {
        for (var i = 0; i < record!.Shots.Length; i++)
        {
            var shot = record.Shots[i];
            var (from, to) = (frame.At(shot.From), frame.At(shot.To));
            if (shot.Hit)
            {
                pen.Line(from, to, DebriefInk.Hit);
                pen.Disc(to, 7f * scale, DebriefInk.Hit);
            }
            else
            {
                pen.Line(from, to, DebriefInk.Miss, 8f * scale, 6f * scale);
                pen.Cross(to, 7f * scale, DebriefInk.Miss);
            }

            pen.Text(distances[i], to + new Vector2(10f * scale, -10f * scale), 20f * scale, shot.Hit ? DebriefInk.Hit : DebriefInk.Miss, bold: true);
        }
    }

    private void Animals(DebriefPen pen, MapFrame frame, float scale)
    {
        foreach (var animal in record!.Animals)
        {
            pen.Ring(frame.At(animal.Start), 8f * scale, 3f * scale, DebriefInk.Animal);
            var flight = animal.Flight;
            for (var i = 1; i < flight.Length; i++)
            {
                pen.Line(frame.At(flight[i - 1]), frame.At(flight[i]), DebriefInk.Animal, 6f * scale, 4f * scale);
            }

            var end = flight.Length > 0 ? flight[^1] : animal.Start;
            if (animal.Down)
            {
                pen.Square(frame.At(end), 6f * scale, DebriefInk.Animal);
            }
            else if (flight.Length > 1)
            {
                pen.Arrowhead(frame.At(flight[^2]), frame.At(end), 16f * scale, DebriefInk.Animal);
            }
        }
    }

    // The ground's bounds fitted into the map's box at one scale for both axes, north up.
    private readonly struct MapFrame
    {
        private readonly Vector4 area;
        private readonly float metre;

        public MapFrame(Vector4 area, RectangleF box)
        {
            this.area = area;
            var (w, h) = (MathF.Max(area.Z - area.X, 1f), MathF.Max(area.W - area.Y, 1f));
            metre = MathF.Min(box.Width / w, box.Height / h);
            Ground = new RectangleF(box.X + ((box.Width - (w * metre)) * 0.5f), box.Y + ((box.Height - (h * metre)) * 0.5f), w * metre, h * metre);
        }

        public RectangleF Ground { get; }

        public Vector2 At(Vector2 p) => new(Ground.X + ((p.X - area.X) * metre), Ground.Bottom - ((p.Y - area.Y) * metre));
    }
}
