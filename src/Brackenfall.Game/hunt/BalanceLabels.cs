using System.Globalization;
using Brackenfall.Runtime.UI;

/// <summary>
/// Shows the coin balance and the score (ten per animal hunted) in two labels, rebuilding a text
/// only when its number changed, so the menus that show them every frame allocate nothing.
/// </summary>
internal sealed class BalanceLabels
{
    private int shownCoins = -1;
    private int shownScore = -1;

    /// <summary>What each animal brought down adds to the score.</summary>
    public const int PointsPerAnimal = 10;

    /// <summary>The score the menus show and the leaderboard gets.</summary>
    public static int Score => DataCentre.BirdHunted * PointsPerAnimal;

    public void Show(Label? coins, Label? score)
    {
        Show(coins, DataCentre.Coins, ref shownCoins);
        Show(score, Score, ref shownScore);
    }

    private static void Show(Label? label, int value, ref int shown)
    {
        if (label is null || value == shown)
        {
            return;
        }

        shown = value;
        label.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
