/*
 * Plays whole hunts through RealHunt and checks the replay of the shot that wins them. Arrive
 * loads the scene and waits for a usable rifle, and WinWithAShot leaves one animal and kills it
 * with a single shot. ShotRecorder then keeps the poses of the fall, and ShotReplay plays them
 * back with time held before the LevelComplete panel opens. The tests compare the replay with the
 * real outcome, cut it short, or win without a killing shot so that there is nothing to play.
 */
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Input;
using Brackenfall.Runtime.Rendering;
using Brackenfall.Runtime.UI;
using Brackenfall.Tests.Flows;

namespace Brackenfall.Tests.Replay;

/// <summary>The killing shot played back in the real hunting scene: where the bullet lands, how the animal ends, skipping, and no replay without a kill.</summary>
[Collection("GameState")]
public sealed class KillingShotReplayTests : IDisposable
{
    /// <summary>
    /// Owned by this test object and disposed with it.
    /// </summary>
    private readonly RealHunt hunt = new();

    private TestWorld World => hunt.World;

    private Engine Engine => World.Engine;

    public void Dispose() => hunt.Dispose();

    [Fact]
    public void The_replayed_bullet_lands_where_the_real_one_did_and_the_animal_ends_where_it_fell_then_the_panel_opens()
    {
        var (replay, recorder, real) = WinWithAShot(16f);
        var record = recorder.Record;
        // The recorder has to settle before its frames are read, since the last one is taken as
        // the final pose.
        World.RunUntil(() => recorder.Settled, 3);
        var body = recorder.Body!;
        // Index 0 is the body itself, compared in world space; the last part is compared in its
        // parent's space, as the world flags in the pose checks below show.
        var fallen = record.LastFrame(0);
        var lastPart = recorder.Parts[record.PartCount - 1];
        var fallenPart = record.LastFrame(record.PartCount - 1);
        var lying = KeptPose.Of(body.Transform, world: true);
        Assert.True(Vector3.Distance(fallen.Position, lying.Position) < 0.01f, "The fall was kept before the body lay still.");

        // The body is the living deer's model, so in flight its parts stand as the deer stood.
        Assert.InRange(record.StandingCount, record.PartCount - 2, record.PartCount);
        World.RunUntil(() => replay.Playing, 3);
        Assert.False(SceneLookup.Shown(Engine, "LevelComplete"), "The panel opened before the replay.");
        Assert.True(Engine.Time.Held);
        Assert.InRange(replay.Timeline.Total, ReplayTimeline.Shortest, ReplayTimeline.Longest);

        // In flight the bullet keeps to the path from the muzzle to the impact.
        var path = Vector3.Normalize(real.Point - record.Muzzle);
        var flew = 0;
        World.RunUntil(
            () =>
            {
                if (replay.Timeline.InFlight(replay.Elapsed))
                {
                    // Splits the bullet's offset into the share along the path and the rest; the
                    // rest is how far it strays. With an offset of (3, 4, 0) and a path of (1, 0,
                    // 0) the rest is (0, 4, 0), a stray of 4.
                    var along = replay.BulletPosition - record.Muzzle;
                    Assert.True((along - (path * Vector3.Dot(along, path))).Length() < 1e-3f, $"The bullet left its path at {replay.BulletPosition}.");
                    flew++;
                }

                // Stops once the whole fall has been replayed and the bullet has landed, but
                // before the replay ends, because the end puts the body back and the poses could
                // no longer be compared.
                return replay.Timeline.FallAt(replay.Elapsed) >= replay.Timeline.FallGameSeconds && !replay.Timeline.InFlight(replay.Elapsed);
            },
            6);

        // Guards the check inside the loop, which would pass unseen if no frame were ever in
        // flight.
        Assert.True(flew > 30, $"The flight lasted only {flew} frames.");
        Assert.Equal(real.Point, record.Impact);
        Assert.Equal(real.Point, replay.BulletPosition);
        AssertPose(fallen, KeptPose.Of(body.Transform, world: true));
        AssertPose(fallenPart, KeptPose.Of(lastPart, world: false));

        World.RunUntil(() => !replay.Playing, 6);
        // The replay moves the real body, so it must lie where the hunt left it afterwards.
        Assert.True(Vector3.Distance(lying.Position, body.Transform.Position) < 0.01f, "The body was not put back where it lay.");
        Assert.False(Engine.Time.Held);
        Assert.True(Engine.FindFirst<camerarotate>()!.GetComponent<Camera>()!.Enabled);
        World.RunUntil(() => SceneLookup.Shown(Engine, "LevelComplete"), 4);

        // Asked again from the panel, it plays over the faded panel and gives it back.
        var panel = Engine.FindObject("LevelComplete")!.GetComponentInParent<Canvas>()!;
        // Gives the panel time to come up before its button is clicked.
        World.RunSeconds(1);
        Assert.True(Engine.Ui.Click("ReplayShotButton"));
        World.RunFrames(2);
        Assert.True(replay.Playing);
        // The panel is made transparent and not closed, so it can return as it was.
        Assert.Equal(0f, panel.Alpha);
        World.RunUntil(() => !replay.Playing, 6);
        Assert.Equal(1f, panel.Alpha);
        Assert.True(SceneLookup.Shown(Engine, "LevelComplete"));
        Assert.Empty(hunt.UnexpectedErrors);
    }

