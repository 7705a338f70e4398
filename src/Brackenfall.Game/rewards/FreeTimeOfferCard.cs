using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>The time-up offer's card, the same in every hunt: "TIME UP", what a promotion buys, Watch and Skip, and the "no promotion" line.</summary>
internal static class FreeTimeOfferCard
{
    /// <summary>The card's size.</summary>
    public static readonly Vector2 Size = new(780f, 560f);

    /// <summary>
    /// A hidden hunt menu under <paramref name="root"/> holding the card. <paramref name="handlers"/> is given the
    /// menu's object (to add its component to) and returns the Watch and Skip handlers; <paramref name="card"/> takes further rows.
    /// </summary>
    public static SceneObject Build(Transform root, string name, Func<SceneObject, (Action Watch, Action Skip)> handlers, out Transform card, out PromotionNotice notice)
    {
        var o = MenuShell.Build(root, name, Size, out card, out var presentation);
        var (watch, skip) = handlers(o);
        MenuShell.Title(card, "TIME UP", UiStyle.Danger, Size.X);
        var line = $"Quarry is still about. Watch a promotion for {RewardManager.FreeTimeSeconds:0} more seconds.";
        var lineBox = UiKit.Placed(card, "Subtitle", new Vector2(0.5f, 0f), new Vector2(0f, 146f), new Vector2(Size.X - 80f, 80f));
        UiKit.Write(lineBox, line, UiStyle.LabelSize).WrapWidth = Size.X - 100f;
        var offer = UiKit.Placed(card, "GetRewardButton", new Vector2(0.5f, 0f), new Vector2(0f, 310f), new Vector2(600f, 84f));
        presentation.firstButton = UiKit.Button(offer, "Watch a promotion", watch, primary: true);
        MenuShell.Buttons(card, 40f, 600f, ("SkipButton", "Skip", skip, false));
        notice = FreeCashMenuBuilder.Notice(card, new Vector2(0f, Size.Y + 24f));
        return o;
    }
}
