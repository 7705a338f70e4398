using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// The splash screen's picture, painted from flat shapes into a 1920 × 1080 frame: dawn over the
/// forest. A sky banded from night blue down to gold, the sun rising behind three ridges of pines that
/// darken as they come nearer, mist lying between them, a stag on the middle ridge and two tall pines
/// framing the view. Pines are fans of circle slices; the ridges are rows of overlapping discs.
/// </summary>
internal static class DawnPainting
{
    /// <summary>Width of the frame.</summary>
    public const float Width = 1920f;

    /// <summary>Height of the frame.</summary>
    public const float Height = 1080f;

    private static readonly Color Zenith = Color.FromHex("#1C2750");
    private static readonly Color Foreground = Color.FromHex("#131326");

    private const float SkyBand = 6f;

    // Painted wider than the frame, so a window wider than 16:9 still sees hills to its edges,
    // and the sky and ground go on beyond it for a taller window.
    private const float Overhang = 420f;
    private const float Beyond = 600f;

    private static readonly Color Mist = Color.FromHex("#F4C9A0");

    /// <summary>Paints the picture under <paramref name="frame"/> (a 1920 × 1080 box), the same for the same seed.</summary>
    public static void Paint(Transform frame, int seed)
    {
        ArgumentNullException.ThrowIfNull(frame);
        var random = new GameRandom(seed);
        Sky(frame, random);
        Sun(frame, new Vector2(1330f, 650f));

        var far = new Ridge(600f, 26f, 250f, Color.FromHex("#987C9A"), random);
        var middle = new Ridge(706f, 38f, 320f, Color.FromHex("#5C5377"), random);
        var near = new Ridge(836f, 44f, 380f, Color.FromHex("#2E2A46"), random);
        Hills(frame, "Far ridge", far);
        Forest(frame, far, 46, 30f, 64f, random);
        Haze(frame, "Mist far", 596f, 110f, 0.3f);
        Hills(frame, "Middle ridge", middle);
        Forest(frame, middle, 24, 64f, 126f, random, clearing: (560f, 760f));
        var stag = UiKit.Placed(frame, "Stag", Vector2.Zero, new Vector2(560f, middle.TopAt(660f) - 118f), new Vector2(200f, 130f)).Transform;
        QuarrySilhouettes.RedDeer(stag, middle.Colour);
        Haze(frame, "Mist near", 736f, 80f, 0.2f);
        Hills(frame, "Near ridge", near);
        Forest(frame, near, 12, 130f, 250f, random, clearing: (420f, 1500f));

        Hills(frame, "Ground", new Ridge(962f, 22f, 460f, Foreground, random));
        Pine(frame, "Framing pine", 150f, 1090f, 760f, Foreground);
        Pine(frame, "Framing pine", 330f, 1110f, 540f, Foreground);
        Pine(frame, "Framing pine", 1790f, 1100f, 820f, Foreground);
        Pine(frame, "Framing pine", 1610f, 1120f, 500f, Foreground);
    }

    private static void Sky(Transform frame, GameRandom random)
    {
        (float Y, Color Colour)[] stops =
        [
            (0f, Zenith),
            (300f, Color.FromHex("#3D4880")),
            (520f, Color.FromHex("#9A7A98")),
            (640f, Color.FromHex("#EBA584")),
            (740f, Color.FromHex("#FBD8A0")),
        ];
        UiKit.Piece(frame, "Sky above", -Overhang, -Beyond, Width + (2f * Overhang), Beyond, Zenith);
        for (var y = 0f; y < stops[^1].Y; y += SkyBand)
        {
            UiKit.Piece(frame, "Sky", -Overhang, y, Width + (2f * Overhang), SkyBand + 1f, Gradient(stops, y + (SkyBand * 0.5f)));
        }

        // The last stars, fading as the sky lightens toward the horizon.
        for (var i = 0; i < 28; i++)
        {
            var y = random.Range(10f, 300f);
            var fade = 1f - (y / 300f);
            UiKit.Disc(frame, "Star", random.Range(0f, Width), y, random.Range(2f, 4.5f), Color.White.WithAlpha(0.25f + (0.5f * fade * random.Value)));
        }
    }

    private static Color Gradient((float Y, Color Colour)[] stops, float y)
    {
        for (var i = 1; i < stops.Length; i++)
        {
            if (y <= stops[i].Y)
            {
                return Color.Lerp(stops[i - 1].Colour, stops[i].Colour, (y - stops[i - 1].Y) / (stops[i].Y - stops[i - 1].Y));
            }
        }

        return stops[^1].Colour;
    }

