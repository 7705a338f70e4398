using Brackenfall.Runtime.UI;

/// <summary>
/// The hunt's time-up offer: a rewarded video puts 20 seconds back on the clock, skipping it fails the
/// level. The world holds still (time scale 0) while it is shown.
/// </summary>
public sealed class FreeTimeController : IMenuController
{
    public Label? totalcoinsText;

    /// <summary>The level-failed panel that skipping leads to.</summary>
    public IMenuController? levelfailController;

    /// <inheritdoc />
    protected override void OnEnable() => Engine.Time.TimeScale = 0f;
}
