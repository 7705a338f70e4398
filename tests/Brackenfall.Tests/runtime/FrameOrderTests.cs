/*
 * Pins the order in which the engine calls its components, both within a frame and across several.
 * Recorder components write each call as "name:step" into a journal shared by the test, and the
 * test compares the whole list, so a missing, extra or misplaced call fails. Hooks on the recorder
 * schedule calls, spawn objects or destroy them in the middle of a frame.
 */
namespace Brackenfall.Tests.Runtime;

public sealed class FrameOrderTests
{
    [Fact]
    public void One_component_sees_every_step_of_two_frames_in_the_documented_order()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var first = world.Engine.CreateObject("A").AddComponent<Recorder>();
        first.Journal = journal;
        first.WhenStarted = r =>
        {
            // A delay of zero still waits for the delayed-call step after the update, whereas the
            // routine below runs to its first pause at once, inside start.
            r.CallLater("Later", 0f);
            r.StartRoutine(r.EndOfFrameThenNextFrame());
        };
        first.EachFrame = r =>
        {
            if (world.Engine.Time.FrameCount == 2)
            {
                // Destroying during the update does not cut the frame short: the routine and the
                // late step still run, and disable and destroy come last.
                world.Engine.Destroy(r.SceneObject);
            }
        };

        // Creation and enable ran at once, before any frame (the journal was set after them).
        Assert.Empty(journal);
        // The third frame must add nothing, as the object is gone by then.
        world.RunFrames(3);

        Assert.Equal(
            [
                "A:start", "A:routine-begin", "A:update", "A:delayed-call", "A:late", "A:routine-end-of-frame",
                "A:update", "A:routine-next-frame", "A:late", "A:disable", "A:destroy",
            ],
            journal);
    }

    [Fact]
    public void Creation_and_enable_run_at_once_and_start_waits_for_the_next_frame()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var spawner = world.Spawn<Recorder>("Spawner");
        spawner.Journal = journal;
        spawner.EachFrame = r =>
        {
            if (world.Engine.Time.FrameCount == 1)
            {
                var late = world.Engine.CreateObject("Late");
                // Switched off first, so that adding the component does not yet create or enable
                // it. The journal is then in place when SetActive runs both, before "spawned" is
                // written.
                late.SetActive(false);
                late.AddComponent<Recorder>().Journal = journal;
                late.SetActive(true);
                journal.Add("spawned");
            }
        };

        world.RunFrames(2);

        // The late object misses the rest of the first frame and gets its start in the second,
        // ahead of every update.
        Assert.Equal(
            [
                "Spawner:start", "Spawner:update", "Late:create", "Late:enable", "spawned", "Spawner:late",
                "Late:start", "Spawner:update", "Late:update", "Spawner:late", "Late:late",
            ],
            journal);
    }

    [Fact]
    public void Every_frame_handlers_run_in_creation_order_whatever_the_hierarchy()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var parentLater = world.Engine.CreateObject("First");
        var child = world.Engine.CreateObject("Second", parentLater.Transform);
        var root = world.Engine.CreateObject("Third");
        // Components are added in the reverse of the order the objects were made, and to the child
        // before its parent. The expected order can therefore only come from the creation of the
        // components.
        foreach (var o in new[] { root, child, parentLater })
        {
            o.AddComponent<Recorder>().Journal = journal;
        }

        world.RunFrames(1);
        // Drops the first frame with its start calls, leaving one ordinary frame to compare.
        journal.Clear();
        world.RunFrames(1);

        Assert.Equal(["Third:update", "Second:update", "First:update", "Third:late", "Second:late", "First:late"], journal);
    }
}
