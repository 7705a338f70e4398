/*
 * Composes each picture from rounded rectangles and discs, laid from back to front, so the order
 * of the calls is the depth order. Each scene method starts with Sky and Sun, adds distant shapes,
 * covers their lower edges with a ground piece, and then sets the foreground on top. Positions are
 * in frame units with y growing downwards from the top edge. Sky, Sun and Pine hold the shapes the
 * scenes share; nothing is kept between calls.
 */
using Brackenfall.Runtime.Core;

/// <summary>
/// The environment cards' thumbnails, painted from flat shapes in each ground's palette into a
/// 396 × 200 frame: a banded sky, a sun, far hills, the ground and a few trees or rocks.
/// </summary>
internal static class EnvironmentPaintings
{
    private const float Width = 396f;
    private const float Height = 200f;
    private const int SkyBands = 9;

    /// <summary>Morning in the bracken forest: pines and a birch round a winding path.</summary>
    public static void BrackenForest(Transform frame)
    {
        // The sky's depth of 142 passes the moss's top edge at 140, so no gap opens at the
        // skyline. The other scenes keep the same overlap of 2.
        Sky(frame, Color.FromHex("#4F8FD6"), Color.FromHex("#CFE3F0"), 142f);
        Sun(frame, 316f, 38f, 30f, Color.FromHex("#FFF1D6"));
        var haze = Color.FromHex("#8FB3A8");
        UiKit.Piece(frame, "Hill far", 0f, 112f, 210f, 80f, haze, 40f);
        UiKit.Piece(frame, "Hill near", 150f, 104f, 246f, 90f, Color.Lerp(haze, Color.FromHex("#4E6B2E"), 0.35f), 45f);
        var far = Color.FromHex("#4D7355");
        // Seven small pines stand 24 apart from x = 150 to 294, their heights cycling through 34,
        // 42 and 50. Their feet at 142 lie just below the moss's top edge, which is painted
        // afterwards and hides them.
        for (var i = 0; i < 7; i++)
        {
            Pine(frame, 150f + (i * 24f), 142f, 34f + (i % 3 * 8f), far, null);
        }

        // Must follow the hills and far pines: the hills run down to 192 and 194, and this piece
        // hides their lower parts so that just the rounded tops show.
        UiKit.Piece(frame, "Moss", 0f, 140f, Width, Height - 140f, Color.FromHex("#4E6B2E"));
        var bracken = Color.FromHex("#7A8B34");
        UiKit.Piece(frame, "Bracken left", 12f, 158f, 110f, 26f, bracken, 13f);
        UiKit.Piece(frame, "Bracken right", 262f, 166f, 124f, 24f, bracken, 12f);
        var path = Color.FromHex("#8A6F4A");
        // The three pieces widen from 16 to 32 to 58 towards the viewer and overlap by a unit or
        // two, so the path looks unbroken and near.
        UiKit.Piece(frame, "Path far", 190f, 141f, 16f, 12f, path, 4f);
        UiKit.Piece(frame, "Path mid", 180f, 152f, 32f, 18f, path, 6f);
        UiKit.Piece(frame, "Path near", 166f, 168f, 58f, 32f, path, 8f);

        var pine = Color.FromHex("#2F4F2A");
        Pine(frame, 52f, 176f, 132f, pine, null);
        Pine(frame, 104f, 168f, 96f, pine, null);
        Pine(frame, 346f, 178f, 140f, pine, null);
        UiKit.Piece(frame, "Birch", 284f, 92f, 8f, 70f, Color.FromHex("#E8E4D8"), 3f);
        UiKit.Piece(frame, "Birch mark", 284f, 118f, 8f, 4f, Color.FromHex("#3A3A36"));
        var leaves = Color.FromHex("#6F9A3A");
        // Discs are placed by their centre: x = 288 is the middle of the birch trunk, which runs
        // from 284 to 292, and the disc covers the trunk's top.
        UiKit.Disc(frame, "Leaves low", 288f, 88f, 46f, leaves);
        UiKit.Disc(frame, "Leaves high", 296f, 66f, 36f, Color.Lerp(leaves, Color.White, 0.12f));
    }

