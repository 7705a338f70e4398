using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>The achievements' badges, painted from flat shapes: a medal in the tier's metal with the picture of what it asks.</summary>
internal static class AchievementIcons
{
    private static readonly Color[] Metals = [Color.FromHex("#B87333"), Color.FromHex("#C9CED6"), UiStyle.Accent, Color.FromHex("#7FD3C8")];
    private static readonly Color Ink = Color.FromHex("#1B1F1A");
    private static readonly Color Cream = Color.FromHex("#F4F1EA");
    private static readonly Color Pine = Color.FromHex("#2F4F2A");

    /// <summary>The medal of <paramref name="tier"/> (0 to 3) with <paramref name="icon"/> on it, filling <paramref name="box"/> (84 × 84).</summary>
    public static void Paint(Transform box, AchievementIcon icon, int tier)
    {
        var metal = Metals[Math.Clamp(tier, 0, Metals.Length - 1)];
        UiKit.Paint(UiKit.Filling(box, "Medal"), metal, ImageShape.Circle);
        var rim = UiKit.Paint(UiKit.Filling(box, "Rim", 5f), Color.Clear, ImageShape.Circle);
        rim.Outline = Color.Lerp(metal, Color.Black, 0.35f);
        rim.OutlineWidth = 3f;
        UiKit.Paint(UiKit.Filling(box, "Face", 10f), Color.Lerp(metal, Ink, 0.55f), ImageShape.Circle);
        switch (icon)
        {
            case AchievementIcon.Target:
                Target(box);
                break;
            case AchievementIcon.Ground:
                Tree(box, "Tree", new Vector2(42f, 22f), 1f);
                break;
            case AchievementIcon.Grounds:
                Tree(box, "Left", new Vector2(27f, 32f), 0.6f);
                Tree(box, "Right", new Vector2(57f, 32f), 0.6f);
                Tree(box, "Middle", new Vector2(42f, 24f), 0.75f);
                break;
            default:
                Coins(box);
                break;
        }
    }

    /// <summary>A small padlock at the badge's lower right, for an achievement still locked.</summary>
    public static SceneObject Padlock(Transform box)
    {
        var o = UiKit.Placed(box, "Padlock", Vector2.Zero, new Vector2(54f, 52f), new Vector2(32f, 34f));
        var shackle = UiKit.Paint(UiKit.Placed(o.Transform, "Shackle", Vector2.Zero, new Vector2(6f, 0f), new Vector2(20f, 22f)), Color.Clear, ImageShape.Circle);
        shackle.Outline = Cream;
        shackle.OutlineWidth = 4f;
        UiKit.Piece(o.Transform, "Body", 2f, 12f, 28f, 22f, Cream, 5f);
        UiKit.Piece(o.Transform, "Keyhole", 14f, 18f, 4f, 9f, Ink, 2f);
        return o;
    }

    private static void Target(Transform box)
    {
        UiKit.Disc(box, "Ring1", 42f, 42f, 46f, Cream);
        UiKit.Disc(box, "Ring2", 42f, 42f, 34f, UiStyle.Danger);
        UiKit.Disc(box, "Ring3", 42f, 42f, 22f, Cream);
        UiKit.Disc(box, "Bull", 42f, 42f, 10f, UiStyle.Danger);
    }

    /// <summary>A pine with its top at <paramref name="top"/>: two tiers, each a downward wedge of a circle, on a trunk.</summary>
    private static void Tree(Transform box, string name, Vector2 top, float scale)
    {
        UiKit.Piece(box, name + "Trunk", top.X - (3f * scale), top.Y + (36f * scale), 6f * scale, 10f * scale, Color.FromHex("#6B4226"));
        Wedge(box, name + "Low", top + new Vector2(0f, 12f * scale), 30f * scale);
        Wedge(box, name + "High", top, 26f * scale);
    }

    /// <summary>A wedge spreading down from <paramref name="apex"/>, 60° wide and <paramref name="length"/> long: two halves either side of straight down.</summary>
    private static void Wedge(Transform box, string name, Vector2 apex, float length)
    {
        foreach (var clockwise in (ReadOnlySpan<bool>)[true, false])
        {
            var o = UiKit.Placed(box, name, Vector2.Zero, apex - new Vector2(length), new Vector2(length * 2f));
            var half = UiKit.Paint(o, Color.Lerp(Pine, Color.FromHex("#6F9A3A"), 0.35f), ImageShape.Circle);
            half.FillMethod = FillMethod.Radial360;
            half.FillOrigin = FillOrigin.Bottom;
            half.Clockwise = clockwise;
            half.FillAmount = 30f / 360f;
        }
    }

    private static void Coins(Transform box)
    {
        for (var i = 0; i < 3; i++)
        {
            var y = 52f - (i * 9f);
            UiKit.Piece(box, "Edge", 22f, y, 40f, 12f, Color.FromHex("#9C6F12"), 6f);
            UiKit.Piece(box, "Top", 22f, y - 3f, 40f, 11f, UiStyle.Accent, 6f);
        }

        UiKit.Disc(box, "Face", 42f, 30f, 22f, Color.FromHex("#F6D27A"));
    }
}
