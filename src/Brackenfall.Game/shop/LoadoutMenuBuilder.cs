/*
 * Assembles the loadout menu and returns the WeaponSelectionController that runs it, with its
 * fields filled and its button clicks bound. Build adds the controller first, then passes it to
 * Tabs, Stage, Panels and Column, each of which builds one region of the card and stores the parts
 * the controller switches. The pop-ups come last, as separate canvases beside the card's content.
 * Tabs and items are matched by index throughout, so the name lists, handler arrays and picture
 * numbers must keep the same order.
 */
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// Builds the loadout: a card with the primary, secondary and grenade tabs, each tab's item list, the
/// stage where the item on show stands (locked until bought), its price and buy, equip and play
/// buttons at the right, Back, and the confirmation and not-enough-coins pop-ups.
/// </summary>
internal static class LoadoutMenuBuilder
{
    /// <summary>The screen's title: it sells field kit, and the hunt's rifles are the armoury's.</summary>
    public const string TitleText = "Loadout — field kit and grenades";

    /// <summary>The primary tab's note, so nobody buys a rifle here thinking it is the one they hunt with.</summary>
    public const string ArmouryNote = "Rifles for the hunt are bought in the Armoury. These are field kit, sold at loadout prices.";

    /// <summary>
    /// Across the card's 1680, the item list takes x 50 to 380, the stage 420 to 1140 and the
    /// right-hand column 1180 to 1620; a change to one width has to be checked against its
    /// neighbours.
    /// </summary>
    private static readonly Vector2 CardSize = new(1680f, 820f);
    private const float ColumnX = 1180f;
    private const float ColumnWidth = 440f;
    /// <summary>
    /// The order here fixes the tab index: 0 primary, 1 secondary, 2 grenades. The open handlers,
    /// the looks and the confirmations' tab numbers all follow it.
    /// </summary>
    private static readonly string[] TabNames = ["Primary", "Secondary", "Grenades"];

    /// <summary>The hidden loadout menu under <paramref name="root"/>.</summary>
    public static WeaponSelectionController Build(Transform root)
    {
        var o = MenuScreen.Build(root, "Loadout", out var content, out var presentation);
        var menu = o.AddComponent<WeaponSelectionController>();
        MenuScreen.Title(content, TitleText);
        var (coins, _) = MenuScreen.Balance(content);
        // The controller's field takes the object that carries the label, not the label itself.
        menu.totalCoins = coins.SceneObject;
        // Balance adds a score beside the coins, which this menu doesn't use, so it is hidden; if
        // there is no child of that name, nothing happens.
        content.Find("Score")?.SceneObject.SetActive(false);

        var card = UiKit.Centred(content, "Card", new Vector2(0.5f), new Vector2(0f, 70f), CardSize);
        UiKit.Panel(card, 0.85f).CornerRadius = 22f;
        var c = card.Transform;
        presentation.firstButton = Tabs(c, menu);
        Stage(c, menu);
        Panels(c, menu);
        Column(c, menu);

        var back = UiKit.Placed(c, "BackButton", new Vector2(0f, 1f), new Vector2(50f, -36f), new Vector2(240f, 84f));
        UiKit.Button(back, "Back", menu.SwitchPreviousMenu);
        BackKeyTarget.Mark(back);

        // The confirmations sit one layer above the menu and the shortfall pop-up three, so the
        // latter comes out on top even if a confirmation is still open.
        menu.BuyPopUp_PrimaryWeapons = Confirmation(o.Transform, "BuyPopUp_PrimaryWeapons", menu, 0, menu.YesPrimaryWeapon, menu.NoPrimaryWeapon);
        menu.BuyPopUp_SecondaryWeapons = Confirmation(o.Transform, "BuyPopUp_SecondaryWeapons", menu, 1, menu.YesSecondaryWeapon, menu.NoSecondaryWeapon);
        menu.BuyPopUp_GrenadeWeapon = Confirmation(o.Transform, "BuyPopUp_GrenadeWeapon", menu, 2, menu.YesGrenadeWeapon, menu.NoGrenadeWeapon);
        menu.notEnoughCoinspopup = PopUp(o.Transform, "NotEnoughCoinsPopUp", 3, "Not enough coins", out var shortfall, ("OkayButton", "Okay", menu.OkayDontHaveEnoughCoins, true));
        menu.shortfallText = shortfall;
        return menu;
    }

