/*
 * Assembles the armoury menu as a tree of UI objects and returns the WeaponSelection component
 * that runs it. Build adds that component first, because the buttons bind straight to its methods
 * and the finished parts are stored in its fields. What the rifles share (stand camera, panel,
 * slot rows, lock, buy and play buttons) is made once, while Window runs once per rifle for what
 * differs. Several parts share a rectangle and start hidden, so the screen relies on the right one
 * being switched on.
 */
using System.Globalization;
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// Builds the armoury: the turning stand in its frame with the arrows either side, the details panel
/// with the rifle's name, its magazine and damage rows and the buy or play button, one window of
/// parts that belong to one rifle alone for each rifle, the lock over a rifle not yet owned, and the not-enough-coins pop-up.
/// </summary>
internal static class ArmouryBuilder
{
    private const float Top = 206f;
    private const float PanelWidth = 720f;
    private const float PanelHeight = 730f;
    /// <summary>
    /// The stand spans x 100 to 1080 and the panel x 1100 to 1820, so widening either one uses up
    /// the gap of 20 between them.
    /// </summary>
    private static readonly Vector2 StandAt = new(100f, Top);
    private static readonly Vector2 StandSize = new(980f, 640f);
    private static readonly Vector2 PanelAt = new(1100f, Top);
    private static readonly Color Gold = Color.FromHex("#F6D27A");

    /// <summary>The line under the armoury's title among the menus.</summary>
    public const string MenuSubtitle = "Rifles and upgrades. Field kit is sold in the Loadout.";

    /// <summary>The hidden armoury under <paramref name="root"/>, with <paramref name="subtitle"/> under its title.</summary>
    public static WeaponSelection Build(Transform root, string subtitle = MenuSubtitle)
    {
        var o = MenuScreen.Build(root, "WeaponSelection", out var content, out var presentation);
        var shop = o.AddComponent<WeaponSelection>();
        MenuScreen.Title(content, "Armoury");
        MenuScreen.Subtitle(content, subtitle);
        (shop.TotalCoinsText, shop.TotalScoreText) = MenuScreen.Balance(content);

        var stand = UiKit.Placed(content, "StandArea", Vector2.Zero, StandAt, StandSize);
        // The fill is clear, so only the outline shows; the same rectangle is handed to the stand
        // camera below as the area to draw into.
        var frame = UiKit.Paint(stand, Color.Clear, ImageShape.RoundedRectangle, 3f);
        frame.Outline = Color.White.WithAlpha(0.14f);
        frame.OutlineWidth = 2f;
        ArmouryStand.Build(o.Transform, stand.GetComponent<UiRect>()!);

        var panel = UiKit.Placed(content, "Details", Vector2.Zero, PanelAt, new Vector2(PanelWidth, PanelHeight));
        UiKit.Panel(panel, 0.86f).CornerRadius = 18f;
        var p = panel.Transform;
        // Row returns the lit slot items, all hidden. The magazine figures depend on the level
        // alone, so they are written once here; damage differs by rifle, so its figures are
        // written in Window.
        shop.PurchasedBullets = ArmouryLevelRows.Row(p, "Magazine", "Cartridges a magazine", ArmouryLevelRows.MagazineTop);
        ArmouryLevelRows.Figures(p, "MagazineFigure", ArmouryLevelRows.MagazineTop, static level => (ManageBullets.MagazineFor(level) ?? 0).ToString(CultureInfo.InvariantCulture));
        shop.PurchasedDamage = ArmouryLevelRows.Row(p, "Damage", "Damage a hit", ArmouryLevelRows.DamageTop);
        Small(p, "Note", 474f, $"Each damage level adds {DamageLevels.StepText} of the rifle's own damage. Every level costs {ArmouryRifles.UpgradePrice} coins.", UiStyle.Text.WithAlpha(0.75f));

        shop.gunWindows = new SceneObject[ArmouryRifles.Count];
        for (var w = 0; w < ArmouryRifles.Count; w++)
        {
            shop.gunWindows[w] = Window(content, shop, w);
        }

        // A single lock on the stand serves all the rifles, so it stays outside the windows and is
        // switched separately from them.
        shop.gunLockedControl = CarouselCards.Locked(stand.Transform, 96f);
        shop.gunLockedControl.SetActive(false);
        shop.chosenMark = Small(p, "ChosenMark", 536f, "Your rifle for the next hunt", Gold, bold: true).SceneObject;
        // Play and the three buy buttons lie on the same spot and start hidden, so only one should
        // be active at a time. Rifle 1 has no buy button because it is owned from the start.
        shop.playButton = Wide(p, "PlayButton", "Hunt with this rifle", shop.Play);
        shop.buy2 = Wide(p, "BuyGun2", BuyCaption(2), shop.BuyGun2);
        shop.buy3 = Wide(p, "BuyGun3", BuyCaption(3), shop.BuyGun3);
        shop.buy4 = Wide(p, "BuyGun4", BuyCaption(4), shop.BuyGun4);

        var previous = Arrow(stand.Transform, "PreviousRifle", "<", 0f, shop.PrivousWeapon);
        Arrow(stand.Transform, "NextRifle", ">", 1f, shop.NextWeapon);
        // The hint's top is at 206 + 640 + 56 = 902, below the page marks at 872. It starts empty,
        // and the component keeps the label so that the text can be set later.
        var hint = UiKit.Placed(content, "Hint", Vector2.Zero, new Vector2(StandAt.X, Top + StandSize.Y + 56f), new Vector2(StandSize.X, 32f));
        shop.browseHint = UiKit.Write(hint, string.Empty, UiStyle.SmallSize, TextAlign.Center, color: UiStyle.Text.WithAlpha(0.75f));

        var back = UiKit.Placed(content, "BackButton", new Vector2(0f, 1f), new Vector2(MenuScreen.Margin, -MenuScreen.Margin), new Vector2(240f, 84f));
        UiKit.Button(back, "Back", shop.Back);
        BackKeyTarget.Mark(back);

        (shop.popUp, shop.popUpLine) = PopUp(o.Transform, shop);
        // The lookups can't give null as long as Wide puts a Button on each object. These four
        // start hidden, whereas the previous arrow, passed as the single first button, is left
        // active.
        presentation.firstButtons = [shop.playButton.GetComponent<Button>()!, shop.buy2.GetComponent<Button>()!, shop.buy3.GetComponent<Button>()!, shop.buy4.GetComponent<Button>()!];
        presentation.firstButton = previous;
        return shop;
    }

