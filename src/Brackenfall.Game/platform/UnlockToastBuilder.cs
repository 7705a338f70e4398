using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>Builds the unlock note: a small dark card at the top left with a badge, "Achievement unlocked" and the name.</summary>
internal static class UnlockToastBuilder
{
    /// <summary>The note under <paramref name="root"/>, its card hidden until an unlock.</summary>
    public static UnlockToast Build(Transform root)
    {
        var o = UiKit.Filling(root, "UnlockToast");
        o.AddComponent<Canvas>().SortOrder = ServiceScreens.Order;
        var toast = o.AddComponent<UnlockToast>();

        // At the top left, under the coins: the centre top belongs to the clock and the kill banner.
        var panel = UiKit.Placed(o.Transform, "Card", Vector2.Zero, new Vector2(32f, 140f), new Vector2(560f, 112f));
        UiKit.Panel(panel, 0.92f).BlocksPointer = false;
        var edge = UiKit.Paint(UiKit.Filling(panel.Transform, "Edge"), Color.Clear, ImageShape.RoundedRectangle, UiKit.PanelRadius);
        (edge.Outline, edge.OutlineWidth) = (UiStyle.Accent, 2f);

        var all = AchievementCatalog.All;
        toast.Badges = new SceneObject[all.Count];
        for (var i = 0; i < all.Count; i++)
        {
            var badge = UiKit.Placed(panel.Transform, $"Badge{all[i].Number:00}", Vector2.Zero, new Vector2(14f, 14f), new Vector2(84f));
            AchievementIcons.Paint(badge.Transform, all[i].Icon, all[i].Tier);
            badge.SetActive(false);
            toast.Badges[i] = badge;
        }

        UiKit.Write(UiKit.Placed(panel.Transform, "Heading", Vector2.Zero, new Vector2(116f, 16f), new Vector2(430f, 30f)), "Achievement unlocked", UiStyle.SmallSize, TextAlign.Left, color: UiStyle.Accent);
        toast.Title = UiKit.Write(UiKit.Placed(panel.Transform, "Title", Vector2.Zero, new Vector2(116f, 48f), new Vector2(430f, 48f)), string.Empty, 36f, TextAlign.Left, bold: true);
        toast.Panel = panel;
        panel.SetActive(false);
        return toast;
    }
}
