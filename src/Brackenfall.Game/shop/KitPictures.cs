using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// The loadout's item pictures, drawn flat from a few blocks in the rifles' wood and steel: each gun
/// from the lengths of its parts, each grenade pack as its grenades in a crate.
/// </summary>
internal static class KitPictures
{
    private static readonly Color Steel = Color.FromHex("#2E3033");
    private static readonly Color SteelEdge = Color.FromHex("#5A6068");
    private static readonly Color Wood = Color.FromHex("#6B4226");
    private static readonly Color Olive = Color.FromHex("#4F5A2E");
    private static readonly Color Crate = Color.FromHex("#8A6F4A");

    /// <summary>The proportions of one gun's side view, in pixels of the stage.</summary>
    /// <param name="Body">Length of the receiver.</param>
    /// <param name="Barrel">Length of the barrel beyond it.</param>
    /// <param name="Stock">Length of the stock behind it (0: none, as on a pistol).</param>
    /// <param name="Magazine">Depth of the magazine below it (0: none).</param>
    /// <param name="Curved">Whether the magazine leans forward, as an AK's does.</param>
    /// <param name="Scope">Whether a scope sits on top.</param>
    /// <param name="Furniture">Colour of the stock and grip.</param>
    private sealed record Gun(float Body, float Barrel, float Stock, float Magazine, bool Curved, bool Scope, Color Furniture);

    private static readonly Gun Smg = new(170f, 90f, 110f, 90f, false, false, Steel);
    private static readonly Gun Ak47 = new(200f, 170f, 150f, 110f, true, false, Wood);
    private static readonly Gun M4 = new(190f, 180f, 140f, 95f, false, false, Olive);
    private static readonly Gun SniperRifle = new(200f, 260f, 170f, 50f, false, true, Wood);
    private static readonly Gun Handgun = new(120f, 30f, 0f, 0f, false, false, Steel);
    private static readonly Gun PumpGun = new(180f, 230f, 160f, 0f, false, false, Wood);

    /// <summary>The primary kit's pictures, indexed like its price table.</summary>
    public static void Primary(Transform stage, int item) => Draw(stage, item switch { 0 => Smg, 1 => Ak47, 2 => M4, _ => SniperRifle });

    /// <summary>The secondary kit's pictures: the pistol, the shotgun.</summary>
    public static void Secondary(Transform stage, int item) => Draw(stage, item == 0 ? Handgun : PumpGun);

    /// <summary>A crate of <paramref name="count"/> grenades, in rows of five.</summary>
    public static void Grenades(Transform stage, int count)
    {
        var rows = (count + 4) / 5;
        const float Cell = 86f;
        var width = (5 * Cell) + 40f;
        var height = (rows * Cell) + 40f;
        var left = -width * 0.5f;
        var top = -height * 0.5f;
        Block(stage, "Crate", left, top, width, height, Crate, 10f);
        Block(stage, "Slat", left, top + (height * 0.5f) - 4f, width, 8f, Crate.Scaled(0.8f));
        for (var i = 0; i < count; i++)
        {
            var x = left + 20f + ((i % 5) * Cell) + (Cell * 0.5f);
            var y = top + 20f + ((i / 5) * Cell) + (Cell * 0.5f);
            var body = UiKit.Centred(stage, $"Grenade{i + 1}", new Vector2(0.5f), new Vector2(x, y + 6f), new Vector2(58f, 66f));
            UiKit.Paint(body, Olive, ImageShape.Circle).Outline = Olive.Scaled(0.6f);
            Block(stage, $"Lever{i + 1}", x - 6f, y - 34f, 12f, 18f, SteelEdge, 3f);
            Block(stage, $"Band{i + 1}", x - 29f, y + 2f, 58f, 6f, Olive.Scaled(0.7f));
        }
    }

    /// <summary>A side view centred on the stage: stock, receiver, barrel, grip, magazine and sights.</summary>
    private static void Draw(Transform stage, Gun gun)
    {
        var length = gun.Stock + gun.Body + gun.Barrel;

        // Short guns are drawn larger, so every picture fills the stage's width alike.
        stage.SceneObject.GetComponent<UiRect>()!.Scale = MathF.Min(1.9f, 600f / length);
        var left = -length * 0.5f;
        const float Top = -30f;
        const float Depth = 50f;
        if (gun.Stock > 0f)
        {
            Block(stage, "Stock", left, Top + 8f, gun.Stock, Depth - 4f, gun.Furniture, 8f);
            Block(stage, "Butt", left, Top + 8f, 14f, Depth + 18f, gun.Furniture.Scaled(0.8f), 4f);
        }

        var body = left + gun.Stock;
        Block(stage, "Receiver", body, Top, gun.Body, Depth, Steel, 6f);
        Block(stage, "Rail", body + 10f, Top - 8f, gun.Body - 20f, 8f, SteelEdge);
        Block(stage, "Barrel", body + gun.Body, Top + 12f, gun.Barrel, 14f, Steel, 4f);
        Block(stage, "Muzzle", body + gun.Body + gun.Barrel - 16f, Top + 9f, 16f, 20f, SteelEdge, 3f);
        Block(stage, "Grip", body + (gun.Body * (gun.Stock > 0f ? 0.22f : 0.08f)), Top + Depth - 2f, 30f, 62f, gun.Furniture, 6f);
        Block(stage, "TriggerGuard", body + (gun.Body * 0.3f) + 22f, Top + Depth, 34f, 22f, SteelEdge, 8f).Color = SteelEdge.WithAlpha(0.7f);
        if (gun.Magazine > 0f)
        {
            var x = body + (gun.Body * 0.55f);
            Block(stage, "Magazine", x, Top + Depth - 4f, 34f, gun.Magazine, Steel.Scaled(0.8f), 4f);
            if (gun.Curved)
            {
                Block(stage, "MagazineCurve", x + 16f, Top + Depth + gun.Magazine - 20f, 30f, 24f, Steel.Scaled(0.8f), 6f);
            }
        }

        if (gun.Scope)
        {
            Block(stage, "Scope", body + 20f, Top - 46f, gun.Body + 40f, 30f, Steel, 14f);
            Block(stage, "Lens", body + gun.Body + 52f, Top - 44f, 10f, 26f, Color.FromHex("#7FA7C9"), 4f);
            Block(stage, "Mount", body + 60f, Top - 16f, 20f, 10f, SteelEdge);
        }
        else if (gun.Stock > 0f)
        {
            Block(stage, "FrontSight", body + gun.Body + gun.Barrel - 30f, Top, 8f, 14f, SteelEdge);
        }
    }

    /// <summary>A block placed from the stage's centre, its top-left corner at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    private static Image Block(Transform stage, string name, float x, float y, float w, float h, Color colour, float radius = 0f)
    {
        var o = UiKit.Centred(stage, name, new Vector2(0.5f), new Vector2(x + (w * 0.5f), y + (h * 0.5f)), new Vector2(w, h));
        return UiKit.Paint(o, colour, radius > 0f ? ImageShape.RoundedRectangle : ImageShape.Rectangle, radius);
    }
}
