using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>The HUD's small icons, drawn from flat shapes laid out on a pixel grid inside their box.</summary>
internal static class HudIcons
{
    private static readonly Color Gold = UiStyle.Accent;
    private static readonly Color DeepGold = Color.FromHex("#9C6F12");
    private static readonly Color Brass = Color.FromHex("#C9A14A");
    private static readonly Color Copper = Color.FromHex("#B5653A");

    /// <summary>A gold coin with a raised rim, filling its box.</summary>
    public static void Coin(Transform box)
    {
        UiKit.Paint(UiKit.Filling(box, "Coin"), Gold, ImageShape.Circle);
        var rim = UiKit.Paint(UiKit.Filling(box, "Rim", 5f), Color.Clear, ImageShape.Circle);
        rim.Outline = DeepGold;
        rim.OutlineWidth = 3f;
        UiKit.Paint(UiKit.Centred(box, "Mark", new Vector2(0.5f), Vector2.Zero, new Vector2(6f, 14f)), DeepGold, ImageShape.RoundedRectangle, 3f);
    }

    /// <summary>A red cross, filling its box.</summary>
    public static void Health(Transform box)
    {
        UiKit.Paint(UiKit.Centred(box, "Bar", new Vector2(0.5f), Vector2.Zero, new Vector2(36f, 12f)), UiStyle.Danger, ImageShape.RoundedRectangle, 3f);
        UiKit.Paint(UiKit.Centred(box, "Post", new Vector2(0.5f), Vector2.Zero, new Vector2(12f, 36f)), UiStyle.Danger, ImageShape.RoundedRectangle, 3f);
    }

    /// <summary>Three rifle cartridges standing side by side, in a 40 × 40 box.</summary>
    public static void Cartridges(Transform box)
    {
        for (var i = 0; i < 3; i++)
        {
            var x = 4 + (i * 12);
            UiKit.Piece(box, "Bullet", x + 1, 4, 6, 12, Copper, 3f);
            UiKit.Piece(box, "Case", x, 12, 8, 26, Brass, 2f);
        }
    }

    /// <summary>The two bars of a pause sign, centred in its box.</summary>
    public static void PauseBars(Transform box)
    {
        UiKit.Paint(UiKit.Centred(box, "Left bar", new Vector2(0.5f), new Vector2(-8f, 0f), new Vector2(9f, 28f)), UiStyle.Text, ImageShape.RoundedRectangle, 2f);
        UiKit.Paint(UiKit.Centred(box, "Right bar", new Vector2(0.5f), new Vector2(8f, 0f), new Vector2(9f, 28f)), UiStyle.Text, ImageShape.RoundedRectangle, 2f);
    }
}
