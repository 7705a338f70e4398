using Brackenfall.Runtime.UI;

namespace Ostrel;

/// <summary>
/// The rewarded wait's overlay. Like the platform's screens it takes the keys while it is up, so the
/// menus and the hunt beneath wait too; once its close button shows, keys or pad start on it and the
/// back keys press it.
/// </summary>
public sealed class PromotionWait : ServiceOverlay
{
    public AdManager? Ads { get; set; }
    public Button? Close { get; set; }

    private bool focused;

    /// <inheritdoc />
    public override void Dismiss()
    {
        if (Close is { IsActiveAndEnabled: true })
        {
            Ads?.CloseRewardedWait();
        }
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        focused = false;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!focused && Close is { IsActiveAndEnabled: true } close)
        {
            focused = true;
            Engine.Ui.Focus(close);
        }

        base.OnUpdate();
    }
}
