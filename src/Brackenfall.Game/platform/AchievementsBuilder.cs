/*
 * Creates the achievements screen with the parts that don't change, leaving progress and unlock
 * state to be filled in later. Build makes the frame, the summary line and Back, then calls Card
 * for each catalogue entry. AchievementsScreen.Open later walks Cards and the catalogue by the
 * same index, so the array must keep the catalogue's order.
 */
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>Builds the achievements screen: a card with the 23 achievements in four columns, and Back.</summary>
internal static class AchievementsBuilder
{
    private const int Columns = 4;
    private const float CardWidth = 420f;
    private const float CardHeight = 118f;
    private const float Gap = 14f;
    private const float Top = 196f;

    /// <summary>The hidden screen under <paramref name="root"/>.</summary>
    public static AchievementsScreen Build(Transform root)
    {
        // Four cards and three gaps span 1722, so the frame is 1802 wide with 40 free on each
        // side.
        var span = (Columns * CardWidth) + ((Columns - 1) * Gap);
        var size = new Vector2(span + 80f, 1040f);
        var o = ServiceFrame.Build(root, "Achievements", size, "Achievements", out var card, out var presentation);
        var screen = o.AddComponent<AchievementsScreen>();
        screen.Summary = ServiceFrame.Line(card, "Summary", 142f, span, string.Empty, UiStyle.LabelSize, Color.FromHex("#F6D27A"));
        presentation.firstButton = ServiceFrame.Back(card, screen.Dismiss);

        var all = AchievementCatalog.All;
        screen.Cards = new AchievementCard[all.Count];
        for (var i = 0; i < all.Count; i++)
        {
            // Index 22 lands in column 2 of row 5, counted from 0, at x 908 and y 856, and ends at
            // 974, inside the 1040 height; a seventh row would end at 1106, past it.
            var x = 40f + ((i % Columns) * (CardWidth + Gap));
            var y = Top + ((i / Columns) * (CardHeight + Gap));
            screen.Cards[i] = Card(card, all[i], new Vector2(x, y));
        }

        return screen;
    }

    private static AchievementCard Card(Transform parent, AchievementInfo info, Vector2 at)
    {
        var o = UiKit.Placed(parent, $"Achievement{info.Number:00}", Vector2.Zero, at, new Vector2(CardWidth, CardHeight));
        var card = o.AddComponent<AchievementCard>();
        card.Face = UiKit.Paint(o, Color.White.WithAlpha(0.05f), ImageShape.RoundedRectangle, 12f);
        card.Face.OutlineWidth = 2f;

        // AchievementIcons draws at fixed coordinates for an 84 by 84 box; 17 above and below
        // centres it in the card's 118.
        var badge = UiKit.Placed(o.Transform, "Badge", Vector2.Zero, new Vector2(14f, 17f), new Vector2(84f));
        AchievementIcons.Paint(badge.Transform, info.Icon, info.Tier);
        card.Badge = badge;
        card.Padlock = AchievementIcons.Padlock(badge.Transform);

        const float Left = 112f;
        var width = CardWidth - Left - 14f;
        card.Title = UiKit.Write(UiKit.Placed(o.Transform, "Title", Vector2.Zero, new Vector2(Left, 10f), new Vector2(width, 34f)), info.Title, 27f, TextAlign.Left, bold: true);
        card.Task = UiKit.Write(UiKit.Placed(o.Transform, "Task", Vector2.Zero, new Vector2(Left, 44f), new Vector2(width, 28f)), info.Description, 20f, TextAlign.Left, color: UiStyle.Text.WithAlpha(0.8f));

        var bar = UiKit.Placed(o.Transform, "Bar", Vector2.Zero, new Vector2(Left, 84f), new Vector2(width - 110f, 16f));
        UiKit.Paint(bar, Color.Black.WithAlpha(0.45f), ImageShape.RoundedRectangle, 8f);
        card.BarFill = UiKit.Paint(UiKit.Filling(bar.Transform, "Fill"), UiStyle.Accent, ImageShape.RoundedRectangle, 8f);
        card.BarFill.FillMethod = FillMethod.Horizontal;
        card.Bar = bar;
        // Shares the bar's middle line (y 92) but spans the full text width: Show aligns it right
        // while locked, into the 110 the bar leaves free, and left once unlocked, when the bar is
        // hidden.
        card.Progress = UiKit.Write(UiKit.Placed(o.Transform, "Progress", Vector2.Zero, new Vector2(Left, 76f), new Vector2(width, 32f)), string.Empty, 20f, TextAlign.Right, bold: true);
        return card;
    }
}
