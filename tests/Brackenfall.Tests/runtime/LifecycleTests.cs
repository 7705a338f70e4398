/*
 * Checks when the engine calls component handlers and when created, copied and destroyed objects
 * change state. Each test builds its own TestWorld, sets up objects, steps frames by hand and then
 * asserts on engine state, the log or a journal. Recorder components write "object:event" strings
 * to that journal, so handler order is compared as one list. A journal assigned after AddComponent
 * on an active object misses the create and enable entries, which have already fired by then.
 */
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Diagnostics;

namespace Brackenfall.Tests.Runtime;

public sealed class LifecycleTests
{
    [Fact]
    public void Activity_and_enabled_flags_drive_the_enable_disable_and_start_handlers()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var parent = world.Engine.CreateObject("Parent");
        var childObject = world.Engine.CreateObject("Child", parent.Transform);
        // Switched off before the component is added, so creation has to wait. On an active object
        // it would run before Journal is set.
        childObject.SetActive(false);
        var child = childObject.AddComponent<Recorder>();
        child.Journal = journal;
        child.Enabled = false;

        world.RunFrames(1);
        Assert.Empty(journal);

        // Activating the object releases creation only: the component is still disabled, so
        // enable, start and update stay out.
        childObject.SetActive(true);
        world.RunFrames(1);
        Assert.Equal(["Child:create"], journal);

        child.Enabled = true;
        world.RunFrames(1);
        parent.SetActive(false);
        Assert.False(childObject.ActiveInHierarchy);
        world.RunFrames(1);
        // No frame runs after this call, so the closing "Child:enable" must come from within
        // SetActive, passed down from the parent.
        parent.SetActive(true);

