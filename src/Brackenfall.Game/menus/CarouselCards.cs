using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// The parts the menus' carousels are made of: the row, its cards (an item with its face, button and
/// action) and the badges on them: tap to play, the padlock, and the line that says how to open a card.
/// </summary>
internal static class CarouselCards
{
    /// <summary>Corner radius of the cards.</summary>
    public const float CardRadius = 20f;

    /// <summary>Inset of a card's picture from its edge.</summary>
    public const float Inset = 12f;

    private static readonly Color Veil = Color.FromHex("#0B0E0A");

    /// <summary>A carousel row across <paramref name="parent"/>, its centre <paramref name="centreY"/> from the parent's top.</summary>
    public static HorizontalCarousel Row(Transform parent, string name, float centreY, float height, float cellWidth)
    {
        var o = UiKit.Box(parent, name, out var rect);
        rect.SetAnchors(Vector2.Zero, new Vector2(1f, 0f));
        rect.Pivot = new Vector2(0.5f);
        rect.Position = new Vector2(0f, centreY);
        rect.Size = new Vector2(0f, height);
        var row = o.AddComponent<HorizontalCarousel>();
        row.CellWidth = cellWidth;
        return row;
    }

    /// <summary>
    /// A card of <paramref name="size"/> on <paramref name="row"/>: a click always centres it, and
    /// <paramref name="onCentreClick"/> runs only when the card was already the centre one and can be pressed.
    /// </summary>
    public static MyUGUIEnhanceItemHorizontal Card(HorizontalCarousel row, string name, Vector2 size, int buttonId, Action onCentreClick)
    {
        var o = UiKit.Centred(row.Transform, name, new Vector2(0.5f), Vector2.Zero, size);
        UiKit.Panel(o, 0.92f).CornerRadius = CardRadius;
        var button = o.AddComponent<Button>();
        var item = o.AddComponent<MyUGUIEnhanceItemHorizontal>();
        item.buttonId = buttonId;

        // Added now, before the item subscribes its own centring when it starts, so this runs first
        // and sees whether the card WAS the centre one when it was clicked.
        button.OnClick.AddListener(() =>
        {
            if (item.Carousel?.CenterItem == item && button.Interactable)
            {
                onCentreClick();
            }
        });
        UiKit.Clicks(o, button);
        return item;
    }

    /// <summary>The card's picture area, inset from its top, <paramref name="height"/> high.</summary>
    public static Transform Picture(MyUGUIEnhanceItemHorizontal card, Vector2 cardSize, float height) =>
        UiKit.Placed(card.Transform, "Picture", Vector2.Zero, new Vector2(Inset), new Vector2(cardSize.X - (2f * Inset), height)).Transform;

    /// <summary>A sky blending down to the horizon over the top <paramref name="skyHeight"/> of <paramref name="area"/>, with the land below.</summary>
    public static void Landscape(Transform area, Vector2 size, float skyHeight, MenuGround ground)
    {
        const int Bands = 6;
        var band = skyHeight / Bands;
        for (var i = 0; i < Bands; i++)
        {
            UiKit.Piece(area, "Sky", 0f, i * band, size.X, band + 1f, Color.Lerp(ground.SkyTop, ground.SkyHorizon, i / (Bands - 1f)));
        }

        UiKit.Piece(area, "Land", 0f, skyHeight, size.X, size.Y - skyHeight, ground.Land);
    }

    /// <summary>The gold "Tap to Play" badge, centred at <paramref name="centre"/> from the card's top-left.</summary>
    public static SceneObject TapToPlay(Transform card, Vector2 centre)
    {
        var o = UiKit.Centred(card, "TaptoPlay", Vector2.Zero, centre, new Vector2(200f, 46f));
        var pill = UiKit.Paint(o, UiStyle.Accent, ImageShape.RoundedRectangle, 23f);
        pill.Outline = Color.FromHex("#F6D27A");
        pill.OutlineWidth = 2f;
        UiKit.Text(o.Transform, "Caption", "Tap to Play", 24f, TextAlign.Center, bold: true, UiKit.DarkText).Shadow = false;
        return o;
    }

    /// <summary>The lock badge over <paramref name="picture"/>: a dark veil with a padlock and "Locked".</summary>
    public static SceneObject Locked(Transform picture, float iconCentreY)
    {
        var o = UiKit.Filling(picture, "Locked");
        UiKit.Paint(o, Veil.WithAlpha(0.55f));
        var icon = UiKit.Centred(o.Transform, "Padlock", new Vector2(0.5f, 0f), new Vector2(0f, iconCentreY), new Vector2(44f, 56f));
        Padlock(icon.Transform);
        var caption = UiKit.Centred(o.Transform, "Caption", new Vector2(0.5f, 0f), new Vector2(0f, iconCentreY + 48f), new Vector2(300f, 36f));
        UiKit.Write(caption, "Locked", 28f, TextAlign.Center, bold: true);
        return o;
    }

    /// <summary>The line that says how a locked card opens, across the bottom of <paramref name="picture"/>.</summary>
    public static SceneObject Info(Transform picture, string text, float width)
    {
        var o = UiKit.Box(picture, "Info", out var rect);
        rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(width, 56f));
        UiKit.Write(o, text, UiStyle.SmallSize, TextAlign.Bottom, color: Color.FromHex("#F6D27A")).WrapWidth = width;
        return o;
    }

    /// <summary>Finishes a card once its contents are in: the veil that dims them with its face, drawn over them.</summary>
    public static void Dim(MyUGUIEnhanceItemHorizontal card)
    {
        var veil = UiKit.Paint(UiKit.Filling(card.Transform, "Dimmer"), Veil.WithAlpha(0f), ImageShape.RoundedRectangle, CardRadius);
        var dimmer = card.SceneObject.AddComponent<CardDimmer>();
        dimmer.face = card.SceneObject.GetComponent<Image>();
        dimmer.veil = veil;
    }

    /// <summary>A gold padlock filling a 44 × 56 box: the shackle above a rounded body with a keyhole.</summary>
    public static void Padlock(Transform box)
    {
        var gold = UiStyle.Accent;
        var shackle = UiKit.Paint(UiKit.Placed(box, "Shackle", Vector2.Zero, new Vector2(7f, 0f), new Vector2(30f, 36f)), Color.Clear, ImageShape.RoundedRectangle, 15f);
        shackle.Outline = gold;
        shackle.OutlineWidth = 6f;
        UiKit.Piece(box, "Body", 0f, 22f, 44f, 34f, gold, 6f);
        UiKit.Disc(box, "Keyhole", 22f, 35f, 10f, UiKit.DarkText);
        UiKit.Piece(box, "Key slot", 20f, 36f, 4f, 11f, UiKit.DarkText, 1f);
    }
}
