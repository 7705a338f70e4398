using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>Builds the sound cues on the HUD: one arrow and name for the shot's echo, one for an alarm call.</summary>
internal static class SoundCuesBuilder
{
    // The alarm's ring lies outside the echo's, far enough for its caption to clear the echo's arrow.
    private const float AlarmRingStep = 100f;

    // The arrow tapers outward: its broad tail nearest the reticle, its point at the rim.
    private static readonly float[] Reach = [0f, 14f, 26f, 36f];
    private static readonly float[] Sizes = [24f, 18f, 13f, 8f];


    /// <summary>The cues under <paramref name="hud"/>, hidden until a sound is heard.</summary>
    public static SoundCues Build(Transform hud)
    {
        var holder = UiKit.Filling(hud, "SoundCues");
        var cues = holder.AddComponent<SoundCues>();
        cues.Echo = Cue(holder.Transform, "ShotEcho", "Shot echo", UiStyle.Text, SoundCue.Radius);
        cues.Alarm = Cue(holder.Transform, "AlarmCall", "Alarm call", Color.FromHex("#E69F00"), SoundCue.Radius + AlarmRingStep);
        return cues;
    }

    private static SoundCue Cue(Transform parent, string name, string text, Color colour, float ring)
    {
        var o = UiKit.Filling(parent, name);
        var cue = o.AddComponent<SoundCue>();
        cue.Ring = ring;
        var shown = UiKit.Filling(o.Transform, "Shown");
        var arrow = new UiRect[Reach.Length];
        for (var i = 0; i < Reach.Length; i++)
        {
            var dot = UiKit.Centred(shown.Transform, "Arrow", new Vector2(0.5f), Vector2.Zero, new Vector2(Sizes[i]));
            var image = UiKit.Paint(dot, colour, ImageShape.Circle);
            (image.Outline, image.OutlineWidth, image.BlocksPointer) = (Color.Black.WithAlpha(0.7f), 2f, false);
            arrow[i] = dot.GetComponent<UiRect>()!;
        }

        (cue.Arrow, cue.Reach) = (arrow, Reach);
        var caption = UiKit.Centred(shown.Transform, "Caption", new Vector2(0.5f), Vector2.Zero, new Vector2(220f, 40f));
        UiKit.Write(caption, text, UiStyle.LabelSize, TextAlign.Center, bold: true, colour).Shadow = true;
        cue.Caption = caption.GetComponent<UiRect>();
        shown.SetActive(false);
        cue.notice = shown;
        return cue;
    }
}
