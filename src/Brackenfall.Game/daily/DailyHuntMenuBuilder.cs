/*
 * Lays out the daily hunt screen once and hands its labels and play button to a DailyHuntMenu,
 * which fills and toggles them later. Build creates the screen and the menu component first,
 * because the buttons bind to that component's methods, then places everything at fixed offsets
 * down one card. Line and BoardRow return labels with empty text: captions get theirs here, the
 * rest when the menu refreshes or checks a code.
 */
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>Builds the daily hunt screen: today's hunt with its button, the board of results, the code check and Back.</summary>
internal static class DailyHuntMenuBuilder
{
    /// <summary>
    /// Line takes its width from this (1400 - 80 = 1320), but the board columns use fixed offsets,
    /// the last ending at 960 + 360 = 1320, so a narrower card needs them changed too.
    /// </summary>
    private static readonly Vector2 CardSize = new(1400f, 760f);

    /// <summary>The hidden daily hunt screen under <paramref name="root"/>.</summary>
    public static DailyHuntMenu Build(Transform root)
    {
        var o = MenuScreen.Build(root, "DailyHunt", out var content, out var presentation);
        var menu = o.AddComponent<DailyHuntMenu>();
        MenuScreen.Title(content, "Daily hunt");
        MenuScreen.Subtitle(content, "One hunt a day, the same for every player. One attempt counts.");

        var card = UiKit.Centred(content, "Card", new Vector2(0.5f), new Vector2(0f, 70f), CardSize);
        UiKit.Panel(card, 0.88f).CornerRadius = 22f;
        var t = card.Transform;
        menu.TodayText = Line(t, "Today", 28f, 44f, UiStyle.LabelSize + 6f, bold: true, UiStyle.Text);
        menu.StatusText = Line(t, "Status", 84f, 40f, UiStyle.LabelSize, bold: false, UiStyle.Accent);
        // Kept as the whole object, not just the button, because Refresh hides it once today's
        // hunt has a result.
        menu.PlayButton = UiKit.Centred(t, "PlayButton", new Vector2(0.5f, 0f), new Vector2(0f, 172f), new Vector2(420f, 76f));
        var play = UiKit.Button(menu.PlayButton, "Hunt today's hunt", menu.Play, primary: true);

        Line(t, "BoardCaption", 230f, 36f, UiStyle.SmallSize, bold: true, UiStyle.Text.WithAlpha(0.8f)).Text = "This machine's daily results";
        menu.BoardCells = [.. Enumerable.Range(0, DailyHuntMenu.BoardRows).Select(i => BoardRow(t, i))];
        // Shares the space of the first board row (280 against 270); Refresh shows one or the
        // other, depending on whether there are results.
        menu.BoardEmpty = Line(t, "BoardEmpty", 280f, 36f, UiStyle.SmallSize, bold: false, UiStyle.Text);
        menu.BoardEmpty.Text = "No daily hunts played on this machine yet.";

        Line(t, "CodeCaption", 540f, 36f, UiStyle.SmallSize, bold: true, UiStyle.Text.WithAlpha(0.8f)).Text = "Check a share code from another player";
        // The field spans -430 to 210 about the card's middle and the Check button 220 to 440,
        // leaving a gap of 10.
        var field = UiKit.Centred(t, "CodeField", new Vector2(0.5f, 0f), new Vector2(-110f, 620f), new Vector2(640f, 70f));
        var fieldButton = UiKit.Button(field, string.Empty, menu.ToggleTyping, Color.White.WithAlpha(0.1f), UiStyle.Text);
        menu.CodeField = UiKit.Write(UiKit.Filling(field.Transform, "Code", 10f), "Click here and type a code", UiStyle.LabelSize, TextAlign.Center);
        var check = UiKit.Centred(t, "CheckButton", new Vector2(0.5f, 0f), new Vector2(330f, 620f), new Vector2(220f, 70f));
        var checkButton = UiKit.Button(check, "Check", menu.Check);
        menu.CheckText = Line(t, "CheckResult", 670f, 40f, UiStyle.LabelSize, bold: false, UiStyle.Text);

        var (back, _) = MenuScreen.BackButtons(content, menu);
        presentation.firstButtons = [play, fieldButton, checkButton, back.GetComponent<Button>()!];
        return menu;
    }

    /// <summary>Row <paramref name="index"/> of the board: date, ground and level, points, share code, in columns.</summary>
    private static Label[] BoardRow(Transform card, int index)
    {
        const float RowHeight = 34f;
        // With seven rows the last starts at 270 + 6 × 34 = 474 and ends at 508, above the code
        // caption at 540; more rows would run into it.
        var top = 270f + (index * RowHeight);
        (string Name, float X, float Width, TextAlign Align)[] columns =
        [
            ("Date", 90f, 220f, TextAlign.Left),
            ("Where", 330f, 380f, TextAlign.Left),
            ("Points", 720f, 180f, TextAlign.Right),
            ("Code", 960f, 360f, TextAlign.Left),
        ];
        // Column order is a contract: Refresh writes cells 0 to 3 as date, ground and level,
        // points, and code.
        return [.. columns.Select(c => UiKit.Write(
            UiKit.Placed(card, $"Board{index}{c.Name}", Vector2.Zero, new Vector2(c.X, top), new Vector2(c.Width, RowHeight)),
            string.Empty, UiStyle.SmallSize, c.Align, bold: c.Name == "Points"))];
    }

    private static Label Line(Transform card, string name, float top, float height, float size, bool bold, Color colour) =>
        UiKit.Write(UiKit.Placed(card, name, new Vector2(0.5f, 0f), new Vector2(0f, top), new Vector2(CardSize.X - 80f, height)), string.Empty, size, TextAlign.Center, bold, colour);
}
