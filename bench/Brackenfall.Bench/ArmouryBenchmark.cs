using System.Globalization;
using Brackenfall.Runtime.Headless;

namespace Brackenfall.Bench;

/// <summary>
/// The armoury open over the main menu's clearing, headless, beside the main menu alone: each one's
/// frames' cost and what they allocate once warm.
/// </summary>
internal static class ArmouryBenchmark
{
    private const int WarmFrames = 300;
    private const int MeasuredFrames = 3000;

    public static void Run()
    {
        Measure("MainMenu", "main menu alone");
        Measure("WeaponSelection", "armoury over the main menu");
    }

    private static void Measure(string menu, string what)
    {
        var folder = Path.Combine(Path.GetTempPath(), "brackenfall-bench-armoury-" + Environment.ProcessId);
        using (var engine = HeadlessEngine.Create(folder))
        {
            // Install binds the game's stores to the temporary folder, so the user's saves are never read or written.
            GameSetup.Install(engine);
            if (!GameSetup.OpenMenu(engine, menu))
            {
                Console.WriteLine($"armoury: the {what} could not be opened; skipped.");
                return;
            }

            var (perFrame, bytes) = SteadyFrames.Measure(engine, WarmFrames, MeasuredFrames);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"armoury: {what}, headless: {perFrame.TotalMilliseconds:F3} ms per frame (goal < 1), {bytes:F1} bytes allocated per frame (goal 0)"));
        }

        Directory.Delete(folder, recursive: true);
    }
}
