using System.Diagnostics;
using Brackenfall.Runtime.Diagnostics;

namespace Brackenfall.Bench;

/// <summary>
/// The cost of saving the whole game state (every key, written to disk atomically), in the temporary folder
/// and, where the machine has one, in a memory-backed folder: the second figure is the game's own work, and
/// the difference is what the disk takes to create, flush and rename the file.
/// </summary>
internal static class SaveBenchmark
{
    private const int Saves = 500;
    private const string MemoryFolder = "/dev/shm";

    public static void Run()
    {
        Measure("temporary folder", Path.GetTempPath());
        if (OperatingSystem.IsLinux() && Directory.Exists(MemoryFolder))
        {
            Measure("memory folder", MemoryFolder);
        }
    }

    private static void Measure(string where, string root)
    {
        var folder = Path.Combine(root, "brackenfall-bench-save-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        PreferenceFile.Bind(folder, new EngineLog());
        DataCentre.Load();
        DataCentre.Save();

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Saves; i++)
        {
            DataCentre.Coins = 1000 + i;
            DataCentre.Save();
        }

        watch.Stop();
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        var bytes = new FileInfo(Path.Combine(folder, PreferenceFile.FileName)).Length;
        var leftovers = Directory.GetFiles(folder).Length - 1;
        Console.WriteLine($"save ({where}): DataCentre.Save of the full key set ({bytes} bytes): " +
                          $"{watch.Elapsed.TotalMilliseconds / Saves:F3} ms and {allocated / Saves / 1024.0:F1} KiB per save, " +
                          $"{leftovers} other file(s) left (goal < 1 ms, none left)");
        Directory.Delete(folder, recursive: true);
    }
}
