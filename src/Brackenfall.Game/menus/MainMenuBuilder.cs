/*
 * Builds the main menu's object tree in one pass and returns the controller that runs it. Build
 * creates the controller first, because the buttons' clicks are its methods or links that start
 * from it, then adds the carousel cards, the tiles and the button rows. Links look up their target
 * among the controller's legal menus only when clicked, so MenuCanvas can fill that list after
 * Build returns. Offsets grow rightwards and downwards: an anchor of 0 is the left or top edge,
 * and 1 the right or bottom.
 */
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// Builds the main menu: the game's name, the environment carousel with its three painted cards,
/// the cross-promotion tiles, the row of small buttons, Quit, the way to the day and night hunts, and the quit pop-up.
/// </summary>
internal static class MainMenuBuilder
{
    private const float PictureHeight = 200f;

    private static readonly Vector2 CardSize = new(420f, 300f);

    /// <summary>The maker's other games, as their cross-promotion tiles name them.</summary>
    private static readonly (string Title, string Colour)[] OtherGames =
    [
        ("Trout River", "#3E8FA8"),
        ("Duck Marsh", "#7A8B34"),
        ("Big Buck Trail", "#B5653A"),
        ("Wild Skies", "#5B6FB5"),
    ];

    /// <summary>The hidden main menu under <paramref name="root"/>.</summary>
    public static MainMenuController Build(Transform root)
    {
        var o = MenuScreen.Build(root, "MainMenu", out var content, out var presentation);
        // The controller's OnEnable reads the carousel and the balance labels, so these fields
        // have to be filled before the menu is first shown.
        var main = o.AddComponent<MainMenuController>();

        UiKit.Write(UiKit.Placed(content, "GameName", new Vector2(0.5f, 0f), new Vector2(0f, 28f), new Vector2(1200f, 140f)), "Brackenfall", 120f, TextAlign.Center, bold: true);
        UiKit.Paint(UiKit.Placed(content, "Rule", new Vector2(0.5f, 0f), new Vector2(0f, 172f), new Vector2(180f, 3f)), UiStyle.Accent);
        UiKit.Write(UiKit.Placed(content, "Tagline", new Vector2(0.5f, 0f), new Vector2(0f, 186f), new Vector2(1000f, 40f)), "Choose your hunting ground", UiStyle.LabelSize, TextAlign.Center, color: Color.FromHex("#F6D27A"));
        (main.TotalCashText, main.TotalScoreText) = MenuScreen.Balance(content);
        RewardEntries.CoinChip(main.TotalCashText, MenuLinks.Next<FreeCashScript>(main));

        var row = CarouselCards.Row(content, "Environments", 520f, CardSize.Y + 40f, 400f);
        // The order must match MenuGrounds.All: entry i sets EnvID to i + 1 and its card shows
        // ground i.
        Action[] choose = [main.Environment01, main.Environment02, main.Environment03];
        for (var i = 0; i < choose.Length; i++)
        {
            // The choice runs before the switch, so EnvID is already set when the quarry menu is
            // activated.
            EnvironmentCard(row, i, MenuLinks.Then<BirdSelectionController>(main, choose[i]));
        }

        // OnEnable sets this row's start index to the last unlocked environment; left null, that
        // step is skipped.
        main.Environments = row;
        presentation.firstButton = row;
        MenuScreen.CarouselHint(content, 700f);

        OtherGameTiles(content, main);
        SmallButtons(
            content,
            ("SettingsButton", "Settings", MenuLinks.Next<SettingsMenuController>(main)),
            ("LoadoutButton", "Loadout", MenuLinks.Next<WeaponSelectionController>(main)),
            ("LeaderboardButton", "Leaderboard", main.ShowLeaderboard),
            ("AchievementsButton", "Achievements", main.ShowAhievements),
            ("RateButton", "Rate us", main.RateUs),
            ("MoreButton", "More games", main.More));
        var quit = UiKit.Placed(content, "QuitButton", Vector2.Zero, new Vector2(MenuScreen.Margin), new Vector2(170f, 72f));
        UiKit.Button(quit, "Quit", main.QuitGameButton, textSize: 30f);
        // Sits right of Quit: the 170 repeats Quit's width and 18 is the gap, so a wider Quit
        // needs the same change here.
        var armoury = UiKit.Placed(content, "ArmouryButton", Vector2.Zero, new Vector2(MenuScreen.Margin + 170f + 18f, MenuScreen.Margin), new Vector2(220f, 72f));
        // WeaponSelection is a different class from the WeaponSelectionController behind Loadout,
        // and links choose their target by class, so swapping the two names would open the other
        // menu.
        UiKit.Button(armoury, "Armoury", MenuLinks.Next<WeaponSelection>(main), textSize: 30f);
        RewardEntries.DailyButton(content, main, new Vector2(MenuScreen.Margin, MenuScreen.Margin + 72f + 18f));
        LastHuntsScreen.Entry(content, o.Transform, new Vector2(MenuScreen.Margin + 260f + 18f, MenuScreen.Margin + 72f + 18f));
        var bigGame = UiKit.Placed(content, "BigGameButton", new Vector2(1f, 0f), new Vector2(-MenuScreen.Margin, 132f), new Vector2(496f, 76f));
        UiKit.Button(bigGame, "Big game, day and night", main.BigGame, primary: true, textSize: 30f);
        // Big game spans 132 to 208 from the top, so 226 leaves a gap of 18 beneath it.
        var dailyHunt = UiKit.Placed(content, "DailyHuntButton", new Vector2(1f, 0f), new Vector2(-MenuScreen.Margin, 226f), new Vector2(496f, 76f));
        UiKit.Button(dailyHunt, "Daily hunt", MenuLinks.Next<DailyHuntMenu>(main), textSize: 30f);

        // Quit shows this pop-up through ExitPopUp, No hides it and Yes ends the game. Its parent
        // is the menu object itself, not the content the buttons sit in.
        main.ExitPopUp = QuitDialog.Build(o.Transform, "ExitPopUp", main.NoButton, main.YesButton);
        return main;
    }

