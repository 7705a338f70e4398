using System.Globalization;
using Brackenfall.Runtime.Diagnostics;
using Brackenfall.Runtime.Headless;

namespace Brackenfall.Bench;

/// <summary>
/// How winnable each level is for a first-time player: the human-paced demo hunter plays every chosen
/// level of each ground headless over <see cref="Seeds"/> seeds, and the win rate and median time left
/// are printed per level. Each ground and level runs in its own child process, several at once, as the
/// game state is one per process.
/// </summary>
internal static class BalanceBenchmark
{
    private const int Seeds = 20;
    private const string ChildFlag = "BRACKENFALL_BALANCE_CHILD";

    // Seconds played past the clock, so the outcome is always reached.
    private const float Overtime = 5f;

    /// <summary>Runs the levels named in <paramref name="args"/> ("all" for 1 to 10; 1, 5 and 10 when none).</summary>
    public static void Run(string[] args)
    {
        if (Environment.GetEnvironmentVariable(ChildFlag) == "1" && args.Length == 2)
        {
            PlaySeeds(int.Parse(args[0], CultureInfo.InvariantCulture), int.Parse(args[1], CultureInfo.InvariantCulture));
            return;
        }

        int[] levels = args is ["all"] ? [.. Enumerable.Range(1, 10)]
            : args.Length > 0 ? [.. args.Select(a => int.Parse(a, CultureInfo.InvariantCulture))]
            : [1, 5, 10];
        var runs = (from environment in Enumerable.Range(1, 3) from level in levels select (environment, level)).ToArray();
        var outputs = new List<string>[runs.Length];
        Parallel.For(0, runs.Length, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 2) }, i =>
        {
            var (environment, level) = runs[i];
            string[] child = [typeof(BalanceBenchmark).Assembly.Location, "balance", environment.ToString(CultureInfo.InvariantCulture), level.ToString(CultureInfo.InvariantCulture)];
            outputs[i] = ChildProcesses.Run(null, child, ChildFlag);
        });

        Console.WriteLine($"balance: human-paced demo hunter, {Seeds} seeds per level (goal: level 1 won >= 90 %, level 10 a real test)");
        for (var i = 0; i < runs.Length; i++)
        {
            Summarise(runs[i].environment, runs[i].level, outputs[i]);
        }
    }

    private static void Summarise(int environment, int level, List<string> output)
    {
        var results = output.Where(l => l.StartsWith("seed ", StringComparison.Ordinal)).Select(l => l.Split(' ')).ToList();
        if (results.Count == 0)
        {
            Console.WriteLine($"balance: {GameSetup.HuntSceneName(environment)} level {level}: no result; its output ended: {string.Join(" | ", output.TakeLast(3))}");
            return;
        }

        var won = results.Count(r => r[2] == "won");
        var left = results.Where(r => r[2] == "won").Select(r => float.Parse(r[3], CultureInfo.InvariantCulture)).Order().ToList();
        var kills = results.Average(r => int.Parse(r[4], CultureInfo.InvariantCulture));
        var animals = int.Parse(results[0][5], CultureInfo.InvariantCulture);
        var median = left.Count > 0 ? $"{left[left.Count / 2]:F0} s" : "-";
        Console.WriteLine($"balance: {GameSetup.HuntSceneName(environment)} level {level,2}: won {won,2}/{results.Count} ({100 * won / results.Count,3} %), " +
                          $"median time left when won {median}, {kills:F1} of {animals} animals brought down on average");
    }

    /// <summary>In the child: one line per seed, "seed N won|lost SECONDS_LEFT KILLS ANIMALS".</summary>
    private static void PlaySeeds(int environment, int level)
    {
        for (var seed = 1; seed <= Seeds; seed++)
        {
            var folder = Path.Combine(Path.GetTempPath(), $"brackenfall-bench-balance-{Environment.ProcessId}-{seed}");
            var log = new MemoryLogSink();
            try
            {
                using var engine = HeadlessEngine.Create(folder, seed: seed, logSinks: log);
                GameSetup.Install(engine);
                if (!engine.Scenes.LoadNow(GameSetup.ChooseHunt(environment, level)) || engine.FindWithTag("Player") is not { } player)
                {
                    Console.WriteLine($"balance: {GameSetup.HuntSceneName(environment)} did not load.");
                    return;
                }

                player.AddComponent<AutoHunter>().pace = HunterPace.Human;
                engine.Step();
                var master = engine.FindFirst<GameMaster>()!;

                // The headless clock is manual, so this bound is game seconds whatever the machine's speed.
                var end = engine.Time.RealtimeSinceStartup + master.totalGameTime + Overtime;
                while (engine.Time.RealtimeSinceStartup < end && log.Count("level complete panel") + log.Count("Time Video Panel") == 0)
                {
                    engine.Step();
                }

                var won = log.Count("level complete panel") > 0;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"seed {seed} {(won ? "won" : "lost")} {master.currentGameTime:F1} {master.totalAnimals - master.currentAnimals} {master.totalAnimals}"));
            }
            finally
            {
                GameMaster.isFiring = GameMaster.isZooming = GameMaster.isReloading = false;
                if (Directory.Exists(folder))
                {
                    Directory.Delete(folder, recursive: true);
                }
            }
        }
    }
}
