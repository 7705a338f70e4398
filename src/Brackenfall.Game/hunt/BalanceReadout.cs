using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>Keeps a coin balance label, and optionally a score label, up to date.</summary>
public sealed class BalanceReadout : Component
{
    public Label? coins;
    public Label? score;

    private readonly BalanceLabels labels = new();

    /// <inheritdoc />
    protected override void OnUpdate() => labels.Show(coins, score);
}
