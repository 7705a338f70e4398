using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

namespace Ostrel;

/// <summary>The rewarded wait's overlay: once its close button shows, the back keys press it and keys or pad start on it.</summary>
public sealed class PromotionWait : Component
{
    public AdManager? Ads { get; set; }
    public Button? Close { get; set; }

    private bool focused;

    /// <inheritdoc />
    protected override void OnEnable() => focused = false;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (Close is not { IsActiveAndEnabled: true } close)
        {
            return;
        }

        if (!focused)
        {
            focused = true;
            Engine.Ui.Focus(close);
        }

        var input = Engine.Input;
        if (input.GetButtonDown("Cancel") || input.GetButtonDown("Close"))
        {
            Ads?.CloseRewardedWait();
        }
    }
}