        Assert.Equal(
            ["Child:create", "Child:enable", "Child:start", "Child:update", "Child:late", "Child:disable", "Child:enable"],
            journal);
    }

    [Fact]
    public void A_template_copy_is_fully_built_before_its_creation_handlers_run()
    {
        using var world = new TestWorld();
        var template = new Template("Deer", engine =>
        {
            var body = engine.CreateObject("Deer");
            // Speed is set after AddComponent returns and the head is added later still, so
            // OnCreate sees 4 and one child only if it is held back until the builder is done.
            body.AddComponent<SeesItsSettings>().Speed = 4f;
            engine.CreateObject("Head", body.Transform).Tag = "Animal";
            return body;
        });

        var copy = world.Engine.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity);
        var second = world.Engine.Instantiate(template, Vector3.Zero, Quaternion.Identity);

        var seen = copy.GetComponent<SeesItsSettings>()!;
        Assert.Equal(4f, seen.SpeedAtCreation);
        Assert.Equal(1, seen.ChildrenAtCreation);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        Assert.NotSame(copy, second);
        Assert.Equal(2, world.Engine.CountWithTag("Animal"));
    }

    [Fact]
    public void A_running_object_switched_off_while_a_copy_is_being_built_hears_it_at_once()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var menu = world.Engine.CreateObject("Menu");
        menu.AddComponent<Recorder>().Journal = journal;
        var template = new Template("Hud", engine =>
        {
            // Menu was live before the copy began, so its disable handler must not wait with the
            // copy's own handlers. "built" coming second proves that.
            menu.SetActive(false);
            journal.Add("built");
            return engine.CreateObject("Hud");
        });

        world.Engine.Instantiate(template);

        Assert.Equal(["Menu:disable", "built"], journal);
    }

    [Fact]
    public void A_failing_handler_is_logged_with_its_object_and_the_frame_goes_on()
    {
        using var world = new TestWorld();
        world.Engine.CreateObject("Broken").AddComponent<Throws>();
        var journal = new List<string>();
        world.Spawn<Recorder>("After").Journal = journal;

        world.RunFrames(2);

        Assert.Equal(2, journal.Count(j => j == "After:update"));
        Assert.True(world.Log.Contains("Broken (Throws) every-frame handler failed", LogLevel.Error));
    }

    [Fact]
    public void Destroying_takes_effect_at_the_end_of_the_frame_and_takes_the_children_along()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var parent = world.Engine.CreateObject("Parent");
        parent.Tag = "Animal";
        var child = world.Engine.CreateObject("Child", parent.Transform);
        child.AddComponent<Recorder>().Journal = journal;
        // No count can be -1, so the later check for 1 also proves that the callback ran.
        var countAfterRequest = -1;
        world.Spawn<Recorder>("Killer").EachFrame = _ =>
        {
            // The request comes in mid-frame: the parent is still counted right after it, and the
            // child still gets its late handler before disable and destroy.
            world.Engine.Destroy(parent);
            countAfterRequest = world.Engine.CountWithTag("Animal");
        };

        world.RunFrames(1);

        Assert.Equal(1, countAfterRequest);
        Assert.Equal(0, world.Engine.CountWithTag("Animal"));
        Assert.True(parent.IsDestroyed && child.IsDestroyed);
        Assert.Equal(["Child:start", "Child:update", "Child:late", "Child:disable", "Child:destroy"], journal);
        Assert.DoesNotContain(child, world.Engine.Objects);
    }

    /// <summary>
    /// Frames last 1/60 s. With { 3, 1 } the second request, made at 1/60, would fall due near
    /// 1.017 but is ignored, so 3.0 holds. With { 3, 0 } the second request also comes at 1/60, and
    /// the frame that follows ends at 2/60 and removes the object.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2.5f, 2.5f, 2.5f }, 2.5)] // asked again every frame: the first request decides
    [InlineData(new[] { 1f, 3f }, 1.0)]
    [InlineData(new[] { 3f, 1f }, 3.0)]
    [InlineData(new[] { 3f, 0f }, 2.0 / 60)] // a request without delay always stands
    public void Of_several_destroy_requests_the_first_delayed_one_decides(float[] delays, double destroyedAt)
    {
        using var world = new TestWorld();
        var target = world.Engine.CreateObject("Target");
        foreach (var delay in delays)
        {
            // One request a frame, the first at game time 0.
            world.Engine.Destroy(target, delay);
            world.RunFrames(1);
        }

        world.RunUntil(() => target.IsDestroyed, 10);

        // One frame of slack, because a due time can fall between two frames; 1e-6 absorbs
        // rounding.
        Assert.InRange(world.Engine.Time.Time, destroyedAt - 1e-6, destroyedAt + (1.0 / 60) + 1e-6);
    }

    [Fact]
    public void A_delayed_destroy_counts_scaled_time()
    {
        using var world = new TestWorld();
        var target = world.Engine.CreateObject("Target");
        world.Engine.Destroy(target, 1f);
        // Game time stands still at scale 0, so three seconds of frames use up none of the delay.
        world.Engine.Time.TimeScale = 0f;
        world.RunSeconds(3);
        Assert.False(target.IsDestroyed);

        world.Engine.Time.TimeScale = 1f;
        world.RunSeconds(1.05);
        Assert.True(target.IsDestroyed);
    }

    [Fact]
    public void Finding_skips_inactive_and_destroyed_objects()
    {
        using var world = new TestWorld();
        // Created first, with the same tag and component as the shown object, so a search that
        // ignored activity could return this one instead.
        var hidden = world.Engine.CreateObject("Hidden");
        hidden.Tag = "Player";
        hidden.AddComponent<Recorder>();
        hidden.SetActive(false);
        var shown = world.Engine.CreateObject("Shown");
        shown.Tag = "Player";
        var recorder = shown.AddComponent<Recorder>();

        Assert.Same(shown, world.Engine.FindWithTag("Player"));
        Assert.Same(recorder, world.Engine.FindFirst<Recorder>());
        Assert.Single(world.Engine.FindAllWithTag("Player"));

        world.Engine.Destroy(shown);
        world.RunFrames(1);
        Assert.Null(world.Engine.FindWithTag("Player"));
        Assert.Null(world.Engine.FindFirst<Recorder>());
        // Lookup by name differs from the searches above: it returns the object although it is
        // inactive.
        Assert.Same(hidden, world.Engine.FindObject("Hidden"));
    }

    /// <summary>
    /// Copies its settings inside OnCreate, because reading Speed after Instantiate would give 4
    /// even if the handler had run too early.
    /// </summary>
    private sealed class SeesItsSettings : Component
    {
        public float Speed { get; set; }

        public float SpeedAtCreation { get; private set; }

        public int ChildrenAtCreation { get; private set; }

        protected internal override void OnCreate()
        {
            SpeedAtCreation = Speed;
            ChildrenAtCreation = Transform.ChildCount;
        }
    }

    private sealed class Throws : Component
    {
        protected internal override void OnUpdate() => throw new InvalidOperationException("boom");
    }
}
