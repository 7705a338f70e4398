/*
 * Paints four outdoor scenes from flat gradients, discs, bars and wedges, laid down back to front
 * so that nearer shapes hide the edges of farther ones. Promotion.All holds the four public
 * methods as PromotionArt.Scene values, so their signatures must stay alike. Each wraps its
 * painter, rectangle and opacity in an ArtBrush, works in fractions of the picture with v growing
 * downwards, and passes the brush to the private helpers for trees and animals. Nothing is
 * remembered between calls: positions come from phase alone, so equal phases place the shapes
 * equally.
 */
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;
using RectangleF = System.Drawing.RectangleF;

/// <summary>The four games' scenes; each moves with its phase so a video's art is alive.</summary>
internal static partial class PromotionArt
{
    /// <summary>
    /// These four are shared: Sun also colours the duck's bill and the eagle's beak, and Snow the
    /// eagle's head and tail, so a change here reaches beyond the sky and peaks.
    /// </summary>
    private static readonly Color Sun = Color.FromHex("#FFE6A8");
    private static readonly Color Foam = Color.FromHex("#EAF6F8");
    private static readonly Color Snow = Color.FromHex("#F4F7FA");
    private static readonly Color Cloud = Color.FromHex("#EEF3FA");

    private static readonly Color TroutSkyTop = Color.FromHex("#6FB7DA");
    private static readonly Color TroutSkyLow = Color.FromHex("#F4DDA8");
    private static readonly Color TroutHillFar = Color.FromHex("#5E8C4E");
    private static readonly Color TroutHillNear = Color.FromHex("#3F6B3A");
    private static readonly Color River = Color.FromHex("#2E7F9A");
    private static readonly Color RiverDeep = Color.FromHex("#1F5F78");
    private static readonly Color TroutBack = Color.FromHex("#7E8F4A");
    private static readonly Color TroutBelly = Color.FromHex("#F1E3C0");
    private static readonly Color TroutStripe = Color.FromHex("#E28A7C");
    private static readonly Color Spot = Color.FromHex("#2E3020");

    private static readonly Color MarshSkyTop = Color.FromHex("#5E7FB0");
    private static readonly Color MarshSkyLow = Color.FromHex("#F3B07A");
    private static readonly Color MarshWater = Color.FromHex("#4F6E78");
    private static readonly Color MarshWaterLow = Color.FromHex("#2F4A50");
    private static readonly Color Reed = Color.FromHex("#3E4A22");
    private static readonly Color ReedLight = Color.FromHex("#7A8B34");
    private static readonly Color Cattail = Color.FromHex("#6B4226");
    private static readonly Color DuckBody = Color.FromHex("#5A4636");
    private static readonly Color DuckHead = Color.FromHex("#2F7A4A");
    private static readonly Color DuckWing = Color.FromHex("#3A2E26");

    private static readonly Color BuckSkyTop = Color.FromHex("#6E3358");
    private static readonly Color BuckSkyLow = Color.FromHex("#F6A55A");
    private static readonly Color BuckSun = Color.FromHex("#FFD27A");
    private static readonly Color RidgeFar = Color.FromHex("#9A5638");
    private static readonly Color RidgeNear = Color.FromHex("#5E3324");
    private static readonly Color Silhouette = Color.FromHex("#24150F");

    private static readonly Color SkiesTop = Color.FromHex("#3557A6");
    private static readonly Color SkiesLow = Color.FromHex("#CFE2F6");
    private static readonly Color PeakFar = Color.FromHex("#7C8DB8");
    private static readonly Color PeakNear = Color.FromHex("#46557E");
    private static readonly Color Valley = Color.FromHex("#3C5A44");
    private static readonly Color EagleBody = Color.FromHex("#4A3222");
    private static readonly Color EagleWing = Color.FromHex("#362417");

