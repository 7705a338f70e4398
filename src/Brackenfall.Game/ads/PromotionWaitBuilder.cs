using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

namespace Ostrel;

/// <summary>Builds the overlay the player waits behind while a rewarded promotion is found: a veil, a card with a turning ring, and a close button that shows late.</summary>
internal static class PromotionWaitBuilder
{
    /// <summary>The overlay's words.</summary>
    public const string Caption = "Finding a promotion…";

    /// <summary>The hidden overlay under <paramref name="parent"/> and its hidden close button, which ends <paramref name="ads"/>' wait.</summary>
    public static (SceneObject Canvas, SceneObject CloseButton) Build(Transform parent, AdManager ads)
    {
        var o = parent.SceneObject.Engine.CreateObject("adLoadingCanvas", parent);
        o.AddComponent<UiRect>().Stretch();
        o.AddComponent<Canvas>().SortOrder = MenuShell.LoadingOrder + 1;
        UiKit.Paint(UiKit.Filling(o.Transform, "WaitVeil"), Color.FromHex("#0E120D").WithAlpha(0.8f), blocks: true);

        var card = UiKit.Centred(o.Transform, "WaitCard", new Vector2(0.5f), Vector2.Zero, new Vector2(760f, 460f));
        UiKit.Panel(card, 1f);
        var t = card.Transform;
        SpinnerRing.Build(t, new Vector2(0f, -100f));
        UiKit.Write(UiKit.Centred(t, "WaitCaption", new Vector2(0.5f), new Vector2(0f, 10f), new Vector2(700f, 60f)), Caption, UiStyle.LabelSize + 6f, TextAlign.Center, bold: true, UiStyle.Accent);
        UiKit.Write(UiKit.Centred(t, "WaitLine", new Vector2(0.5f), new Vector2(0f, 60f), new Vector2(700f, 40f)), "One of the studio's other games, in a moment.", UiStyle.SmallSize, TextAlign.Center, color: UiStyle.Text.WithAlpha(0.75f));

        var close = UiKit.Centred(t, "closeButton", new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(260f, 80f));
        var button = UiKit.Button(close, "Close", ads.CloseRewardedWait);
        var wait = o.AddComponent<PromotionWait>();
        (wait.Ads, wait.Close) = (ads, button);
        close.SetActive(false);
        o.SetActive(false);
        return (o, close);
    }
}
