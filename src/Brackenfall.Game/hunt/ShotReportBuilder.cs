/*
 * Adds a ShotReport to the panel and gives it six value labels, which that component fills when it
 * is enabled. Build places the rule and two columns on the card, and each row is a MenuShell.Row
 * positioned inside its column. The callers pass a panel that is still inactive, so the labels are
 * in place before it opens.
 */
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>Lays out a result panel's shot figures: two columns of three rows under a faint rule.</summary>
internal static class ShotReportBuilder
{
    private const float Gap = 40f;
    /// <summary>
    /// Equals TextSize + 16, the height MenuShell.Row gives a row, so rows stack without overlap;
    /// change the two together.
    /// </summary>
    private const float RowHeight = 44f;
    private const float TextSize = 28f;

    /// <summary>The figures across <paramref name="width"/> of <paramref name="card"/>, from <paramref name="top"/>; <see cref="Height"/> tall.</summary>
    public static ShotReport Build(SceneObject panel, Transform card, float top, float width)
    {
        var report = panel.AddComponent<ShotReport>();
        UiKit.Paint(UiKit.Placed(card, "StatsRule", new Vector2(0.5f, 0f), new Vector2(0f, top), new Vector2(width, 2f)), UiStyle.Text.WithAlpha(0.25f));
        // With a width of 640 each column is 300 wide and centred 170 either side of the middle,
        // leaving the gap of 40 between them.
        var column = (width - Gap) * 0.5f;
        var left = Column(card, "StatsLeft", -(column + Gap) * 0.5f, top + 14f, column);
        var right = Column(card, "StatsRight", (column + Gap) * 0.5f, top + 14f, column);
        report.broughtDown = Row(left, "BroughtDownRow", 0, column, "Brought down");
        report.timeTaken = Row(left, "TimeTakenRow", 1, column, "Time taken");
        report.longest = Row(left, "LongestShotRow", 2, column, "Longest shot");
        report.shots = Row(right, "ShotsRow", 0, column, "Shots");
        report.hits = Row(right, "HitsRow", 1, column, "Hits");
        report.accuracy = Row(right, "AccuracyRow", 2, column, "Accuracy");
        return report;
    }

    /// <summary>Reference pixels the figures take, rule included.</summary>
    public static float Height => 14f + (3f * RowHeight);

    private static Transform Column(Transform card, string name, float x, float top, float width) =>
        UiKit.Placed(card, name, new Vector2(0.5f, 0f), new Vector2(x, top), new Vector2(width, 3f * RowHeight)).Transform;

    private static Label Row(Transform column, string name, int index, float width, string caption) =>
        MenuShell.Row(column, name, index * RowHeight, width, caption, ShotReport.None, TextSize);
}