    /// <summary>The three tabs across the card's top, each with its two looks: pressed in (dimmed) and raised (the gold mark).</summary>
    private static Button Tabs(Transform card, WeaponSelectionController menu)
    {
        // Must match TabNames entry for entry, since the loop pairs them by index.
        Action[] open = [menu.PrimarySelection, menu.SecondarySelection, menu.GrenadeSelection];
        var looks = new (SceneObject Pressed, SceneObject Unpressed)[TabNames.Length];
        Button? first = null;
        const float Width = 320f;
        for (var i = 0; i < TabNames.Length; i++)
        {
            // Subtracting 1 centres three tabs on the card: x is -344, 0 and 344. A fourth tab
            // would need a different offset.
            var x = (i - 1) * (Width + 24f);
            var tab = UiKit.Centred(card, TabNames[i] + "Tab", new Vector2(0.5f, 0f), new Vector2(x, 66f), new Vector2(Width, 72f));
            var button = UiKit.Button(tab, TabNames[i], open[i]);
            first ??= button;
            // The pressed look is a child of the tab and covers it. The raised mark belongs to the
            // card instead, because it lies just below the tab, whose bottom edge is at 102. Both
            // are left active here, and the controller receives the pair to switch between.
            var pressed = UiKit.Filling(tab.Transform, "Pressed");
            UiKit.Paint(pressed, Color.Black.WithAlpha(0.3f), ImageShape.RoundedRectangle, UiStyle.ButtonRadius);
            var raised = UiKit.Centred(card, TabNames[i] + "Mark", new Vector2(0.5f, 0f), new Vector2(x, 110f), new Vector2(Width - 60f, 5f));
            UiKit.Paint(raised, UiStyle.Accent, ImageShape.RoundedRectangle, 2f);
            looks[i] = (pressed, raised);
        }

        (menu.primaryPressed, menu.primaryUnpressed) = looks[0];
        (menu.secondaryPressed, menu.secondaryUnpressed) = looks[1];
        (menu.grenadePressed, menu.grenadeUnpressed) = looks[2];
        // Never null, because TabNames isn't empty and the loop's first pass sets it.
        return first!;
    }

    /// <summary>The stage in the middle: every item's picture and name (one shown at a time) and the lock over what is not owned.</summary>
    private static void Stage(Transform card, WeaponSelectionController menu)
    {
        var stage = UiKit.Placed(card, "Stage", Vector2.Zero, new Vector2(420f, 150f), new Vector2(720f, 500f));
        UiKit.Paint(stage, Color.FromHex("#C9C2AE").WithAlpha(0.16f), ImageShape.RoundedRectangle, 18f);
        var s = stage.Transform;
        // For each model the caption index and the picture index must name the same item; a
        // mismatch would show one gun under another's name.
        menu.SMG_Gun = Model(s, "SMG_Gun", LoadoutItems.Primary[0], t => KitPictures.Primary(t, 0));
        menu.AK47_Gun = Model(s, "AK47_Gun", LoadoutItems.Primary[1], t => KitPictures.Primary(t, 1));
        menu.M4_Gun = Model(s, "M4_Gun", LoadoutItems.Primary[2], t => KitPictures.Primary(t, 2));
        menu.Sniper_Gun = Model(s, "Sniper_Gun", LoadoutItems.Primary[3], t => KitPictures.Primary(t, 3));
        menu.pistol = Model(s, "pistol", LoadoutItems.Secondary[0], t => KitPictures.Secondary(t, 0));
        menu.Shot_Gun = Model(s, "Shot_Gun", LoadoutItems.Secondary[1], t => KitPictures.Secondary(t, 1));
        // The number of grenades drawn comes from the controller's own pack sizes, so the picture
        // follows if a pack's size changes. The caption is fixed text and would need changing by
        // hand.
        menu.Grenade_Packof5 = Model(s, "Grenade_Packof5", LoadoutItems.Grenades[0], t => KitPictures.Grenades(t, WeaponSelectionController.GrenadesPerPack[0]));
        menu.Grenade_Packof10 = Model(s, "Grenade_Packof10", LoadoutItems.Grenades[1], t => KitPictures.Grenades(t, WeaponSelectionController.GrenadesPerPack[1]));
        // One lock serves all eight items, so it is a child of the stage and not of any model.
        menu._lock = CarouselCards.Locked(s, 64f);
    }

    private static SceneObject Model(Transform stage, string name, string caption, Action<Transform> draw)
    {
        var o = UiKit.Filling(stage, name);
        // The picture's parent has no size because KitPictures places its blocks around a centre
        // point. The guns also set a scale on this object; keeping the name outside it leaves the
        // caption at its normal size.
        draw(UiKit.Centred(o.Transform, "Picture", new Vector2(0.5f), new Vector2(0f, -20f), Vector2.Zero).Transform);
        UiKit.Write(UiKit.Placed(o.Transform, "Name", new Vector2(0.5f, 1f), new Vector2(0f, -18f), new Vector2(680f, 50f)), caption, UiStyle.ButtonTextSize, TextAlign.Center, bold: true);
        // Each model fills the same stage, so all start hidden to keep them from piling up.
        o.SetActive(false);
        return o;
    }

