namespace Brackenfall.Runtime.Time;

/// <summary>The source of real time for the frame loop.</summary>
public interface IClock
{
    /// <summary>Real seconds since the previous call (the first call: since the clock was made).</summary>
    double Tick();
}
