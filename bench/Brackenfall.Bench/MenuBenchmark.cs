using System.Globalization;

namespace Brackenfall.Bench;

/// <summary>
/// The Release game from a plain start: the seconds from process start to the first drawn frame of
/// the main menu, less the 5.5 s the start-up routine waits on purpose; and the main menu's frame
/// rate at 1280×720.
/// </summary>
internal static class MenuBenchmark
{
    private const double StartupWaits = 5.5;
    private const int Starts = 3;
    private const string Arrival = "Drew the first frame of 'MainMenu' ";
    private const int MenuFrames = 1200;

    public static void Run()
    {
        if (!ChildProcesses.TryFindDisplay(out var wrapper))
        {
            Console.WriteLine("menu: skipped (no DISPLAY and no xvfb-run).");
            return;
        }

        if (ChildProcesses.FindGame() is not { } game)
        {
            Console.WriteLine("menu: skipped (the Release build of src/Brackenfall.Desktop was not found).");
            return;
        }

        for (var i = 0; i < Starts; i++)
        {
            // Frames enough to reach the menu at any rate; the run is ended once it has drawn it.
            var lines = Game(wrapper, game, ["--frames", "100000"], static l => l.Contains(Arrival, StringComparison.Ordinal));
            var seconds = lines.Select(ArrivalSeconds).LastOrDefault(s => s is not null);
            Console.WriteLine(seconds is { } s
                ? $"menu: start {i + 1}: first main menu frame {s:F2} s after process start, {s - StartupWaits:F2} s beyond the start-up's 5.5 s of waits (goal < 1)"
                : $"menu: start {i + 1}: the main menu was never drawn; the output ended: {new ChildRun(lines).Tail}");
        }

        var run = new ChildRun(Game(wrapper, game, ["--menu", "MainMenu", "--frames", MenuFrames.ToString(CultureInfo.InvariantCulture)]));
        Console.WriteLine(run.Summary is { } summary
            ? $"menu: main menu rendered at 1280x720 under {(wrapper is null ? "the display" : "Xvfb")}, {MenuFrames} frames: {summary} (goal 60 fps median)"
            : $"menu: the main menu run did not report its frame times; its output ended: {run.Tail}");
    }

    private static double? ArrivalSeconds(string line)
    {
        var at = line.IndexOf(Arrival, StringComparison.Ordinal);
        return at >= 0 && double.TryParse(line[(at + Arrival.Length)..].Split(' ')[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var s) ? s : null;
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
