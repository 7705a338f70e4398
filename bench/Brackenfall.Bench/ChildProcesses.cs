using System.Diagnostics;

namespace Brackenfall.Bench;

/// <summary>Starts the Release game (or this benchmark again) in a child process, under Xvfb when there is no display.</summary>
internal static class ChildProcesses
{
    /// <summary>
    /// Runs dotnet with <paramref name="arguments"/> (under <paramref name="wrapper"/> when given) with <paramref name="flag"/> set to <paramref name="value"/>;
    /// returns what it printed, up to the line <paramref name="stopAt"/> picks, where the run is ended. With
    /// <paramref name="soundless"/> it gets no sound device: ALSA is handed an empty configuration.
    /// </summary>
    public static List<string> Run(string? wrapper, string[] arguments, string flag, string value = "1", Func<string, bool>? stopAt = null, bool soundless = false)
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

        start.Environment[flag] = value;
        if (soundless)
        {
            start.Environment["ALSA_CONFIG_PATH"] = "/dev/null";
        }
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var lines = new List<string>();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            lines.Add(line);
            if (stopAt?.Invoke(line) == true)
            {
                process.Kill(entireProcessTree: true);
                break;
            }
        }

        process.WaitForExit();
        lines.AddRange(errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        return lines;
    }

    public static string? FindGame()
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

    public static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, program))
            .FirstOrDefault(File.Exists);

    /// <summary>xvfb-run when there is no DISPLAY and it is installed, null to run on the display; false when neither can be had.</summary>
    public static bool TryFindDisplay(out string? wrapper)
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        wrapper = string.IsNullOrEmpty(display) ? FindOnPath("xvfb-run") : null;
        return !string.IsNullOrEmpty(display) || wrapper is not null;
    }
}