    /// <summary>The desert canyon at midday: red mesas over sand, a cactus and scrub.</summary>
    public static void DesertCanyon(Transform frame)
    {
        Sky(frame, Color.FromHex("#3C7FD0"), Color.FromHex("#F2D9B0"), 134f);
        Sun(frame, 70f, 32f, 28f, Color.FromHex("#FFE3B0"));
        UiKit.Piece(frame, "Mesa far", 10f, 92f, 132f, 50f, Color.FromHex("#CF9A70"), 4f);
        UiKit.Piece(frame, "Mesa far cap", 2f, 88f, 148f, 8f, Color.FromHex("#C48C62"), 3f);
        var rock = Color.FromHex("#B5653A");
        UiKit.Piece(frame, "Mesa", 196f, 62f, 160f, 80f, rock, 5f);
        UiKit.Piece(frame, "Mesa cap", 186f, 56f, 180f, 12f, Color.FromHex("#C47548"), 4f);
        // Shares the mesa's right edge, 318 + 38 = 196 + 160 = 356, so moving or resizing the mesa
        // means moving this too.
        UiKit.Piece(frame, "Mesa shade", 318f, 68f, 38f, 74f, Color.FromHex("#8E4A2A"), 4f);
        UiKit.Piece(frame, "Mesa ledge", 206f, 96f, 110f, 6f, Color.FromHex("#9E5532"), 3f);

        UiKit.Piece(frame, "Sand", 0f, 132f, Width, Height - 132f, Color.FromHex("#D9B27A"));
        var dune = Color.FromHex("#C99E66");
        UiKit.Piece(frame, "Dune left", 0f, 156f, 190f, 44f, dune, 22f);
        UiKit.Piece(frame, "Dune right", 214f, 170f, 182f, 30f, dune, 15f);

        var cactus = Color.FromHex("#5E7F3C");
        UiKit.Piece(frame, "Cactus", 96f, 98f, 16f, 72f, cactus, 8f);
        UiKit.Piece(frame, "Arm left", 78f, 114f, 11f, 30f, cactus, 5f);
        // Joins the arm to the trunk: it spans x = 80 to 100, from inside the arm (78 to 89) to
        // inside the trunk (from 96). The right joint does the same from the other side.
        UiKit.Piece(frame, "Arm left joint", 80f, 136f, 20f, 9f, cactus, 4f);
        UiKit.Piece(frame, "Arm right", 119f, 106f, 11f, 26f, cactus, 5f);
        UiKit.Piece(frame, "Arm right joint", 106f, 126f, 22f, 9f, cactus, 4f);
        var scrub = Color.FromHex("#8A8F4A");
        UiKit.Piece(frame, "Scrub", 156f, 160f, 34f, 20f, scrub, 10f);
        UiKit.Piece(frame, "Scrub far", 294f, 146f, 30f, 16f, scrub, 8f);
        UiKit.Piece(frame, "Scrub near", 30f, 176f, 30f, 18f, scrub, 9f);
        UiKit.Piece(frame, "Dead wood", 332f, 180f, 40f, 5f, Color.FromHex("#9C8062"), 2f);
    }

