/*
 * Lays out the level screen once from the stored settings, then leaves it to the two components it
 * puts on the root. LevelSelection receives the panels and lock arrays and handles the level
 * buttons, while EnvoirnmentSelection handles the two cards of the chooser. Build makes the
 * chooser and both grids, hides the grids, and may then choose Day at once. Cleared counts, button
 * colours and focus are read from the settings here, whereas the locks are refreshed by
 * LevelSelection on every frame.
 */
using System.Globalization;
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// Builds the level screen's scene: the day/night chooser with a card for each time of day, and a panel
/// of 24 level buttons (eight across, three down) for each, every level but the first under its lock.
/// </summary>
internal static class LevelSelectionBuilder
{
    /// <summary>
    /// The row count follows from this: 24 levels over 8 columns give 3 rows.
    /// </summary>
    private const int Columns = 8;
    /// <summary>
    /// With a row step of 168 + 24 = 192 the rows start at 236, 428 and 620, so the last ends at
    /// 788, above the hint at 860.
    /// </summary>
    private const float GridTop = 236f;
    private const float Gap = 24f;
    private const int BackdropSeed = 707;

    private static readonly Vector2 ButtonSize = new(176f, 168f);
    private static readonly Vector2 CardSize = new(560f, 470f);
    private static readonly Color DaySky = Color.FromHex("#4F8FD6");
    private static readonly Color DayHorizon = Color.FromHex("#CFE3F0");
    private static readonly Color NightSky = Color.FromHex("#0B1230");
    private static readonly Color NightHorizon = Color.FromHex("#1E2D55");

    /// <summary>Fills the scene, opening on <paramref name="opening"/>.</summary>
    public static void Build(Engine engine, LevelPanel opening)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var (root, camera) = FlowScreen.Build(engine, LevelScenes.Levels, BackdropSeed);
        // Both components must exist before the panels are built, because the cards and level
        // buttons bind their clicks to these instances.
        var levels = root.AddComponent<LevelSelection>();
        var chooser = root.AddComponent<EnvoirnmentSelection>();
        (levels.mainCamera, chooser.mainCamera) = (camera, camera);

        // Titles, counts and lock states below all come from this one reading, so they describe
        // the species stored at the time of building.
        var species = engine.Settings.GetInt(PreferenceKeys.Index);
        var name = LevelScreenParts.SpeciesName(species);
        levels.environmentPanel = Chooser(root.Transform, engine, chooser, species, name);
        levels.daylevelsPanel = Grid(root.Transform, "DayLevels", $"Day hunts: {name}", day: true, engine, species, levels, out levels.dayLocks);
        levels.nightLevelsPanel = Grid(root.Transform, "NightLevels", $"Night hunts: {name}", day: false, engine, species, levels, out levels.nightLocks);

