using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>The few building blocks the game's screens are made of: placed boxes, panels, texts and buttons in the game's style.</summary>
internal static class UiKit
{
    /// <summary>Corner radius of the HUD's and menus' panels.</summary>
    public const float PanelRadius = 14f;

    /// <summary>The dark text on gold buttons.</summary>
    public static Color DarkText { get; } = Color.FromHex("#1B1F1A");

    /// <summary>The face of ordinary buttons.</summary>
    public static Color ButtonFace { get; } = Color.FromHex("#3A4136");

    /// <summary>A new object with a rectangle, under <paramref name="parent"/>.</summary>
    public static SceneObject Box(Transform parent, string name, out UiRect rect)
    {
        var o = parent.SceneObject.Engine.CreateObject(name, parent);
        rect = o.AddComponent<UiRect>();
        return o;
    }

    /// <summary>A box pinned at <paramref name="anchor"/> (pivot there too), offset and sized in reference pixels.</summary>
    public static SceneObject Placed(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = Box(parent, name, out var rect);
        rect.Place(anchor, position, size);
        return o;
    }

    /// <summary>A box filling its parent, inset by <paramref name="margin"/>.</summary>
    public static SceneObject Filling(Transform parent, string name, float margin = 0f)
    {
        var o = Box(parent, name, out var rect);
        rect.Stretch(margin);
        return o;
    }

    /// <summary>A box of <paramref name="size"/> centred on a point given as a fraction of the parent, offset by <paramref name="offset"/>.</summary>
    public static SceneObject Centred(Transform parent, string name, Vector2 at, Vector2 offset, Vector2 size)
    {
        var o = Box(parent, name, out var rect);
        rect.AnchorMin = rect.AnchorMax = at;
        rect.Pivot = new Vector2(0.5f);
        rect.Position = offset;
        rect.Size = size;
        return o;
    }

    /// <summary>A decorative shape at (<paramref name="x"/>, <paramref name="y"/>) from the parent's top-left, rounded when <paramref name="radius"/> is above 0.</summary>
    public static Image Piece(Transform parent, string name, float x, float y, float w, float h, Color colour, float radius = 0f) =>
        Paint(
            Placed(parent, name, Vector2.Zero, new Vector2(x, y), new Vector2(w, h)),
            colour,
            radius > 0f ? ImageShape.RoundedRectangle : ImageShape.Rectangle,
            radius);

    /// <summary>A decorative disc of <paramref name="diameter"/> centred at (<paramref name="x"/>, <paramref name="y"/>) from the parent's top-left.</summary>
    public static Image Disc(Transform parent, string name, float x, float y, float diameter, Color colour) =>
        Paint(Placed(parent, name, Vector2.Zero, new Vector2(x - (diameter * 0.5f), y - (diameter * 0.5f)), new Vector2(diameter)), colour, ImageShape.Circle);

    /// <summary>Fills the object's box with a shape; decoration lets clicks through.</summary>
    public static Image Paint(SceneObject o, Color color, ImageShape shape = ImageShape.Rectangle, float radius = 0f, bool blocks = false)
    {
        var image = o.AddComponent<Image>();
        image.Color = color;
        image.Shape = shape;
        image.CornerRadius = radius;
        image.BlocksPointer = blocks;
        return image;
    }

    /// <summary>A dark rounded panel with a faint lighter edge.</summary>
    public static Image Panel(SceneObject o, float alpha = 0.85f)
    {
        var image = Paint(o, UiStyle.Panel.WithAlpha(alpha), ImageShape.RoundedRectangle, PanelRadius, blocks: true);
        image.Outline = Color.White.WithAlpha(0.08f);
        image.OutlineWidth = 2f;
        return image;
    }

    /// <summary>A label filling <paramref name="o"/>'s box.</summary>
    public static Label Write(SceneObject o, string text, float size, TextAlign align = TextAlign.Center, bool bold = false, Color? color = null)
    {
        var label = o.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Alignment = align;
        label.Bold = bold;
        label.Color = color ?? UiStyle.Text;
        label.Shadow = true;
        return label;
    }

    /// <summary>A label in a new box that fills <paramref name="parent"/>.</summary>
    public static Label Text(Transform parent, string name, string text, float size, TextAlign align = TextAlign.Center, bool bold = false, Color? color = null) =>
        Write(Filling(parent, name), text, size, align, bold, color);

    /// <summary>
    /// A rounded button in the game's style with its caption; the primary one is gold with dark text.
    /// <paramref name="onClick"/> runs on a click or Submit.
    /// </summary>
    public static Button Button(SceneObject o, string caption, Action onClick, bool primary = false, float textSize = UiStyle.ButtonTextSize) =>
        Button(o, caption, onClick, primary ? UiStyle.Accent : ButtonFace, primary ? DarkText : UiStyle.Text, textSize);

    /// <summary>A rounded button with its caption in the given colours; buttons under the menu canvas click softly.</summary>
    public static Button Button(SceneObject o, string caption, Action onClick, Color face, Color text, float textSize = UiStyle.ButtonTextSize)
    {
        ArgumentNullException.ThrowIfNull(o);
        UiStyle.StyleButton(o.AddComponent<Image>(), face);
        var button = o.AddComponent<Button>();
        Clicks(o, button);
        button.OnClick.AddListener(onClick);
        Text(o.Transform, "Caption", caption, textSize, TextAlign.Center, bold: true, text).Shadow = text != DarkText;
        return button;
    }

    /// <summary>Gives <paramref name="button"/> the menus' click sound, when it lies under the menu canvas.</summary>
    public static void Clicks(SceneObject o, Button button)
    {
        ArgumentNullException.ThrowIfNull(o);
        ArgumentNullException.ThrowIfNull(button);
        if (o.GetComponentInParent<MenuClickSound>() is { } click)
        {
            button.OnClick.AddListener(click.Play);
        }
    }
}
