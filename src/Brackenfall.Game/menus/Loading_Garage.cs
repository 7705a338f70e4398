/*
 * Fills a loading bar: enabling resets the bar and the progress display, each frame hands bar,
 * label and frame time to that display, and disabling empties the label and resets the bar.
 */
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>A lone progress bar that starts at 22 % each time it is shown.</summary>
public sealed class Loading_Garage : Component
{
    private const float StartFill = 0.22f;

    public Image? slider;
    public Label? ProgressText;

    private readonly ProgressDisplay progress = new();

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (slider is not null)
        {
            slider.FillAmount = StartFill;
        }

        progress.Forget();
    }

    /// <inheritdoc />
    protected override void OnUpdate() => progress.Advance(slider, ProgressText, Engine.Time.DeltaTime);

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (ProgressText is not null)
        {
            ProgressText.Text = "";
        }

        // A missing bar or label is skipped on its own, so either can be left unset.
        if (slider is not null)
        {
            slider.FillAmount = StartFill;
        }
    }
}