    /// <summary>
    /// The zero-based index picks the ground, the card's place in the row and the locking's
    /// buttonID, while the object's name counts from one: index 0 gives Environment01.
    /// </summary>
    private static void EnvironmentCard(HorizontalCarousel row, int index, Action onCentreClick)
    {
        var ground = MenuGrounds.All[index];
        var card = CarouselCards.Card(row, $"Environment0{index + 1}", CardSize, index, onCentreClick);
        card.isEnvironment = true;
        var picture = CarouselCards.Picture(card, CardSize, PictureHeight);
        ground.Paint(picture);

        var locking = card.SceneObject.AddComponent<EnvironmentLocking>();
        locking.buttonID = index;
        locking.Locked = CarouselCards.Locked(picture, 58f);
        // Each later ground names the one before it, so index 1 asks for Bracken Forest's levels.
        // Index 0 has no predecessor and must not reach the lookup at index - 1.
        var opens = index == 0 ? "Open from the start" : $"Clear all 10 levels of\n{MenuGrounds.All[index - 1].Name} to open";
        locking.Info = CarouselCards.Info(picture, opens, 360f);
        locking.TaptoPlay = CarouselCards.TapToPlay(card.Transform, new Vector2(CardSize.X * 0.5f, CarouselCards.Inset + PictureHeight));

        // Until the badges first run, a fresh install's look: only the first ground is open.
        LockBadges.Show(index == 0, locking.TaptoPlay, locking.Locked, locking.Info);
        var name = UiKit.Placed(card.Transform, "Name", new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(CardSize.X - 24f, 50f));
        UiKit.Write(name, ground.Name, 34f, TextAlign.Center, bold: true);
        CarouselCards.Dim(card);
    }

