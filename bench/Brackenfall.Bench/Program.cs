/*
 * Runs the benchmark named by the first argument; "all", or no argument, selects the whole table,
 * and an unknown name prints the usage and exits with 2.
 */
using Brackenfall.Bench;

// Benchmarks print figures; they never pass or fail. Run with -c Release.
var which = args.Length > 0 ? args[0] : "all";
// Names are case-sensitive. An entry added here joins "all" and the usage text by itself; only
// "balance" takes further arguments.
var known = new Dictionary<string, Action>
{
    ["frame"] = FrameBenchmark.Run,
    ["save"] = SaveBenchmark.Run,
    ["physics"] = PhysicsBenchmark.Run,
    ["hunt"] = HuntBenchmark.Run,
    ["night"] = NightHuntBenchmark.Run,
    ["nav"] = NavigationBenchmark.Run,
    ["menu"] = MenuBenchmark.Run,
    ["armoury"] = ArmouryBenchmark.Run,
    ["species"] = SpeciesBenchmark.Run,
    ["levels"] = LevelsBenchmark.Run,
    ["restart"] = RestartBenchmark.Run,
    ["balance"] = () => BalanceBenchmark.Run(args[1..]),
};

if (which == "all")
{
    foreach (var run in known.Values)
    {
        run();
    }

    return 0;
}

if (!known.TryGetValue(which, out var chosen))
{
    Console.Error.WriteLine($"usage: Brackenfall.Bench [all|{string.Join('|', known.Keys)}]");
    return 2;
}

chosen();
return 0;
