using System.Globalization;
using Brackenfall.Runtime.UI;

/// <summary>
/// The progress bar of the splash and loading screens: it fills 10 % a second of game time and
/// shows its fill as a whole percentage, rebuilding the text only when the number changes.
/// </summary>
internal sealed class ProgressDisplay
{
    private const float FillPerSecond = 0.1f;

    private Label? shownLabel;
    private int shownPercent;

    /// <summary>Raises <paramref name="bar"/> by one frame's fill and shows the fill on <paramref name="label"/>.</summary>
    public void Advance(Image? bar, Label? label, float deltaTime)
    {
        if (bar is null)
        {
            return;
        }

        bar.FillAmount += FillPerSecond * deltaTime;
        var percent = (int)MathF.Round(bar.FillAmount * 100f, MidpointRounding.ToEven);
        if (label is null || (label == shownLabel && percent == shownPercent))
        {
            return;
        }

        shownLabel = label;
        shownPercent = percent;
        label.Text = percent.ToString(CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>Forgets the text shown, so the next frame writes it again (its label was cleared meanwhile).</summary>
    public void Forget() => shownLabel = null;
}