    private static void Sun(Transform frame, Vector2 at)
    {
        // Faint discs, each wider than the last, add up to a glow that fades outward.
        const int halos = 10;
        var glow = Color.FromHex("#FFDCA0").WithAlpha(0.04f);
        for (var i = 0; i < halos; i++)
        {
            UiKit.Disc(frame, "Sun glow", at.X, at.Y, 820f - (i * 64f), glow);
        }

        UiKit.Disc(frame, "Sun", at.X, at.Y, 124f, Color.FromHex("#FFF3D2"));
    }

    /// <summary>A band of mist from <paramref name="top"/>, thickest in its middle.</summary>
    private static void Haze(Transform frame, string name, float top, float depth, float alpha)
    {
        const int layers = 4;
        for (var i = 0; i < layers; i++)
        {
            var inset = depth * i / (layers * 2f);
            UiKit.Piece(frame, name, -Overhang, top + inset, Width + (2f * Overhang), depth - (2f * inset), Mist.WithAlpha(alpha / layers));
        }
    }

    /// <summary>
    /// The ridge's rolling top as a row of overlapping half discs, and solid ground from the highest
    /// of their centres down (the lower halves would only be painted over).
    /// </summary>
    private static void Hills(Transform frame, string name, Ridge ridge)
    {
        var step = ridge.Radius * 0.9f;
        var highest = float.MaxValue;
        for (var x = -Overhang; x <= Width + Overhang; x += step)
        {
            var centre = ridge.TopAt(x) + ridge.Radius;
            highest = MathF.Min(highest, centre);
            var hill = UiKit.Disc(frame, name, x, centre, ridge.Radius * 2f, ridge.Colour);
            hill.FillMethod = FillMethod.Radial360;
            hill.FillOrigin = FillOrigin.Left;
            hill.FillAmount = 0.5f;
        }

        UiKit.Piece(frame, name, -Overhang, highest, Width + (2f * Overhang), Height + Beyond - highest, ridge.Colour);
    }

    /// <summary>Pines standing along a ridge in loose clumps, none inside <paramref name="clearing"/> (from x to x).</summary>
    private static void Forest(Transform frame, Ridge ridge, int count, float shortest, float tallest, GameRandom random, (float From, float To)? clearing = null)
    {
        var placed = 0;
        for (var attempt = 0; placed < count && attempt < count * 10; attempt++)
        {
            var x = random.Range(-80f, Width + 80f);
            if (clearing is { } open && x > open.From && x < open.To)
            {
                continue;
            }

            var height = random.Range(shortest, tallest);
            Pine(frame, "Pine", x, ridge.TopAt(x) + (ridge.Radius * 0.08f) + (height * 0.1f), height, ridge.Colour);
            placed++;
        }
    }

    /// <summary>A pine whose foot is at (<paramref name="x"/>, <paramref name="foot"/>): three tiers, each a fan hanging from its tip.</summary>
    private static void Pine(Transform frame, string name, float x, float foot, float height, Color colour)
    {
        (float Tip, float Length, float Spread)[] tiers = [(1f, 0.42f, 15f), (0.72f, 0.48f, 19f), (0.45f, 0.55f, 23f)];
        UiKit.Piece(frame, name, x - (height * 0.025f), foot - (height * 0.25f), height * 0.05f, height * 0.25f, colour);
        foreach (var (tip, length, spread) in tiers)
        {
            Fan(frame, name, new Vector2(x, foot - (height * tip)), height * length, spread, colour);
        }
    }

    /// <summary>A slice of a disc hanging straight down from <paramref name="tip"/>, <paramref name="spread"/> degrees to each side.</summary>
    private static void Fan(Transform frame, string name, Vector2 tip, float length, float spread, Color colour)
    {
        foreach (var clockwise in (ReadOnlySpan<bool>)[true, false])
        {
            var slice = UiKit.Disc(frame, name, tip.X, tip.Y, length * 2f, colour);
            slice.FillMethod = FillMethod.Radial360;
            slice.FillOrigin = FillOrigin.Bottom;
            slice.FillAmount = spread / 360f;
            slice.Clockwise = clockwise;
        }
    }

    /// <summary>One ridge: where its top runs (a base line with two slow swells drawn from the seed), the size of its hills and its colour.</summary>
    private sealed class Ridge(float baseLine, float swell, float radius, Color colour, GameRandom random)
    {
        private readonly float phase1 = random.Range(0f, MathF.Tau);
        private readonly float phase2 = random.Range(0f, MathF.Tau);

        public float Radius => radius;

        public Color Colour => colour;

        /// <summary>The height of the ridge's top at <paramref name="x"/>, in frame pixels from the top.</summary>
        public float TopAt(float x) =>
            baseLine + (swell * MathF.Sin((x * 0.0031f) + phase1)) + (swell * 0.45f * MathF.Sin((x * 0.0083f) + phase2));
    }
}
