using System.Globalization;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Headless;

namespace Brackenfall.Bench;

/// <summary>
/// The day and night level screens and the armoury's scene, headless, with half the levels of one
/// species cleared: each one's frames' cost and what they allocate once warm (the locks are read anew every frame).
/// </summary>
internal static class LevelsBenchmark
{
    private const int WarmFrames = 300;
    private const int MeasuredFrames = 3000;

    public static void Run()
    {
        Measure(LevelScenes.DayLevels, "24 day levels");
        Measure(LevelScenes.NightLevels, "six nights");
        Measure(LevelScenes.Armoury, "armoury scene");
    }

    private static void Measure(string scene, string what)
    {
        var folder = Path.Combine(Path.GetTempPath(), "brackenfall-bench-levels-" + Environment.ProcessId);
        using (var engine = HeadlessEngine.Create(folder))
        {
            // Install binds the game's stores to the temporary folder, so the user's saves are never read or written.
            GameSetup.Install(engine);
            Progress(engine);
            if (!engine.Scenes.LoadNow(scene))
            {
                Console.WriteLine($"levels: the {what} could not be opened; skipped.");
                return;
            }

            var (perFrame, bytes) = SteadyFrames.Measure(engine, WarmFrames, MeasuredFrames);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"levels: {what}, headless: {perFrame.TotalMilliseconds:F3} ms per frame (goal < 1), {bytes:F1} bytes allocated per frame (goal 0)"));
        }

        Directory.Delete(folder, recursive: true);
    }

    /// <summary>The bear with its first twelve day and night levels cleared.</summary>
    private static void Progress(Engine engine)
    {
        engine.Settings.SetInt(PreferenceKeys.Index, 2);
        for (var k = 1; k <= 12; k++)
        {
            engine.Settings.SetInt(PreferenceKeys.AnimalDayLevel(2, k), 1);
            engine.Settings.SetInt(PreferenceKeys.AnimalNightLevel(2, k), 1);
        }
    }
}