    /// <summary>Trout River: a trout leaping from a teal river under a warm sky.</summary>
    public static void TroutRiver(IUiPainter p, RectangleF r, float opacity, float phase)
    {
        var b = new ArtBrush(p, r, opacity);
        b.Gradient(0f, 0.62f, TroutSkyTop, TroutSkyLow, 16);
        b.Disc(0.8f, 0.24f, 0.12f, Sun);
        // Both hill discs are centred below the bottom edge, so just their crowns rise over the
        // horizon; the river, drawn later, covers the rest.
        b.Disc(0.15f, 1.05f, 0.6f, TroutHillFar);
        b.Disc(0.8f, 1.1f, 0.65f, TroutHillFar);
        Treeline(b, 0.61f, TroutHillNear, 22);
        // Drawn after the treeline because the pines' feet reach 0.63, just past the water's edge
        // at 0.62, and the river must hide them.
        b.Gradient(0.62f, 1f, River, RiverDeep, 6);

        // Ripples drift downstream along the near bank.
        for (var i = 0; i < 7; i++)
        {
            // With phase in seconds, 0.06 of the width per second takes a ripple across in about
            // 17 seconds before it wraps to the left edge.
            var u = Wrap((i * 0.17f) + (phase * 0.06f));
            b.Bar(u, 0.645f + (i % 3 * 0.018f), 0.12f, 0.008f, Foam.WithAlpha(0.45f), 0.004f);
        }

        // The trout arcs out of the water and back every few seconds.
        var t = Wrap(phase * 0.28f);
        // One leap lasts 1 / 0.28, about 3.6 seconds. The half sine is 0 at both ends and 1
        // midway, so the trout goes from (0.3, 0.7) through (0.46, 0.36) to (0.62, 0.7), then
        // starts again at the left.
        var leap = MathF.Sin(t * MathF.PI);
        var u0 = 0.3f + (0.32f * t);
        var v0 = 0.7f - (0.34f * leap);
        Trout(b, u0, v0, t);
        // Splash only near the water: the sine is below 0.3 for roughly the first and last tenth
        // of the leap, about a third of a second each.
        if (leap < 0.3f)
        {
            for (var i = 0; i < 5; i++)
            {
                // The outer drops sit higher than the middle one, at 0.63 against 0.66, which
                // gives the splash a crown shape.
                b.Disc(u0 - 0.06f + (i * 0.03f), 0.66f - (MathF.Abs(i - 2) * 0.015f), 0.018f, Foam);
            }
        }
    }

    /// <summary>Duck Marsh: ducks flying low over the reeds at dawn.</summary>
    public static void DuckMarsh(IUiPainter p, RectangleF r, float opacity, float phase)
    {
        var b = new ArtBrush(p, r, opacity);
        b.Gradient(0f, 0.64f, MarshSkyTop, MarshSkyLow, 16);
        b.Disc(0.32f, 0.64f, 0.2f, Sun);
        // The sun's centre lies on the horizon at 0.64, so painting the water after it leaves a
        // half disc rising. The two bars below are its glints and share its u of 0.32.
        b.Gradient(0.64f, 1f, MarshWater, MarshWaterLow, 6);
        b.Bar(0.32f, 0.655f, 0.3f, 0.01f, Sun.WithAlpha(0.6f));
        b.Bar(0.32f, 0.675f, 0.2f, 0.008f, Sun.WithAlpha(0.4f));

        for (var i = 0; i < 3; i++)
        {
            var u = Wrap(0.15f + (i * 0.22f) + (phase * 0.05f));
            // Adding i to the bobbing and wing angles keeps the three ducks out of step with one
            // another.
            Duck(b, u, 0.26f + (i * 0.08f) + (0.02f * MathF.Sin(phase + i)), phase * 7f + i);
        }

        // Reeds sway along both shores.
        for (var i = 0; i < 18; i++)
        {
            // Nine reeds start at 0.02 and nine at 0.62, so the left group ends near 0.36 and the
            // middle stays open for the water and the sun.
            var u = (i < 9 ? 0.02f : 0.62f) + (i % 9 * 0.042f);
            var sway = 0.008f * MathF.Sin((phase * 1.6f) + i);
            // The remainder scatters the heights between 0.24 and 0.348 without a random source,
            // so a reed keeps its height from frame to frame: i = 1 gives 7 and 0.324, i = 2 gives
            // 4 and 0.288.
            var tall = 0.24f + (i * 37 % 10 * 0.012f);
            b.Box(u + sway, 1f - tall, u + sway + 0.012f, 1f, i % 2 == 0 ? Reed : ReedLight);
            if (i % 3 == 0)
            {
                b.Bar(u + sway + 0.006f, 1f - tall + 0.03f, 0.025f, 0.07f, Cattail, 0.012f);
            }
        }
    }

    /// <summary>Big Buck Trail: a stag on the ridge against a sunset.</summary>
    public static void BigBuckTrail(IUiPainter p, RectangleF r, float opacity, float phase)
    {
        var b = new ArtBrush(p, r, opacity);
        b.Gradient(0f, 1f, BuckSkyTop, BuckSkyLow, 20);
        b.Disc(0.5f, 0.5f, 0.28f, BuckSun);
        b.Disc(0.1f, 1.2f, 0.75f, RidgeFar);
        b.Disc(0.9f, 1.25f, 0.78f, RidgeFar);
        Treeline(b, 0.68f, RidgeFar.Scaled(0.75f), 26);
        // Same colour as the treeline, so the feet of the pines melt into solid ground.
        b.Box(0f, 0.675f, 1f, 1f, RidgeFar.Scaled(0.75f));
        b.Disc(0.5f, 1.56f, 0.95f, RidgeNear);

        // The stag stands on the crest; its head rises and lowers as it listens.
        var lift = 0.015f * MathF.Sin(phase * 1.2f);
        // The legs end 0.16 below the body's centre, which puts the hooves at the near ridge's
        // crest; move that ridge and this v must move with it.
        Stag(b, 0.5f, 0.455f, lift);

        // Birds cross the sun.
        for (var i = 0; i < 3; i++)
        {
            var u = Wrap(0.1f + (i * 0.13f) + (phase * 0.04f));
            var flap = 18f * MathF.Sin((phase * 8f) + i);
            // The two wings mirror each other about 270 degrees, straight up, so flap is
            // subtracted from one and added to the other. A positive flap lowers both.
            b.Wedge(u, 0.3f + (i * 0.05f), 0.03f, 200f - flap, 240f - flap, Silhouette);
            b.Wedge(u, 0.3f + (i * 0.05f), 0.03f, 300f + flap, 340f + flap, Silhouette);
        }
    }

