/*
 * Lays out the daily reward screen once and hands its labels, objects and buttons to a
 * DailyRewardScript, which drives them from then on. Build makes the card and its three countdown
 * boxes, then two alternative states: a waiting line, and a claim button with its headline. The
 * script's ShowDue switches between the two, and the claim and pop-up buttons call back into the
 * script.
 */
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>Builds the daily reward screen: the countdown to the next gift, the claim button when it is due, Back and the pop-up.</summary>
internal static class DailyRewardMenuBuilder
{
    private static readonly Vector2 CardSize = new(1000f, 560f);

    /// <summary>The hidden daily reward screen under <paramref name="root"/>.</summary>
    public static DailyRewardScript Build(Transform root)
    {
        var o = MenuScreen.Build(root, "DailyReward", out var content, out var presentation);
        var menu = o.AddComponent<DailyRewardScript>();
        MenuScreen.Title(content, "Daily reward");
        // The range is fixed text, while GetDailyReward draws from DataCentre.DailyRewardArray:
        // change the two together.
        MenuScreen.Subtitle(content, "A gift of 200 to 2,000 coins, once every day.");
        (menu.TotalCoinsText, menu.TotalScoreText) = MenuScreen.Balance(content);

        var card = UiKit.Centred(content, "Card", new Vector2(0.5f), new Vector2(0f, 40f), CardSize);
        UiKit.Panel(card, 0.88f).CornerRadius = 22f;
        var t = card.Transform;
        UiKit.Write(UiKit.Placed(t, "NextGift", new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(CardSize.X - 80f, 40f)), "Next gift in", UiStyle.LabelSize, color: UiStyle.Text.WithAlpha(0.85f));
        // Boxes 200 wide set 230 apart leave gaps of 30. ShowCountdown writes nothing unless all
        // three labels are set.
        menu.RewardHoursText = CountdownBox(t, "Hours", -230f, "hours");
        menu.RewardMintsText = CountdownBox(t, "Minutes", 0f, "minutes");
        menu.RewardSecondText = CountdownBox(t, "Seconds", 230f, "seconds");

        menu.RewardDisabled = UiKit.Placed(t, "RewardDisabled", new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(CardSize.X - 80f, 120f));
        UiKit.Text(menu.RewardDisabled.Transform, "Line", "Today's gift is in your coins. Come back when the clock runs out.", UiStyle.LabelSize).WrapWidth = CardSize.X - 120f;

        menu.GetRewardText = UiKit.Placed(t, "GetRewardText", new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(CardSize.X - 80f, 44f));
        UiKit.Write(menu.GetRewardText, "Your daily gift is ready!", UiStyle.LabelSize + 4f, TextAlign.Center, bold: true, UiStyle.Accent);
        menu.RewardEnabled = UiKit.Centred(t, "RewardEnabled", new Vector2(0.5f, 1f), new Vector2(0f, -82f), new Vector2(420f, 84f));
        var claim = UiKit.Button(menu.RewardEnabled, "Claim your gift", menu.GetDailyReward, primary: true);
        // The screen starts in its waiting state, with RewardDisabled left on. ShowDue acts only
        // when RewardEnabled's state differs from what is due, so starting it on would leave the
        // waiting line beside the claim button.
        menu.RewardEnabled.SetActive(false);
        menu.GetRewardText.SetActive(false);

        var (back, _) = MenuScreen.BackButtons(content, menu);
        menu.backButton = back.GetComponent<Button>();
        presentation.firstButtons = [claim, menu.backButton!];
        // GetDailyReward fills the label handed out here before it shows the pop-up; closing it
        // moves the focus to the claim button or Back.
        menu.RewardPopup = RewardPopup.Build(o.Transform, "RewardPopup", "Daily gift!", "added to your coins.", menu.RewardPopUpClose, out menu.RewardText);
        return menu;
    }

    /// <summary>One box of the countdown: a big number in a box with its unit below; returns the number's label.</summary>
    private static Label CountdownBox(Transform card, string name, float x, string unit)
    {
        var box = UiKit.Centred(card, name, new Vector2(0.5f, 0f), new Vector2(x, 180f), new Vector2(200f, 150f));
        UiKit.Paint(box, Color.White.WithAlpha(0.07f), ImageShape.RoundedRectangle, 18f);
        // Once the script counts down, values carry no leading zero: seven seconds reads "7", not
        // "07".
        var number = UiKit.Write(UiKit.Placed(box.Transform, "Number", new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(200f, 96f)), "00", 80f, TextAlign.Center, bold: true, UiStyle.Accent);
        UiKit.Write(UiKit.Placed(box.Transform, "Unit", new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(200f, 36f)), unit, UiStyle.SmallSize, color: UiStyle.Text.WithAlpha(0.8f));
        return number;
    }
}
