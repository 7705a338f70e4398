/*
 * Assembles the free-cash screen in code and wires its parts to each other; nothing here pays
 * coins or plays videos. Build creates the menu, then the pop-up and the notice, because each
 * offer needs references to both. It adds the four offer components to the same screen object, and
 * Card draws one card per offer and stores the labels that offer updates later. From then on each
 * offer runs itself from its own update. Notice is also used by the time-up card.
 */
using System.Globalization;
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>Builds the free-cash screen: a card per offer (coins, videos, progress, a watch button), the notice, Back and the payout pop-up.</summary>
internal static class FreeCashMenuBuilder
{
    private static readonly Vector2 CardSize = new(390f, 500f);

    /// <summary>The hidden free-cash screen under <paramref name="root"/>.</summary>
    public static FreeCashScript Build(Transform root)
    {
        var o = MenuScreen.Build(root, "FreeCash", out var content, out var presentation);
        var menu = o.AddComponent<FreeCashScript>();
        MenuScreen.Title(content, "Free coins");
        MenuScreen.Subtitle(content, "Watch promotions for our studio's other games and earn coins.");
        (menu.TotalCoinsText, menu.TotalScoreText) = MenuScreen.Balance(content);
        menu.FreeCashPopup = RewardPopup.Build(o.Transform, "FreeCashPopup", "Free coins!", "added to your coins.", menu.CloseFreeCashPopup, out var paid);
        var notice = Notice(content, new Vector2(0f, 850f));

        var (f1, f2, f3, f4) = (o.AddComponent<FreeCash1>(), o.AddComponent<FreeCash2>(), o.AddComponent<FreeCash3>(), o.AddComponent<FreeCash4>());
        (FreeCashOffer Offer, Action Watch)[] offers = [(f1, f1.WatchAdFor2000), (f2, f2.WatchAdFor5000), (f3, f3.WatchAdFor15000), (f4, f4.WatchAdFor50000)];
        const float Gap = 36f;
        // Four cards of 390 and three gaps of 36 make a span of 1668, so the card centres fall at
        // -639, -213, 213 and 639 around the middle of the screen.
        var span = (offers.Length * CardSize.X) + ((offers.Length - 1) * Gap);
        for (var i = 0; i < offers.Length; i++)
        {
            var x = (-span * 0.5f) + (CardSize.X * 0.5f) + (i * (CardSize.X + Gap));
            var (offer, watch) = offers[i];
            var button = Card(content, offer, x, watch);
            // Only the first pass assigns, so the leftmost button takes the focus both when the
            // screen opens and when the pop-up closes.
            menu.firstOffer ??= button;
            (offer.FreeCashPopup, offer.FreeCashText, offer.notice) = (menu.FreeCashPopup, paid, notice);
        }

        presentation.firstButton = menu.firstOffer;
        MenuScreen.BackButtons(content, menu);
        return menu;
    }

    /// <summary>The hidden "no promotion" line centred at <paramref name="at"/> from the top, with its timer on the screen.</summary>
    public static PromotionNotice Notice(Transform parent, Vector2 at)
    {
        var box = UiKit.Placed(parent, "NoPromotion", new Vector2(0.5f, 0f), at, new Vector2(900f, 64f));
        UiKit.Paint(box, UiStyle.Danger.WithAlpha(0.85f), ImageShape.RoundedRectangle, 16f);
        UiKit.Text(box.Transform, "Line", PromotionNotice.Text, UiStyle.LabelSize, TextAlign.Center, bold: true);
        // The component goes on the parent, not on the box: hiding deactivates the box, while the
        // component must keep listening and counting down.
        var notice = parent.SceneObject.AddComponent<PromotionNotice>();
        notice.notice = box;
        box.SetActive(false);
        return notice;
    }

    private static Button Card(Transform content, FreeCashOffer offer, float x, Action watch)
    {
        var deal = offer.Deal;
        var card = UiKit.Centred(content, $"Offer{deal.Coins}", new Vector2(0.5f, 0f), new Vector2(x, 500f), CardSize);
        UiKit.Panel(card, 0.88f).CornerRadius = 22f;
        var t = card.Transform;
        var coin = UiKit.Centred(t, "Coin", new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(92f));
        HudIcons.Coin(coin.Transform);
        // The invariant culture fixes the separator whatever the player's locale: 1500 reads
        // "1,500".
        var coins = deal.Coins.ToString("N0", CultureInfo.InvariantCulture);
        UiKit.Write(UiKit.Placed(t, "Coins", new Vector2(0.5f, 0f), new Vector2(0f, 140f), new Vector2(CardSize.X - 40f, 70f)), coins, 60f, TextAlign.Center, bold: true, UiStyle.Accent);
        UiKit.Write(UiKit.Placed(t, "Videos", new Vector2(0.5f, 0f), new Vector2(0f, 214f), new Vector2(CardSize.X - 40f, 40f)), $"coins for {deal.Videos} videos", UiStyle.LabelSize);

        const float BarWidth = 310f;
        UiKit.Paint(UiKit.Placed(t, "Track", new Vector2(0.5f, 0f), new Vector2(0f, 292f), new Vector2(BarWidth, 22f)), Color.White.WithAlpha(0.12f), ImageShape.RoundedRectangle, 11f);
        // Fill has the same place and size as Track, so FillAmount alone sets the visible length:
        // one video of three shows about 103 of the 310 units.
        offer.progressFill = UiKit.Paint(UiKit.Placed(t, "Fill", new Vector2(0.5f, 0f), new Vector2(0f, 292f), new Vector2(BarWidth, 22f)), UiStyle.Accent, ImageShape.RoundedRectangle, 11f);
        offer.progressFill.FillMethod = FillMethod.Horizontal;
        offer.progressFill.FillAmount = 0f;
        // Zero is only a starting text; the offer's first check replaces it with the saved count.
        offer.AdsText = UiKit.Write(UiKit.Placed(t, "Progress", new Vector2(0.5f, 0f), new Vector2(0f, 324f), new Vector2(CardSize.X - 40f, 36f)), FreeCashOffer.Progress(0, deal.Videos), UiStyle.SmallSize + 2f, color: UiStyle.Text.WithAlpha(0.85f));

        var o = UiKit.Centred(t, "WatchButton", new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(CardSize.X - 50f, 84f));
        return UiKit.Button(o, "Watch a promotion", watch, primary: true, textSize: 30f);
    }
}
