namespace Brackenfall.Runtime.Time;

/// <summary>A clock that advances a fixed step per frame: tests, benchmarks and headless runs.</summary>
public sealed class ManualClock : IClock
{
    /// <summary>Creates a clock of <paramref name="framesPerSecond"/> frames a second.</summary>
    public ManualClock(double framesPerSecond = 60) => Step = 1.0 / framesPerSecond;

    /// <summary>The real seconds each frame lasts.</summary>
    public double Step { get; set; }

    private double? nextOnce;

    /// <summary>Makes only the next frame last <paramref name="seconds"/> (a stalled frame, say).</summary>
    public void StretchNextFrame(double seconds) => nextOnce = seconds;

    /// <inheritdoc />
    public double Tick()
    {
        var step = nextOnce ?? Step;
        nextOnce = null;
        return step;
    }
}
