using System.Diagnostics;

namespace Brackenfall.Runtime.Time;

/// <summary>The wall clock of a real run.</summary>
public sealed class StopwatchClock : IClock
{
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private double last;

    /// <inheritdoc />
    public double Tick()
    {
        var now = watch.Elapsed.TotalSeconds;
        var delta = now - last;
        last = now;
        return delta;
    }
}