    /// <summary>Wild Skies: an eagle wheeling over snowy peaks.</summary>
    public static void WildSkies(IUiPainter p, RectangleF r, float opacity, float phase)
    {
        var b = new ArtBrush(p, r, opacity);
        b.Gradient(0f, 1f, SkiesTop, SkiesLow, 20);
        for (var i = 0; i < 3; i++)
        {
            // Only the cloud's base position wraps, so its three discs stay together and the outer
            // two pass 1 before the whole cloud returns to the left.
            var u = Wrap(0.1f + (i * 0.36f) + (phase * 0.02f));
            var v = 0.2f + (i * 0.09f);
            b.Disc(u, v, 0.06f, Cloud);
            b.Disc(u + 0.05f, v - 0.02f, 0.08f, Cloud);
            b.Disc(u + 0.11f, v, 0.055f, Cloud);
        }

        b.Peak(0.2f, 0.42f, 0.7f, PeakFar);
        b.Peak(0.82f, 0.38f, 0.75f, PeakFar);
        // A snow cap repeats its mountain's apex and slope with a smaller height, so their edges
        // line up. Change a peak and its cap together, including the 36 passed for the near one.
        b.Peak(0.2f, 0.42f, 0.12f, Snow);
        b.Peak(0.82f, 0.38f, 0.13f, Snow);
        b.Peak(0.52f, 0.5f, 0.6f, PeakNear, 36f);
        b.Peak(0.52f, 0.5f, 0.1f, Snow, 36f);
        b.Disc(0.3f, 1.45f, 0.75f, Valley);
        b.Disc(0.85f, 1.5f, 0.75f, Valley.Scaled(0.85f));

        // The eagle wheels in a wide loop, its wings beating now and then.
        var a = phase * 0.5f;
        // Cutting off the negative half of the sine holds the wings still for half of each cycle
        // of about 2 seconds; the other half dips them by up to 14 degrees.
        var beat = MathF.Max(0f, MathF.Sin(phase * 3f)) * 14f;
        Eagle(b, 0.5f + (0.22f * MathF.Cos(a)), 0.34f + (0.08f * MathF.Sin(a)), beat);
    }

    /// <summary>
    /// Keeps the fractional part, so 1.02 becomes 0.02. Floor also brings negatives into range,
    /// -0.25 becoming 0.75, where the % operator would leave them negative.
    /// </summary>
    private static float Wrap(float x) => x - MathF.Floor(x);

