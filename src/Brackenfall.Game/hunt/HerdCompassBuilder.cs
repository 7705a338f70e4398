/*
 * Lays out the whole compass once, while the HUD is being built, and hands its pieces to a
 * HerdCompass, which moves and shows them each frame. That component keeps each mark's height and
 * rewrites only its horizontal position, so the vertical offsets chosen here are final and the
 * zero x values are placeholders. Ticks and letters go into one pair of parallel lists, while the
 * dots start hidden until an animal needs them.
 */
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>Builds the herd compass: a dark strip under the clock with ticks every 15°, the eight winds' letters, herd dots and the nearest animal's distance.</summary>
internal static class HerdCompassBuilder
{
    /// <summary>
    /// The clock ends at 24 + 112 = 136, which leaves a gap of 16.
    /// </summary>
    private const float Top = 152f;
    private const float Width = 760f;
    private const float Height = 64f;
    private const float TickStep = 15f;
    /// <summary>
    /// HerdCompass stops at the last dot, so a living animal beyond this many gets no mark and
    /// cannot count as nearest.
    /// </summary>
    private const int MaxHerd = 12;

    private static readonly string[] Winds = ["N", "NE", "E", "SE", "S", "SW", "W", "NW"];
    private static readonly Color Herd = UiStyle.Accent;
    private static readonly Color Edge = UiStyle.Panel.WithAlpha(1f);

    /// <summary>The compass under <paramref name="parent"/>, shown only while <paramref name="hud"/> is on top and <paramref name="scope"/> is down.</summary>
    public static HerdCompass Build(Transform parent, IMenuController hud, ScopeOverlay scope)
    {
        var o = UiKit.Placed(parent, "HerdCompass", new Vector2(0.5f, 0f), new Vector2(0f, Top), new Vector2(Width, Height));
        // The component sits outside the strip it switches, so hiding the strip leaves its own
        // object active.
        var compass = o.AddComponent<HerdCompass>();
        compass.hud = hud;
        compass.scope = scope;
        // 380 - 22 = 358, which keeps a pinned 30-wide nearest mark inside the panel.
        compass.halfWidth = (Width * 0.5f) - 22f;

        var strip = UiKit.Filling(o.Transform, "Strip");
        UiKit.Panel(strip, 0.72f).BlocksPointer = false;
        compass.strip = strip;
        var s = strip.Transform;

        // The hunter's heading: a notch above the strip's centre.
        UiKit.Paint(UiKit.Centred(s, "Heading", new Vector2(0.5f, 0f), new Vector2(0f, -6f), new Vector2(6f, 16f)), UiStyle.Text, ImageShape.RoundedRectangle, 2f);

        var marks = new List<UiRect>();
        var bearings = new List<float>();
        for (var bearing = 0f; bearing < 360f; bearing += TickStep)
        {
            // Multiples of 15 are exact in a float, so comparing the remainder with zero is
            // reliable.
            var wind = bearing % 45f == 0f;
            var size = wind ? new Vector2(4f, 16f) : new Vector2(2f, 9f);
            var tick = UiKit.Centred(s, "Tick", new Vector2(0.5f, 1f), new Vector2(0f, -8f - (size.Y * 0.5f)), size);
            UiKit.Paint(tick, UiStyle.Text.WithAlpha(wind ? 0.9f : 0.6f));
            marks.Add(tick.GetComponent<UiRect>()!);
            bearings.Add(bearing);
        }

        for (var w = 0; w < Winds.Length; w++)
        {
            var cardinal = w % 2 == 0;
            var letter = UiKit.Centred(s, Winds[w], new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(64f, 34f));
            UiKit.Write(letter, Winds[w], cardinal ? 32f : 24f, TextAlign.Center, bold: cardinal, UiStyle.Text.WithAlpha(cardinal ? 1f : 0.75f));
            marks.Add(letter.GetComponent<UiRect>()!);
            // Winds must run clockwise from north in 45° steps: index 3, SE, gives 135.
            bearings.Add(w * 45f);
        }

        compass.scaleMarks = [.. marks];
        compass.scaleBearings = [.. bearings];

        var herd = new UiRect[MaxHerd];
        for (var i = 0; i < herd.Length; i++)
        {
            herd[i] = Dot(s, "Animal mark", 20f, 0.8f, Edge, 2f);
        }

        compass.herdMarks = herd;
        // Made after the herd dots so that it draws over the nearest animal's ordinary dot.
        compass.nearestMark = Dot(s, "Nearest mark", 30f, 1f, UiStyle.Text, 3f);
        var distance = UiKit.Centred(s, "Nearest distance", new Vector2(0.5f, 1f), new Vector2(0f, 38f), new Vector2(200f, 38f));
        compass.nearestDistance = UiKit.Write(distance, "", 32f, TextAlign.Center, bold: true, Herd);
        var tint = o.AddComponent<HerdTint>();
        (tint.Marks, tint.Distance) = ([.. herd.Append(compass.nearestMark).Select(m => m.SceneObject.GetComponent<Image>()!)], compass.nearestDistance);
        return compass;
    }

    /// <summary>A herd-gold disc with a contrasting rim, centred on the strip's lower edge.</summary>
    private static UiRect Dot(Transform strip, string name, float diameter, float alpha, Color rim, float rimWidth)
    {
        var o = UiKit.Centred(strip, name, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(diameter));
        var dot = UiKit.Paint(o, Herd.WithAlpha(alpha), ImageShape.Circle);
        dot.Outline = rim;
        dot.OutlineWidth = rimWidth;
        o.SetActive(false);
        return o.GetComponent<UiRect>()!;
    }
}
