using System.Diagnostics;

namespace Brackenfall.Tests.Desktop;

/// <summary>Runs the built game executable as a player would start it, and collects what it printed.</summary>
public static class GameProcess
{
    private const string XvfbRun = "xvfb-run";

    // The game runs in the background, its output in files the player's script can read as it goes.
    private const string PlayedRun = "out=$(mktemp); err=$(mktemp); \"$@\" >\"$out\" 2>\"$err\" & game=$!\n";
    private const string PlayedEnd = "\nwait $game; status=$?; cat \"$out\"; cat \"$err\" >&2; rm -f \"$out\" \"$err\"; exit $status\n";

    /// <summary>Where a window can open on this machine.</summary>
    public static DisplayKind Display { get; } = FindDisplay();

    /// <summary>Runs the game with <paramref name="args"/> (under Xvfb when <paramref name="windowed"/> and no display is set).</summary>
    public static GameRun Run(bool windowed, params string[] args) => Run(windowed, new Dictionary<string, string?>(), args);

    /// <summary>Runs the game like <see cref="Run(bool, string[])"/> with <paramref name="environment"/> set in its environment (a null value removes the variable).</summary>
    public static GameRun Run(bool windowed, IReadOnlyDictionary<string, string?> environment, params string[] args) =>
        Run(windowed, environment, player: null, args);

    /// <summary>
    /// Runs the game on a virtual display of its own while <paramref name="player"/>, a shell script, drives it
    /// (with xdotool, say): the script reads the game's output so far from the file "$out" and finds its
    /// process id in "$game".
    /// </summary>
    public static GameRun RunPlayed(string player, params string[] args) =>
        Run(windowed: true, new Dictionary<string, string?>(), player, args);

    private static GameRun Run(bool windowed, IReadOnlyDictionary<string, string?> environment, string? player, string[] args)
    {
        var start = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetTempPath(),
        };

        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        if (windowed && (Display == DisplayKind.Xvfb || player is not null))
        {
            start.FileName = XvfbRun;
            string[] played = player is null ? [] : ["sh", "-c", PlayedRun + player + PlayedEnd, "sh"];
            foreach (var a in (string[])["-a", "-s", "-screen 0 1280x720x24", .. played, dotnet])
            {
                start.ArgumentList.Add(a);
            }
        }
        else
        {
            start.FileName = dotnet;
        }

        start.ArgumentList.Add(FindGame());
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        // A null ALSA device: the game's audio opens and plays nowhere instead of failing.
        var alsa = Path.Combine(Path.GetTempPath(), $"brackenfall-alsa-{Environment.ProcessId}.conf");
        File.WriteAllText(alsa, "pcm.!default { type null }\n");
        start.Environment["ALSA_CONFIG_PATH"] = alsa;
        start.Environment.Remove("BRACKENFALL_FPS");
        foreach (var (name, value) in environment)
        {
            if (value is null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        try
        {
            using var process = Process.Start(start) ?? throw new InvalidOperationException($"Could not start {start.FileName}.");
            var output = process.StandardOutput.ReadToEndAsync();
            var error = process.StandardError.ReadToEndAsync();

            // A guard against a hung window, far beyond what a run takes; never a measurement.
            if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
            {
                process.Kill(entireProcessTree: true);
                Assert.Fail($"The game did not finish: {string.Join(' ', args)}");
            }

            return new GameRun(process.ExitCode, output.GetAwaiter().GetResult(), error.GetAwaiter().GetResult());
        }
        finally
        {
            File.Delete(alsa);
        }
    }

    /// <summary>The game's own build output (with its fonts), or the copy beside the tests.</summary>
    private static string FindGame()
    {
        var here = AppContext.BaseDirectory;
        var framework = new DirectoryInfo(here).Name;
        var configuration = new DirectoryInfo(here).Parent?.Name ?? "Debug";
        for (var dir = new DirectoryInfo(here); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Brackenfall.sln")))
            {
                var built = Path.Combine(dir.FullName, "src", "Brackenfall.Desktop", "bin", configuration, framework, "Brackenfall.dll");
                if (File.Exists(built))
                {
                    return built;
                }

                break;
            }
        }

        return Path.Combine(here, "Brackenfall.dll");
    }

    private static DisplayKind FindDisplay()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return DisplayKind.Existing;
        }

        return IsOnPath(XvfbRun) ? DisplayKind.Xvfb : DisplayKind.None;
    }

    /// <summary>Whether the program can be started by its bare name.</summary>
    internal static bool IsOnPath(string program)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (File.Exists(Path.Combine(dir, program)))
            {
                return true;
            }
        }

        return false;
    }
}
