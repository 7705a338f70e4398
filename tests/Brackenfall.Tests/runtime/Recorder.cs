/*
 * Journals the order in which an object's handlers, a routine and a delayed call run, as
 * "name:event" lines. Tests hook in through WhenStarted and EachFrame, and recorders given the
 * same Journal list interleave their lines in one sequence.
 */
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Time;

namespace Brackenfall.Tests.Runtime;

/// <summary>A component that writes each handler it receives into a shared journal.</summary>
public sealed class Recorder : Component
{
    public List<string> Journal { get; set; } = [];

    /// <summary>
    /// Runs after the "start" line is written, so whatever the callback triggers is journaled below
    /// it. EachFrame follows "update" the same way.
    /// </summary>
    public Action<Recorder>? WhenStarted { get; set; }

    public Action<Recorder>? EachFrame { get; set; }

    public string Label => SceneObject.Name;

    protected internal override void OnCreate() => Journal.Add($"{Label}:create");

    protected internal override void OnEnable() => Journal.Add($"{Label}:enable");

    protected internal override void OnStart()
    {
        Journal.Add($"{Label}:start");
        WhenStarted?.Invoke(this);
    }

    protected internal override void OnUpdate()
    {
        Journal.Add($"{Label}:update");
        EachFrame?.Invoke(this);
    }

    protected internal override void OnLateUpdate() => Journal.Add($"{Label}:late");

    protected internal override void OnDisable() => Journal.Add($"{Label}:disable");

    protected internal override void OnDestroy() => Journal.Add($"{Label}:destroy");

    protected internal override void OnApplicationPause(bool pause) => Journal.Add($"{Label}:{(pause ? "pause" : "resume")}");

    /// <summary>
    /// An iterator runs nothing when called: "routine-begin" appears at the first advance, and the
    /// later lines when the scheduler resumes it after each wait.
    /// </summary>
    public IEnumerator<Wait> EndOfFrameThenNextFrame()
    {
        Journal.Add($"{Label}:routine-begin");
        yield return Wait.EndOfFrame;
        Journal.Add($"{Label}:routine-end-of-frame");
        yield return Wait.NextFrame;
        Journal.Add($"{Label}:routine-next-frame");
    }

    public void Later() => Journal.Add($"{Label}:delayed-call");
}
