using System.Globalization;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// The result panels' account of the hunt, filled when a panel opens: animals brought down of the
/// level's total, shots, hits, accuracy, the longest hit and the time taken.
/// </summary>
public sealed class ShotReport : Component
{
    /// <summary>Shown for a figure the hunt has none of (no hit, no shot).</summary>
    public const string None = "–";

    public Label? broughtDown;
    public Label? shots;
    public Label? hits;
    public Label? accuracy;
    public Label? longest;
    public Label? timeTaken;

    /// <summary>The text for <paramref name="down"/> of <paramref name="total"/> animals: "3 of 5".</summary>
    public static string Tally(int down, int total) =>
        down.ToString(CultureInfo.InvariantCulture) + " of " + total.ToString(CultureInfo.InvariantCulture);

    /// <inheritdoc />
    protected override void OnEnable()
    {
        var director = Engine.FindFirst<GameMaster>();
        var tally = Engine.FindFirst<ShotTally>();
        if (director is null || tally is null)
        {
            Engine.Log.Warning("The hunt's record is missing; the result panel shows no shot figures.");
            Fill(None, None, None, None, None, None);
            return;
        }

        var seconds = (int)tally.secondsTaken;
        Fill(
            Tally(director.totalAnimals - director.currentAnimals, director.totalAnimals),
            tally.shots.ToString(CultureInfo.InvariantCulture),
            tally.hits.ToString(CultureInfo.InvariantCulture),
            tally.shots == 0 ? None : string.Format(CultureInfo.InvariantCulture, "{0:0} %", tally.Accuracy * 100f),
            tally.hits == 0 ? None : string.Format(CultureInfo.InvariantCulture, "{0:0} m", tally.longestShot),
            ClockTexts.For(seconds / 60, seconds % 60));
    }

    private void Fill(string down, string shotCount, string hitCount, string share, string farthest, string time)
    {
        Set(broughtDown, down);
        Set(shots, shotCount);
        Set(hits, hitCount);
        Set(accuracy, share);
        Set(longest, farthest);
        Set(timeTaken, time);
    }

    private static void Set(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
