using System.Diagnostics;
using System.Globalization;

namespace Brackenfall.Bench;

/// <summary>
/// The Release game from a plain start, timed from outside: the seconds from starting the process to
/// reading the game's report of its first drawn frame (the splash), and of the main menu's first frame
/// less the 5.5 s the start-up routine waits on purpose; then the main menu's frame rate at 1280×720.
/// BRACKENFALL_GAME names another build of the game (a published Brackenfall.dll) to time instead.
/// </summary>
internal static class MenuBenchmark
{
    private const double StartupWaits = 5.5;
    private const int Starts = 5;
    private const string FirstFrame = "Drew the first frame of 'Splash' ";
    private const string MenuArrival = "Drew the first frame of 'MainMenu' ";
    private const int MenuFrames = 1200;

    public static void Run()
    {
        if (!ChildProcesses.TryFindDisplay(out var wrapper))
        {
            Console.WriteLine("menu: skipped (no DISPLAY and no xvfb-run).");
            return;
        }

        var game = Environment.GetEnvironmentVariable("BRACKENFALL_GAME") is { Length: > 0 } named ? named : ChildProcesses.FindGame();
        if (game is null || !File.Exists(game))
        {
            Console.WriteLine("menu: skipped (the Release build of src/Brackenfall.Desktop was not found).");
            return;
        }

        Console.WriteLine($"menu: timing {game}" + (wrapper is null ? "" : "; under xvfb-run, so each start includes starting Xvfb (run this benchmark under xvfb-run -a to leave it out)"));
        var firstFrames = new List<double>();
        var menus = new List<double>();
        for (var i = 0; i < Starts; i++)
        {
            var watch = Stopwatch.StartNew();
            double? firstFrame = null;
            double? menu = null;

            // Frames enough to reach the menu at any rate; the run is ended once it has drawn it.
            var lines = Game(wrapper, game, ["--frames", "100000"], l =>
            {
                firstFrame ??= l.Contains(FirstFrame, StringComparison.Ordinal) ? watch.Elapsed.TotalSeconds : null;
                menu = l.Contains(MenuArrival, StringComparison.Ordinal) ? watch.Elapsed.TotalSeconds : null;
                return menu is not null;
            });
            if (firstFrame is not { } first || menu is not { } arrived)
            {
                Console.WriteLine($"menu: start {i + 1}: the splash or the main menu was never drawn; the output ended: {new ChildRun(lines).Tail}");
                continue;
            }

            firstFrames.Add(first);
            menus.Add(arrived - StartupWaits);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"menu: start {i + 1}: first frame {first:F2} s after the process was started, main menu {arrived - StartupWaits:F2} s beyond the start-up's 5.5 s of waits"));
        }

        if (firstFrames.Count > 0)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"menu: median of {firstFrames.Count} starts: first frame {Median(firstFrames):F2} s (goal < 0.5), main menu {Median(menus):F2} s beyond the waits (goal < 1)"));
        }

        var run = new ChildRun(Game(wrapper, game, ["--menu", "MainMenu", "--frames", MenuFrames.ToString(CultureInfo.InvariantCulture)]));
        Console.WriteLine(run.Summary is { } summary
            ? $"menu: main menu rendered at 1280x720 under {(wrapper is null ? "the display" : "Xvfb")}, {MenuFrames} frames: {summary} (goal 60 fps median)"
            : $"menu: the main menu run did not report its frame times; its output ended: {run.Tail}");
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }

    private static List<string> Game(string? wrapper, string game, string[] args, Func<string, bool>? stopAt = null)
    {
        var folder = Path.Combine(Path.GetTempPath(), "brackenfall-bench-menu-" + Environment.ProcessId);
        try
        {
            return ChildProcesses.Run(wrapper, [game, .. args, "--size", "1280x720", "--data-dir", folder], "BRACKENFALL_FPS", stopAt: stopAt);
        }
        finally
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }
}
