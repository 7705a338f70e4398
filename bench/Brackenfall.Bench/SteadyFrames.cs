using System.Diagnostics;
using System.Globalization;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Headless;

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

    /// <summary>
    /// A fresh headless game in a temporary folder (never the player's saves), opened by <paramref name="open"/>,
    /// then its warmed frames' cost and allocations printed under <paramref name="bench"/>'s name.
    /// </summary>
    public static void Report(string bench, string what, Func<Engine, bool> open, int warm = 300, int measured = 3000)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"brackenfall-bench-{bench}-{Environment.ProcessId}");
        using (var engine = HeadlessEngine.Create(folder))
        {
            GameSetup.Install(engine);
            if (!open(engine))
            {
                Console.WriteLine($"{bench}: the {what} could not be opened; skipped.");
                return;
            }

            var (perFrame, bytes) = Measure(engine, warm, measured);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{bench}: {what}, headless: {perFrame.TotalMilliseconds:F3} ms per frame (goal < 1), {bytes:F1} bytes allocated per frame (goal 0)"));
        }

        Directory.Delete(folder, recursive: true);
    }
}
