/*
 * Builds a menu card with a fixed set of rows once, then refills it from the hunt archive whenever
 * it is enabled. Entry has Build lay out the card, its rows and the debrief panel, then adds the
 * button that activates the screen. OnEnable keeps the records it reads in a list that row clicks
 * index into, so a row opens the same record it shows. Build must have filled the rows, cells and
 * empty-list label before OnEnable runs, because OnEnable uses them unchecked.
 */
using System.Globalization;
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// The last hunts, newest first, one row each (date, ground, level, result, accuracy); a row opens that hunt's
/// debrief. The list is read from the data folder each time the screen opens.
/// </summary>
public sealed class LastHuntsScreen : Component
{
    private const float RowHeight = 60f;
    private const float ListTop = 214f;
    private static readonly Vector2 Size = new(1400f, 1000f);
    /// <summary>
    /// Left edges of the cells within a row, in the order of the texts; a row with more texts than
    /// edges would index past the end.
    /// </summary>
    private static readonly float[] Columns = [40f, 420f, 800f, 960f, 1120f];

    private readonly SceneObject[] rows = new SceneObject[HuntArchive.Kept];
    private readonly Label[][] cells = new Label[HuntArchive.Kept][];
    private IReadOnlyList<HuntRecord> hunts = [];
    private DebriefPanel? debrief;
    private Label? empty;

    /// <summary>Adds the "Last hunts" button at <paramref name="position"/> of <paramref name="content"/>, and the screen it opens under <paramref name="root"/>.</summary>
    internal static void Entry(Transform content, Transform root, Vector2 position)
    {
        var screen = Build(root);
        var o = UiKit.Placed(content, "LastHuntsButton", Vector2.Zero, position, new Vector2(220f, 72f));
        UiKit.Button(o, "Last hunts", () => screen.SceneObject.SetActive(true), textSize: 30f);
    }

    /// <summary>Opens the debrief of the hunt in row <paramref name="index"/>.</summary>
    public void Open(int index)
    {
        // A row's index is fixed when it is built but the list's length varies, so an index past
        // the end is ignored.
        if (index < hunts.Count)
        {
            debrief?.Show(hunts[index]);
        }
    }

    /// <summary>Closes the list, back to the main menu.</summary>
    public void Close() => SceneObject.SetActive(false);

    /// <inheritdoc />
    protected override void OnEnable()
    {
        hunts = new HuntArchive(Engine.App.DataFolder, Engine.Log).Hunts;
        for (var i = 0; i < rows.Length; i++)
        {
            rows[i].SetActive(i < hunts.Count);
            if (i < hunts.Count)
            {
                var h = hunts[i];
                // Same order as the headings in Build, since each text goes to the cell with its
                // index.
                string[] texts = [DebriefTexts.Date(h), h.Ground, h.Level.ToString(CultureInfo.InvariantCulture), DebriefTexts.Result(h), DebriefTexts.Accuracy(h)];
                for (var c = 0; c < texts.Length; c++)
                {
                    cells[i][c].Text = texts[c];
                }
            }
        }

        empty!.SceneObject.SetActive(hunts.Count == 0);
    }

    private static LastHuntsScreen Build(Transform root)
    {
        var o = MenuShell.Build(root, "LastHunts", Size, out var card, out var presentation);
        var screen = o.AddComponent<LastHuntsScreen>();
        MenuShell.Title(card, "LAST HUNTS", UiStyle.Text, Size.X);
        var width = Size.X - 80f;
        Cells(UiKit.Placed(card, "Heading", new Vector2(0.5f, 0f), new Vector2(0f, ListTop - 56f), new Vector2(width, RowHeight - 8f)).Transform, ["Date", "Ground", "Level", "Result", "Accuracy"], UiStyle.Accent);
        for (var i = 0; i < screen.rows.Length; i++)
        {
            // A for loop's variable is shared by the lambdas made in it; without this copy each
            // row would open index rows.Length.
            var index = i;
            // Row 2 sits at 214 + 2 * 60 = 334 and is 52 high, leaving a gap of 8 before row 3.
            var row = UiKit.Placed(card, $"Hunt{i}", new Vector2(0.5f, 0f), new Vector2(0f, ListTop + (i * RowHeight)), new Vector2(width, RowHeight - 8f));
            UiKit.Button(row, "", () => screen.Open(index), textSize: 24f);
            screen.rows[i] = row;
            screen.cells[i] = Cells(row.Transform, ["", "", "", "", ""], UiStyle.Text);
        }

        screen.empty = UiKit.Write(UiKit.Placed(card, "NoHunts", new Vector2(0.5f, 0f), new Vector2(0f, ListTop + 40f), new Vector2(width, 50f)), "No hunts yet: finish one and its debrief is kept here.", UiStyle.LabelSize);
        presentation.firstButton = MenuShell.Buttons(card, 30f, 360f, ("CloseButton", "Close", screen.Close, true));
        screen.debrief = DebriefPanel.Build(root);
        return screen;
    }

    private static Label[] Cells(Transform row, string[] texts, Color colour)
    {
        var labels = new Label[texts.Length];
        for (var c = 0; c < texts.Length; c++)
        {
            // The last cell runs to the row's right edge, which must match the width in Build.
            // With the gap of 20, the second cell is 800 - 420 - 20 = 360 wide and the last 1320 -
            // 1120 - 20 = 180.
            var right = c + 1 < Columns.Length ? Columns[c + 1] : Size.X - 80f;
            var box = UiKit.Placed(row, $"Cell{c}", new Vector2(0f, 0.5f), new Vector2(Columns[c], 0f), new Vector2(right - Columns[c] - 20f, RowHeight - 16f));
            labels[c] = UiKit.Write(box, texts[c], 26f, TextAlign.Left, bold: c == 0, colour);
        }

        return labels;
    }
}