    /// <summary>Each tab's panel: its list of items at the left (the primary one with its note about the armoury).</summary>
    private static void Panels(Transform card, WeaponSelectionController menu)
    {
        // The handlers are listed in the order of the captions, because ItemList pairs them by
        // index.
        menu.primaryPanel = ItemList(card, "PrimaryPanel", LoadoutItems.Primary, [menu.SMG, menu.AK47, menu.M4, menu.Sniper]);
        // As a child of the primary panel, the note appears and disappears with that tab.
        var note = UiKit.Placed(menu.primaryPanel.Transform, "ArmouryNote", new Vector2(0.5f, 1f), new Vector2(0f, -114f), new Vector2(1500f, 36f));
        UiKit.Write(note, ArmouryNote, UiStyle.SmallSize, TextAlign.Center, color: Color.FromHex("#F6D27A"));
        menu.secondaryPanel = ItemList(card, "SecondaryPanel", LoadoutItems.Secondary, [menu.Pistol, menu.Shotgun]);
        // These captions are shorter than the ones in LoadoutItems, which the stage uses, but must
        // keep the same order.
        menu.grenadePanel = ItemList(card, "GrenadePanel", ["Pack of 5", "Pack of 10"], [menu.Grenade1, menu.Grenade2]);
    }

    private static SceneObject ItemList(Transform card, string name, string[] captions, Action[] show)
    {
        var panel = UiKit.Filling(card, name);
        for (var i = 0; i < captions.Length; i++)
        {
            // The object name is the caption without spaces, so "Pack of 5" becomes Packof5Item.
            // Items are 84 high at steps of 100, which leaves 16 between them; four end at 534.
            var item = UiKit.Placed(panel.Transform, captions[i].Replace(" ", "", StringComparison.Ordinal) + "Item", Vector2.Zero, new Vector2(50f, 150f + (i * 100f)), new Vector2(330f, 84f));
            UiKit.Button(item, captions[i], show[i]);
        }

        // All three panels fill the same card and start hidden, so none shows until its tab is
        // opened.
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The right-hand column: the price, the buy buttons of every item, equip and un-equip, the grenade count and play.</summary>
    private static void Column(Transform card, WeaponSelectionController menu)
    {
        // The price, the grenade count and the equipped mark share the top of the column, so only
        // one of them should be visible at a time. Each is handed over as its own object for that
        // reason.
        var price = UiKit.Placed(card, "WeaponPrice", Vector2.Zero, new Vector2(ColumnX, 150f), new Vector2(ColumnWidth, 84f));
        UiKit.Panel(price, 0.6f).BlocksPointer = false;
        UiKit.Write(UiKit.Placed(price.Transform, "Caption", new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(160f, 60f)), "Price", UiStyle.LabelSize, TextAlign.Left, bold: true);
        HudIcons.Coin(UiKit.Placed(price.Transform, "Coin", new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(44f)).Transform);
        menu.WeaponPriceObject = price;
        // The coin takes the right-hand 64 of the box, so the label ends 76 from the edge, leaving
        // 12 between them. This field holds the label's object, while totalGrenadeText below holds
        // the label itself.
        menu.priceLabel = UiKit.Placed(price.Transform, "PriceLabel", new Vector2(1f, 0.5f), new Vector2(-76f, 0f), new Vector2(240f, 60f));
        UiKit.Write(menu.priceLabel, "0", 40f, TextAlign.Right, bold: true, UiStyle.Accent);

        var grenades = UiKit.Placed(card, "TotalGrenades", Vector2.Zero, new Vector2(ColumnX, 150f), new Vector2(ColumnWidth, 84f));
        UiKit.Panel(grenades, 0.6f).BlocksPointer = false;
        UiKit.Write(UiKit.Placed(grenades.Transform, "Caption", new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(300f, 60f)), "Grenades owned", UiStyle.LabelSize, TextAlign.Left, bold: true);
        menu.totalGrenadeText = UiKit.Write(UiKit.Placed(grenades.Transform, "Count", new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(120f, 60f)), "0", 40f, TextAlign.Right, bold: true, UiStyle.Accent);
        menu.TotalGrenadesObject = grenades;

        // One button per item, with its position in the array equal to the id passed to the buy
        // method.
        menu.buyPrimaryButtons = BuyButtons(card, "BuyPrimary", LoadoutItems.Primary.Length, menu.BuyPrimaryGun);
        menu.buySecondaryButtons = BuyButtons(card, "BuySecondary", LoadoutItems.Secondary.Length, menu.BuySecondaryGun);
        menu.buyGrenadeButtons = BuyButtons(card, "BuyGrenade", LoadoutItems.Grenades.Length, menu.BuyGrenadeWeapon);

        menu.equippedMark = UiKit.Placed(card, "EquippedMark", Vector2.Zero, new Vector2(ColumnX, 160f), new Vector2(ColumnWidth, 60f));
        UiKit.Write(menu.equippedMark, "Equipped", UiStyle.ButtonTextSize, TextAlign.Center, bold: true, Color.FromHex("#9BD36A"));
        // Equip, Un-equip and the buy buttons all sit at top 260, so at most one of them should be
        // active. Only the buy buttons are hidden during building.
        menu.equipButton = ColumnButton(card, "EquipButton", 260f, "Equip", menu.EquipShown, primary: false);
        menu.unequipButton = ColumnButton(card, "UnequipButton", 260f, "Un-equip", menu.UnEquipShown, primary: false);
        menu.playButton = ColumnButton(card, "PlayButton", 400f, "Go hunting", menu.PlayButtonFunction, primary: true);
        // Play ends at 400 + 90 = 490, so the note starts right under it. Its line break is
        // written by hand to fit the column.
        var line = UiKit.Placed(card, "PlayNote", Vector2.Zero, new Vector2(ColumnX, 492f), new Vector2(ColumnWidth, 60f));
        UiKit.Write(line, "Your kit is kept; the rifle in hand\nstays the one chosen in the Armoury.", UiStyle.SmallSize - 2f, TextAlign.Center, color: UiStyle.Text.WithAlpha(0.75f));
    }

    private static SceneObject[] BuyButtons(Transform card, string name, int count, Action<int> buy)
    {
        var buttons = new SceneObject[count];
        for (var i = 0; i < count; i++)
        {
            // A for loop's variable is shared by the lambdas made in it. Without this copy, each
            // of the four primary buttons would call buy(4), the value after the loop, instead of
            // its own id.
            var id = i;
            buttons[i] = ColumnButton(card, $"{name}{i}", 260f, "Buy", () => buy(id), primary: true);
            buttons[i].SetActive(false);
        }

        return buttons;
    }

    private static SceneObject ColumnButton(Transform card, string name, float top, string caption, Action click, bool primary)
    {
        var o = UiKit.Placed(card, name, Vector2.Zero, new Vector2(ColumnX, top), new Vector2(ColumnWidth, 90f));
        UiKit.Button(o, caption, click, primary);
        return o;
    }

    /// <summary>A purchase's confirmation: its question (filled when it opens), Yes and No; No is its Close.</summary>
    private static SceneObject Confirmation(Transform menuObject, string name, WeaponSelectionController menu, int tab, Action yes, Action no)
    {
        // No has to come first, because PopUp makes the first button the one the back key presses;
        // with the order swapped, going back would buy the item.
        var popUp = PopUp(menuObject, name, 1, "Confirm purchase", out var question, ("NoButton", "No", no, false), ("YesButton", "Buy", yes, true));
        // The controller's buyQuestions must already exist with room for three entries when this
        // runs. The question starts empty.
        menu.buyQuestions[tab] = question;
        return popUp;
    }

    /// <summary>A centred card over a dimmed screen, <paramref name="layer"/> canvases above the menu; its first button is its Close.</summary>
    private static SceneObject PopUp(Transform menuObject, string name, int layer, string title, out Label line, params (string Name, string Caption, Action Click, bool Primary)[] buttons)
    {
        var o = UiKit.Filling(menuObject, name);
        var canvas = o.AddComponent<Canvas>();
        // Having its own canvas lets the pop-up be sorted apart from the menu it hangs under.
        canvas.SortOrder = MenuScreen.Order + layer;
        UiKit.Paint(UiKit.Filling(o.Transform, "Backdrop"), Color.Black.WithAlpha(0.55f), blocks: true);
        var size = new Vector2(820f, 400f);
        var card = UiKit.Centred(o.Transform, "Card", new Vector2(0.5f), Vector2.Zero, size);
        UiKit.Panel(card, 0.95f).CornerRadius = 22f;
        MenuShell.Title(card.Transform, title, UiStyle.Text, size.X);
        line = UiKit.Write(UiKit.Placed(card.Transform, "Line", new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(size.X - 60f, 50f)), "", UiStyle.LabelSize, TextAlign.Center);
        var presentation = o.AddComponent<MenuPresentation>();
        presentation.canvas = canvas;
        presentation.card = card.GetComponent<UiRect>();
        // Allows 300 of width per button, so two take 600 and one 300; more than two would exceed
        // the card's 820.
        presentation.firstButton = MenuShell.Buttons(card.Transform, 44f, buttons.Length * 300f, buttons);
        BackKeyTarget.Mark(presentation.firstButton.SceneObject, popUp: true);
        // Hidden only after the card, buttons and presentation are set up, so activating the
        // object is all it takes to open it.
        o.SetActive(false);
        return o;
    }
}
