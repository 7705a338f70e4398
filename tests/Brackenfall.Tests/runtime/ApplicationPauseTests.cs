/*
 * Checks which components hear that the application was paused or resumed. Recorders in different
 * states write to one shared journal, whose order and content must match exactly.
 */
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Diagnostics;

namespace Brackenfall.Tests.Runtime;

public sealed class ApplicationPauseTests
{
    [Fact]
    public void The_pause_report_reaches_every_live_component_once_and_a_failing_one_stops_none_of_the_others()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        world.Spawn<Recorder>("Running").Journal = journal;
        // It is created between two recorders that must both be told, so an exception that ended
        // the round would lose the Disabled entries.
        world.Engine.CreateObject("Broken").AddComponent<ThrowsOnPause>();
        var disabled = world.Spawn<Recorder>("Disabled");
        disabled.Journal = journal;
        var neverActive = world.Engine.CreateObject("NeverActive");
        neverActive.SetActive(false);
        // Added while its object is already inactive, so this component has never been active and
        // must hear nothing, unlike one disabled after running.
        neverActive.AddComponent<Recorder>().Journal = journal;
        var gone = world.Spawn<Recorder>("Gone");
        gone.Journal = journal;
        world.RunFrames(1);
        disabled.Enabled = false;
        world.Engine.Destroy(gone.SceneObject);
        world.RunFrames(1);
        // Drops the entries from starting and updating.
        journal.Clear();

        world.Engine.ReportApplicationPause(true);
        world.Engine.ReportApplicationPause(false);

        Assert.Equal(["Running:pause", "Disabled:pause", "Running:resume", "Disabled:resume"], journal);
        // One error for the pause and one for the resume: a failure does not exclude the component
        // from the next report.
        Assert.Equal(2, world.Log.Lines.Count(l => l.Level == LogLevel.Error && l.Message.Contains("Broken (ThrowsOnPause) application pause failed", StringComparison.Ordinal)));
    }

    private sealed class ThrowsOnPause : Component
    {
        protected internal override void OnApplicationPause(bool pause) => throw new InvalidOperationException("no pause here");
    }
}
