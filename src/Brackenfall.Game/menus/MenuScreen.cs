using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// The frame of the menus between hunts: a full-screen layer on its own canvas over the 3D backdrop,
/// which stays in view (text carries its own shadow), with a title, the coin and score read-outs top
/// right and the back buttons bottom left.
/// </summary>
internal static class MenuScreen
{
    /// <summary>Canvas order of these menus: over the HUD, under the hunt's panels and the loading screen.</summary>
    public const int Order = 5;

    /// <summary>Distance of the corner controls from the screen's edges.</summary>
    public const float Margin = 40f;

    /// <summary>A hidden menu object under <paramref name="root"/>; add the menu component to it and build into <paramref name="content"/>.</summary>
    public static SceneObject Build(Transform root, string name, out Transform content, out MenuPresentation presentation)
    {
        var o = UiKit.Filling(root, name);
        o.SetActive(false);
        var canvas = o.AddComponent<Canvas>();
        canvas.SortOrder = Order;
        var inner = UiKit.Filling(o.Transform, "Content");
        content = inner.Transform;
        presentation = o.AddComponent<MenuPresentation>();
        presentation.canvas = canvas;
        presentation.card = inner.GetComponent<UiRect>();
        presentation.rise = 18f;
        return o;
    }

    /// <summary>The menu's title at the top centre, with a short gold rule under it.</summary>
    public static void Title(Transform content, string text)
    {
        UiKit.Write(UiKit.Placed(content, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 44f), new Vector2(1100f, 80f)), text, UiStyle.TitleSize, TextAlign.Center, bold: true);
        UiKit.Paint(UiKit.Placed(content, "Rule", new Vector2(0.5f, 0f), new Vector2(0f, 132f), new Vector2(140f, 3f)), UiStyle.Accent);
    }

    /// <summary>A line under the title, e.g. the chosen ground's name.</summary>
    public static void Subtitle(Transform content, string text) =>
        UiKit.Write(UiKit.Placed(content, "Subtitle", new Vector2(0.5f, 0f), new Vector2(0f, 146f), new Vector2(1100f, 40f)), text, UiStyle.LabelSize, TextAlign.Center, color: Color.FromHex("#F6D27A"));

    /// <summary>
    /// One hidden panel per hunting ground under <paramref name="content"/>, named <paramref name="panelName"/>
    /// with the ground's number (01 to 03), each with the ground's name and a carousel row named
    /// <paramref name="rowName"/> with the number, which <paramref name="fill"/> fills with cards.
    /// </summary>
    public static (SceneObject[] Panels, HorizontalCarousel[] Rows) GroundPanels(
        Transform content, string panelName, string rowName, float rowHeight, float cellWidth, Action<HorizontalCarousel, MenuGround> fill)
    {
        var panels = new SceneObject[MenuGrounds.All.Count];
        var rows = new HorizontalCarousel[panels.Length];
        for (var e = 0; e < panels.Length; e++)
        {
            var ground = MenuGrounds.All[e];
            panels[e] = UiKit.Filling(content, $"{panelName}0{e + 1}");
            Subtitle(panels[e].Transform, ground.Name);
            rows[e] = CarouselCards.Row(panels[e].Transform, $"{rowName}0{e + 1}", 570f, rowHeight, cellWidth);
            fill(rows[e], ground);
            panels[e].SetActive(false);
        }

        return (panels, rows);
    }

    /// <summary>How the carousels work, in small print centred <paramref name="top"/> below the screen's top.</summary>
    public static void CarouselHint(Transform content, float top) =>
        UiKit.Write(
            UiKit.Placed(content, "Hint", new Vector2(0.5f, 0f), new Vector2(0f, top), new Vector2(1400f, 32f)),
            "Click a card to bring it forward, then click it again to go on. Arrow keys and Enter work too.",
            UiStyle.SmallSize,
            TextAlign.Center,
            color: UiStyle.Text.WithAlpha(0.8f));

    /// <summary>The coin and score read-outs at the top right; returns their value labels.</summary>
    public static (Label Coins, Label Score) Balance(Transform content)
    {
        var coins = Chip(content, "Coins", new Vector2(-Margin, Margin), 240f, HudIcons.Coin, UiStyle.Accent);
        var score = Chip(content, "Score", new Vector2(-Margin - 240f - 16f, Margin), 240f, ScoreMark, UiStyle.Text);
        return (coins, score);
    }

    /// <summary>
    /// The working back button ("BackButton": back to the menu this one was entered from) and, in the
    /// same place, the grey one shown instead after a hunt's "Next" ("BackButtonDisabled": to the main menu).
    /// Whichever shows is the one the back keys press.
    /// </summary>
    public static (SceneObject Back, SceneObject Home) BackButtons(Transform content, IMenuController menu)
    {
        var back = UiKit.Placed(content, "BackButton", new Vector2(0f, 1f), new Vector2(Margin, -Margin), new Vector2(240f, 84f));
        UiKit.Button(back, "Back", menu.SwitchPreviousMenu);
        var home = UiKit.Placed(content, "BackButtonDisabled", new Vector2(0f, 1f), new Vector2(Margin, -Margin), new Vector2(280f, 84f));
        UiKit.Button(home, "Main menu", MenuLinks.Next<MainMenuController>(menu), UiStyle.Locked, UiKit.DarkText);
        home.SetActive(false);
        BackKeyTarget.Mark(back);
        BackKeyTarget.Mark(home);
        return (back, home);
    }

    /// <summary>A translucent read-out panel at the top right, its icon at the left and its number at the right.</summary>
    private static Label Chip(Transform content, string name, Vector2 position, float width, Action<Transform> icon, Color colour)
    {
        const float Height = 72f;
        var panel = UiKit.Placed(content, name, new Vector2(1f, 0f), position, new Vector2(width, Height));
        UiKit.Panel(panel, 0.72f).BlocksPointer = false;
        icon(UiKit.Placed(panel.Transform, "Icon", new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(Height - 28f)).Transform);
        var value = UiKit.Placed(panel.Transform, "Value", new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(width - Height - 20f, Height));
        return UiKit.Write(value, "0", 36f, TextAlign.Right, bold: true, colour);
    }

    /// <summary>The score mark: a small target, a ring round a disc with a dark centre.</summary>
    private static void ScoreMark(Transform box)
    {
        var ring = UiKit.Paint(UiKit.Filling(box, "Ring"), Color.Clear, ImageShape.Circle);
        ring.Outline = UiStyle.Text;
        ring.OutlineWidth = 3f;
        UiKit.Paint(UiKit.Filling(box, "Inner", 10f), UiStyle.Text, ImageShape.Circle);
        UiKit.Paint(UiKit.Filling(box, "Dot", 17f), UiKit.DarkText, ImageShape.Circle);
    }
}
