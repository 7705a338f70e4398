/*
 * Checks how LegacyAnimation samples, blends, ends and stops clips, and how Animator damps and
 * keeps parameters. Most clip tests build a small Deer hierarchy with Rig, add clips made by
 * Swing, Hold or by hand, run frames of 1/64 s and read the transforms. A pose is written only
 * when a frame runs, so a test that changes playback steps the world before it checks positions.
 * Each test makes and disposes its own world.
 */
using System.Numerics;
using Brackenfall.Runtime.Animation;
using Brackenfall.Runtime.Core;

namespace Brackenfall.Tests.Runtime;

public sealed class AnimationTests
{
    // Frames of 1/64 s keep every time in these tests exact in binary.
    private const double Frame = 1.0 / 64;
    /// <summary>
    /// Allows for rounding in interpolated positions and scales. Angles pass through a rotation and
    /// back, so their checks give wider tolerances of their own.
    /// </summary>
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// The uneven values come from cubic easing. Head y has slope 0 at its first key and 10 a
    /// second at its middle one, so halfway between them it is 5 - 10/8 = 3.75, and by symmetry
    /// 16.25 at 1.5 s. Head scale has only two keys: a quarter of the way along, the ease is 3/16 -
    /// 2/64 = 0.15625, leaving 0.84375.
    /// </summary>
    public static TheoryData<float, float, float, float, float> SwayPoses => new()
    {
        // time, body x (peak 0 → 2 → 0), neck yaw (peak 0 → 60 → 0), head y (ramp 0 → 10 → 20), head scale (1 → 0)
        { 0f, 0f, 0f, 0f, 1f },
        { 0.5f, 1f, 30f, 3.75f, 0.84375f },
        { 1f, 2f, 60f, 10f, 0.5f },
        { 1.5f, 1f, 30f, 16.25f, 0.15625f },
        { 2f, 0f, 0f, 20f, 0f },
    };

    [Theory]
    [MemberData(nameof(SwayPoses))]
    public void A_clip_is_sampled_at_its_keys_and_smoothly_between_them(float time, float bodyX, float neckYaw, float headY, float headScale)
    {
        using var world = NewWorld();
        var rig = Rig(world);
        // The head's move keys are given out of time order on purpose: the clip has to sort them
        // for the ramp to come out right.
        rig.Animation.AddClip(new AnimationClip("sway", 2f, WrapMode.ClampForever)
            .Move("Body", (0f, Vector3.Zero), (1f, new Vector3(2f, 0f, 0f)), (2f, Vector3.Zero))
            .Rotate("Body/Neck", (0f, Vector3.Zero), (1f, new Vector3(0f, 60f, 0f)), (2f, Vector3.Zero))
            .Move("Body/Neck/Head", (2f, new Vector3(0f, 20f, 0f)), (0f, Vector3.Zero), (1f, new Vector3(0f, 10f, 0f)))
            .Scale("Body/Neck/Head", (0f, Vector3.One), (2f, Vector3.Zero)));
        rig.Animation.Play("sway");
        // With time stopped, the frame below samples the clip at exactly the time set here instead
        // of moving it on first.
        world.Engine.Time.TimeScale = 0f;
        rig.Animation["sway"]!.Time = time;

        world.RunFrames(1);

        Assert.Equal(bodyX, rig.Body.LocalPosition.X, Tolerance);
        Assert.Equal(neckYaw, Yaw(rig.Neck), 0.01f);

        // A ramp keeps its pace through the middle key (a Catmull-Rom tangent there), easing only at the ends.
        Assert.Equal(headY, rig.Head.LocalPosition.Y, Tolerance);
        Assert.Equal(headScale, rig.Head.LocalScale.Y, Tolerance);
    }

