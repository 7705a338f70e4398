using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>Builds the settings menu: the music and sound volume bars with their percentages on a card, More games and Back.</summary>
internal static class SettingsMenuBuilder
{
    private static readonly Vector2 CardSize = new(980f, 520f);

    /// <summary>The hidden settings menu under <paramref name="root"/>.</summary>
    public static SettingsMenuController Build(Transform root)
    {
        var o = MenuScreen.Build(root, "Settings", out var content, out var presentation);
        var menu = o.AddComponent<SettingsMenuController>();
        MenuScreen.Title(content, "Settings");
        (menu.TotalCoinsText, menu.TotalScoreText) = MenuScreen.Balance(content);

        var card = UiKit.Centred(content, "Card", new Vector2(0.5f), new Vector2(0f, 40f), CardSize);
        UiKit.Panel(card, 0.85f).CornerRadius = 22f;
        menu.musicScrollbar = VolumeRow(card.Transform, "Music", "MusicScrollbar", 90f, menu.MusicValueChanged);
        menu.soundScrollbar = VolumeRow(card.Transform, "Sound", "SoundScrollbar", 210f, menu.SoundValueChanged);
        MenuShell.Buttons(
            card.Transform,
            48f,
            640f,
            ("MoreGamesButton", "More games", menu.MoreGames, false),
            ("BackButton", "Back", menu.SwitchPreviousMenu, true));
        BackKeyTarget.Mark(card.Transform.Find("BackButton")?.SceneObject);
        presentation.firstButton = menu.musicScrollbar;
        return menu;
    }

    /// <summary>A row with its caption, the bar over a track with a gold fill, and the percentage; moving the bar calls <paramref name="changed"/>.</summary>
    private static ScrollBar VolumeRow(Transform card, string caption, string barName, float top, Action changed)
    {
        var row = UiKit.Placed(card, caption + "Row", new Vector2(0.5f, 0f), new Vector2(0f, top), new Vector2(CardSize.X - 120f, 72f));
        var t = row.Transform;
        UiKit.Write(UiKit.Placed(t, "Caption", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(180f, 60f)), caption, UiStyle.ButtonTextSize, TextAlign.Left, bold: true);

        var trackSize = new Vector2(500f, 30f);
        var track = UiKit.Placed(t, "Track", new Vector2(0f, 0.5f), new Vector2(200f, 0f), trackSize);
        UiKit.Paint(track, Color.White.WithAlpha(0.12f), ImageShape.RoundedRectangle, 15f);
        var fill = UiKit.Paint(UiKit.Placed(t, "Fill", new Vector2(0f, 0.5f), new Vector2(200f, 0f), trackSize), UiStyle.Accent.WithAlpha(0.55f), ImageShape.RoundedRectangle, 15f);
        fill.FillMethod = FillMethod.Horizontal;

        // The bar lies over its own track and fill and draws only its handle; it is taller than the
        // track so the pointer finds it easily.
        var barObject = UiKit.Placed(t, barName, new Vector2(0f, 0.5f), new Vector2(200f, 0f), new Vector2(trackSize.X, 44f));
        var bar = barObject.AddComponent<ScrollBar>();
        bar.Direction = ScrollDirection.LeftToRight;
        bar.HandleSize = 0.09f;
        bar.StepSize = 0.05f;
        bar.TrackColor = Color.Clear;
        bar.HandleColor = UiStyle.Accent;
        bar.OnValueChanged.AddListener(_ => changed());

        var percent = UiKit.Placed(t, "Percent", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(140f, 60f));
        var readout = row.AddComponent<VolumeReadout>();
        readout.bar = bar;
        readout.fill = fill;
        readout.percent = UiKit.Write(percent, "100%", UiStyle.ButtonTextSize, TextAlign.Right, bold: true, UiStyle.Accent);
        return bar;
    }
}
