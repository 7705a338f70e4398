/*
 * Assembles the level menu in one pass and hands its parts to a LevelSelectionController. Build
 * creates that controller first, because the cards' click handlers and the back buttons need it,
 * then has a row of cards made for each ground and stores the panels and rows in the controller's
 * numbered fields. LevelCard fills one card from the level tables and the ground's data, and
 * leaves its caption in the locked look.
 */
using System.Globalization;
using System.Numerics;
using Brackenfall.Runtime.Animation;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// Builds the level menu: one panel per ground, each with its ten level cards on a carousel (the
/// level's number over the ground's colours, its herd and clock, and a "Tap to Play" or "Locked"
/// caption), and the back buttons.
/// </summary>
internal static class LevelMenuBuilder
{
    /// <summary>
    /// LevelTables.Animals and LevelTables.Seconds are read at positions 0 to 9, so both need at
    /// least this many entries.
    /// </summary>
    private const int Levels = 10;
    private const float PictureHeight = 160f;

    private static readonly Vector2 CardSize = new(250f, 330f);
    private static readonly Color Waiting = UiStyle.Text.WithAlpha(0.75f);
    private static readonly Color Glow = Color.FromHex("#F6D27A");

    /// <summary>The hidden level menu under <paramref name="root"/>.</summary>
    public static LevelSelectionController Build(Transform root)
    {
        var o = MenuScreen.Build(root, "LevelSelection", out var content, out var presentation);
        var menu = o.AddComponent<LevelSelectionController>();
        MenuScreen.Title(content, "Choose your level");
        (menu.TotalCoinsText, menu.TotalScoreText) = MenuScreen.Balance(content);

        var (panels, rows) = MenuScreen.GroundPanels(content, "Levels", "LevelEnv", CardSize.Y + 40f, 260f, (row, ground) =>
        {
            for (var level = 0; level < Levels; level++)
            {
                // Passing level as an argument gives each card's click handler its own copy; a
                // handler made here would capture the loop variable itself, which ends at 10.
                LevelCard(row, ground, level, menu);
            }
        });

        (menu.Levels01, menu.Levels02, menu.Levels03) = (panels[0], panels[1], panels[2]);
        (menu.levelEnv01, menu.levelEnv02, menu.levelEnv03) = (rows[0], rows[1], rows[2]);
        (menu.backButtonEnabled, menu.backButtonDisbaled) = MenuScreen.BackButtons(content, menu);
        presentation.firstButtons = rows;
        MenuScreen.CarouselHint(content, 780f);
        return menu;
    }

    private static void LevelCard(HorizontalCarousel row, MenuGround ground, int level, LevelSelectionController menu)
    {
        // Names and printed numbers count from 1, but LoadLevel gets the position from 0: the card
        // "Level01" calls LoadLevel(0).
        var card = CarouselCards.Card(row, string.Create(CultureInfo.InvariantCulture, $"Level{level + 1:00}"), CardSize, level, () => menu.LoadLevel(level));
        card.isLevel = true;
        var pictureSize = new Vector2(CardSize.X - (2f * CarouselCards.Inset), PictureHeight);
        var picture = CarouselCards.Picture(card, CardSize, PictureHeight);
        CarouselCards.Landscape(picture, pictureSize, PictureHeight - 36f, ground);
        var number = UiKit.Centred(picture, "Number", new Vector2(0.5f), new Vector2(0f, -8f), pictureSize);
        UiKit.Write(number, (level + 1).ToString(CultureInfo.InvariantCulture), 96f, TextAlign.Center, bold: true);

        var animals = LevelTables.Animals[level];
        var seconds = LevelTables.Seconds[level];
        Line(card.Transform, "Animals", 184f, string.Create(CultureInfo.InvariantCulture, $"{animals} {ground.Herd}"), UiStyle.LabelSize, bold: true)
            .SceneObject.AddComponent<LevelQuarryLine>().count = animals;
        // Shows minutes and two-digit seconds: 95 seconds would read 1:35, and 65 would read 1:05.
        Line(card.Transform, "Time", 218f, string.Create(CultureInfo.InvariantCulture, $"{seconds / 60}:{seconds % 60:00} on the clock"), UiStyle.SmallSize, bold: false);

        var caption = UiKit.Placed(card.Transform, "Caption", new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(CardSize.X - 20f, 44f));
        var label = UiKit.Write(caption, "Locked", 28f, TextAlign.Center, bold: true, Waiting);
        caption.AddComponent<TaptoPlayORLocked>().mybutton = card;

        // The caption's animator runs only on playable levels: their "Tap to Play" glows gently.
        var glow = caption.AddComponent<Animator>();
        // The sine is shifted from -1..1 to 0..1 to serve as a blend factor, so the colour swings
        // fully between Accent and Glow about every 2.1 seconds (2π / 3). Unscaled time keeps the
        // pace independent of the game's time scale.
        glow.Driver = a => label.Color = Color.Lerp(UiStyle.Accent, Glow, 0.5f + (0.5f * MathF.Sin((float)a.Engine.Time.UnscaledTime * 3f)));
        glow.Enabled = false;
        CarouselCards.Dim(card);
    }

    /// <summary>
    /// The text box is 20 narrower than the card and 8 taller than the type size, centred at the
    /// given distance from the card's top.
    /// </summary>
    private static Label Line(Transform card, string name, float top, string text, float size, bool bold) =>
        UiKit.Write(UiKit.Placed(card, name, new Vector2(0.5f, 0f), new Vector2(0f, top), new Vector2(CardSize.X - 20f, size + 8f)), text, size, TextAlign.Center, bold);
}