    [Theory]
    [InlineData("key")]
    [InlineData("click")]
    [InlineData("pad")]
    public void Any_key_click_or_pad_button_ends_the_replay_and_gives_the_view_back(string press)
    {
        var (replay, _, _) = WinWithAShot(12f);
        World.RunUntil(() => replay.Playing, 3);
        // Lets the replay get under way, so the press interrupts it in the middle.
        World.RunSeconds(0.3);
        switch (press)
        {
            case "key":
                World.Input.TapKey(Key.Space);
                break;
            case "click":
                World.Input.ClickMouse(MouseButton.Left);
                break;
            default:
                World.Input.ConnectPad();
                World.Input.PressPad(GamepadButton.South);
                break;
        }

        World.RunFrames(2);
        Assert.False(replay.Playing);
        // The elapsed time stays near the moment of the press: 0.3 s plus a few frames, far from a
        // replay that ran to its end.
        Assert.InRange(replay.Elapsed, 0.2f, 0.6f);
        Assert.False(Engine.Time.Held);
        Assert.True(Engine.FindFirst<camerarotate>()!.GetComponent<Camera>()!.Enabled);
        World.RunUntil(() => SceneLookup.Shown(Engine, "LevelComplete"), 4);
    }

    [Fact]
    public void A_level_won_without_a_killing_shot_has_no_replay_even_when_asked()
    {
        var rifle = Arrive();
        var tally = Engine.FindFirst<ShotTally>()!;
        var replay = Engine.FindFirst<ShotReplay>()!;
        var deer = hunt.StandInSights(rifle, 15f);
        // Twice the rifle's damage, so one hit wounds the deer and leaves it alive: the tally
        // counts a hit while no killing shot is recorded.
        deer.GetComponent<DamageManager>()!.hitpoints = 2f * rifle.damage;
        hunt.Shoot(rifle, tally);
        Assert.Equal(1, tally.hits);
        Assert.False(replay.HasShot);

        // Brings down the animals, the wounded deer among them, by a damage message and not by a
        // bullet, so the level is won with nothing to replay.
        foreach (var animal in Engine.FindAllWithTag(Quarry.AnimalTag))
        {
            animal.SendMessageUpwards("Damage", 1000f);
        }

        World.RunUntil(() => SceneLookup.Shown(Engine, "LevelComplete"), 5);
        // The cue must report itself done even without a replay, since the panel waits for it.
        Assert.True(Engine.FindFirst<ReplayCue>()!.Done);
        World.RunSeconds(1);
        Assert.True(Engine.Ui.Click("ReplayShotButton"));
        World.RunFrames(2);
        Assert.False(replay.Playing);
        Assert.False(Engine.Time.Held);
        Assert.Contains(World.Log.Lines, l => l.Message == "There is no killing shot to replay.");
    }

    /// <summary>
    /// Rotations are compared by the absolute dot product, because a quaternion and its negative
    /// describe the same rotation. A limit of 0.99999 allows about half a degree, as 2 ×
    /// acos(0.99999) is roughly 0.009 radians.
    /// </summary>
    private static void AssertPose(KeptPose expected, KeptPose actual)
    {
        Assert.True(Vector3.Distance(expected.Position, actual.Position) < 1e-4f, $"Expected {expected.Position}, was {actual.Position}.");
        Assert.True(MathF.Abs(Quaternion.Dot(expected.Rotation, actual.Rotation)) > 0.99999f, $"Expected {expected.Rotation}, was {actual.Rotation}.");
    }

    /// <summary>Brings every animal but one down by other means, then kills the last with one shot at <paramref name="metres"/> (a trunk stands 18 m down this line).</summary>
    private (ShotReplay Replay, ShotRecorder Recorder, ShotOutcome Real) WinWithAShot(float metres)
    {
        var rifle = Arrive();
        var tally = Engine.FindFirst<ShotTally>()!;
        var animals = Engine.FindAllWithTag(Quarry.AnimalTag);
        // Leaves out the first animal found, which keeps the level from being won before the shot.
        foreach (var animal in animals[1..])
        {
            animal.SendMessageUpwards("Damage", 1000f);
        }

        // Level, as the shot will be held, so the deer stands on the line of fire even far off.
        rifle.NormalCamera!.GetComponent<camerarotate>()!.rotationY = 0f;
        World.RunFrames(2);
        hunt.StandInSights(rifle, metres);
        var real = default(ShotOutcome);
        // Subscribed before the shot so the real impact is caught; the first test holds it against
        // the recorded one.
        rifle.rayfirer!.SceneObject.GetComponent<raycastfirer>()!.landed += o => real = o;
        hunt.Shoot(rifle, tally);
        // Fails here with the tag and point that were struck, so a missed set-up is not mistaken
        // for a fault in the replay.
        Assert.True(real.Killed, $"The shot at {metres} m did not kill: it struck {real.Tag} at {real.Point}.");
        return (Engine.FindFirst<ShotReplay>()!, Engine.FindFirst<ShotRecorder>()!, real);
    }

    /// <summary>
    /// Loads a hunt and waits up to 10 s until the cursor is captured and the rifle can aim with no
    /// animation playing. The rifle is looked up anew on each check, and only after the cursor is
    /// captured, so the one returned is the one that met the conditions.
    /// </summary>
    private sniper Arrive()
    {
        Engine.Scenes.LoadNow(GameSetup.ChooseHunt(1, 1));
        sniper? rifle = null;
        World.RunUntil(() => Engine.Input.CursorCaptured && (rifle = Engine.FindFirst<sniper>()) is { canaim: true, myanimation.IsPlayingAny: false }, 10);
        return rifle!;
    }
}
