/*
 * Assembles the quarry screen and wires it to the components that run it afterwards. Build creates
 * the screen and its controllers, then passes a callback that fills each ground's row through
 * QuarryCard. The panels that come back go to the menu controller, which shows the one for the
 * chosen environment. A click on a centred card stores the choice and then moves on to the level
 * menu.
 */
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// Builds the quarry menu: one panel per ground, each with its seven quarry cards on a carousel (the
/// ground's big game first, then its birds, each opened by clearing a level), and the back buttons.
/// Choosing a card remembers it for the hunt the level menu leads to.
/// </summary>
internal static class BirdMenuBuilder
{
    private const float PictureHeight = 200f;
    private const float Horizon = 150f;

    private static readonly Vector2 CardSize = new(320f, 330f);
    private static readonly Color Silhouette = Color.FromHex("#1B1F1A").WithAlpha(0.92f);

    /// <summary>The hidden quarry menu under <paramref name="root"/>.</summary>
    public static BirdSelectionController Build(Transform root)
    {
        var o = MenuScreen.Build(root, "BirdSelection", out var content, out var presentation);
        var menu = o.AddComponent<BirdSelectionController>();
        var centring = o.AddComponent<SettingCurrentBird>();
        MenuScreen.Title(content, "Choose your quarry");
        (menu.TotalCoinsText, menu.TotalScoreText) = MenuScreen.Balance(content);

        var toLevels = MenuLinks.Next<LevelSelectionController>(menu);
        // Panels and rows come back in ground order, and entries 0 to 2 become environments 1 to 3
        // below, so at least three grounds are needed.
        var (panels, rows) = MenuScreen.GroundPanels(content, "AllBirdsEnv", "BirdsEnv", CardSize.Y + 40f, 330f, (row, ground) =>
        {
            for (var q = 0; q < ground.Quarry.Count; q++)
            {
                QuarryCard(row, ground, q, toLevels);
            }
        });

        (menu.AllBirdsEnv01, menu.AllBirdsEnv02, menu.AllBirdsEnv03) = (panels[0], panels[1], panels[2]);
        (centring.BirdsEnv01, centring.BirdsEnv02, centring.BirdsEnv03) = (rows[0], rows[1], rows[2]);
        (menu.backButtonEnabled, menu.backButtonDisbaled) = MenuScreen.BackButtons(content, menu);
        presentation.firstButtons = rows;
        MenuScreen.CarouselHint(content, 780f);
        return menu;
    }

    private static void QuarryCard(HorizontalCarousel row, MenuGround ground, int index, Action onCentreClick)
    {
        var quarry = ground.Quarry[index];
        // The environment is read at the click, while the index stays fixed for the card, as each
        // call captures its own parameter. The choice is stored before the level menu opens.
        var card = CarouselCards.Card(row, $"Bird0{index + 1}", CardSize, index, () =>
        {
            QuarryChoice.Choose(row.Engine, DataCentre.EnvID, index);
            onCentreClick();
        });
        card.isBird = true;
        var pictureSize = new Vector2(CardSize.X - (2f * CarouselCards.Inset), PictureHeight);
        var picture = CarouselCards.Picture(card, CardSize, PictureHeight);
        CarouselCards.Landscape(picture, pictureSize, Horizon, ground);
        // The figure's centre lies 150 + 12 - 59 = 103 below the picture's top, so its 130-high
        // box runs from 38 to 168 and reaches 18 past the horizon.
        var figure = UiKit.Centred(picture, "Silhouette", new Vector2(0.5f, 0f), new Vector2(0f, Horizon + 12f - 59f), new Vector2(200f, 130f));
        quarry.Draw(figure.Transform, Silhouette);

        var locking = card.SceneObject.AddComponent<BirdLocking>();
        locking.buttonID = index;
        locking.Locked = CarouselCards.Locked(picture, 50f);
        locking.Info = CarouselCards.Info(picture, QuarryUnlocks.Rule(index), pictureSize.X - 20f);
        locking.TaptoPlay = CarouselCards.TapToPlay(card.Transform, new Vector2(CardSize.X * 0.5f, CarouselCards.Inset + PictureHeight));
        // A starting state with only the first card open; BirdLocking replaces it from the unlock
        // table once it is enabled, provided the chosen environment has one.
        LockBadges.Show(index == 0, locking.TaptoPlay, locking.Locked, locking.Info);

        var name = UiKit.Placed(card.Transform, "Name", new Vector2(0.5f, 1f), new Vector2(0f, -18f), new Vector2(CardSize.X - 24f, 50f));
        UiKit.Write(name, quarry.Name, 32f, TextAlign.Center, bold: true);
        // Comes last because the veil must be drawn over everything already on the card.
        CarouselCards.Dim(card);
    }
}
