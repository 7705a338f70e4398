using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>The free-cash screen: four offers that trade promotions for coins, the balance, and the payout pop-up.</summary>
public sealed class FreeCashScript : IMenuController
{
    public SceneObject? FreeCashPopup;
    public Label? TotalCoinsText;
    public Label? TotalScoreText;

    /// <summary>The control that takes the focus back when the pop-up closes.</summary>
    public Selectable? firstOffer;

    private readonly BalanceLabels balance = new();

    public void CloseFreeCashPopup()
    {
        FreeCashPopup?.SetActive(false);
        Engine.Ui.Focus(firstOffer);
    }

    /// <inheritdoc />
    protected override void OnUpdate() => balance.Show(TotalCoinsText, TotalScoreText);
}
