using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>The main menu's ways to the rewards: the coin read-out as a button to the free-cash offers, and the daily reward button.</summary>
internal static class RewardEntries
{
    /// <summary>Makes the read-out that holds <paramref name="coins"/> a button to <paramref name="open"/>, marked with a gold "+".</summary>
    public static void CoinChip(Label coins, Action open)
    {
        var chip = coins.SceneObject.Transform.Parent!.SceneObject;
        chip.GetComponent<Image>()!.BlocksPointer = true;
        var button = chip.AddComponent<Button>();
        UiKit.Clicks(chip, button);
        button.OnClick.AddListener(open);
        var plus = UiKit.Placed(chip.Transform, "More", new Vector2(1f, 1f), new Vector2(12f, 12f), new Vector2(36f));
        UiKit.Paint(plus, UiStyle.Accent, ImageShape.Circle);
        UiKit.Write(UiKit.Filling(plus.Transform, "Plus"), "+", 30f, TextAlign.Center, bold: true, UiKit.DarkText).Shadow = false;
    }

    /// <summary>The gold "Daily reward" button at <paramref name="position"/> from the top-left, shown while a claim is due.</summary>
    public static void DailyButton(Transform content, IMenuController main, Vector2 position)
    {
        var o = UiKit.Placed(content, "DailyRewardButton", Vector2.Zero, position, new Vector2(260f, 72f));
        UiKit.Button(o, "Daily reward", MenuLinks.Next<DailyRewardScript>(main), primary: true, textSize: 30f);
        main.SceneObject.AddComponent<DailyRewardDue>().button = o;
    }
}
