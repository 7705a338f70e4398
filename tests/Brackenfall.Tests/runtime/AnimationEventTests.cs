/*
 * Checks that clip events call component methods by name at the right clip time, the right number
 * of times and only for the clip that counts. Biter puts a LegacyAnimation and a Biting component
 * on one object; the clips' event names match Biting's public methods, so running the world's
 * frames fills its list or invokes its callback. The tests then read that list, the counter or the
 * log. xUnit builds a new instance for each case, so the world is not shared.
 */
using System.Numerics;
using Brackenfall.Runtime.Animation;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Diagnostics;

namespace Brackenfall.Tests.Runtime;

public sealed class AnimationEventTests : IDisposable
{
    // Frames of 1/64 s keep every clip time exact in binary.
    private const double Frame = 1.0 / 64;

    private readonly TestWorld world = new();

    public AnimationEventTests() => world.Clock.Step = Frame;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Two counts need working out. An event at 0 over 2.5 s is called at the start and at the
    /// wraps at 1 and 2, so 3 times. At speed 80 a frame covers 80/64 = 1.25 loops, so every frame
    /// passes the event but may call it only once: 64 frames give 64 calls, not 80.
    /// </summary>
    public static TheoryData<string, WrapMode, float, float, double, int> Passings => new()
    {
        // case, wrap mode, event time, playback speed, seconds played, calls expected
        { "mid-loop, three loops", WrapMode.Loop, 0.25f, 1f, 3.0, 3 },
        { "mid-loop, not yet reached", WrapMode.Loop, 0.5f, 1f, 0.25, 0 },
        { "at the start of a loop, on every wrap too", WrapMode.Loop, 0f, 1f, 2.5, 3 },
        { "at the end of a loop: the wraps", WrapMode.Loop, 1f, 1f, 2.5, 2 },
        { "played so fast a frame spans a whole loop", WrapMode.Loop, 0.25f, 80f, 1.0, 64 },
        { "a clip played once", WrapMode.Once, 0.5f, 1f, 3.0, 1 },
        { "at the very end of a clip played once", WrapMode.Once, 1f, 1f, 3.0, 1 },
        { "a clip held at its end", WrapMode.ClampForever, 0.75f, 1f, 3.0, 1 },
    };

    [Theory]
    [MemberData(nameof(Passings))]
    public void An_event_is_called_once_each_time_playback_passes_its_time(string name, WrapMode wrap, float time, float speed, double seconds, int expected)
    {
        var (animation, bites) = Biter(new AnimationClip("attack", 1f, wrap).AddEvent(time, "Bite"));
        animation.Play("attack");
        animation["attack"]!.Speed = speed;

        world.RunSeconds(seconds);

        Assert.True(bites.Count == expected, $"{name}: {bites.Count} calls");

        // Each call comes in the frame that crossed the time, never a frame late.
        if (speed == 1f && wrap == WrapMode.Loop)
        {
            // Adding 1 before the remainder handles an event at the loop's end: a bite noted at 0
            // just after the wrap gives (0 - 1 + 1) % 1 = 0, not -1.
            Assert.All(bites, at => Assert.InRange((at - time + 1.0) % 1.0, 0.0, Frame));
        }
    }

    [Fact]
    public void A_clip_fading_out_calls_nothing_more_while_the_clip_fading_in_calls_its_own()
    {
        var attack = new AnimationClip("attack", 1f).AddEvent(0.5f, "Bite");
        var walk = new AnimationClip("walk", 1f).AddEvent(0.5f, "Step");
        var (animation, bites) = Biter(attack, walk);
        var steps = 0;
        animation.SceneObject.GetComponent<Biting>()!.Stepped = () => steps++;
        animation.Play("attack");
        world.RunSeconds(0.25);

        // Attack stands at 0.25 here and would pass its event a quarter second into the one-second
        // fade; walk passes its own after half a second.
        animation.CrossFade("walk", 1f);
        world.RunSeconds(0.75);

        Assert.Empty(bites);
        Assert.Equal(1, steps);
    }

    [Fact]
    public void An_event_nobody_takes_is_reported_once_and_the_clip_plays_on()
    {
        var (animation, _) = Biter(new AnimationClip("attack", 0.5f).AddEvent(0.1f, "Gnaw").Rotate("", (0f, Vector3.Zero), (0.5f, new Vector3(0f, 90f, 0f))));
        animation.Play("attack");

        world.RunSeconds(2);

        Assert.Single(world.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("'Gnaw'", StringComparison.Ordinal));
        Assert.True(animation.IsPlaying("attack"));
    }

    [Fact]
    public void Events_are_kept_in_time_order_and_a_clip_in_use_takes_no_more()
    {
        var clip = new AnimationClip("attack", 1f).AddEvent(0.6f, "B").AddEvent(2f, "C").AddEvent(0.1f, "A");

        Assert.Equal([new ClipEvent(0.1f, "A"), new ClipEvent(0.6f, "B"), new ClipEvent(1f, "C")], clip.Events);
        Biter(clip);
        // Adding the clip to an animation is what locks it.
        Assert.Throws<InvalidOperationException>(() => clip.AddEvent(0.2f, "D"));
    }

    private (LegacyAnimation Animation, List<double> Bites) Biter(params AnimationClip[] clips)
    {
        var o = world.Engine.CreateObject("Biter");
        var animation = o.AddComponent<LegacyAnimation>();
        foreach (var clip in clips)
        {
            animation.AddClip(clip);
        }

        var biting = o.AddComponent<Biting>();
        biting.Animation = animation;
        return (animation, biting.Bites);
    }

    /// <summary>Takes the test clips' events, noting the clip time of each bite.</summary>
    private sealed class Biting : Component
    {
        public LegacyAnimation Animation { get; set; } = null!;

        /// <summary>
        /// Biter hands out this same list, so a test sees bites added after it got it.
        /// </summary>
        public List<double> Bites { get; } = [];

        public Action? Stepped { get; set; }

        /// <summary>
        /// The remainder brings a time past the end back into one loop: 1.25 on a one-second clip
        /// is noted as 0.25.
        /// </summary>
        public void Bite() => Bites.Add(Animation["attack"]!.Time % Animation["attack"]!.Length);

        public void Step() => Stepped?.Invoke();
    }
}
