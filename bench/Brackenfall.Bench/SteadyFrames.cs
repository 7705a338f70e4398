using System.Diagnostics;
using Brackenfall.Runtime.Core;

namespace Brackenfall.Bench;

/// <summary>Frames of a warmed-up engine on its own thread: their time and what they allocate, each per frame.</summary>
internal static class SteadyFrames
{
    /// <summary>Steps <paramref name="warm"/> frames unmeasured, then <paramref name="measured"/> frames timed and counted.</summary>
    public static (TimeSpan PerFrame, double BytesPerFrame) Measure(Engine engine, int warm, int measured)
    {
        for (var i = 0; i < warm; i++)
        {
            engine.Step();
        }

        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < measured; i++)
        {
            engine.Step();
        }

        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        return (watch.Elapsed / measured, allocated / (double)measured);
    }
}
