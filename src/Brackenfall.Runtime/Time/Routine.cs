/*
 * Steps an iterator of waits, one yield at a time. IsDue checks the current wait against the
 * game's clocks, a condition or a scene load; Resume runs the iterator to its next wait and works
 * out when a timed one ends. A routine that finishes, throws or is stopped stays done, since
 * nothing clears IsDone.
 */
using Brackenfall.Runtime.Core;

namespace Brackenfall.Runtime.Time;

/// <summary>A running timed routine; keep it to stop the routine early.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> steps;
    /// <summary>
    /// Before the first Resume this is the default value, whose kind is NextFrame, so a new routine
    /// is due at once.
    /// </summary>
    private Wait waiting;
    private double resumeAt;
    private long lastResumedFrame = -1;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        this.steps = steps;
    }

    /// <summary>The component that started it.</summary>
    public Component Owner { get; }

    /// <summary>Whether the routine has finished or been stopped.</summary>
    public bool IsDone { get; private set; }

    internal bool WaitsForEndOfFrame => !IsDone && waiting.Kind == WaitKind.EndOfFrame;

    internal void Stop() => IsDone = true;

    /// <summary>Runs the routine up to its next wait.</summary>
    internal void Resume(GameTime time)
    {
        lastResumedFrame = time.FrameCount;
        bool more;
        try
        {
            more = steps.MoveNext();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            IsDone = true;
            Owner.Engine.ReportFailure(Owner, "timed routine", e);
            return;
        }

        if (!more)
        {
            IsDone = true;
            return;
        }

        waiting = steps.Current;
        // Timed waits count from this frame's clock: 2 scaled seconds yielded at game time 10.5
        // end on the first frame at or past 12.5.
        resumeAt = waiting.Kind switch
        {
            WaitKind.ScaledSeconds => time.Time + waiting.Amount,
            WaitKind.RealSeconds => time.RealtimeSinceStartup + waiting.Amount,
            _ => 0,
        };
    }

    /// <summary>Whether the routine should resume in the timers step of this frame.</summary>
    internal bool IsDue(GameTime time)
    {
        // At most one timers-step resume a frame, so even a wait of 0 seconds holds until the next
        // frame.
        if (IsDone || lastResumedFrame == time.FrameCount)
        {
            return false;
        }

        return waiting.Kind switch
        {
            WaitKind.NextFrame => true,
            WaitKind.EndOfFrame => false,
            WaitKind.ScaledSeconds => time.Time >= resumeAt,
            WaitKind.RealSeconds => time.RealtimeSinceStartup >= resumeAt,
            WaitKind.Until => CheckCondition(),
            WaitKind.SceneLoad => waiting.Load is null || waiting.Load.IsDone,
            _ => true,
        };
    }

    private bool CheckCondition()
    {
        try
        {
            return waiting.Condition is null || waiting.Condition();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A condition that throws ends the routine, so it is not called and reported again
            // every frame.
            IsDone = true;
            Owner.Engine.ReportFailure(Owner, "timed routine condition", e);
            return false;
        }
    }
}