    /// <summary>The small cross-promotion tiles of the maker's other games, in a row above the buttons, shown from the release date on.</summary>
    private static void OtherGameTiles(Transform content, MainMenuController main)
    {
        var links = main.SceneObject.AddComponent<Openlink>();
        // Paired with OtherGames by position: a fifth game without a fifth action here would run
        // past the end of this array.
        Action[] open = [links.click1, links.click2, links.click3, links.click4];
        var marketing = main.SceneObject.AddComponent<MarketingScript>();
        (marketing.Day, marketing.Month, marketing.Year) = PlatformObjects.ReleaseDate;
        // Collects the caption along with the tiles, so that the marketing component gets the
        // whole block and no heading is left out.
        var icons = new List<SceneObject>();
        const float Width = 250f;
        const float Gap = 18f;
        const float Top = 770f;
        var caption = UiKit.Placed(content, "MoreGamesCaption", new Vector2(0.5f, 0f), new Vector2(0f, Top), new Vector2(800f, 30f));
        UiKit.Write(caption, "More games from our studio", UiStyle.SmallSize, TextAlign.Center, color: UiStyle.Text.WithAlpha(0.8f));
        icons.Add(caption);
        var span = (OtherGames.Length * Width) + ((OtherGames.Length - 1) * Gap);
        for (var i = 0; i < OtherGames.Length; i++)
        {
            var (title, colour) = OtherGames[i];
            // Centre of tile i, measured from the middle of the screen. Four tiles span 4 × 250 +
            // 3 × 18 = 1054, so the centres fall at -402, -134, 134 and 402.
            var x = (-span * 0.5f) + (Width * 0.5f) + (i * (Width + Gap));
            var tile = UiKit.Centred(content, $"MoreGame0{i + 1}", new Vector2(0.5f, 0f), new Vector2(x, Top + 70f), new Vector2(Width, 60f));
            // The button's own caption stays empty because the emblem and title are added as
            // children below.
            UiKit.Button(tile, "", open[i], UiKit.ButtonFace.WithAlpha(0.85f), UiStyle.Text);
            var emblem = UiKit.Placed(tile.Transform, "Emblem", new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(38f));
            UiKit.Paint(emblem, Color.FromHex(colour), ImageShape.Circle);
            // Takes the first letter, T for Trout River; an empty title would throw here.
            UiKit.Write(UiKit.Filling(emblem.Transform, "Initial"), title[..1], 24f, TextAlign.Center, bold: true);
            // 74 is the emblem's 12 inset and 38 width, a 12 gap and the 12 right margin, which
            // leaves 176 for the title.
            var name = UiKit.Placed(tile.Transform, "Title", new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(Width - 74f, 40f));
            UiKit.Write(name, title, 24f, TextAlign.Left, bold: true);
            icons.Add(tile);
        }

        marketing.marketingICONS = [.. icons];
    }

    /// <summary>The row of small buttons along the bottom of the screen.</summary>
    private static void SmallButtons(Transform content, params (string Name, string Caption, Action Click)[] buttons)
    {
        const float Width = 240f;
        const float Gap = 18f;
        var span = (buttons.Length * Width) + ((buttons.Length - 1) * Gap);
        for (var i = 0; i < buttons.Length; i++)
        {
            var (name, caption, click) = buttons[i];
            // The row is centred for any number of buttons. Six span 6 × 240 + 5 × 18 = 1530, so
            // the centres run from -645 to 645 in steps of 258, in argument order from left to
            // right.
            var x = (-span * 0.5f) + (Width * 0.5f) + (i * (Width + Gap));
            // The position is the button's centre, so 38, half its height of 76, puts its lower
            // edge on the margin.
            var o = UiKit.Centred(content, name, new Vector2(0.5f, 1f), new Vector2(x, -MenuScreen.Margin - 38f), new Vector2(Width, 76f));
            UiKit.Button(o, caption, click, textSize: 30f);
        }
    }
}
