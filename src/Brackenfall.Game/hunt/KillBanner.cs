using System.Globalization;
using Brackenfall.Runtime.UI;

/// <summary>The banner under the clock that names the animal just brought down, how far the shot was and the points it paid, for two seconds.</summary>
public sealed class KillBanner : TimedNotice
{
    /// <summary>Seconds the banner shows.</summary>
    public const float ShowSeconds = 2f;

    /// <summary>The species, in capitals.</summary>
    public Label? title;

    /// <summary>Distance and points: "124 m · +10".</summary>
    public Label? detail;

    /// <summary>Shows the banner for a kill of <paramref name="species"/> at <paramref name="metres"/>.</summary>
    public void Show(string species, float metres, int points)
    {
        if (title is not null)
        {
            title.Text = species.ToUpperInvariant() + " DOWN";
        }

        if (detail is not null)
        {
            detail.Text = string.Format(CultureInfo.InvariantCulture, "{0:0} m  ·  +{1}", metres, points);
        }

        ShowFor(ShowSeconds);
    }
}
