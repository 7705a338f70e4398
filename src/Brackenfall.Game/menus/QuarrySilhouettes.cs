using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// Side-on silhouettes of the quarry for the quarry cards, built from rounded boxes in a 200 × 130
/// box, facing right, feet on its lower edge. Four-legged ones share one body plan and differ in
/// proportions and headgear.
/// </summary>
internal static class QuarrySilhouettes
{
    private const float Feet = 124f;

    /// <summary>A red deer stag with branching antlers.</summary>
    public static void RedDeer(Transform box, Color c)
    {
        var (x, y) = FourLegs(box, c, body: 96f, depth: 40f, legs: 46f, neck: 26f, head: 34f, ears: 10f, tail: 8f, bushy: false);
        Antlers(box, c, x + 6f, y, 30f);
    }

    /// <summary>A small roe buck with short spikes.</summary>
    public static void RoeDeer(Transform box, Color c)
    {
        var (x, y) = FourLegs(box, c, body: 78f, depth: 32f, legs: 40f, neck: 22f, head: 28f, ears: 10f, tail: 4f, bushy: false);
        UiKit.Piece(box, "Spike", x + 5f, y - 14f, 3f, 15f, c);
        UiKit.Piece(box, "Prong", x + 7f, y - 9f, 5f, 3f, c);
    }

    /// <summary>A pronghorn with short forked horns.</summary>
    public static void Pronghorn(Transform box, Color c)
    {
        var (x, y) = FourLegs(box, c, body: 90f, depth: 36f, legs: 42f, neck: 16f, head: 30f, ears: 9f, tail: 6f, bushy: false);
        UiKit.Piece(box, "Horn", x + 6f, y - 15f, 4f, 16f, c, 2f);
        UiKit.Piece(box, "Fork", x + 9f, y - 10f, 6f, 3f, c);
    }

    /// <summary>A moose with broad palmate antlers.</summary>
    public static void Moose(Transform box, Color c)
    {
        var (x, y) = FourLegs(box, c, body: 104f, depth: 50f, legs: 46f, neck: 12f, head: 42f, ears: 10f, tail: 4f, bushy: false);
        UiKit.Piece(box, "Palm back", x - 14f, y - 16f, 22f, 11f, c, 5f);
        UiKit.Piece(box, "Palm front", x + 8f, y - 20f, 18f, 13f, c, 5f);
    }

    /// <summary>A bighorn ram with curled horns.</summary>
    public static void Bighorn(Transform box, Color c)
    {
        var (x, y) = FourLegs(box, c, body: 90f, depth: 42f, legs: 34f, neck: 16f, head: 30f, ears: 6f, tail: 6f, bushy: false);
        var curl = UiKit.Paint(UiKit.Placed(box, "Curl", Vector2.Zero, new Vector2(x - 6f, y - 8f), new Vector2(24f)), Color.Clear, ImageShape.Circle);
        curl.Outline = c;
        curl.OutlineWidth = 6f;
    }

    /// <summary>A grey wolf: long-legged, lean, with a bushy tail.</summary>
    public static void Wolf(Transform box, Color c) =>
        FourLegs(box, c, body: 100f, depth: 34f, legs: 40f, neck: 10f, head: 36f, ears: 12f, tail: 40f, bushy: true);

    /// <summary>A fox or coyote: low, long, with a big tail.</summary>
    public static void Fox(Transform box, Color c) =>
        FourLegs(box, c, body: 80f, depth: 26f, legs: 26f, neck: 6f, head: 30f, ears: 12f, tail: 46f, bushy: true);

    /// <summary>A boar: heavy, short-legged, its head low.</summary>
    public static void Boar(Transform box, Color c)
    {
        var (x, y) = FourLegs(box, c, body: 104f, depth: 50f, legs: 22f, neck: 0f, head: 40f, ears: 10f, tail: 8f, bushy: false);
        UiKit.Piece(box, "Bristles", x - 70f, y - 6f, 64f, 10f, c, 5f);
    }

