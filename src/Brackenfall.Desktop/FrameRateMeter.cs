using System.Diagnostics;
using Brackenfall.Runtime.Diagnostics;

namespace Brackenfall.Desktop;

/// <summary>Counts frames against the wall clock: a line every few seconds when asked (with the bytes the frames allocated), and the average at the end.</summary>
internal sealed class FrameRateMeter(EngineLog log, bool reportPeriodically)
{
    /// <summary>The environment variable that turns on the periodic report (and lifts the frame cap).</summary>
    public const string Variable = "BRACKENFALL_FPS";

    private const double ReportEvery = 5.0;

    private readonly Stopwatch watch = Stopwatch.StartNew();
    private long frames;
    private long framesAtReport;
    private double lastReport;
    private long allocatedAtReport = GC.GetTotalAllocatedBytes();

    /// <summary>Whether the environment asks for frame-rate reports.</summary>
    public static bool Requested => Environment.GetEnvironmentVariable(Variable) == "1";

    /// <summary>Counts one finished frame.</summary>
    public void Frame()
    {
        frames++;
        if (!reportPeriodically)
        {
            return;
        }

        var now = watch.Elapsed.TotalSeconds;
        if (now - lastReport >= ReportEvery)
        {
            var allocated = GC.GetTotalAllocatedBytes();
            var count = frames - framesAtReport;
            log.Info($"{count / (now - lastReport):F1} fps over the last {now - lastReport:F1} s, {(allocated - allocatedAtReport) / Math.Max(1, count)} bytes allocated a frame.");
            lastReport = now;
            framesAtReport = frames;
            allocatedAtReport = allocated;
        }
    }

    /// <summary>Logs the frames run and their average rate.</summary>
    public void Summarise()
    {
        var seconds = watch.Elapsed.TotalSeconds;
        log.Info($"Ran {frames} frames in {seconds:F2} s: {(seconds > 0 ? frames / seconds : 0):F1} fps on average.");
    }
}
