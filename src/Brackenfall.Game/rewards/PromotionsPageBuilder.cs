/*
 * Lays out the Promotions page as two rows and a note, all in one centred column. The switch reads
 * and writes its state through PromotionSwitch, so this page holds no copy of the choice, while
 * the consent button only calls the action it is given.
 */
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>Builds the settings' Promotions page: whether the studio's promotions show, and the way back to the consent choice.</summary>
internal static class PromotionsPageBuilder
{
    private const float Width = 1100f;
    private const float Caption = 420f;
    /// <summary>
    /// Rows start at multiples of this: 0, then 76, with the note at 2 * 76 + 16 = 168.
    /// </summary>
    private const float Step = 76f;

    /// <summary>Fills <paramref name="page"/>; <paramref name="consent"/> opens the consent form. Returns the Show promotions switch.</summary>
    public static OptionChoice Build(Transform page, Action consent)
    {
        var engine = page.SceneObject.Engine;
        var x = (SettingsMenuBuilder.CardSize.X - Width) * 0.5f;
        // The option's index carries the meaning: 0 is Off and 1 is On, so the label order, the
        // getter and the setter must change together.
        var show = SettingsRows.Choice(
            SettingsRows.Row(page, "ShowPromotionsRow", "Show promotions", x, 0f, Width, Caption),
            "ShowPromotionsButton",
            Caption,
            ["Off", "On"],
            static () => PromotionSwitch.Shown ? 1 : 0,
            i => PromotionSwitch.Set(engine, i == 1));
        var row = SettingsRows.Row(page, "PromotionConsentRow", "Promotion consent", x, Step, Width, Caption);
        // The button fills what the caption leaves of the row, 1100 - 420 = 680.
        var button = UiKit.Placed(row, "PromotionConsentButton", new Vector2(0f, 0.5f), new Vector2(Caption, 0f), new Vector2(Width - Caption, SettingsRows.Height - 6f));
        UiKit.Button(button, "Review your choice", consent, textSize: SettingsRows.TextSize);
        var note = UiKit.Placed(page, "PromotionsNote", Vector2.Zero, new Vector2(x, (2 * Step) + 16f), new Vector2(Width, 90f));
        var line = UiKit.Write(note, "Promotions are our studio's other games. A video you choose to watch for coins or extra time plays even while promotions are off.", UiStyle.SmallSize, TextAlign.Left, color: UiStyle.Text.WithAlpha(0.8f));
        line.WrapWidth = Width;
        return show.GetComponent<OptionChoice>()!;
    }
}
