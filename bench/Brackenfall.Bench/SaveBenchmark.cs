using System.Diagnostics;
using Brackenfall.Runtime.Diagnostics;

namespace Brackenfall.Bench;

/// <summary>The cost of saving the whole game state (every key, written to disk atomically).</summary>
internal static class SaveBenchmark
{
    private const int Saves = 500;

    public static void Run()
    {
        var folder = Path.Combine(Path.GetTempPath(), "brackenfall-bench-save-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        PreferenceFile.Bind(folder, new EngineLog());
        DataCentre.Load();
        DataCentre.Save();

        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Saves; i++)
        {
            DataCentre.Coins = 1000 + i;
            DataCentre.Save();
        }

        watch.Stop();
        var bytes = new FileInfo(Path.Combine(folder, "a.bin")).Length;
        Console.WriteLine($"save: DataCentre.Save of the full key set ({bytes} bytes): " +
                          $"{watch.Elapsed.TotalMilliseconds / Saves:F3} ms per save (goal < 1 ms)");
        Directory.Delete(folder, recursive: true);
    }
}
