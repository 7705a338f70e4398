using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>The frame every hunt menu sits in: its own canvas over the HUD, a dimmed backdrop and a centred card that rises in.</summary>
internal static class MenuShell
{
    /// <summary>Canvas order of the pause menu and result panels.</summary>
    public const int MenuOrder = 10;

    /// <summary>Canvas order of the loading screen, over everything.</summary>
    public const int LoadingOrder = 20;

    /// <summary>A hidden menu object under <paramref name="root"/> with its backdrop and card; add the menu component to the returned object.</summary>
    public static SceneObject Build(Transform root, string name, Vector2 cardSize, out Transform card, out MenuPresentation presentation)
    {
        var o = UiKit.Filling(root, name);
        o.SetActive(false);
        var canvas = o.AddComponent<Canvas>();
        canvas.SortOrder = MenuOrder;
        UiKit.Paint(UiKit.Filling(o.Transform, "Backdrop"), Color.Black.WithAlpha(0.5f), blocks: true);
        var cardObject = UiKit.Centred(o.Transform, "Card", new Vector2(0.5f), Vector2.Zero, cardSize);
        UiKit.Panel(cardObject, 0.92f).CornerRadius = 22f;
        card = cardObject.Transform;
        presentation = o.AddComponent<MenuPresentation>();
        presentation.canvas = canvas;
        presentation.card = cardObject.GetComponent<UiRect>();
        return o;
    }

    /// <summary>The card's title at its top, with a short gold rule below; returns the title's label.</summary>
    public static Label Title(Transform card, string text, Color colour, float cardWidth)
    {
        var title = UiKit.Write(UiKit.Placed(card, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(cardWidth, 76f)), text, UiStyle.TitleSize, TextAlign.Center, bold: true, colour);
        UiKit.Paint(UiKit.Placed(card, "Rule", new Vector2(0.5f, 0f), new Vector2(0f, 124f), new Vector2(140f, 3f)), UiStyle.Accent);
        return title;
    }

    /// <summary>A row with a caption at the left and a value at the right, <paramref name="top"/> pixels below the card's top; returns the value label.</summary>
    public static Label Row(Transform card, string name, float top, float width, string caption, string value, float size = UiStyle.ButtonTextSize, Color? valueColour = null, bool coin = false)
    {
        var row = UiKit.Placed(card, name, new Vector2(0.5f, 0f), new Vector2(0f, top), new Vector2(width, size + 16f));
        UiKit.Text(row.Transform, "Caption", caption, size - 6f, TextAlign.Left);
        var valueBox = UiKit.Box(row.Transform, "Value", out var rect);
        rect.Stretch();
        if (coin)
        {
            var icon = UiKit.Placed(row.Transform, "Coin", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(size - 4f));
            HudIcons.Coin(icon.Transform);
            rect.Size = new Vector2(-(size + 8f), 0f);
            rect.Position = new Vector2(-(size + 8f) * 0.5f, 0f);
        }

        return UiKit.Write(valueBox, value, size, TextAlign.Right, bold: true, valueColour);
    }

    /// <summary>A row of buttons across the card, <paramref name="fromBottom"/> pixels above its bottom edge; the first is returned for the focus.</summary>
    public static Button Buttons(Transform card, float fromBottom, float width, params (string Name, string Caption, Action Click, bool Primary)[] buttons)
    {
        const float Gap = 20f;
        var each = (width - (Gap * (buttons.Length - 1))) / buttons.Length;
        Button? first = null;
        for (var i = 0; i < buttons.Length; i++)
        {
            var (name, caption, click, primary) = buttons[i];
            var x = (-width * 0.5f) + (each * 0.5f) + (i * (each + Gap));
            var o = UiKit.Centred(card, name, new Vector2(0.5f, 1f), new Vector2(x, -fromBottom - 42f), new Vector2(each, 84f));
            var button = UiKit.Button(o, caption, click, primary);
            first ??= button;
        }

        return first!;
    }

    /// <summary>A column of buttons down the card's middle, the first at <paramref name="top"/>; the first is returned for the focus.</summary>
    public static Button Column(Transform card, float top, float width, params (string Name, string Caption, Action Click, bool Primary)[] buttons)
    {
        Button? first = null;
        for (var i = 0; i < buttons.Length; i++)
        {
            var (name, caption, click, primary) = buttons[i];
            var o = UiKit.Placed(card, name, new Vector2(0.5f, 0f), new Vector2(0f, top + (i * 104f)), new Vector2(width, 84f));
            var button = UiKit.Button(o, caption, click, primary);
            first ??= button;
        }

        return first!;
    }
}
