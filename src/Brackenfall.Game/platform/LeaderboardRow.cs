using System.Globalization;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>One line of the leaderboard: the rank on a medal, the player's name, the best score and when it was reached.</summary>
public sealed class LeaderboardRow : Component
{
    private static readonly Color[] Medals = [UiStyle.Accent, Color.FromHex("#C9CED6"), Color.FromHex("#B87333")];
    private static readonly Color Plain = Color.FromHex("#4A5246");

    public Image? Face { get; set; }
    public Image? Medal { get; set; }
    public Label? Rank { get; set; }
    public Label? Player { get; set; }
    public Label? Score { get; set; }
    public Label? Date { get; set; }

    /// <summary>Shows <paramref name="profile"/> at <paramref name="place"/> (from 1); the signed-in player's line is picked out in gold.</summary>
    public void Show(int place, ServicesProfile profile, bool isPlayer)
    {
        ArgumentNullException.ThrowIfNull(profile);
        SceneObject.SetActive(true);
        if (Face is not null)
        {
            Face.Color = isPlayer ? UiStyle.Accent.WithAlpha(0.22f) : Color.White.WithAlpha(place % 2 == 1 ? 0.06f : 0.03f);
            Face.Outline = isPlayer ? UiStyle.Accent : Color.Clear;
        }

        if (Medal is not null)
        {
            Medal.Color = place <= Medals.Length ? Medals[place - 1] : Plain;
        }

        Set(Rank, place.ToString(CultureInfo.InvariantCulture));
        Set(Player, isPlayer ? profile.Name + "  (you)" : profile.Name);
        Set(Score, profile.BestScore > 0 ? profile.BestScore.ToString("N0", CultureInfo.InvariantCulture) : "—");
        Set(Date, profile.BestScoreAt is { } at && profile.BestScore > 0 ? ServiceFrame.Date(at) : "no score yet");
    }

    private static void Set(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
