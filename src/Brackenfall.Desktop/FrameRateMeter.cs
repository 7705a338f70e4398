using System.Diagnostics;
using Brackenfall.Runtime.Diagnostics;

namespace Brackenfall.Desktop;

/// <summary>Counts frames against the wall clock: a line every few seconds when asked (with the bytes the frames allocated), and the average at the end.</summary>
internal sealed class FrameRateMeter(EngineLog log, bool reportPeriodically)
{
    /// <summary>The environment variable that turns on the periodic report (and lifts the frame cap).</summary>
    public const string Variable = "BRACKENFALL_FPS";

    private const double ReportEvery = 5.0;

    // Enough for about 18 minutes at 60 fps; a longer run keeps its latest frames.
    private const int RecordedFrames = 1 << 16;

    private readonly Stopwatch watch = Stopwatch.StartNew();
    private long frames;
    private long framesAtReport;
    private double lastReport;
    private long allocatedAtReport = GC.GetTotalAllocatedBytes();
    private readonly double[] frameSeconds = reportPeriodically ? new double[RecordedFrames] : [];
    private double lastFrame;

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
        frameSeconds[(frames - 1) % RecordedFrames] = now - lastFrame;
        lastFrame = now;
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

    /// <summary>Logs the frames run and their average rate, and with the periodic report their median and 5th-percentile rates and the peak memory.</summary>
    public void Summarise()
    {
        var seconds = watch.Elapsed.TotalSeconds;
        if (reportPeriodically && frames > 0)
        {
            var recorded = frameSeconds.AsSpan(0, (int)Math.Min(frames, RecordedFrames));
            recorded.Sort();
            log.Info($"Frame rate over {recorded.Length} frames: {1 / recorded[recorded.Length / 2]:F1} fps median, " +
                     $"{1 / recorded[(int)(recorded.Length * 0.95)]:F1} fps at the 5th percentile.");
            using var process = Process.GetCurrentProcess();
            log.Info($"Peak memory: {process.PeakWorkingSet64 / (1024.0 * 1024.0):F0} MiB.");
        }

        log.Info($"Ran {frames} frames in {seconds:F2} s: {(seconds > 0 ? frames / seconds : 0):F1} fps on average.");
    }
}