    /// <summary>The parts of rifle <paramref name="w"/> that show only while it is on show: its model, name, damage figures, upgrade buttons and page mark.</summary>
    private static SceneObject Window(Transform content, WeaponSelection shop, int w)
    {
        // Object and member names count rifles from 1, arrays from 0: w = 2 gives GunWindow03 and
        // the Gun3 handlers.
        var rifle = w + 1;
        var window = UiKit.Filling(content, $"GunWindow0{rifle}");
        ArmouryStand.Rifle(window.Transform, w);
        // The sheet covers the details panel's rectangle exactly, so tops such as DamageTop mean
        // the same on both and the buttons line up with the shared rows.
        var sheet = UiKit.Placed(window.Transform, "Sheet", Vector2.Zero, PanelAt, new Vector2(PanelWidth, PanelHeight)).Transform;
        UiKit.Write(UiKit.Placed(sheet, "Name", Vector2.Zero, new Vector2(40f, 26f), new Vector2(PanelWidth - 80f, 60f)), RifleModels.NameOf(w), 46f, TextAlign.Left, bold: true);
        Small(sheet, "Line", 92f, ArmouryRifles.Lines[w], UiStyle.Text.WithAlpha(0.85f));
        ArmouryLevelRows.Figures(sheet, "DamageFigure", ArmouryLevelRows.DamageTop, level => ArmouryRifles.DamageText(w, level));

        // Both arrays are indexed by w and must have an entry for each rifle; a fifth rifle would
        // run past their end here.
        Action[] bullets = [shop.Gun1BulletUpgrade, shop.Gun2BulletUpgrade, shop.Gun3BulletUpgrade, shop.Gun4BulletUpgrade];
        Action[] damage = [shop.Gun1DamageUpgrade, shop.Gun2DamageUpgrade, shop.Gun3DamageUpgrade, shop.Gun4DamageUpgrade];
        var bulletButton = ArmouryLevelRows.UpgradeButton(sheet, $"Gun{rifle}BulletUpgrade", ArmouryLevelRows.MagazineTop, bullets[w]);
        var damageButton = ArmouryLevelRows.UpgradeButton(sheet, $"Gun{rifle}DamageUpgrade", ArmouryLevelRows.DamageTop, damage[w]);
        switch (rifle)
        {
            case 1: (shop.Gun1BulletUpgradeButton, shop.Gun1DamageUpgradeButton) = (bulletButton, damageButton); break;
            case 2: (shop.Gun2BulletUpgradeButton, shop.Gun2DamageUpgradeButton) = (bulletButton, damageButton); break;
            case 3: (shop.Gun3BulletUpgradeButton, shop.Gun3DamageUpgradeButton) = (bulletButton, damageButton); break;
            // The default case is rifle 4. A higher number would land here too and overwrite rifle
            // 4's buttons.
            default: (shop.Gun4BulletUpgradeButton, shop.Gun4DamageUpgradeButton) = (bulletButton, damageButton); break;
        }

        PageMarks(window.Transform, w);
        // Only the first rifle's window starts active, and its siblings wait hidden in gunWindows.
        window.SetActive(w == 0);
        return window;
    }

