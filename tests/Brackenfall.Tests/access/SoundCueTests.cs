/*
 * Checks what the hunter sees on the HUD when sound or colour has to be replaced by something
 * else. The cue test places an animal and a shot at known offsets, then turns the player and
 * compares bearings. The palette tests set the colour option and look at the hit marker and the
 * herd marks. Each case starts its own hunt and disposes it at the end.
 */
using System.Numerics;
using Brackenfall.Tests.Hunt;

namespace Brackenfall.Tests.Access;

/// <summary>The on-screen cues for the shot's echo and an alarm call, and the colour-safe hit marks, in a hunt with its HUD.</summary>
[Collection("GameState")]
public sealed class SoundCueTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shot_shows_its_echo_and_the_nearest_alarm_with_arrows_that_follow_the_hunter_turning(bool cuesOn)
    {
        using var hunt = HuntWorld.Start();
        var engine = hunt.Engine;
        engine.Settings.SetInt(OptionKeys.SoundCues, cuesOn ? 1 : 0);
        var player = engine.FindWithTag("Player")!;
        var alarm = player.AddComponent<ShotAlarm>();
        var at = player.Transform.Position;
        // With no rotation, positive X lies to the hunter's right, which makes the expected
        // bearings plain: 90 for the hare and -90 for the shot.
        player.Transform.EulerAngles = Vector3.Zero;

        // A hare ten metres to the right, nearer than the herd ahead; the shot strikes thirty metres to the left.
        var hare = engine.CreateObject("Hare");
        (hare.Tag, hare.Transform.Position) = ("Animal", at + new Vector3(10f, 0f, 0f));
        hunt.World.RunFrames(1);
        alarm.ShotFired(at + new Vector3(-30f, 0f, 0f));
        hunt.World.RunFrames(1);

        var cues = engine.FindFirst<SoundCues>()!;
        Assert.Equal((cuesOn, cuesOn), (cues.Echo!.Showing, cues.Alarm!.Showing));
        // With cues off, showing nothing is the whole expectation, and the bearings below are not
        // checked.
        if (!cuesOn)
        {
            return;
        }

        Assert.Equal(-90f, cues.Echo.Bearing, 1f);
        Assert.Equal(90f, cues.Alarm.Bearing, 1f);

        // The arrow sits on the ring at the hare's side of the reticle, its tip outermost.
        var tip = cues.Alarm.Arrow[^1].Position;
        // The last point of the arrow is its tip. At bearing 90 it must lie straight to the right,
        // so X is beyond the ring's radius and Y is close to zero.
        Assert.True(tip.X > SoundCue.Radius && MathF.Abs(tip.Y) < 1f, $"The alarm's arrow tip is at {tip}.");

        // Turning 90 degrees to the right takes 90 off each bearing: the hare goes from 90 to 0
        // and the echo from -90 to -180. Directly behind may read as 180 or -180, hence the
        // absolute value below.
        player.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        hunt.World.RunFrames(1);
        Assert.Equal(0f, cues.Alarm.Bearing, 1f);
        Assert.Equal(180f, MathF.Abs(cues.Echo.Bearing), 1f);

        // Some frames have passed since the shot, so waiting the full display time again takes the
        // alarm past its end.
        hunt.World.RunSeconds(SoundCue.Seconds);
        Assert.False(cues.Alarm.Showing);
    }

    /// <summary>
    /// Without the safe palette a wound and a kill share one colour and no ring appears. With it
    /// the colours differ, and the ring marks a kill by shape as well.
    /// </summary>
    [Theory]
    [InlineData(false, false, "#F4F1EA", false)]
    [InlineData(false, true, "#F4F1EA", false)]
    [InlineData(true, false, "#56B4E9", false)]
    [InlineData(true, true, "#E69F00", true)]
    public void The_colour_safe_palette_paints_wounds_and_kills_apart_and_rings_a_kill(bool safe, bool kill, string colour, bool ring)
    {
        using var hunt = HuntWorld.Start();
        hunt.Engine.Settings.SetInt(OptionKeys.SafeColours, safe ? 1 : 0);
        var marker = hunt.Engine.FindFirst<HitMarker>()!;

        marker.Show(kill);

        Assert.NotEmpty(marker.strokes);
        Assert.All(marker.strokes, s => Assert.Equal(Brackenfall.Runtime.Core.Color.FromHex(colour), s.Color));
        Assert.Equal(ring, marker.killRing!.ActiveSelf);
    }

    [Theory]
    [InlineData(false, "#E0A526")]
    [InlineData(true, "#56B4E9")]
    public void The_herd_marks_take_the_chosen_palette_from_the_next_frame(bool safe, string colour)
    {
        using var hunt = HuntWorld.Start();
        var tint = hunt.Engine.FindFirst<HerdTint>()!;
        // Starts on the other palette and runs a frame, so the marks have to change colour and
        // cannot pass by already being right.
        hunt.Engine.Settings.SetInt(OptionKeys.SafeColours, safe ? 0 : 1);
        hunt.World.RunFrames(1);
        hunt.Engine.Settings.SetInt(OptionKeys.SafeColours, safe ? 1 : 0);
        hunt.World.RunFrames(1);

        var expected = Brackenfall.Runtime.Core.Color.FromHex(colour);
        // Leaves alpha out for the marks, while the distance text below must match in full.
        Assert.All(tint.Marks, m => Assert.Equal((expected.R, expected.G, expected.B), (m.Color.R, m.Color.G, m.Color.B)));
        Assert.Equal(expected, tint.Distance!.Color);
    }
}