    /// <summary>A brown bear: massive, humped at the shoulder, short-tailed, its head carried low.</summary>
    public static void Bear(Transform box, Color c)
    {
        var (x, y) = FourLegs(box, c, body: 110f, depth: 56f, legs: 28f, neck: 0f, head: 38f, ears: 8f, tail: 4f, bushy: false);
        UiKit.Piece(box, "Hump", x - 52f, y - 12f, 40f, 16f, c, 8f);
    }

    /// <summary>A lynx: short tail, tufted ears.</summary>
    public static void Lynx(Transform box, Color c)
    {
        var (x, y) = FourLegs(box, c, body: 86f, depth: 34f, legs: 34f, neck: 4f, head: 28f, ears: 14f, tail: 10f, bushy: false);
        UiKit.Piece(box, "Tuft", x + 3f, y - 20f, 2f, 8f, c);
    }

    /// <summary>A hare: round body, long ears.</summary>
    public static void Hare(Transform box, Color c) =>
        FourLegs(box, c, body: 70f, depth: 38f, legs: 14f, neck: 0f, head: 32f, ears: 32f, tail: 8f, bushy: false);

    /// <summary>A pheasant: a game bird with a long tail.</summary>
    public static void LongTailedBird(Transform box, Color c)
    {
        Bird(box, c, 92f);
        UiKit.Piece(box, "Tail", 10f, 52f, 64f, 9f, c, 4f);
    }

    /// <summary>A plump short-tailed game bird: woodcock, quail, ptarmigan.</summary>
    public static void RoundBird(Transform box, Color c)
    {
        Bird(box, c, 100f);
        UiKit.Piece(box, "Tail", 54f, 64f, 24f, 14f, c, 6f);
    }

    /// <summary>A duck or goose: a low broad body and a long upright neck.</summary>
    public static void Waterfowl(Transform box, Color c)
    {
        UiKit.Piece(box, "Body", 40f, 72f, 104f, 40f, c, 20f);
        UiKit.Piece(box, "Tail", 30f, 74f, 24f, 12f, c, 5f);
        UiKit.Piece(box, "Neck", 128f, 30f, 12f, 52f, c, 6f);
        UiKit.Disc(box, "Head", 124f, 20f, 22f, c);
        UiKit.Piece(box, "Beak", 142f, 26f, 16f, 6f, c, 3f);
        UiKit.Piece(box, "Leg back", 80f, 108f, 3f, Feet - 108f, c);
        UiKit.Piece(box, "Leg front", 96f, 108f, 3f, Feet - 108f, c);
    }

    /// <summary>A bird in flight seen from the side and below: wings spread wide above a slim body.</summary>
    public static void Flyer(Transform box, Color c)
    {
        UiKit.Piece(box, "Body", 62f, 58f, 82f, 22f, c, 11f);
        UiKit.Disc(box, "Head", 136f, 56f, 20f, c);
        UiKit.Piece(box, "Beak", 152f, 62f, 10f, 5f, c, 2f);
        UiKit.Piece(box, "Tail", 38f, 60f, 30f, 14f, c, 4f);
        UiKit.Piece(box, "Wing far", 70f, 16f, 18f, 46f, c, 8f);
        UiKit.Piece(box, "Wing near", 92f, 26f, 58f, 14f, c, 7f);
        UiKit.Piece(box, "Wing tip", 138f, 20f, 26f, 10f, c, 5f);
    }

    /// <summary>The silhouette that fits <paramref name="species"/>: in flight for a flyer, else by its tail and neck.</summary>
    public static Action<Transform, Color> Of(BirdSpecies species)
    {
        var q = BirdBuilds.For(species);
        return q.Flies ? Flyer
            : q.Neck > 0.2f ? Waterfowl
            : q.Tail > q.Length * 0.6f ? LongTailedBird
            : RoundBird;
    }

