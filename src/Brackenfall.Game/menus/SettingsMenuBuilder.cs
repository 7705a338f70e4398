using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// Builds the settings menu: a card with five tabs (Audio: the music and sound bars; Controls: look
/// speeds, aiming and key bindings; Display: the window, field of view, on-screen buttons and edge
/// smoothing; Promotions: whether they show, and consent; Accessibility), More games and Back.
/// </summary>
internal static class SettingsMenuBuilder
{
    /// <summary>The card's size; its pages lie between the tabs and the buttons.</summary>
    public static readonly Vector2 CardSize = new(1680f, 800f);

    /// <summary>Where the pages start below the card's top, and their height.</summary>
    public const float PageTop = 130f;

    /// <inheritdoc cref="PageTop"/>
    public const float PageHeight = 540f;

    private static readonly string[] Tabs = ["Audio", "Controls", "Display", "Promotions", "Accessibility"];

    /// <summary>The hidden settings menu under <paramref name="root"/>.</summary>
    public static SettingsMenuController Build(Transform root)
    {
        var o = MenuScreen.Build(root, "Settings", out var content, out var presentation);
        var menu = o.AddComponent<SettingsMenuController>();
        MenuScreen.Title(content, "Settings");
        (menu.TotalCoinsText, menu.TotalScoreText) = MenuScreen.Balance(content);

        var card = UiKit.Centred(content, "Card", new Vector2(0.5f), new Vector2(0f, 60f), CardSize);
        UiKit.Panel(card, 0.85f).CornerRadius = 22f;
        var tabs = TabRow(card.Transform, menu);

        var audio = Page(card.Transform, "AudioPage");
        const float AudioRow = 860f;
        var x = (CardSize.X - AudioRow) * 0.5f;
        menu.musicScrollbar = SettingsRows.Bar(SettingsRows.Row(audio, "MusicRow", "Music", x, 90f, AudioRow, 180f), "MusicScrollbar", 200f, 0.05f, menu.MusicValueChanged).Bar;
        menu.soundScrollbar = SettingsRows.Bar(SettingsRows.Row(audio, "SoundRow", "Sound", x, 210f, AudioRow, 180f), "SoundScrollbar", 200f, 0.05f, menu.SoundValueChanged).Bar;

        var controls = Page(card.Transform, "ControlsPage");
        ControlsPageBuilder.Build(controls);
        var display = Page(card.Transform, "DisplayPage");
        DisplayPageBuilder.Build(display);
        var promotions = Page(card.Transform, "PromotionsPage");
        menu.promotionsChoice = PromotionsPageBuilder.Build(promotions, menu.PromotionConsent);
        var access = Page(card.Transform, "AccessibilityPage");
        AccessibilityPageBuilder.Build(access);
        menu.pages = [audio.SceneObject, controls.SceneObject, display.SceneObject, promotions.SceneObject, access.SceneObject];

        MenuShell.Buttons(
            card.Transform,
            40f,
            640f,
            ("MoreGamesButton", "More games", menu.MoreGames, false),
            ("BackButton", "Back", menu.SwitchPreviousMenu, true));
        BackKeyTarget.Mark(card.Transform.Find("BackButton")?.SceneObject);
        presentation.firstButton = tabs;

        // Over everything else on the screen: while a key binding waits, nothing below takes a click.
        ControlsPageBuilder.Prompt(content, controls.SceneObject.GetComponent<BindingCapture>()!);
        return menu;
    }

    /// <summary>The tab buttons across the card's top, each with the gold mark shown under the open one; returns the first.</summary>
    private static Button TabRow(Transform card, SettingsMenuController menu)
    {
        const float Width = 280f;
        Button? first = null;
        menu.tabMarks = new SceneObject[Tabs.Length];
        for (var i = 0; i < Tabs.Length; i++)
        {
            var page = i;
            var x = (i - ((Tabs.Length - 1) * 0.5f)) * (Width + 24f);
            var tab = UiKit.Centred(card, Tabs[i] + "Tab", new Vector2(0.5f, 0f), new Vector2(x, 66f), new Vector2(Width, 72f));
            var button = UiKit.Button(tab, Tabs[i], () => menu.ShowPage(page));
            first ??= button;
            menu.tabMarks[i] = UiKit.Centred(card, Tabs[i] + "Mark", new Vector2(0.5f, 0f), new Vector2(x, 110f), new Vector2(Width - 60f, 5f));
            UiKit.Paint(menu.tabMarks[i], UiStyle.Accent, ImageShape.RoundedRectangle, 2f);
        }

        return first!;
    }

    private static Transform Page(Transform card, string name) =>
        UiKit.Placed(card, name, Vector2.Zero, new Vector2(0f, PageTop), new Vector2(CardSize.X, PageHeight)).Transform;
}
