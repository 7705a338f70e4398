using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>The hidden pop-up that announces coins won: a card over a dimmed screen with the amount in gold and an OK that closes it.</summary>
internal static class RewardPopup
{
    private static readonly Vector2 Size = new(760f, 460f);

    /// <summary>Builds it under <paramref name="menu"/>; <paramref name="amount"/> is the label the payout writes.</summary>
    public static SceneObject Build(Transform menu, string name, string title, string line, Action close, out Label amount)
    {
        var o = UiKit.Filling(menu, name);
        var canvas = o.AddComponent<Canvas>();
        canvas.SortOrder = MenuScreen.Order + 1;
        UiKit.Paint(UiKit.Filling(o.Transform, "Backdrop"), Color.Black.WithAlpha(0.55f), blocks: true);
        var card = UiKit.Centred(o.Transform, "Card", new Vector2(0.5f), Vector2.Zero, Size);
        UiKit.Panel(card, 0.95f).CornerRadius = 22f;
        MenuShell.Title(card.Transform, title, UiStyle.Text, Size.X);
        var coin = UiKit.Centred(card.Transform, "Coin", new Vector2(0.5f, 0f), new Vector2(-150f, 196f), new Vector2(64f));
        HudIcons.Coin(coin.Transform);
        var box = UiKit.Centred(card.Transform, "Amount", new Vector2(0.5f, 0f), new Vector2(40f, 196f), new Vector2(320f, 80f));
        amount = UiKit.Write(box, "0", 72f, TextAlign.Center, bold: true, UiStyle.Accent);
        UiKit.Write(UiKit.Placed(card.Transform, "Line", new Vector2(0.5f, 0f), new Vector2(0f, 248f), new Vector2(Size.X - 80f, 40f)), line, UiStyle.LabelSize);
        var presentation = o.AddComponent<MenuPresentation>();
        presentation.canvas = canvas;
        presentation.card = card.GetComponent<UiRect>();
        presentation.firstButton = MenuShell.Buttons(card.Transform, 40f, 320f, ("OkButton", "OK", close, true));
        BackKeyTarget.Mark(presentation.firstButton.SceneObject, popUp: true);
        o.SetActive(false);
        return o;
    }
}