    /// <summary>Four dots under the stand, the one of the rifle on show in gold.</summary>
    private static void PageMarks(Transform window, int w)
    {
        // Each window draws all the dots with its own one lit, so swapping windows moves the gold
        // mark without further code. With four rifles the offsets from the stand's middle (x 590)
        // are -39, -13, 13 and 39.
        const float Gap = 26f;
        var y = Top + StandSize.Y + 26f;
        for (var i = 0; i < ArmouryRifles.Count; i++)
        {
            var x = StandAt.X + (StandSize.X * 0.5f) + ((i - ((ArmouryRifles.Count - 1) * 0.5f)) * Gap);
            UiKit.Disc(window, $"Page{i + 1}", x, y, i == w ? 14f : 10f, i == w ? UiStyle.Accent : Color.White.WithAlpha(0.35f));
        }
    }

    /// <summary>
    /// Takes the rifle number from 1, as Price does: 3 gives "Buy for 5,000 coins".
    /// </summary>
    private static string BuyCaption(int rifle) => $"Buy for {ArmouryRifles.Coins(ArmouryRifles.Price(rifle))} coins";

    /// <summary>The wide primary button at the panel's foot.</summary>
    private static SceneObject Wide(Transform panel, string name, string caption, Action click)
    {
        // The top is 730 - 130 = 600, just under the chosen mark's box, which ends at 596; with a
        // height of 92 it leaves 38 below.
        var o = UiKit.Placed(panel, name, Vector2.Zero, new Vector2(40f, PanelHeight - 130f), new Vector2(PanelWidth - 80f, 92f));
        UiKit.Button(o, caption, click, primary: true);
        o.SetActive(false);
        return o;
    }

    /// <summary>A round arrow button at the stand's left (<paramref name="side"/> 0) or right (1) edge.</summary>
    private static Button Arrow(Transform stand, string name, string glyph, float side, Action click)
    {
        // The side is both the anchor and the choice of direction: the centre moves 64 inwards,
        // leaving 20 between the button and the stand's edge. The radius of 44, half the size,
        // makes it round.
        var o = UiKit.Centred(stand, name, new Vector2(side, 0.5f), new Vector2(side == 0f ? 64f : -64f, 0f), new Vector2(88f));
        var button = UiKit.Button(o, glyph, click, UiKit.ButtonFace.WithAlpha(0.9f), UiStyle.Text, 48f);
        o.GetComponent<Image>()!.CornerRadius = 44f;
        return button;
    }

    /// <summary>
    /// The wrap width equals the box width, so long lines break inside the panel's 40 margins
    /// instead of running out of it.
    /// </summary>
    private static Label Small(Transform parent, string name, float top, string text, Color colour, bool bold = false)
    {
        var label = UiKit.Write(UiKit.Placed(parent, name, Vector2.Zero, new Vector2(40f, top), new Vector2(PanelWidth - 80f, 60f)), text, bold ? 26f : UiStyle.SmallSize, TextAlign.Left, bold, colour);
        label.WrapWidth = PanelWidth - 80f;
        return label;
    }

    /// <summary>The pop-up when the coins do not cover a rifle: a card over a dimmed screen leading to the free coins, whose Not now is its Close.</summary>
    private static (SceneObject PopUp, Label Line) PopUp(Transform menu, WeaponSelection shop)
    {
        var o = UiKit.Filling(menu, "NotEnoughCoins");
        var canvas = o.AddComponent<Canvas>();
        // One step above the menu's own order puts the pop-up over it, and the blocking backdrop
        // keeps the pointer off the buttons beneath.
        canvas.SortOrder = MenuScreen.Order + 1;
        UiKit.Paint(UiKit.Filling(o.Transform, "Backdrop"), Color.Black.WithAlpha(0.55f), blocks: true);
        var size = new Vector2(820f, 420f);
        var card = UiKit.Centred(o.Transform, "Card", new Vector2(0.5f), Vector2.Zero, size);
        UiKit.Panel(card, 0.95f).CornerRadius = 22f;
        MenuShell.Title(card.Transform, "Not enough coins", UiStyle.Text, size.X);
        var lineBox = UiKit.Placed(card.Transform, "Line", new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(size.X - 100f, 90f));
        var line = UiKit.Write(lineBox, "", UiStyle.LabelSize, TextAlign.Center);
        line.WrapWidth = size.X - 100f;
        var presentation = o.AddComponent<MenuPresentation>();
        presentation.canvas = canvas;
        presentation.card = card.GetComponent<UiRect>();
        presentation.firstButton = MenuShell.Buttons(card.Transform, 40f, 560f, ("OkButton", "Free coins", shop.OkayForPopupClose, true), ("NotNowButton", "Not now", shop.ClosePopUp, false));
        // Not now is the second button, so it is found by name; if it were renamed, Find would
        // give null and the back key would lose its target.
        BackKeyTarget.Mark(card.Transform.Find("NotNowButton")?.SceneObject, popUp: true);
        o.SetActive(false);
        return (o, line);
    }
}