    /// <summary>Dusk in the frozen pines: a low orange sun, snow, an iced pond and snow-capped pines.</summary>
    public static void FrozenPines(Transform frame)
    {
        Sky(frame, Color.FromHex("#2B3D6B"), Color.FromHex("#E9A27A"), 136f);
        // The disc reaches from 101 to 143, and the snow painted later from 134 down cuts off its
        // foot, which makes the sun sit on the horizon.
        Sun(frame, 236f, 122f, 42f, Color.FromHex("#FFB38A"));
        var ridge = Color.FromHex("#7A7590");
        UiKit.Piece(frame, "Ridge left", 0f, 100f, 180f, 80f, ridge, 40f);
        UiKit.Piece(frame, "Ridge right", 250f, 108f, 146f, 70f, Color.Lerp(ridge, Color.FromHex("#2B3D6B"), 0.2f), 35f);

        UiKit.Piece(frame, "Snow", 0f, 134f, Width, Height - 134f, Color.FromHex("#E9EEF2"));
        var shade = Color.FromHex("#B8C7DA");
        UiKit.Piece(frame, "Drift left", 0f, 176f, 150f, 24f, shade, 12f);
        UiKit.Piece(frame, "Drift right", 270f, 182f, 126f, 18f, shade, 9f);
        UiKit.Piece(frame, "Ice", 128f, 150f, 158f, 22f, Color.FromHex("#A9C8DC"), 11f);
        UiKit.Piece(frame, "Ice glint", 160f, 156f, 60f, 4f, Color.FromHex("#D6E6F0"), 2f);
        UiKit.Piece(frame, "Rock", 300f, 160f, 42f, 22f, Color.FromHex("#5C5F66"), 8f);
        UiKit.Piece(frame, "Rock snow", 304f, 158f, 30f, 7f, Color.FromHex("#E9EEF2"), 3f);

        var pine = Color.FromHex("#1F3A34");
        var snow = Color.FromHex("#E9EEF2");
        Pine(frame, 48f, 180f, 136f, pine, snow);
        Pine(frame, 100f, 166f, 94f, pine, snow);
        Pine(frame, 350f, 184f, 146f, pine, snow);
        // Blending 30 % towards the ridge colour, with a smaller height and a higher base, makes
        // this pine read as farther away.
        Pine(frame, 304f, 150f, 70f, Color.Lerp(pine, ridge, 0.3f), snow);
    }

    /// <summary>A sky of horizontal bands blending from <paramref name="zenith"/> at the top to <paramref name="horizon"/> at <paramref name="depth"/>.</summary>
    private static void Sky(Transform frame, Color zenith, Color horizon, float depth)
    {
        var band = depth / SkyBands;
        for (var i = 0; i < SkyBands; i++)
        {
            // Each band overlaps the next by a pixel so no seam shows at odd window sizes.
            UiKit.Piece(frame, "Sky", 0f, i * band, Width, band + 1f, Color.Lerp(zenith, horizon, i / (SkyBands - 1f)));
        }
    }

    /// <summary>A sun disc with a faint halo.</summary>
    private static void Sun(Transform frame, float x, float y, float diameter, Color colour)
    {
        // The halo goes first, so the solid disc lies over its middle; both share one centre.
        UiKit.Disc(frame, "Halo", x, y, diameter * 2f, colour.WithAlpha(0.22f));
        UiKit.Disc(frame, "Sun", x, y, diameter, colour);
    }

    /// <summary>A stepped pine of <paramref name="height"/> standing at (<paramref name="x"/>, <paramref name="baseY"/>), its tiers capped with <paramref name="snow"/> when given.</summary>
    private static void Pine(Transform frame, float x, float baseY, float height, Color colour, Color? snow)
    {
        const int Tiers = 4;
        var trunk = height * 0.14f;
        UiKit.Piece(frame, "Trunk", x - (height * 0.025f), baseY - trunk, height * 0.05f, trunk, Color.FromHex("#4A3A2A"));
        var tier = height * 0.27f;
        for (var i = 0; i < Tiers; i++)
        {
            var width = height * 0.56f * (1f - (i * 0.23f));
            // Puts tier i's bottom edge at 0.14 + 0.2 × i of the height above the base. Tiers are
            // 0.27 tall but rise by 0.2, so neighbours overlap by 0.07. For height 100 and base
            // 176, the first tier spans 135 to 162, the second 115 to 142, and the top one starts
            // at 75.
            var top = baseY - trunk - ((i + 1) * height * 0.2f) - (tier - (height * 0.2f));
            UiKit.Piece(frame, "Tier", x - (width * 0.5f), top, width, tier, colour, 3f);
            if (snow is { } cap)
            {
                // Covers the middle 80 % of the tier's top edge. The next tier up is painted later
                // and hides the cap's centre, leaving snow at the sides.
                UiKit.Piece(frame, "Snow cap", x - (width * 0.4f), top, width * 0.8f, 4f, cap, 2f);
            }
        }
    }
}
