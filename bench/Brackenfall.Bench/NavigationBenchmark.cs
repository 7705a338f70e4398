/*
 * Times path searches on three hunting grounds and prints one line of figures for each. Measure
 * gives a ground its own headless engine and scene, runs untimed queries, then asks 40 seeded
 * random pairs 25 times each. FarPair supplies the ends for warm-up and timed queries alike, and
 * PathLength measures what came back, so the report can set the path against the straight line.
 * One corner list is handed to every query and read only after a pair's last repeat.
 */
using System.Diagnostics;
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Headless;
using Brackenfall.Runtime.Navigation;

namespace Brackenfall.Bench;

/// <summary>
/// Path queries on each hunting ground's baked grid: cross-map paths between walkable points at
/// least 150 m apart, each asked many times, printed in microseconds (median and slowest) with the
/// cells searched and the bytes a query allocates.
/// </summary>
internal static class NavigationBenchmark
{
    private const int Pairs = 40;
    private const int Repeats = 25;
    private const float CrossMap = 150f;
    private const int WarmQueries = 300;
    private static readonly TimeSpan WarmTime = TimeSpan.FromSeconds(1);

    public static void Run()
    {
        for (var environment = 1; environment <= 3; environment++)
        {
            Measure(environment);
        }
    }

    private static void Measure(int environment)
    {
        var folder = Path.Combine(Path.GetTempPath(), "brackenfall-bench-nav-" + Environment.ProcessId);
        // The engine has its own block so that it is disposed before the folder it was given is
        // deleted.
        using (var engine = HeadlessEngine.Create(folder))
        {
            GameSetup.Install(engine);
            var scene = GameSetup.HuntSceneName(environment);
            if (!engine.Scenes.LoadNow(GameSetup.ChooseHunt(environment, 1)) || NavSurface.Find(engine) is not { Grid: { } grid } surface)
            {
                Console.WriteLine($"nav: {scene} did not load with a walkable grid; skipped.");
                return;
            }

            // Fixed seeds repeat the same timed pairs from run to run. The warm-up draws from its
            // own generator because its query count depends on the machine's speed, which would
            // otherwise shift the timed sequence.
            var random = new GameRandom(environment);
            var warmRandom = new GameRandom(-environment);
            var corners = new List<Vector3>(256);
            var times = new List<double>();
            var cells = new List<int>();
            var lengths = new List<float>();
            // Untimed cross-map queries first, for long enough that the runtime's background compiler has
            // replaced the first quick code with optimised code: the timed ones run the search as a warm game does.
            var warm = Stopwatch.StartNew();
            // Both minimums must be met: a machine that does 300 queries in 0.2 s carries on to
            // the full second, and a slow one carries on past the second to 300.
            for (var i = 0; i < WarmQueries || warm.Elapsed < WarmTime; i++)
            {
                var (warmFrom, warmTo) = FarPair(grid, surface, warmRandom);
                surface.FindPath(warmFrom, warmTo, corners);
            }

            Thread.Sleep(WarmTime);
            var allocated = 0L;
            var (walked, straight) = (0f, 0f);
            for (var pair = 0; pair < Pairs; pair++)
            {
                var (from, to) = FarPair(grid, surface, random);
                for (var i = 0; i < Repeats; i++)
                {
                    // The allocation counter is read outside the timed span, so reading it adds
                    // nothing to the time. It covers this thread alone.
                    var before = GC.GetAllocatedBytesForCurrentThread();
                    var start = Stopwatch.GetTimestamp();
                    surface.FindPath(from, to, corners);
                    var elapsed = Stopwatch.GetElapsedTime(start);
                    allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                    times.Add(elapsed.TotalMicroseconds);
                }

                // Taken once a pair, after its last repeat, when LastExpanded and the corner list
                // both describe that final query.
                cells.Add(surface.LastExpanded);
                lengths.Add(Vector3.Distance(from, to));
                walked += PathLength(corners);
                straight += Vector3.Distance(from, to);
            }

            // Sorting turns ranks into indexes: 40 x 25 = 1000 times put the median at index 500
            // and the 95th percentile at 950.
            times.Sort();
            cells.Sort();
            Console.WriteLine($"nav: {scene}: {grid.Columns} x {grid.Rows} cells of {grid.CellSize:0.#} m, {grid.WalkableCount} walkable; " +
                              $"{Pairs} cross-map paths ({lengths.Min():F0}-{lengths.Max():F0} m) x {Repeats}: " +
                              $"median {times[times.Count / 2]:F0} us, 95th {times[times.Count * 95 / 100]:F0} us, slowest {times[^1]:F0} us (goal < 1000); " +
                              $"cells searched median {cells[cells.Count / 2]}, most {cells[^1]}; paths {walked / straight:F3} x the straight line; " +
                              $"{allocated / (double)times.Count:F1} bytes per query (goal 0)");
        }

        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Sums the horizontal distance between neighbouring corners and ignores height, because the
    /// straight line it is compared with joins two points at Y = 0. Corners (0, 0, 0) and (3, 9, 4)
    /// give 5; fewer than two corners give 0.
    /// </summary>
    private static float PathLength(List<Vector3> corners)
    {
        var total = 0f;
        for (var i = 1; i < corners.Count; i++)
        {
            total += Vector2.Distance(new Vector2(corners[i].X, corners[i].Z), new Vector2(corners[i - 1].X, corners[i - 1].Z));
        }

        return total;
    }

    /// <summary>Two walkable points at least <see cref="CrossMap"/> metres apart.</summary>
    private static (Vector3 From, Vector3 To) FarPair(NavGrid grid, NavSurface surface, GameRandom random)
    {
        var min = grid.Min;
        // The grid's bounds are flat, their Y being the world's Z. With 200 columns of 0.5 m,
        // max.X lies 100 m beyond min.X.
        var max = grid.Min + (new Vector2(grid.Columns, grid.Rows) * grid.CellSize);
        // Both points are drawn afresh until a pair passes, so this ends only on a grid that has
        // walkable points 150 m apart.
        while (true)
        {
            var a = new Vector3(random.Range(min.X, max.X), 0f, random.Range(min.Y, max.Y));
            var b = new Vector3(random.Range(min.X, max.X), 0f, random.Range(min.Y, max.Y));
            if (Vector3.Distance(a, b) >= CrossMap && surface.IsWalkable(a) && surface.IsWalkable(b))
            {
                return (a, b);
            }
        }
    }
}