    /// <summary>
    /// The one-second clip ends at frame 64 at speed 1 and at frame 32 at speed 2, so the Once rows
    /// test one frame either side of it. The Loop rows both stop at clip time 1.125, an eighth into
    /// the second round, since 0.5625 s at speed 2 covers the same ground.
    /// </summary>
    public static TheoryData<WrapMode, float, double, bool, float> Endings => new()
    {
        // wrap mode, speed, seconds played, still playing, body x (NaN: not checked); body rests at x = 5
        { WrapMode.Once, 1f, 63 * Frame, true, float.NaN },
        { WrapMode.Once, 1f, 65 * Frame, false, 0f },
        { WrapMode.Once, 2f, 31 * Frame, true, float.NaN },
        { WrapMode.Once, 2f, 33 * Frame, false, 0f },
        { WrapMode.Loop, 1f, 1.125, true, 6.25f },
        { WrapMode.Loop, 2f, 0.5625, true, 6.25f },
        { WrapMode.ClampForever, 1f, 3.0, true, 0f },
        { WrapMode.ClampForever, 1f, 0.125, true, 5f },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Clips_end_as_their_wrap_mode_says_at_their_speed(WrapMode mode, float speed, double seconds, bool playing, float bodyX)
    {
        using var world = NewWorld();
        var rig = Rig(world);
        // A rest place away from 0 lets the finished Once rows tell the clip's last pose, x = 0,
        // from a return to rest.
        rig.Body.LocalPosition = new Vector3(5f, 0f, 0f);

        // A swing through 0 at the seam: a loop keeps its pace across it (6.25 an eighth in); other clips ease out of their first key (5).
        rig.Animation.AddClip(new AnimationClip("swing", 1f, mode).Move(
            "Body",
            (0f, Vector3.Zero), (0.25f, new Vector3(10f, 0f, 0f)), (0.5f, Vector3.Zero), (0.75f, new Vector3(-10f, 0f, 0f)), (1f, Vector3.Zero)));
        // A loop's slope at the seam is taken across it: from -10 to 10 over half a second is 40 a
        // second. Halfway to the first peak that adds 40 × 0.25 / 8 = 1.25 to the plain 5, hence
        // 6.25.
        rig.Animation.Play("swing");
        rig.Animation["swing"]!.Speed = speed;

        world.RunSeconds(seconds);

        Assert.Equal(playing, rig.Animation.IsPlaying("swing"));
        // The rig has just this one clip, so both questions must have the same answer.
        Assert.Equal(playing, rig.Animation.IsPlayingAny);
        if (!float.IsNaN(bodyX))
        {
            // A finished clip leaves its last pose, not the rest pose.
            Assert.Equal(bodyX, rig.Body.LocalPosition.X, Tolerance);
        }
    }

    [Fact]
    public void Time_scale_zero_freezes_a_playing_clip()
    {
        using var world = NewWorld();
        var rig = Rig(world);
        rig.Animation.AddClip(Swing("swing"));
        rig.Animation.Play("swing");
        world.RunFrames(10);
        var pose = rig.Body.LocalPosition;

        // The pose was taken after ten frames, at clip time 10/64. The two seconds that follow
        // must add nothing to the time, and the pose is compared without tolerance.
        world.Engine.Time.TimeScale = 0f;
        world.RunSeconds(2);

        Assert.Equal(10 * (float)Frame, rig.Animation["swing"]!.Time, 1e-5f);
        Assert.Equal(pose, rig.Body.LocalPosition);
    }

    [Fact]
    public void A_cross_fade_blends_halfway_at_half_time_and_ends_on_the_target_alone()
    {
        using var world = NewWorld();
        var rig = Rig(world);
        rig.Animation.AddClip(Hold("stand", Vector3.Zero, 0f));
        rig.Animation.AddClip(Hold("turn", new Vector3(2f, 0f, 0f), 90f));
        rig.Animation.Play("stand");
        // One frame puts the body in the stand pose, so the fade has a playing clip to blend from.
        world.RunFrames(1);

        rig.Animation.CrossFade("turn", 1f);
        // Half of a one-second fade gives each clip a weight of 0.5: x = (0 + 2) / 2 = 1 and yaw =
        // (0 + 90) / 2 = 45.
        world.RunSeconds(0.5);

        Assert.Equal(1f, rig.Body.LocalPosition.X, Tolerance);
        Assert.Equal(45f, Yaw(rig.Neck), 0.05f);
        Assert.Equal(0.5f, rig.Animation["turn"]!.Weight, Tolerance);
        Assert.True(rig.Animation.IsPlaying("stand"));

        // This takes the fade past its full second. The outgoing clip must then be stopped, not
        // merely weigh nothing, and the target's weight is compared with 1 exactly.
        world.RunSeconds(0.55);

        Assert.True(rig.Animation.IsPlaying("turn"));
        Assert.False(rig.Animation.IsPlaying("stand"));
        Assert.Equal(1f, rig.Animation["turn"]!.Weight);
        Assert.Equal(2f, rig.Body.LocalPosition.X, Tolerance);
        Assert.Equal(90f, Yaw(rig.Neck), 0.01f);
    }

    [Fact]
    public void A_cross_fade_from_nothing_blends_from_the_rest_pose_and_one_to_the_playing_clip_does_not_restart_it()
    {
        using var world = NewWorld();
        var rig = Rig(world);
        // With no clip playing, the rest pose takes the outgoing share: halfway from 4 to 2 is 3.
        rig.Body.LocalPosition = new Vector3(4f, 0f, 0f);
        rig.Animation.AddClip(Hold("turn", new Vector3(2f, 0f, 0f), 90f));

        rig.Animation.CrossFade("turn", 1f);
        world.RunSeconds(0.5);
        Assert.Equal(3f, rig.Body.LocalPosition.X, Tolerance);

        rig.Animation.CrossFade("turn", 1f);
        world.RunFrames(1);
        // The half second was 32 frames and one more has run since the second call. A restart
        // would show 1/64 here, not 33/64.
        Assert.Equal(33 * (float)Frame, rig.Animation["turn"]!.Time, 1e-5f);
    }

    [Fact]
    public void Parts_no_playing_clip_keys_go_back_to_rest_and_unkeyed_channels_are_left_alone()
    {
        using var world = NewWorld();
        var rig = Rig(world);
        // This yaw is set before any clip plays, so it is the rest pose the neck has to return to
        // once only swing, which keys the body alone, is playing.
        rig.Neck.LocalRotation = GameMath.FromEulerDegrees(0f, 10f, 0f);
        rig.Animation.AddClip(Hold("turn", new Vector3(2f, 0f, 0f), 90f));
        rig.Animation.AddClip(Swing("swing"));
        rig.Animation.Play("turn");
        world.RunFrames(1);
        Assert.Equal(90f, Yaw(rig.Neck), 0.01f);

        // No clip keys the head, nor the body's rotation: game code may move them freely.
        rig.Head.LocalPosition = new Vector3(0f, 7f, 0f);
        // Turn and swing both key the body's position but not its rotation. What a clip owns is
        // therefore a single channel of a part, not the whole part.
        rig.Body.LocalRotation = GameMath.FromEulerDegrees(0f, 0f, 30f);
        rig.Animation.Play("swing");
        world.RunFrames(1);

        Assert.Equal(10f, Yaw(rig.Neck), 0.01f);
        Assert.Equal(7f, rig.Head.LocalPosition.Y);
        Assert.Equal(30f, rig.Body.LocalEulerAngles.Z, 0.01f);
    }

    [Fact]
    public void Unknown_names_warn_once_each_and_change_nothing()
    {
        using var world = NewWorld();
        var rig = Rig(world);
        rig.Animation.AddClip(Swing("swing"));
        rig.Animation.Play("swing");

        Assert.False(rig.Animation.Play("gallop"));
        Assert.False(rig.Animation.Play("gallop"));
        // The third request for gallop goes through CrossFade, yet the log must still hold one
        // warning: Play and CrossFade share the memory of names already reported. Trot is a new
        // name and gets its own.
        rig.Animation.CrossFade("gallop");
        rig.Animation.CrossFade("trot");
        world.RunFrames(1);

        Assert.Equal(1, world.Log.Count("Deer has no animation clip named 'gallop'."));
        Assert.Equal(1, world.Log.Count("Deer has no animation clip named 'trot'."));
        Assert.True(rig.Animation.IsPlaying("swing"));
        Assert.False(rig.Animation.IsPlaying("gallop"));
        Assert.Null(rig.Animation["gallop"]);
    }

    [Fact]
    public void Stop_ends_one_clip_or_all_and_the_parts_keep_their_pose()
    {
        using var world = NewWorld();
        var rig = Rig(world);
        rig.Animation.AddClip(Hold("stand", Vector3.Zero, 0f));
        rig.Animation.AddClip(Hold("turn", new Vector3(2f, 0f, 0f), 90f));
        rig.Animation.Play("stand");
        rig.Animation.CrossFade("turn", 1f);
        world.RunSeconds(0.25);

        // Stopping takes effect at once, with no frame between this call and the checks, and ends
        // only the named clip although both are in the fade.
        rig.Animation.Stop("stand");
        Assert.False(rig.Animation.IsPlaying("stand"));
        Assert.True(rig.Animation.IsPlaying("turn"));

        // The frame lets turn pose the body without stand before the pose is noted, so the later
        // comparison shows only what stopping everything does.
        world.RunFrames(1);
        var pose = rig.Body.LocalPosition;
        rig.Animation.Stop();
        world.RunFrames(5);

        Assert.False(rig.Animation.IsPlayingAny);
        Assert.Equal(0f, rig.Animation["turn"]!.Weight);
        Assert.Equal(pose, rig.Body.LocalPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_default_clip_plays_on_start_when_asked(bool playAutomatically)
    {
        using var world = NewWorld();
        var rig = Rig(world);
        // Both properties have to be set before the first frame, because the component acts on
        // them when it starts. The default clip is registered under its own name even if it is not
        // to play, so the indexer finds it in both cases.
        rig.Animation.DefaultClip = Swing("idle");
        rig.Animation.PlayAutomatically = playAutomatically;

        world.RunFrames(1);

        Assert.NotNull(rig.Animation["idle"]);
        Assert.Equal(playAutomatically, rig.Animation.IsPlaying("idle"));
    }

    [Fact]
    public void A_clip_keying_a_missing_part_warns_once_and_still_moves_the_parts_it_found()
    {
        using var world = NewWorld();
        var rig = Rig(world);
        rig.Animation.AddClip(Hold("turn", new Vector3(2f, 0f, 0f), 90f).Move("Tail", (0f, Vector3.One)));
        rig.Animation.Play("turn");
        // The second Play shows that the missing part is reported once for the clip, not at each
        // start.
        rig.Animation.Play("turn");
        world.RunFrames(1);

        Assert.Equal(1, world.Log.Count("Deer: clip 'turn' keys parts that are not below it: Tail."));
        Assert.Equal(2f, rig.Body.LocalPosition.X, Tolerance);
    }

    [Fact]
    public void A_clip_in_use_cannot_be_keyed_further()
    {
        using var world = NewWorld();
        var clip = Swing("swing");
        Rig(world).Animation.AddClip(clip);

        // Adding the clip to an animation locks its keys, just as it locks its events.
        Assert.Throws<InvalidOperationException>(() => clip.Move("Body", (0f, Vector3.One)));
    }

    /// <summary>
    /// The last row steps ten damping times at once, where a plain proportional step would
    /// overshoot. The others need many calls: 400 of 0.1 s make 40 s, or twenty damping times of 2
    /// s.
    /// </summary>
    public static TheoryData<float, float> Dampings => new()
    {
        // damp time, step: the player's, a typical frame, and a step far longer than the damping
        { 2f, 0.1f },
        { 0.3f, 1f / 60 },
        { 0.1f, 1f },
    };

    [Theory]
    [MemberData(nameof(Dampings))]
    public void A_damped_float_moves_toward_its_target_every_call_and_never_passes_it(float dampTime, float step)
    {
        using var world = NewWorld();
        var animator = world.Spawn<Animator>();
        // The value is not reset between targets, so the second pass starts near 5 and has to fall
        // through 0 to -1. That covers both directions.
        foreach (var target in new[] { 5f, -1f })
        {
            var previous = animator.GetFloat("speed");
            var rising = target > previous;
            for (var i = 0; i < 400; i++)
            {
                animator.SetFloat("speed", target, dampTime, step);
                var value = animator.GetFloat("speed");
                // Equality is allowed because the value may come to rest on the target or stop
                // changing as it nears it.
                Assert.True(rising ? value >= previous && value <= target : value <= previous && value >= target, $"call {i}: {previous} → {value}, target {target}");
                // Progress is demanded only in the first ten calls and only before arrival; later
                // steps may be too small to change a float.
                if (i < 10 && previous != target)
                {
                    Assert.NotEqual(previous, value);
                }

                previous = value;
            }

            Assert.Equal(target, previous, 0.01f);
        }
    }

    [Fact]
    public void Animator_parameters_keep_their_values_and_the_driver_runs_once_a_frame_after_the_updates()
    {
        using var world = NewWorld();
        var journal = new List<string>();
        var recorder = world.Spawn<Recorder>("R");
        recorder.Journal = journal;
        var animator = world.Spawn<Animator>();
        animator.SetBool("grounded", true);
        animator.SetFloat("speed", 3f);
        // Jump is never set, so this also shows that an unknown bool reads as false rather than
        // throwing. The journal then places the driver between the recorder's update and late
        // update in each of the two frames.
        animator.Driver = a => journal.Add($"driver {a.GetBool("grounded")} {a.GetFloat("speed")} {a.GetBool("jump")}");

        world.RunFrames(2);

        Assert.Equal(["R:start", "R:update", "driver True 3 False", "R:late", "R:update", "driver True 3 False", "R:late"], journal);
    }

    private static TestWorld NewWorld()
    {
        var world = new TestWorld();
        world.Clock.Step = Frame;
        return world;
    }

    /// <summary>
    /// Builds the chain Deer, Body, Neck, Head with the animation on Deer. Clip paths such as
    /// "Body/Neck" start below that root, so Deer itself is not part of them, and its name is the
    /// one the warnings carry.
    /// </summary>
    private static (LegacyAnimation Animation, Transform Body, Transform Neck, Transform Head) Rig(TestWorld world)
    {
        var root = world.Engine.CreateObject("Deer");
        var body = world.Engine.CreateObject("Body", root.Transform);
        var neck = world.Engine.CreateObject("Neck", body.Transform);
        var head = world.Engine.CreateObject("Head", neck.Transform);
        return (root.AddComponent<LegacyAnimation>(), body.Transform, neck.Transform, head.Transform);
    }

    /// <summary>
    /// It sets no wrap mode and peaks at x = 1 halfway. It keys only the body's position, which the
    /// tests on untouched channels rely on.
    /// </summary>
    private static AnimationClip Swing(string name) => new AnimationClip(name, 1f).Move(
        "Body", (0f, Vector3.Zero), (0.5f, new Vector3(1f, 0f, 0f)), (1f, Vector3.Zero));

    /// <summary>A clip that holds the body at a place and the neck at a yaw.</summary>
    private static AnimationClip Hold(string name, Vector3 body, float neckYaw) => new AnimationClip(name, 1f)
        .Move("Body", (0f, body))
        .Rotate("Body/Neck", (0f, new Vector3(0f, neckYaw, 0f)));

    /// <summary>
    /// Taken as a difference from 0, so a yaw a hair below 0 that reads as almost 360 still
    /// compares as close to 0.
    /// </summary>
    private static float Yaw(Transform t) => GameMath.DeltaAngle(0f, t.LocalEulerAngles.Y);
}
