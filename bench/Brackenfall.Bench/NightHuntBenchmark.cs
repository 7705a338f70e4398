using Brackenfall.Runtime.Storage;

namespace Brackenfall.Bench;

/// <summary>
/// The rendered frame rate of the "Forest" hunt by night, with the hunter's lamp lighting the view,
/// against the same level by day: what the moonlit sky and the carried light cost.
/// </summary>
internal static class NightHuntBenchmark
{
    // The stag's eighth level: five animals about, as many trees as any level.
    private const int Level = 8;
    private const int Frames = 1200;

    private static readonly string[] Start = ["--scene", ForestScene.Name];

    /// <summary>The night measurement alone, when an X server and the Release game can be had.</summary>
    public static void Run()
    {
        if (!ChildProcesses.TryFindDisplay(out var wrapper) || ChildProcesses.FindGame() is not { } game)
        {
            Console.WriteLine("night: skipped (no display, or no Release build of src/Brackenfall.Desktop).");
            return;
        }

        Measure(wrapper, game);
    }

    /// <summary>Measures the day and the night hunt in turn, at the default anti-aliasing.</summary>
    public static void Measure(string? wrapper, string game)
    {
        double? day = null;
        foreach (var night in new[] { false, true })
        {
            var run = HuntBenchmark.RunGame(wrapper, game, Frames, OptionKeys.Defaults.AntiAliasing, Start, s => Choose(s, night));
            var what = night ? "night, lamp carried" : "day";
            Console.WriteLine(run.Summary is { } summary
                ? $"hunt: Forest {what}, level {Level}, {Frames} frames at 1280x720: {summary} (goal 60 fps median)"
                : $"hunt: Forest {what}: the rendered run did not report its frame times; its output ended: {run.Tail}");
            if (!night)
            {
                day = run.Median;
            }
            else if (day is { } d && run.Median is { } n)
            {
                Console.WriteLine($"hunt: Forest night / day, median: {n / d:F2} (goal >= 0.9)");
            }
        }
    }

    private static void Choose(StoredSettings settings, bool night)
    {
        settings.SetInt(PreferenceKeys.Index, 0);
        settings.SetInt(PreferenceKeys.Envoirnment, night ? 0 : 1);
        settings.SetInt(night ? PreferenceKeys.LevelN : PreferenceKeys.LevelD, Level);
    }
}
