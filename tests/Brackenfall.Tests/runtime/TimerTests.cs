/*
 * Tests delayed calls and timed routines by running simulated frames and reading counters on a
 * small component. Counter holds both the methods that are called later by name and the iterators
 * that run as routines, and its Ticks property shows how often either has got through. Time scale
 * is changed between or before runs to separate scaled waits from real ones. RunSeconds counts
 * real seconds, so the scaled time that passes is that figure times TimeScale.
 */
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Time;

namespace Brackenfall.Tests.Runtime;

public sealed class TimerTests
{
    [Fact]
    public void Delayed_calls_count_scaled_time_stall_at_time_scale_zero_and_can_be_cancelled()
    {
        using var world = new TestWorld();
        var counter = world.Spawn<Counter>();
        counter.CallLater(nameof(Counter.Tick), 1f);
        counter.CallLater(nameof(Counter.Cancelled), 0.5f);
        Assert.True(counter.IsCallPending(nameof(Counter.Tick)));
        counter.CancelCall(nameof(Counter.Cancelled));

        // At scale 0 no scaled time passes, so after five real seconds the call has neither run
        // nor been dropped.
        world.Engine.Time.TimeScale = 0f;
        world.RunSeconds(5);
        Assert.Equal(0, counter.Ticks);
        Assert.True(counter.IsCallPending());

        world.Engine.Time.TimeScale = 2f;
        // At scale 2 this is 0.9 scaled seconds, short of the delay of 1. The next 0.1 brings it
        // to 1.1, which is also past the 0.5 at which the cancelled call would have run.
        world.RunSeconds(0.45);
        Assert.Equal(0, counter.Ticks);
        world.RunSeconds(0.1);
        Assert.Equal(1, counter.Ticks);
        Assert.False(counter.IsCallPending());
        Assert.Equal(0, counter.CancelledCalls);
    }

    [Fact]
    public void A_delayed_call_of_a_missing_method_is_logged_and_nothing_runs()
    {
        using var world = new TestWorld();
        var counter = world.Spawn<Counter>();
        // A wrong name does not throw, either here or in the frames that follow. It is reported in
        // the log and the call does not stay pending.
        counter.CallLater("NoSuchMethod", 0f);
        world.RunFrames(2);
        Assert.True(world.Log.Contains("has no method 'NoSuchMethod'"));
        Assert.False(counter.IsCallPending());
    }

    /// <summary>
    /// Each one-second wait is tried just before and just after it is due. The rows at scale 0 show
    /// that a scaled wait stands still there, while real and next-frame waits go on.
    /// </summary>
    public static TheoryData<string, float, double, bool> Waits => new()
    {
        // wait, time scale, real seconds run, resumed?
        { "scaled 1 s", 1f, 0.95, false },
        { "scaled 1 s", 1f, 1.05, true },
        { "scaled 1 s", 0f, 10, false },
        { "real 1 s", 0f, 0.95, false },
        { "real 1 s", 0f, 1.05, true },
        { "next frame", 0f, 1.0 / 60, true },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Routines_wait_in_scaled_or_real_time(string wait, float timeScale, double seconds, bool resumed)
    {
        using var world = new TestWorld();
        var counter = world.Spawn<Counter>();
        world.RunFrames(1);
        // The scale is set before the routine starts, so the whole wait passes under it.
        world.Engine.Time.TimeScale = timeScale;
        // Names stand in for waits in the table. Any name not listed here means NextFrame, so a
        // new kind of wait needs its own arm.
        var step = wait switch
        {
            "scaled 1 s" => Wait.Seconds(1f),
            "real 1 s" => Wait.RealSeconds(1f),
            _ => Wait.NextFrame,
        };
        counter.StartRoutine(counter.OnceAfter(step));

        world.RunSeconds(seconds);

        Assert.Equal(resumed ? 1 : 0, counter.Ticks);
    }

    [Fact]
    public void A_routine_resumes_at_most_once_a_frame_even_when_its_waits_are_always_due()
    {
        using var world = new TestWorld();
        var counter = world.Spawn<Counter>();
        // A wait of zero seconds is already due when it is yielded. If the scheduler kept resuming
        // while a wait was due, this endless routine would never let the frame finish.
        counter.StartRoutine(counter.Forever(Wait.Seconds(0f)));
        world.RunFrames(10);
        Assert.Equal(11, counter.Ticks); // once when started, then once a frame
    }

    [Fact]
    public void Waiting_until_a_condition_and_for_an_asynchronous_load()
    {
        using var world = new TestWorld();
        world.Engine.Scenes.Catalog.Add("Empty", 7, _ => { });
        var persistent = world.Engine.CreateObject("Keeper");
        // Loading the scene below destroys objects that are not persistent, which would end the
        // routine before it could see the load finish.
        persistent.Persistent = true;
        var counter = persistent.AddComponent<Counter>();
        var open = false;
        counter.StartRoutine(counter.OnceAfter(Wait.Until(() => open)));
        world.RunFrames(5);
        Assert.Equal(0, counter.Ticks);
        open = true;
        world.RunFrames(1);
        Assert.Equal(1, counter.Ticks);

        var load = world.Engine.Scenes.LoadAsync("Empty");
        counter.StartRoutine(counter.OnceAfter(Wait.For(load)));
        Assert.False(load.IsDone);
        world.RunFrames(1);
        Assert.True(load.IsDone);
        // The load completes during this frame, but the routine waiting for it resumes only in the
        // next one.
        Assert.Equal(1, counter.Ticks);
        world.RunFrames(1);
        Assert.Equal(2, counter.Ticks);
    }

    [Fact]
    public void Routines_stop_when_their_object_is_deactivated_and_a_failing_routine_is_logged()
    {
        using var world = new TestWorld();
        var counter = world.Spawn<Counter>();
        counter.StartRoutine(counter.Forever(Wait.NextFrame));
        counter.StartRoutine(counter.FailsAfterOneFrame());
        world.RunFrames(3);
        var ticks = counter.Ticks;

        // Deactivating ends the routines for good; activating the object again does not restart
        // them.
        counter.SceneObject.SetActive(false);
        counter.SceneObject.SetActive(true);
        world.RunFrames(3);

        Assert.Equal(ticks, counter.Ticks);
        // Six frames have run since the routine was started, and one log line shows that it was
        // dropped after throwing, not resumed again.
        Assert.Equal(1, world.Log.Lines.Count(l => l.Message.Contains("(Counter) timed routine failed", StringComparison.Ordinal)));
    }

    private sealed class Counter : Component
    {
        public int Ticks { get; private set; }

        public int CancelledCalls { get; private set; }

        public void Tick() => Ticks++;

        public void Cancelled() => CancelledCalls++;

        /// <summary>
        /// The count rises only after the wait, so one tick means the routine has resumed, not
        /// merely started.
        /// </summary>
        public IEnumerator<Wait> OnceAfter(Wait wait)
        {
            yield return wait;
            Ticks++;
        }

        /// <summary>
        /// Here the count rises before the wait, so starting the routine already gives one tick.
        /// </summary>
        public IEnumerator<Wait> Forever(Wait wait)
        {
            while (true)
            {
                Ticks++;
                yield return wait;
            }
        }

        public IEnumerator<Wait> FailsAfterOneFrame()
        {
            // Yielding first makes the exception come out of a frame update instead of the
            // StartRoutine call.
            yield return Wait.NextFrame;
            throw new InvalidOperationException($"routine of {SceneObject.Name} broke");
        }
    }
}
