/*
 * Builds the leaderboard's card, heads and reusable lines, and hands the parts that change to a
 * LeaderboardScreen. The screen component is added first, since the Back and Switch hunter buttons
 * call its methods; heads and rows then share the Column helper. Text that depends on the players
 * starts empty or as a placeholder, and the screen's Fill writes it on opening and again after a
 * change of player.
 */
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>Builds the leaderboard screen: a card with the column heads, eight lines, and Back and Switch hunter.</summary>
internal static class LeaderboardBuilder
{
    /// <summary>Lines the board shows.</summary>
    public const int Lines = 8;

    private const float Width = 1280f;
    /// <summary>
    /// Rows step by 78 + 8 = 86, so the eighth starts at 250 + 7 * 86 = 852 and, with its height,
    /// comes to 930. That is also the footnote's offset (1000 - 70), so more or taller lines need a
    /// taller card.
    /// </summary>
    private const float Top = 250f;
    private const float RowHeight = 78f;
    private const float RowGap = 8f;

    /// <summary>The hidden screen under <paramref name="root"/>.</summary>
    public static LeaderboardScreen Build(Transform root)
    {
        var size = new Vector2(Width + 120f, 1000f);
        var o = ServiceFrame.Build(root, "Leaderboard", size, "Leaderboard", out var card, out var presentation);
        var screen = o.AddComponent<LeaderboardScreen>();
        screen.Summary = ServiceFrame.Line(card, "Summary", 142f, Width, string.Empty, UiStyle.LabelSize, Color.FromHex("#F6D27A"));
        presentation.firstButton = ServiceFrame.Back(card, screen.Dismiss);

        var switcher = UiKit.Placed(card, "SwitchButton", new Vector2(1f, 0f), new Vector2(-36f, 36f), new Vector2(300f, 76f));
        // The name prompt opens over this screen, which skips its updates until the prompt closes
        // and then refills if the player or the number of profiles differs.
        UiKit.Button(switcher, "Switch hunter", screen.SwitchPlayer, textSize: 30f);

        Heads(card);
        // Fill uses these entries without a null check, so each slot needs a row. A player ranked
        // ninth or lower gets no line, but the summary still gives their rank.
        screen.Rows = new LeaderboardRow[Lines];
        for (var i = 0; i < Lines; i++)
        {
            screen.Rows[i] = Row(card, i);
        }

        screen.Empty = ServiceFrame.Line(card, "Empty", Top + 120f, Width, "No one has signed in on this computer yet.");
        ServiceFrame.Line(card, "Footnote", size.Y - 70f, Width, "Best scores of the hunters who play on this computer. A score is 10 points for every animal hunted.", UiStyle.SmallSize, UiStyle.Text.WithAlpha(0.7f));
        return screen;
    }

    private static void Heads(Transform card)
    {
        var heads = UiKit.Placed(card, "Heads", new Vector2(0.5f, 0f), new Vector2(0f, Top - 46f), new Vector2(Width, 36f));
        var dim = UiStyle.Text.WithAlpha(0.65f);
        Column(heads.Transform, "Rank", 0f, 110f, "RANK", UiStyle.SmallSize, TextAlign.Center, dim);
        // Row repeats the x and width of this column, the score and the date; change them together
        // or the heads no longer line up.
        Column(heads.Transform, "Hunter", 140f, 560f, "HUNTER", UiStyle.SmallSize, TextAlign.Left, dim);
        Column(heads.Transform, "Score", 700f, 260f, "BEST SCORE", UiStyle.SmallSize, TextAlign.Right, dim);
        Column(heads.Transform, "Date", 1000f, 250f, "REACHED", UiStyle.SmallSize, TextAlign.Right, dim);
    }

    private static LeaderboardRow Row(Transform card, int index)
    {
        var o = UiKit.Placed(card, $"Row{index + 1}", new Vector2(0.5f, 0f), new Vector2(0f, Top + (index * (RowHeight + RowGap))), new Vector2(Width, RowHeight));
        var row = o.AddComponent<LeaderboardRow>();
        row.Face = UiKit.Paint(o, Color.White.WithAlpha(0.05f), ImageShape.RoundedRectangle, 12f);
        row.Face.OutlineWidth = 2f;
        var medal = UiKit.Placed(o.Transform, "Medal", new Vector2(0f, 0.5f), new Vector2(34f, 0f), new Vector2(56f));
        row.Medal = UiKit.Paint(medal, UiStyle.Accent, ImageShape.Circle);
        row.Medal.Outline = Color.Black.WithAlpha(0.25f);
        row.Medal.OutlineWidth = 3f;
        row.Rank = UiKit.Write(UiKit.Filling(medal.Transform, "Rank"), "1", 28f, TextAlign.Center, bold: true);
        row.Player = Column(o.Transform, "Name", 140f, 560f, string.Empty, 34f, TextAlign.Left, UiStyle.Text, bold: true);
        row.Score = Column(o.Transform, "Score", 700f, 260f, string.Empty, 36f, TextAlign.Right, UiStyle.Accent, bold: true);
        row.Date = Column(o.Transform, "Date", 1000f, 250f, string.Empty, UiStyle.SmallSize, TextAlign.Right, UiStyle.Text.WithAlpha(0.8f));
        // Stays hidden until Fill has a profile for this place and calls Show, which switches the
        // row on.
        o.SetActive(false);
        return row;
    }

    private static Label Column(Transform row, string name, float x, float width, string text, float size, TextAlign align, Color colour, bool bold = false)
    {
        var box = UiKit.Placed(row, name, new Vector2(0f, 0.5f), new Vector2(x, 0f), new Vector2(width, size + 14f));
        return UiKit.Write(box, text, size, align, bold, colour);
    }
}
