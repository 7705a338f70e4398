using System.Globalization;
using Brackenfall.Runtime.Headless;

namespace Brackenfall.Bench;

/// <summary>The day and night hunts' menu and species screen, headless: each one's frames' cost and what they allocate once warm.</summary>
internal static class SpeciesBenchmark
{
    private const int WarmFrames = 300;
    private const int MeasuredFrames = 3000;

    public static void Run()
    {
        Measure(MenuScene.Name, "day and night menu");
        Measure(AnimalSelectionScene.Name, "species screen");
    }

    private static void Measure(string scene, string what)
    {
        var folder = Path.Combine(Path.GetTempPath(), "brackenfall-bench-species-" + Environment.ProcessId);
        using (var engine = HeadlessEngine.Create(folder))
        {
            // Install binds the game's stores to the temporary folder, so the user's saves are never read or written.
            GameSetup.Install(engine);
            if (!engine.Scenes.LoadNow(scene))
            {
                Console.WriteLine($"species: the {what} could not be opened; skipped.");
                return;
            }

            var (perFrame, bytes) = SteadyFrames.Measure(engine, WarmFrames, MeasuredFrames);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"species: {what}, headless: {perFrame.TotalMilliseconds:F3} ms per frame (goal < 1), {bytes:F1} bytes allocated per frame (goal 0)"));
        }

        Directory.Delete(folder, recursive: true);
    }
}