    /// <summary>A row of pines whose feet stand on <paramref name="v"/>, of varied heights.</summary>
    private static void Treeline(ArtBrush b, float v, Color colour, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // The remainder runs 0, 2, 4, 1, 3 and repeats, giving heights of 0.10, 0.14, 0.18,
            // 0.12 and 0.16. Each pine reaches 0.02 below v, so callers paint ground or water over
            // the feet afterwards.
            var tall = 0.1f + (i * 7 % 5 * 0.02f);
            b.Peak((i + 0.5f) / count, v - tall, tall + 0.02f, colour, 18f);
        }
    }

    private static void Trout(ArtBrush b, float u, float v, float t)
    {
        // Rising, the tail hangs below the head; falling, above it.
        var tilt = (t - 0.5f) * 0.05f;
        // Only the tail takes the full tilt, from 0.025 below v at t = 0 to 0.025 above it at t =
        // 1; the rear body takes half and the front none, so the fish bends.
        b.Wedge(u - 0.1f, v - tilt, 0.075f, 148f, 212f, TroutBack);
        b.Wedge(u - 0.02f, v - 0.028f, 0.05f, 205f, 255f, TroutBack);
        b.Bar(u - 0.05f, v - (tilt * 0.5f), 0.12f, 0.07f, TroutBack, 0.035f);
        b.Bar(u + 0.03f, v, 0.16f, 0.08f, TroutBack, 0.04f);
        b.Bar(u + 0.02f, v + 0.02f, 0.17f, 0.034f, TroutBelly, 0.017f);
        b.Bar(u + 0.01f, v + 0.004f, 0.2f, 0.014f, TroutStripe, 0.007f);
        b.Disc(u + 0.088f, v - 0.012f, 0.008f, Spot);
        for (var i = 0; i < 6; i++)
        {
            b.Disc(u - 0.07f + (i * 0.026f), v - 0.02f - (i % 2 * 0.008f), 0.0045f, Spot);
        }
    }

    private static void Duck(ArtBrush b, float u, float v, float beat)
    {
        // Here beat is an angle in radians that this sine turns into up to 25 degrees of swing,
        // unlike Eagle's beat, which is already in degrees. One wing is drawn before the body and
        // one after, so they appear on either side of it.
        var flap = 25f * MathF.Sin(beat);
        b.Wedge(u - 0.01f, v, 0.09f, 195f + flap, 235f + flap, DuckWing);
        b.Bar(u, v, 0.1f, 0.04f, DuckBody, 0.02f);
        b.Disc(u + 0.06f, v - 0.012f, 0.022f, DuckHead);
        b.Bar(u + 0.088f, v - 0.008f, 0.025f, 0.01f, Sun, 0.005f);
        b.Wedge(u + 0.01f, v, 0.09f, 305f - flap, 345f - flap, DuckWing);
    }

    private static void Stag(ArtBrush b, float u, float v, float lift)
    {
        // Laid out in sizes from the body's centre, so the stag keeps its build on any screen.
        float X(float d) => u + (d * b.Across);
        // Positive offsets go down, so the head and antlers use negative ones.
        float Y(float d) => v + (d * b.Down);
        b.Bar(u, v, 0.2f, 0.08f, Silhouette, 0.04f);
        b.Disc(X(0.075f), Y(-0.005f), 0.046f, Silhouette);
        b.Disc(X(-0.08f), Y(-0.004f), 0.043f, Silhouette);
        for (var i = 0; i < 4; i++)
        {
            // Legs 0 and 1 are the hind pair at -0.095 and -0.065, legs 2 and 3 the front pair at
            // 0.06 and 0.09; the hooves of each pair lean slightly towards each other.
            var x = X(i < 2 ? -0.095f + (i * 0.03f) : 0.06f + ((i - 2) * 0.03f));
            b.Line(x, Y(0.02f), x + (0.006f * b.Across * (i % 2 == 0 ? 1f : -1f)), Y(0.16f), 0.017f, Silhouette);
        }

        // Everything on the head must subtract lift as this does, or it would come apart as the
        // head moves. The neck's lower end leaves it out and stays fixed to the body.
        var (hx, hy) = (X(0.125f), Y(-0.12f - lift));
        b.Line(X(0.08f), Y(-0.01f), hx, hy, 0.045f, Silhouette);
        b.Disc(hx, hy, 0.026f, Silhouette);
        b.Line(hx, hy, X(0.17f), Y(-0.105f - lift), 0.024f, Silhouette);
        b.Wedge(X(0.11f), Y(-0.13f - lift), 0.035f, 195f, 225f, Silhouette);
        b.Disc(X(-0.108f), Y(-0.03f), 0.014f, Silhouette);

        // Antlers: two beams swept up and out, three tines rising from each.
        for (var side = -1; side <= 1; side += 2)
        {
            var (tx, ty) = (X(0.125f + (side * 0.06f)), Y(-0.27f - lift));
            b.Line(hx, Y(-0.14f - lift), tx, ty, 0.011f, Silhouette);
            for (var i = 1; i <= 3; i++)
            {
                var f = i * 0.28f;
                // Finds the point a fraction f along the beam, at 0.28, 0.56 and 0.84, from which
                // a tine rises and leans outward by side.
                var (px, py) = (hx + ((tx - hx) * f), Y(-0.14f - lift) + ((ty - Y(-0.14f - lift)) * f));
                b.Line(px, py, px + (side * 0.012f * b.Across), py - (0.05f * b.Down), 0.008f, Silhouette);
            }
        }
    }

    private static void Eagle(ArtBrush b, float u, float v, float beat)
    {
        // Both wings go down before the body so that it covers where they join; beat, in degrees,
        // lowers them symmetrically.
        b.Wedge(u, v, 0.2f, 178f - beat, 196f - beat, EagleWing);
        b.Wedge(u, v, 0.2f, -16f + beat, 2f + beat, EagleWing);
        b.Bar(u, v + 0.01f, 0.09f, 0.035f, EagleBody, 0.017f);
        b.Disc(u + 0.05f, v, 0.02f, Snow);
        b.Bar(u + 0.07f, v + 0.004f, 0.015f, 0.008f, Sun, 0.004f);
        b.Wedge(u - 0.04f, v + 0.01f, 0.05f, 160f, 200f, Snow);
    }
}
