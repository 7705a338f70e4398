using System.Diagnostics;
using System.Globalization;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Diagnostics;
using Brackenfall.Runtime.Headless;

namespace Brackenfall.Bench;

/// <summary>
/// "Restart" from the pause menu and from a result panel, headless, several times over on each
/// ground: from the press to the first frame the hunt takes input again. It splits where the time
/// goes: the frames before the scene is rebuilt, the rebuild itself, and the loading screen's wait
/// after it (game-clock seconds the flow asks for, and the computer time those frames took). The
/// heap and the object count after each restart show whether anything piles up.
/// </summary>
internal static class RestartBenchmark
{
    private const int Restarts = 6;
    private const int WarmFrames = 120;
    private const double StepSeconds = 1.0 / 60.0;
    private const int FrameLimit = 2000;

    public static void Run()
    {
        for (var ground = 1; ground <= 3; ground++)
        {
            Measure(ground, fromPause: true);
            Measure(ground, fromPause: false);
        }
    }

    private static void Measure(int ground, bool fromPause)
    {
        var folder = Path.Combine(Path.GetTempPath(), "brackenfall-bench-restart-" + Environment.ProcessId);
        var from = fromPause ? "pause menu" : "result panel";
        var log = new MemoryLogSink();
        using (var engine = HeadlessEngine.Create(folder, logSinks: log))
        {
            GameSetup.Install(engine);
            if (!engine.Scenes.LoadNow(GameSetup.ChooseHunt(ground, 1)) || !RunUntilPlaying(engine))
            {
                Console.WriteLine($"restart: ground {ground} did not come into play; skipped.");
                return;
            }

            var figures = new List<Split>();
            var heaps = new List<long>();
            var objects = new List<int>();
            for (var k = 0; k < Restarts; k++)
            {
                Steps(engine, WarmFrames);
                if (Press(engine, fromPause) is not { } split)
                {
                    Console.WriteLine($"restart: ground {ground} from the {from} did not come back into play; skipped.");
                    return;
                }

                figures.Add(split);
                GC.Collect();
                GC.WaitForPendingFinalizers();
                GC.Collect();
                heaps.Add(GC.GetTotalMemory(forceFullCollection: true));
                objects.Add(engine.Objects.Count);
            }

            // The first restart pays for what a cache fills; the rest show the steady cost.
            var first = figures[0];
            var rest = figures.Skip(1).ToArray();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"restart: ForestEnv0{ground} from the {from}: first {first}; then mean of {rest.Length}: " +
                $"{Mean(rest, s => s.BeforeMs):F1} ms before the rebuild, {Mean(rest, s => s.BuildMs):F1} ms rebuilding, " +
                $"{Mean(rest, s => s.WaitMs):F1} ms over {Mean(rest, s => s.WaitClock):F2} s of waits, " +
                $"{Mean(rest, s => s.BeyondWaitsMs):F1} ms beyond the waits (goal < 1000)"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"restart: heap after each restart {string.Join(", ", heaps.Select(h => (h / (1024.0 * 1024.0)).ToString("F1", CultureInfo.InvariantCulture)))} MB; " +
                $"objects {string.Join(", ", objects)}"));
            var errors = log.Lines.Count(l => l.Level == LogLevel.Error);
            if (errors > 0)
            {
                Console.WriteLine($"restart: {errors} errors logged; the first: {log.Lines.First(l => l.Level == LogLevel.Error).Message}");
            }
        }

        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Presses Restart and steps until the hunt takes input; null when it never does.</summary>
    private static Split? Press(Engine engine, bool fromPause)
    {
        var menus = MenuManager.Instance(engine)!;
        var director = engine.FindFirst<GameMaster>();
        if (fromPause)
        {
            MenuCanvas.Menu<PauseMenuController>(menus)!.Restart();
        }
        else
        {
            MenuCanvas.Menu<LevelCompleteController>(menus)!.Restart();
        }

        double before = 0, build = 0, wait = 0, beyond = 0;
        var clockAtBuild = 0.0;
        var rebuilt = false;
        var controls = menus.GetComponent<HuntControls>()!;
        var watch = new Stopwatch();
        for (var frame = 0; frame < FrameLimit; frame++)
        {
            watch.Restart();
            engine.Step();
            var ms = watch.Elapsed.TotalMilliseconds;

            // On a 60 Hz screen every frame takes at least a step; only computer time above it adds to the clock's seconds.
            beyond += Math.Max(0, ms - (StepSeconds * 1000));
            if (!rebuilt && engine.FindFirst<GameMaster>() != director)
            {
                (rebuilt, build, clockAtBuild) = (true, ms, engine.Time.RealtimeSinceStartup);
            }
            else if (!rebuilt)
            {
                before += ms;
            }
            else
            {
                wait += ms;
            }

            if (rebuilt && controls.Playing)
            {
                var waitClock = engine.Time.RealtimeSinceStartup - clockAtBuild;
                return new Split(before, build, wait, waitClock, beyond);
            }
        }

        return null;
    }

    private static bool RunUntilPlaying(Engine engine)
    {
        var controls = MenuManager.Instance(engine)?.GetComponent<HuntControls>();
        for (var frame = 0; frame < FrameLimit; frame++)
        {
            engine.Step();
            if (controls is { Playing: true })
            {
                return true;
            }
        }

        return false;
    }

    private static void Steps(Engine engine, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            engine.Step();
        }
    }

    private static double Mean(Split[] splits, Func<Split, double> of) => splits.Length == 0 ? 0 : splits.Average(of);

    /// <summary>Where one restart's time went, in milliseconds of computer time and seconds of the game's clock.</summary>
    private readonly record struct Split(double BeforeMs, double BuildMs, double WaitMs, double WaitClock, double BeyondWaitsMs)
    {
        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"{BeforeMs:F1} ms before, {BuildMs:F1} ms rebuilding, {WaitMs:F1} ms over {WaitClock:F2} s of waits, {BeyondWaitsMs:F1} ms beyond the waits");
    }
}
