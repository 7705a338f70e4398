using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>Builds the ground hunts' time-up offer over the HUD, with the coin balance under its line.</summary>
internal static class FreeTimeMenuBuilder
{
    /// <summary>The hidden offer under <paramref name="root"/>; skipping it opens <paramref name="fail"/>.</summary>
    public static FreeTimeController Build(Transform root, IMenuController fail)
    {
        FreeTimeController? controller = null;
        FreeTimeOfferCard.Build(
            root,
            "FreeTimeWatchAd",
            o =>
            {
                controller = o.AddComponent<FreeTimeController>();
                return (controller.WatchVideo, controller.SkipButton);
            },
            out var card,
            out var notice);
        (controller!.levelfailController, controller.notice) = (fail, notice);
        controller.totalcoinsText = MenuShell.Row(card, "CoinsRow", 236f, 480f, "Coins", "0", valueColour: UiStyle.Accent, coin: true);
        return controller;
    }
}