        // Takes the night panel itself, so it has to come after the grid that creates it.
        FlowScreen.NightWith(root, levels.nightLevelsPanel);
        levels.daylevelsPanel.SetActive(false);
        levels.nightLevelsPanel.SetActive(false);
        if (opening == LevelPanel.Day)
        {
            // Comes last, since hiding the grids after this call would undo a panel it had shown.
            chooser.Day();
        }
    }

    /// <summary>The chooser: the day and night cards side by side, each saying how far the species has come.</summary>
    private static SceneObject Chooser(Transform root, Engine engine, EnvoirnmentSelection chooser, int species, string name)
    {
        var panel = LevelScreenParts.Panel(root, "EnvironmentPanel", "Day or night?", $"Hunting the {name.ToLowerInvariant()}", out var presentation);
        // Side -1 puts the day card on the left; the returned button is kept because it takes the
        // first focus.
        var day = Card(panel.Transform, "DayButton", -1f, "Day", "Open ground in clear daylight", Cleared(engine, PreferenceKeys.AnimalDayLevel, species), DaySky, DayHorizon, chooser.Day);
        Card(panel.Transform, "NightButton", 1f, "Night", "Moonlight and stars; bring your own light", Cleared(engine, PreferenceKeys.AnimalNightLevel, species), NightSky, NightHorizon, chooser.Night);
        LevelScreenParts.Back(panel.Transform, chooser.Back);
        LevelScreenParts.Hint(panel.Transform, 860f, "Arrow keys choose, Enter goes on, Backspace goes back.");
        presentation.firstButton = day;
        return panel;
    }

    /// <summary>How many of the species' levels at that time of day have been cleared.</summary>
    private static int Cleared(Engine engine, Func<int, int, string> key, int species) =>
        Enumerable.Range(1, LevelLocks.Levels).Count(k => engine.Settings.GetInt(key(species, k)) == 1);

    /// <summary>A time-of-day card: its sky with the sun or the moon, its name, a line and the levels cleared.</summary>
    private static Button Card(Transform panel, string name, float side, string title, string line, int cleared, Color sky, Color horizon, Action click)
    {
        // The centre lies 560 / 2 + 30 = 310 to either side of the middle, which leaves 60 between
        // the two cards.
        var o = UiKit.Centred(panel, name, new Vector2(0.5f, 0.5f), new Vector2(side * ((CardSize.X * 0.5f) + 30f), 10f), CardSize);
        UiStyle.StyleButton(o.AddComponent<Image>(), UiKit.ButtonFace);
        // Set after StyleButton so that the card's own radius is the one that stands; the Image
        // was added on the line before, so the lookup finds it.
        o.GetComponent<Image>()!.CornerRadius = CarouselCards.CardRadius;
        var button = o.AddComponent<Button>();
        UiKit.Clicks(o, button);
        button.OnClick.AddListener(click);

        const float Inset = CarouselCards.Inset;
        var pictureSize = new Vector2(CardSize.X - (2f * Inset), 260f);
        var picture = UiKit.Placed(o.Transform, "Picture", Vector2.Zero, new Vector2(Inset), pictureSize).Transform;
        // The whole picture is painted in the horizon colour first; the sky then covers the top 62
        // %, and what stays bare below reads as the horizon.
        UiKit.Paint(picture.SceneObject, horizon, ImageShape.RoundedRectangle, CarouselCards.CardRadius - Inset);
        UiKit.Piece(picture, "Sky", 0f, 0f, pictureSize.X, pictureSize.Y * 0.62f, sky, CarouselCards.CardRadius - Inset);
        // The band runs from 40 % to 62 % of the height (104 to 161.2 of 260), ending level with
        // the sky, and its halfway colour softens the step to the horizon.
        UiKit.Piece(picture, "Band", 0f, pictureSize.Y * 0.4f, pictureSize.X, pictureSize.Y * 0.22f, Color.Lerp(sky, horizon, 0.5f));
        // The sign of side also picks the drawing, so a caller must pass night colours together
        // with a positive side.
        var night = side > 0f;
        if (night)
        {
            for (var i = 0; i < 14; i++)
            {
                // Multiplying by 97 and 53 and wrapping scatters the stars without a random
                // source, so each build gives the same sky. x stays at least 24 from either edge
                // and y between 18 and 148; star 3, for example, has y = 18 + (159 % 130) = 47.
                var x = 24f + ((i * 97f) % (pictureSize.X - 48f));
                var y = 18f + ((i * 53f) % (pictureSize.Y * 0.5f));
                UiKit.Disc(picture, $"Star{i}", x, y, i % 3 == 0 ? 5f : 3f, Color.White.WithAlpha(0.85f));
            }

            UiKit.Disc(picture, "Moon", pictureSize.X * 0.72f, 78f, 76f, Color.FromHex("#DCE4FF"));
            // A smaller disc in the sky's colour, shifted right and up, covers part of the moon
            // and leaves a crescent; it must be drawn after the moon.
            UiKit.Disc(picture, "Shade", (pictureSize.X * 0.72f) + 22f, 68f, 64f, sky);
        }
        else
        {
            UiKit.Disc(picture, "Glow", pictureSize.X * 0.28f, 84f, 120f, Color.FromHex("#FFF1D6").WithAlpha(0.35f));
            UiKit.Disc(picture, "Sun", pictureSize.X * 0.28f, 84f, 72f, Color.FromHex("#FFF1D6"));
        }

        Hills(picture, pictureSize, night);
        // The three text boxes start at 290, 348 and 396, so the last ends at 452, inside the
        // card's 470.
        var text = new Vector2(CardSize.X - 40f, 56f);
        UiKit.Write(UiKit.Placed(o.Transform, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 290f), text), title, 48f, TextAlign.Center, bold: true);
        UiKit.Write(UiKit.Placed(o.Transform, "Line", new Vector2(0.5f, 0f), new Vector2(0f, 348f), text), line, UiStyle.SmallSize, TextAlign.Center, color: UiStyle.Text.WithAlpha(0.85f));
        var progress = string.Create(CultureInfo.InvariantCulture, $"{cleared} of {LevelLocks.Levels} levels cleared");
        UiKit.Write(UiKit.Placed(o.Transform, "Progress", new Vector2(0.5f, 0f), new Vector2(0f, 396f), text), progress, UiStyle.LabelSize, TextAlign.Center, bold: true, UiStyle.Accent);
        return button;
    }

    /// <summary>Two rows of rounded hills along the picture's foot, kept inside it, darker by night.</summary>
    private static void Hills(Transform picture, Vector2 size, bool night)
    {
        var far = Color.FromHex(night ? "#1A2A44" : "#6E8C36");
        var near = Color.FromHex(night ? "#0E1620" : "#2F4F2A");
        // The ground line lies at 208 of 260. Far hills, near hills and ground are added in that
        // order so that the nearer ones cover the feet of those behind.
        var ground = size.Y * 0.8f;
        for (var i = 0; i < 4; i++)
        {
            var w = size.X * 0.34f;
            // Dividing by 3, one less than the count, puts the first hill at the left edge and
            // ends the last exactly at the right. Each step is 22 % of the width against a hill of
            // 34 %, so neighbours overlap; odd hills stand 14 higher.
            UiKit.Piece(picture, $"Far{i}", i * (size.X - w) / 3f, ground - 44f - ((i % 2) * 14f), w, 90f, far, 44f);
        }

        for (var i = 0; i < 3; i++)
        {
            var w = size.X * 0.42f;
            // Same spacing with three hills: steps of 29 % against a width of 42 %. The lowest
            // foot is at 208 - 22 + 10 + 60 = 256, still inside the picture.
            UiKit.Piece(picture, $"Near{i}", i * (size.X - w) / 2f, ground - 22f + ((i % 2) * 10f), w, 60f, near, 30f);
        }

        UiKit.Piece(picture, "Ground", 0f, ground + 8f, size.X, size.Y - ground - 8f, near, CarouselCards.CardRadius - CarouselCards.Inset);
    }

    /// <summary>One time of day's 24 level buttons, bound to its handlers, and their locks (element i over level i + 2).</summary>
    private static SceneObject Grid(Transform root, string name, string title, bool day, Engine engine, int species, LevelSelection levels, out SceneObject?[] locks)
    {
        var panel = LevelScreenParts.Panel(root, name, title, "Clear a level to open the next one.", out var presentation);
        var handlers = day ? DayHandlers(levels) : NightHandlers(levels);
        // LevelSelection builds its key tables from the same two functions, so the locks set here
        // and its later refresh read the same settings.
        var cleared = day ? (Func<int, int, string>)PreferenceKeys.AnimalDayLevel : PreferenceKeys.AnimalNightLevel;
        var width = (Columns * ButtonSize.X) + ((Columns - 1) * Gap);
        // Eight buttons and seven gaps take 1408 + 168 = 1576; the rest of the reference width is
        // split evenly between both sides.
        var left = (Canvas.ReferenceWidth - width) * 0.5f;
        locks = new SceneObject?[LevelLocks.Levels - 1];
        Button? first = null;
        Button? firstNext = null;
        for (var k = 1; k <= LevelLocks.Levels; k++)
        {
            // Level 1 falls in column 0 of row 0, level 9 starts row 1, and level 24 is column 7
            // of row 2.
            var column = (k - 1) % Columns;
            var row = (k - 1) / Columns;
            var at = new Vector2(left + (column * (ButtonSize.X + Gap)), GridTop + (row * (ButtonSize.Y + Gap)));
            var buttonName = string.Create(CultureInfo.InvariantCulture, $"{(day ? "Day" : "Night")}{k}");
            var look = LevelScreenParts.Look(engine, cleared, species, k);
            var button = LevelScreenParts.LevelButton(panel.Transform, buttonName, at, ButtonSize, look, handlers[k - 1], out var overlay);
            if (overlay is not null)
            {
                // Level 1 yields no overlay, so the index starts at 0 with level 2 and reaches 22
                // with level 24, filling the array of 23.
                locks[k - 2] = overlay;
            }

            // The panel opens with the next level to play in focus, so Enter at once plays on.
            first ??= button;
            // Stays null until a level to play turns up and then keeps that one: with levels 1 to
            // 3 cleared, it is level 4's button.
            firstNext ??= look.ToPlay ? button : null;
        }

        LevelScreenParts.Back(panel.Transform, levels.Back);
        LevelScreenParts.Hint(panel.Transform, 860f, "Arrow keys move between levels, Enter plays, Backspace goes back to day or night.");
        // With no level left to play, focus falls back to level 1.
        presentation.firstButton = firstNext ?? first;
        return panel;
    }

    /// <summary>
    /// The order is the binding: entry k - 1 goes to the button of level k, so the list needs one
    /// handler for each level, in level order.
    /// </summary>
    private static Action[] DayHandlers(LevelSelection l) =>
    [
        l.Day1, l.Day2, l.Day3, l.Day4, l.Day5, l.Day6, l.Day7, l.Day8, l.Day9, l.Day10, l.Day11, l.Day12,
        l.Day13, l.Day14, l.Day15, l.Day16, l.Day17, l.Day18, l.Day19, l.Day20, l.Day21, l.Day22, l.Day23, l.Day24,
    ];

    /// <summary>
    /// Must match DayHandlers in order and length, since Grid indexes either list in the same way.
    /// </summary>
    private static Action[] NightHandlers(LevelSelection l) =>
    [
        l.Night1, l.Night2, l.Night3, l.Night4, l.Night5, l.Night6, l.Night7, l.Night8, l.Night9, l.Night10, l.Night11, l.Night12,
        l.Night13, l.Night14, l.Night15, l.Night16, l.Night17, l.Night18, l.Night19, l.Night20, l.Night21, l.Night22, l.Night23, l.Night24,
    ];
}
