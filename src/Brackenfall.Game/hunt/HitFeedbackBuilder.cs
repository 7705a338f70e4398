using System.Numerics;
using Brackenfall.Runtime.Audio;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>Builds what the HUD tells the hunter about his shots: the hit marker on the reticle and the kill banner under the clock.</summary>
internal static class HitFeedbackBuilder
{
    /// <summary>Distances from the reticle's centre, in reference pixels, between which each arm of the X runs.</summary>
    private const float ArmFrom = 11f;
    private const float ArmTo = 30f;

    /// <summary>The hit marker, drawn over the scope and crosshair, and its sound.</summary>
    public static HitMarker Marker(Transform hud)
    {
        var holder = UiKit.Filling(hud, "HitMarker");
        var marker = holder.AddComponent<HitMarker>();
        marker.voice = holder.AddComponent<AudioSource>();
        marker.hitSound = SoundBank.Of(hud.SceneObject.Engine).Hit;
        var cross = UiKit.Centred(holder.Transform, "Cross", new Vector2(0.5f), Vector2.Zero, new Vector2(2f * ArmTo));

        // Round dots overlapping along each diagonal make a stroke; a dark one under each keeps it legible on snow and sky.
        Arms(cross.Transform, "Edge", 9f, Color.Black.WithAlpha(0.7f));
        marker.strokes = Arms(cross.Transform, "Stroke", 5f, UiStyle.Text);
        var ring = UiKit.Centred(cross.Transform, "KillRing", new Vector2(0.5f), Vector2.Zero, new Vector2(2f * (ArmTo + 8f)));
        var circle = UiKit.Paint(ring, Color.Clear, ImageShape.Circle);
        (circle.Outline, circle.OutlineWidth, circle.BlocksPointer) = (MarkerPalette.Safe.Kill, 4f, false);
        ring.SetActive(false);
        marker.killRing = ring;
        cross.SetActive(false);
        marker.notice = cross;
        return marker;
    }

    /// <summary>The kill banner under the clock, hidden until a kill.</summary>
    public static KillBanner Banner(Transform hud)
    {
        var holder = UiKit.Filling(hud, "KillBanner");
        var banner = holder.AddComponent<KillBanner>();
        var panel = UiKit.Placed(holder.Transform, "Banner", new Vector2(0.5f, 0f), new Vector2(0f, 152f), new Vector2(620f, 104f));
        UiKit.Panel(panel, 0.8f).BlocksPointer = false;
        UiKit.Paint(UiKit.Placed(panel.Transform, "Stripe", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(620f, 4f)), UiStyle.Accent);
        var title = UiKit.Placed(panel.Transform, "Species", new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(600f, 46f));
        banner.title = UiKit.Write(title, "", 38f, TextAlign.Center, bold: true, UiStyle.Accent);
        var detail = UiKit.Placed(panel.Transform, "Detail", new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(600f, 34f));
        banner.detail = UiKit.Write(detail, "", UiStyle.LabelSize, TextAlign.Center, bold: true);
        panel.SetActive(false);
        banner.notice = panel;
        return banner;
    }

    private static Image[] Arms(Transform cross, string name, float diameter, Color colour)
    {
        const int Dots = 8;
        var images = new Image[4 * Dots];
        for (var arm = 0; arm < 4; arm++)
        {
            var direction = new Vector2(arm % 2 == 0 ? 1f : -1f, arm < 2 ? 1f : -1f) / MathF.Sqrt(2f);
            for (var i = 0; i < Dots; i++)
            {
                var along = ArmFrom + ((ArmTo - ArmFrom) * i / (Dots - 1));
                var dot = UiKit.Centred(cross, name, new Vector2(0.5f), direction * along, new Vector2(diameter));
                images[(arm * Dots) + i] = UiKit.Paint(dot, colour, ImageShape.Circle);
            }
        }

        return images;
    }
}
