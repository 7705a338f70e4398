using System.Globalization;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>Counts the number in the label on its object up from zero to a target, in real time, so a payout visibly adds up.</summary>
public sealed class CountUp : Component
{
    /// <summary>Seconds of real time a count takes.</summary>
    public float duration = 0.8f;

    private Label? label;
    private int target;
    private int shown = -1;
    private float elapsed;

    /// <summary>The number the count ends on.</summary>
    public int Target => target;

    /// <summary>Starts counting from zero to <paramref name="value"/>.</summary>
    public void Run(int value)
    {
        target = value;
        elapsed = 0f;
        shown = -1;
        Show(0);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (shown == target)
        {
            return;
        }

        elapsed += Engine.Time.UnscaledDeltaTime;
        var t = duration > 0f ? GameMath.Clamp01(elapsed / duration) : 1f;

        // Eases out, so the count slows as it lands on the total.
        var eased = 1f - ((1f - t) * (1f - t));
        Show(t >= 1f ? target : (int)(target * eased));
    }

    private void Show(int value)
    {
        if (value == shown)
        {
            return;
        }

        shown = value;
        label ??= GetComponent<Label>();
        if (label is not null)
        {
            label.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