    /// <summary>A bird's body, head and legs; <paramref name="x"/> is where the body starts.</summary>
    private static void Bird(Transform box, Color c, float x)
    {
        UiKit.Piece(box, "Body", x - 28f, 60f, 84f, 44f, c, 22f);
        UiKit.Disc(box, "Head", x + 58f, 56f, 28f, c);
        UiKit.Piece(box, "Beak", x + 70f, 53f, 12f, 5f, c, 2f);
        UiKit.Piece(box, "Leg back", x + 4f, 100f, 3f, Feet - 100f, c);
        UiKit.Piece(box, "Leg front", x + 20f, 100f, 3f, Feet - 100f, c);
    }

    /// <summary>A stag's antlers: two beams with tines, rising from <paramref name="x"/> above a head at <paramref name="y"/>.</summary>
    private static void Antlers(Transform box, Color c, float x, float y, float height)
    {
        UiKit.Piece(box, "Beam back", x - 4f, y - height, 3f, height + 2f, c);
        UiKit.Piece(box, "Beam front", x + 4f, y - height + 4f, 3f, height - 2f, c);
        UiKit.Piece(box, "Tine back", x - 13f, y - height + 8f, 10f, 3f, c);
        UiKit.Piece(box, "Tine front", x + 6f, y - height + 12f, 11f, 3f, c);
        UiKit.Piece(box, "Tine low", x + 6f, y - 8f, 9f, 3f, c);
        UiKit.Piece(box, "Crown", x - 9f, y - height - 4f, 3f, 8f, c);
    }

    /// <summary>
    /// A four-legged animal: body, legs, neck, head, ears and tail, centred in the box. Returns the
    /// head's top-left corner, where headgear goes.
    /// </summary>
    private static (float X, float Y) FourLegs(Transform box, Color c, float body, float depth, float legs, float neck, float head, float ears, float tail, bool bushy)
    {
        var left = 100f - ((body + (head * 0.6f)) * 0.5f);
        var top = Feet - legs - depth;
        UiKit.Piece(box, "Body", left, top, body, depth, c, depth * 0.45f);

        var leg = MathF.Max(5f, depth * 0.17f);
        var legTop = top + (depth * 0.6f);
        UiKit.Piece(box, "Leg back far", left + (body * 0.08f), legTop, leg, Feet - legTop - 2f, c, leg * 0.4f);
        UiKit.Piece(box, "Leg back near", left + (body * 0.2f), legTop, leg, Feet - legTop, c, leg * 0.4f);
        UiKit.Piece(box, "Leg front far", left + (body * 0.7f), legTop, leg, Feet - legTop - 2f, c, leg * 0.4f);
        UiKit.Piece(box, "Leg front near", left + (body * 0.82f), legTop, leg, Feet - legTop, c, leg * 0.4f);

        float headX, headY;
        var headHeight = head * 0.48f;
        if (neck > 0f)
        {
            var neckWidth = depth * 0.4f;
            var neckX = left + body - neckWidth - (depth * 0.05f);
            var neckTop = top - neck;
            UiKit.Piece(box, "Neck", neckX, neckTop, neckWidth, neck + (depth * 0.5f), c, neckWidth * 0.4f);
            headX = neckX - (head * 0.05f);
            headY = neckTop - (headHeight * 0.35f);
        }
        else
        {
            headX = left + body - (head * 0.4f);
            headY = top + (depth * 0.12f);
        }

        UiKit.Piece(box, "Head", headX, headY, head, headHeight, c, headHeight * 0.45f);
        UiKit.Piece(box, "Ear", headX + 3f, headY - ears + 3f, MathF.Max(4f, head * 0.15f), ears, c, 2f);
        if (bushy)
        {
            UiKit.Piece(box, "Tail", left - tail + 8f, top + (depth * 0.25f), tail, depth * 0.34f, c, depth * 0.17f);
        }
        else
        {
            UiKit.Piece(box, "Tail", left - tail + 3f, top + 2f, tail, MathF.Max(4f, depth * 0.2f), c, 2f);
        }

        return (headX, headY);
    }
}
