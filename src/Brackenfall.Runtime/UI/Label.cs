using System.Numerics;
using Brackenfall.Runtime.Core;

namespace Brackenfall.Runtime.UI;

/// <summary>Text in its rectangle, rendered at the window's scale so it stays crisp.</summary>
public sealed class Label : UiElement
{
    private const float LineSpacing = 1.2f;

    private readonly List<string> lines = [];
    private readonly List<float> lineWidths = [];
    private string text = "";
    private string? laidText;
    private float laidSize;
    private float laidWrap;
    private bool laidBold;

    /// <summary>The text; "\n" starts a new line.</summary>
    public string Text
    {
        get => text;
        set => text = value ?? "";
    }

    /// <summary>Size in reference pixels (<see cref="UiStyle"/> has the four sizes).</summary>
    public float FontSize { get; set; } = UiStyle.LabelSize;

    /// <summary>Whether it uses the bold weight.</summary>
    public bool Bold { get; set; }

    /// <summary>The text colour.</summary>
    public Color Color { get; set; } = UiStyle.Text;

    /// <summary>Where the text sits in the rectangle.</summary>
    public TextAlign Alignment { get; set; }

    /// <summary>When set, lines break between words to stay within this many reference pixels.</summary>
    public float? WrapWidth { get; set; }

    /// <summary>Whether a soft dark shadow is drawn below and right of the text.</summary>
    public bool Shadow { get; set; }

    internal override void Draw(IUiPainter painter, in UiPaint paint)
    {
        var pixelSize = FontSize * paint.Scale * ReadableBoost(paint.AreaScale) * Engine.Ui.TextScale;
        if (text.Length == 0 || pixelSize <= 0f)
        {
            return;
        }

        Layout(painter, pixelSize, WrapWidth is { } wrap ? wrap * paint.Scale : 0f);
        var step = pixelSize * LineSpacing;
        var blockHeight = pixelSize + (step * (lines.Count - 1));
        var rect = paint.Rect;
        var column = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var colour = Color.WithAlpha(Color.A * paint.Opacity);
        var shadow = new Color(0f, 0f, 0f, 0.5f * colour.A);
        var shadowOffset = new Vector2(MathF.Max(1f, 2f * paint.Scale));
        var y = rect.Y + ((rect.Height - blockHeight) * row * 0.5f);
        for (var i = 0; i < lines.Count; i++)
        {
            var at = new Vector2(rect.X + ((rect.Width - lineWidths[i]) * column * 0.5f), y);
            if (Shadow)
            {
                painter.DrawText(lines[i], at + shadowOffset, pixelSize, Bold, shadow);
            }

            painter.DrawText(lines[i], at, pixelSize, Bold, colour);
            y += step;
        }
    }

    /// <summary>
    /// How much larger than the layout's scale the text is drawn so the canvas's scale never takes it
    /// below <see cref="UiStyle.ReadableTextPixels"/>; it depends on the canvas's area of the window alone,
    /// so text scaled within the layout (a card at the side of a row) keeps its proportion to the rest.
    /// </summary>
    private float ReadableBoost(float areaScale)
    {
        var windowSize = FontSize * areaScale;
        var wanted = MathF.Min(FontSize, UiStyle.ReadableTextPixels);
        return windowSize > 0f && windowSize < wanted ? wanted / windowSize : 1f;
    }

    private void Layout(IUiPainter painter, float pixelSize, float wrap)
    {
        if (string.Equals(laidText, text, StringComparison.Ordinal) && laidSize == pixelSize && laidWrap == wrap && laidBold == Bold)
        {
            return;
        }

        laidText = text;
        laidSize = pixelSize;
        laidWrap = wrap;
        laidBold = Bold;
        lines.Clear();
        lineWidths.Clear();
        if (wrap <= 0f && !text.Contains('\n', StringComparison.Ordinal))
        {
            AddLine(painter, text);
            return;
        }

        foreach (var paragraph in text.Split('\n'))
        {
            if (wrap <= 0f)
            {
                AddLine(painter, paragraph);
                continue;
            }

            var current = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = current.Length == 0 ? word : current + " " + word;
                if (current.Length == 0 || painter.MeasureText(candidate, pixelSize, Bold).X <= wrap)
                {
                    current = candidate;
                }
                else
                {
                    AddLine(painter, current);
                    current = word;
                }
            }

            AddLine(painter, current);
        }
    }

    private void AddLine(IUiPainter painter, string line)
    {
        lines.Add(line);
        lineWidths.Add(line.Length == 0 ? 0f : painter.MeasureText(line, laidSize, laidBold).X);
    }
}
