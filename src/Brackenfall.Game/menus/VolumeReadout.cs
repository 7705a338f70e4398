using System.Globalization;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// Shows a settings bar's value: the gold fill up to the handle and the number beside it (a volume's
/// percentage, a field of view's degrees), which is rebuilt only when the whole number changes. It reads the bar each frame, so values set without
/// notice (a menu showing the stored setting) show too.
/// </summary>
public sealed class VolumeReadout : Component
{
    public ScrollBar? bar;
    public Image? fill;
    public Label? percent;

    /// <summary>The number shown at either end of the bar, and what follows it.</summary>
    public float low;
    public float high = 100f;
    public string unit = "%";

    private int shown = -1;

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        if (bar is null)
        {
            return;
        }

        var value = bar.Value;
        if (fill is not null)
        {
            // Up to the middle of the handle, which travels the track less its own length.
            fill.FillAmount = (bar.HandleSize * 0.5f) + (value * (1f - bar.HandleSize));
        }

        var whole = (int)MathF.Round(low + (value * (high - low)));
        if (percent is not null && whole != shown)
        {
            shown = whole;
            percent.Text = whole.ToString(CultureInfo.InvariantCulture) + unit;
        }
    }
}
