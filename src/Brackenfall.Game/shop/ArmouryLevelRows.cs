using System.Globalization;
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// The magazine and damage rows of the armoury's details panel: six slots per row with the lit items
/// over them, the figure each level gives under each slot, and each rifle's upgrade buttons.
/// </summary>
internal static class ArmouryLevelRows
{
    /// <summary>Where the magazine row's caption sits, from the panel's top.</summary>
    public const float MagazineTop = 180f;

    /// <summary>Where the damage row's caption sits, from the panel's top.</summary>
    public const float DamageTop = 330f;

    private const int Items = ArmouryRifles.MaxLevel + 1;
    private const float Left = 40f;
    private const float SlotWidth = 60f;
    private const float SlotGap = 12f;
    private const float SlotHeight = 30f;
    private const float SlotsBelowCaption = 46f;
    private const float FiguresBelowCaption = 84f;
    private const float ButtonLeft = 500f;
    private static readonly Vector2 ButtonSize = new(180f, 70f);

    /// <summary>A row's caption, its six empty slots and the lit items over them (returned, all hidden).</summary>
    public static SceneObject[] Row(Transform panel, string name, string caption, float top)
    {
        UiKit.Write(UiKit.Placed(panel, name + "Caption", Vector2.Zero, new Vector2(Left, top), new Vector2(420f, 36f)), caption, UiStyle.LabelSize, TextAlign.Left, bold: true);
        var lit = new SceneObject[Items];
        for (var i = 0; i < Items; i++)
        {
            var x = SlotX(i);
            var y = top + SlotsBelowCaption;
            var slot = UiKit.Piece(panel, $"{name}Slot{i}", x, y, SlotWidth, SlotHeight, Color.White.WithAlpha(0.1f), 8f);
            slot.Outline = Color.White.WithAlpha(0.16f);
            slot.OutlineWidth = 2f;
            lit[i] = UiKit.Piece(panel, $"{name}{i}", x + 3f, y + 3f, SlotWidth - 6f, SlotHeight - 6f, UiStyle.Accent, 6f).SceneObject;
            lit[i].SetActive(false);
        }

        return lit;
    }

    /// <summary>The figure each level gives, under its slot: "<paramref name="figure"/>(level)".</summary>
    public static void Figures(Transform panel, string name, float top, Func<int, string> figure)
    {
        for (var i = 0; i < Items; i++)
        {
            var box = UiKit.Placed(panel, $"{name}{i}", Vector2.Zero, new Vector2(SlotX(i) - 6f, top + FiguresBelowCaption), new Vector2(SlotWidth + 12f, 28f));
            UiKit.Write(box, figure(i), UiStyle.SmallSize, TextAlign.Center, color: UiStyle.Text.WithAlpha(0.85f));
        }
    }

    /// <summary>A rifle's upgrade button beside a row, with "Top level" behind it, which shows once the button is gone.</summary>
    public static SceneObject UpgradeButton(Transform sheet, string name, float top, Action upgrade)
    {
        var at = new Vector2(ButtonLeft, top + 18f);
        UiKit.Write(UiKit.Placed(sheet, name + "Top", Vector2.Zero, at, ButtonSize), "Top level", UiStyle.LabelSize, TextAlign.Center, bold: true, UiStyle.Accent);
        var o = UiKit.Placed(sheet, name, Vector2.Zero, at, ButtonSize);
        UiKit.Button(o, "Upgrade " + ArmouryRifles.UpgradePrice.ToString(CultureInfo.InvariantCulture), upgrade, textSize: 27f);
        return o;
    }

    private static float SlotX(int i) => Left + (i * (SlotWidth + SlotGap));
}
