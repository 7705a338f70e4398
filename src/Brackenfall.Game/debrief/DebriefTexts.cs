using System.Globalization;

/// <summary>How a kept hunt is named in the debrief and the last hunts list.</summary>
internal static class DebriefTexts
{
    /// <summary>Shown where there is no record of the hunt to draw.</summary>
    public const string NoRecord = "No record of this hunt was kept.";

    /// <summary>When the hunt was, as "25 Dec 2026 02:40".</summary>
    public static string Date(HuntRecord r) => r.When.ToString("d MMM yyyy HH:mm", CultureInfo.InvariantCulture);

    /// <summary>"Won" or "Lost".</summary>
    public static string Result(HuntRecord r) => r.Won ? "Won" : "Lost";

    /// <summary>Hits of shots as a percentage, or a dash before the first shot.</summary>
    public static string Accuracy(HuntRecord r) =>
        r.Shots.Length == 0 ? ShotReport.None : string.Format(CultureInfo.InvariantCulture, "{0:0} %", r.Accuracy * 100f);

    /// <summary>The whole hunt on one line: date, ground, level, result and accuracy.</summary>
    public static string Summary(HuntRecord r) =>
        string.Format(CultureInfo.InvariantCulture, "{0}  ·  {1}  ·  level {2}  ·  {3}  ·  accuracy {4}", Date(r), r.Ground, r.Level, Result(r), Accuracy(r));
}
