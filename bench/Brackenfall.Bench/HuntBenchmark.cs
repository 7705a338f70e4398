using System.Diagnostics;
using System.Globalization;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Diagnostics;
using Brackenfall.Runtime.Headless;

namespace Brackenfall.Bench;

/// <summary>
/// The bracken forest at level 8 (ten animals): its simulation per frame headless, which component
/// types allocate in the steady state, and, when an X server can be had, the rendered frame rate of
/// the Release game at 1280×720 against the same meshes drawn by a bare raylib loop.
/// </summary>
internal static class HuntBenchmark
{
    private const int Environment01 = 1;
    private const int Level = 8;
    private const int WarmFrames = 300;
    private const int MeasuredFrames = 2000;
    private const int SuspectFrames = 300;
    private const double RenderedSeconds = 20;
    private const int CalibrationFrames = 300;

    public static void Run()
    {
        if (Environment.GetEnvironmentVariable(BareHuntLoop.Variable) == "1")
        {
            BareHuntLoop.Run(Environment01, Level, RenderedSeconds);
            return;
        }

        MeasureSimulation();
        MeasureRendered();
    }

    private static void MeasureSimulation()
    {
        var folder = Path.Combine(Path.GetTempPath(), "brackenfall-bench-hunt-" + Environment.ProcessId);
        var log = new MemoryLogSink();
        using (var engine = HeadlessEngine.Create(folder, logSinks: log))
        {
            // Install binds the game's stores to the temporary folder, so the user's saves are never read or written.
            GameSetup.Install(engine);
            if (!engine.Scenes.LoadNow(GameSetup.ChooseHunt(Environment01, Level)))
            {
                Console.WriteLine("hunt: the scene ForestEnv01 did not load; skipped.");
                return;
            }

            Steps(engine, WarmFrames);
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var watch = Stopwatch.StartNew();
            Steps(engine, MeasuredFrames);
            watch.Stop();
            var perFrame = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)MeasuredFrames;
            Console.WriteLine($"hunt: ForestEnv01 level 8, {engine.CountWithTag("Animal")} animals, {engine.Objects.Count} objects: " +
                              $"{watch.Elapsed.TotalMilliseconds / MeasuredFrames:F3} ms simulated per frame headless (goal < 1), " +
                              $"{perFrame:F1} bytes allocated per frame (goal 0)");
            if (perFrame > 0)
            {
                ReportAllocators(engine, perFrame);
            }

            var errors = log.Lines.Count(l => l.Level == LogLevel.Error);
            if (errors > 0)
            {
                Console.WriteLine($"hunt: {errors} errors logged while simulating; the first: {log.Lines.First(l => l.Level == LogLevel.Error).Message}");
            }
        }

        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Turns each component type off in turn and prints those whose absence saves allocations.</summary>
    private static void ReportAllocators(Engine engine, double perFrame)
    {
        // Which frames allocate, and how much: a steady trickle or a periodic lump.
        var sizes = new SortedDictionary<long, int>();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            engine.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes > 0)
            {
                sizes[bytes] = sizes.GetValueOrDefault(bytes) + 1;
            }
        }

        Console.WriteLine($"hunt:   {sizes.Values.Sum()} of {MeasuredFrames} frames allocated: " +
                          string.Join(", ", sizes.Select(s => $"{s.Value} x {s.Key} B")));
        var components = new List<Component>();
        engine.FindAll(components);
        foreach (var group in components.Where(c => c.Enabled).GroupBy(c => c.GetType()).OrderBy(g => g.Key.Name, StringComparer.Ordinal))
        {
            foreach (var c in group)
            {
                c.Enabled = false;
            }

            // A few frames first, so one-off costs of turning them off are not counted.
            Steps(engine, 10);
            var without = AllocatedPerFrame(engine, SuspectFrames);
            foreach (var c in group.Where(c => c.IsAlive))
            {
                c.Enabled = true;
            }

            Steps(engine, 10);
            if (without < perFrame - 1)
            {
                Console.WriteLine($"hunt:   without {group.Key.Name} (x{group.Count()}): {without:F1} bytes per frame");
            }
        }
    }

    private static double AllocatedPerFrame(Engine engine, int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        Steps(engine, frames);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
    }

    private static void Steps(Engine engine, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            engine.Step();
        }
    }

    private static void MeasureRendered()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var wrapper = string.IsNullOrEmpty(display) ? FindOnPath("xvfb-run") : null;
        if (string.IsNullOrEmpty(display) && wrapper is null)
        {
            Console.WriteLine("hunt: rendered frame rate skipped (no DISPLAY and no xvfb-run).");
            return;
        }

        var game = FindGame();
        if (game is null)
        {
            Console.WriteLine("hunt: rendered frame rate skipped (the Release build of src/Brackenfall.Desktop was not found).");
            return;
        }

        // A short run finds the steady rate (its median, as start-up drags the average), so the measured run lasts about the seconds asked for at any speed.
        var calibration = RunGame(wrapper, game, CalibrationFrames);
        if (calibration.Median is not { } rate)
        {
            Console.WriteLine($"hunt: the game did not report a frame rate; its output ended: {calibration.Tail}");
            return;
        }

        var frames = (int)Math.Clamp(rate * RenderedSeconds, CalibrationFrames, 200_000);
        var run = RunGame(wrapper, game, frames);
        Console.WriteLine(run.Summary is { } summary
            ? $"hunt: rendered under {(wrapper is null ? "DISPLAY " + display : "Xvfb")} at 1280x720, {frames} frames: {summary} (goal 60 fps median)"
            : $"hunt: the rendered run did not report its frame times; its output ended: {run.Tail}");
        foreach (var line in run.Periodic)
        {
            Console.WriteLine($"hunt:   {line}");
        }

        var bare = new GameRun(RunChild(wrapper, [typeof(HuntBenchmark).Assembly.Location, "hunt"], BareHuntLoop.Variable));
        if (bare.Bare is not { } bareLine)
        {
            Console.WriteLine($"hunt: the bare raylib loop did not report; its output ended: {bare.Tail}");
            return;
        }

        Console.WriteLine($"hunt: the same meshes in a bare raylib loop (world pass only, no game logic, sky, particles or UI): {bareLine}");
        if (run.Median is { } hunted && bare.Median is { } plain)
        {
            Console.WriteLine($"hunt: rendered hunt / bare loop, median: {hunted / plain:F2} (goal >= 0.9)");
        }
    }

    private static GameRun RunGame(string? wrapper, string game, int frames)
    {
        var folder = Path.Combine(Path.GetTempPath(), "brackenfall-bench-hunt-window-" + Environment.ProcessId);
        try
        {
            return new GameRun(RunChild(
                wrapper,
                [game, "--hunt", Environment01.ToString(CultureInfo.InvariantCulture), Level.ToString(CultureInfo.InvariantCulture), "--frames", frames.ToString(CultureInfo.InvariantCulture), "--size", "1280x720", "--data-dir", folder],
                "BRACKENFALL_FPS"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Runs dotnet with <paramref name="arguments"/> (under <paramref name="wrapper"/> when given) with <paramref name="flag"/> set to 1; returns what it printed.</summary>
    private static List<string> RunChild(string? wrapper, string[] arguments, string flag)
    {
        var start = new ProcessStartInfo(wrapper ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var all = wrapper is null ? arguments : ["-a", "-s", "-screen 0 1280x720x24", "dotnet", .. arguments];
        foreach (var argument in all)
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment[flag] = "1";
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var lines = new List<string>();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            lines.Add(line);
        }

        process.WaitForExit();
        lines.AddRange(errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        return lines;
    }

    private static string? FindGame()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var game = Path.Combine(dir.FullName, "src", "Brackenfall.Desktop", "bin", "Release", "net10.0", "Brackenfall.dll");
            if (File.Exists(Path.Combine(dir.FullName, "Brackenfall.sln")))
            {
                return File.Exists(game) ? game : null;
            }
        }

        return null;
    }

    private static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, program))
            .FirstOrDefault(File.Exists);

    /// <summary>What a child run (the game or the bare loop) printed about its frame rate.</summary>
    private sealed class GameRun(List<string> lines)
    {
        /// <summary>The game's closing lines: the median and 5th-percentile rates, then the average.</summary>
        public string? Summary => Find("median") is { } times && Find("fps on average.") is { } average
            ? $"{times} {average}"
            : null;

        /// <summary>The median frame rate, from the game's or the bare loop's closing line.</summary>
        public double? Median =>
            Find(" fps median") is { } line &&
            double.TryParse(line[..line.IndexOf(" fps median", StringComparison.Ordinal)].Split(' ')[^1], NumberStyles.Float, CultureInfo.InvariantCulture, out var rate)
                ? rate
                : null;

        /// <summary>The bare loop's result, without its prefix.</summary>
        public string? Bare => Find(BareHuntLoop.Prefix)?[BareHuntLoop.Prefix.Length..].Trim();

        /// <summary>The every-five-seconds reports.</summary>
        public IEnumerable<string> Periodic => lines.Where(l => l.Contains("fps over the last", StringComparison.Ordinal));

        /// <summary>The last lines, to show why a run failed.</summary>
        public string Tail => string.Join(" | ", lines.TakeLast(5));

        private string? Find(string text) => lines.LastOrDefault(l => l.Contains(text, StringComparison.Ordinal));
    }
}
