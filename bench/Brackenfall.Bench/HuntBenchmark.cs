using System.Diagnostics;
using System.Globalization;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Diagnostics;
using Brackenfall.Runtime.Headless;
using Brackenfall.Runtime.Storage;

namespace Brackenfall.Bench;

/// <summary>
/// The bracken forest at level 8 (ten of its big game, then ten walking and ten flying birds, each time
/// with two wild boars roaming the walkable grid): its simulation per frame headless, which component
/// types allocate in the steady state, and, when an X server can be had, the rendered frame rate and
/// peak memory of the Release game at 1280×720 against the same meshes drawn by a bare raylib loop,
/// with four-sample anti-aliasing and without. Both run with no sound device: a null one mixes faster
/// than real time and keeps a core busy that a real device would leave idle.
/// </summary>
internal static class HuntBenchmark
{
    private const int Environment01 = 1;
    private const int Level = 8;
    private const int MagnumRifle = 3;
    private const int WarmFrames = 300;
    private const int MeasuredFrames = 2000;
    private const int SuspectFrames = 300;
    private const double RenderedSeconds = 20;
    private const int CalibrationFrames = 300;

    private static readonly string[] GroundHunt = ["--hunt", Environment01.ToString(CultureInfo.InvariantCulture), Level.ToString(CultureInfo.InvariantCulture)];

    // Quarry cards measured: the big game, a walking bird, a flying bird.
    private static readonly int[] QuarryCards = [0, 1, 4];

    // The default first, then the cheaper picture.
    private static readonly int[] AntiAliasingSamples = [OptionKeys.Defaults.AntiAliasing, 0];

    public static void Run()
    {
        if (int.TryParse(Environment.GetEnvironmentVariable(BareHuntLoop.Variable), CultureInfo.InvariantCulture, out var samples))
        {
            BareHuntLoop.Run(Environment01, Level, RenderedSeconds, samples);
            return;
        }

        // The ground's big game, then ten walking birds, then ten flyers; then the big game with the magnum firing.
        foreach (var card in QuarryCards)
        {
            MeasureSimulation(card, firing: false);
        }

        MeasureSimulation(QuarryCards[0], firing: true);
        MeasureRendered();
    }

    /// <summary>The hunt's simulation for one quarry card, with the hunting rifle at rest or with the magnum (rifle 4) in hand and its trigger held.</summary>
    private static void MeasureSimulation(int card, bool firing)
    {
        var folder = Path.Combine(Path.GetTempPath(), "brackenfall-bench-hunt-" + Environment.ProcessId);
        var what = firing ? "level 8, the magnum firing" : "level 8";
        var log = new MemoryLogSink();
        using (var engine = HeadlessEngine.Create(folder, logSinks: log))
        {
            // Install binds the game's stores to the temporary folder, so the user's saves are never read or written.
            GameSetup.Install(engine);
            QuarryChoice.Choose(engine, Environment01, card);
            if (firing)
            {
                engine.Settings.SetInt(PreferenceKeys.GunPurchased(MagnumRifle + 1), 1);
                engine.Settings.SetInt(PreferenceKeys.CurrentWeapon, MagnumRifle);
            }

            if (!engine.Scenes.LoadNow(GameSetup.ChooseHunt(Environment01, Level)))
            {
                Console.WriteLine("hunt: the scene ForestEnv01 did not load; skipped.");
                return;
            }

            Steps(engine, WarmFrames);
            GameMaster.isFiring = firing;
            var shotsBefore = engine.FindFirst<ShotTally>()?.shots ?? 0;
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var watch = Stopwatch.StartNew();
            Steps(engine, MeasuredFrames);
            watch.Stop();
            var perFrame = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)MeasuredFrames;
            var shots = (engine.FindFirst<ShotTally>()?.shots ?? 0) - shotsBefore;
            var quarry = engine.FindWithTag("Animal")?.Name ?? "no quarry";
            Console.WriteLine($"hunt: ForestEnv01 {what}, {engine.CountWithTag("Animal")} animals ({quarry}), {engine.CountWithTag(Attacker.Tag)} boars navigating, {engine.Objects.Count} objects" +
                              (firing ? $", {shots} shots in the measured frames" : "") + ": " +
                              $"{watch.Elapsed.TotalMilliseconds / MeasuredFrames:F3} ms simulated per frame headless (goal < 1), " +
                              $"{perFrame:F1} bytes allocated per frame (goal 0)");
            if (perFrame > 0)
            {
                ReportAllocators(engine, perFrame);
            }

            GameMaster.isFiring = false;
            if (!firing && card == QuarryCards[0])
            {
                MeasureGrenade(engine);
            }

            var errors = log.Lines.Count(l => l.Level == LogLevel.Error);
            if (errors > 0)
            {
                Console.WriteLine($"hunt: {errors} errors logged while simulating; the first: {log.Lines.First(l => l.Level == LogLevel.Error).Message}");
            }
        }

        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// One grenade thrown and gone off in the same hunt: the simulation per frame from the throw until the
    /// blast has cleared, and the bytes of the frames that create nothing (the flight, the flash, the
    /// smoke); the frames that make, start or remove the grenade's and the blast's objects are counted apart.
    /// </summary>
    private static void MeasureGrenade(Engine engine)
    {
        if (engine.FindFirst<GrenadeThrower>() is not { } thrower)
        {
            Console.WriteLine("hunt: the hunter has no grenade thrower; the grenade run is skipped.");
            return;
        }

        DataCentre.totalGrenades = 1;
        if (thrower.Throw() is null)
        {
            Console.WriteLine("hunt: the grenade was not thrown; the grenade run is skipped.");
            return;
        }

        const int Frames = 480;
        var (steadyBytes, steadyFrames, creatingBytes, creatingFrames) = (0L, 0, 0L, 0);

        // The throw's objects start in the first frame.
        var starting = true;
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++)
        {
            var objects = engine.Objects.Count;
            var before = GC.GetAllocatedBytesForCurrentThread();
            engine.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            var changed = engine.Objects.Count != objects;
            if (changed || starting)
            {
                (creatingBytes, creatingFrames) = (creatingBytes + bytes, creatingFrames + 1);
                starting = engine.Objects.Count > objects;
            }
            else
            {
                (steadyBytes, steadyFrames) = (steadyBytes + bytes, steadyFrames + 1);
            }
        }

        watch.Stop();
        Console.WriteLine($"hunt: a grenade thrown and gone off, {Frames} frames (8 s): {watch.Elapsed.TotalMilliseconds / Frames:F3} ms simulated per frame headless (goal < 1), " +
                          $"{steadyBytes / (double)Math.Max(1, steadyFrames):F1} bytes per frame in the {steadyFrames} frames that create nothing (goal 0); " +
                          $"{creatingFrames} frames made, started or removed the grenade's and the blast's objects ({creatingBytes / 1024.0:F1} KiB in all)");
    }

    /// <summary>Turns each component type off in turn and prints those whose absence saves allocations.</summary>
    private static void ReportAllocators(Engine engine, double perFrame)
    {
        // Which frames allocate, and how much: a steady trickle or a periodic lump.
        var sizes = new SortedDictionary<long, int>();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            engine.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes > 0)
            {
                sizes[bytes] = sizes.GetValueOrDefault(bytes) + 1;
            }
        }

        Console.WriteLine($"hunt:   {sizes.Values.Sum()} of {MeasuredFrames} frames allocated: " +
                          string.Join(", ", sizes.Select(s => $"{s.Value} x {s.Key} B")));
        var components = new List<Component>();
        engine.FindAll(components);
        foreach (var group in components.Where(c => c.Enabled).GroupBy(c => c.GetType()).OrderBy(g => g.Key.Name, StringComparer.Ordinal))
        {
            foreach (var c in group)
            {
                c.Enabled = false;
            }

            // A few frames first, so one-off costs of turning them off are not counted.
            Steps(engine, 10);
            var without = AllocatedPerFrame(engine, SuspectFrames);
            foreach (var c in group.Where(c => c.IsAlive))
            {
                c.Enabled = true;
            }

            Steps(engine, 10);
            if (without < perFrame - 1)
            {
                Console.WriteLine($"hunt:   without {group.Key.Name} (x{group.Count()}): {without:F1} bytes per frame");
            }
        }
    }

    private static double AllocatedPerFrame(Engine engine, int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        Steps(engine, frames);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
    }

    private static void Steps(Engine engine, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            engine.Step();
        }
    }

    private static void MeasureRendered()
    {
        if (!ChildProcesses.TryFindDisplay(out var wrapper))
        {
            Console.WriteLine("hunt: rendered frame rate skipped (no DISPLAY and no xvfb-run).");
            return;
        }

        var game = ChildProcesses.FindGame();
        if (game is null)
        {
            Console.WriteLine("hunt: rendered frame rate skipped (the Release build of src/Brackenfall.Desktop was not found).");
            return;
        }

        foreach (var samples in AntiAliasingSamples)
        {
            MeasureRendered(wrapper, game, samples);
        }

        NightHuntBenchmark.Measure(wrapper, game);
    }

    private static void MeasureRendered(string? wrapper, string game, int samples)
    {
        var aa = samples > 0 ? $"AA {samples}x" : "AA off";

        // A short run finds the steady rate (its median, as start-up drags the average), so the measured run lasts about the seconds asked for at any speed.
        var calibration = RunGame(wrapper, game, CalibrationFrames, samples, GroundHunt, null);
        if (calibration.Median is not { } rate)
        {
            Console.WriteLine($"hunt: {aa}: the game did not report a frame rate; its output ended: {calibration.Tail}");
            return;
        }

        var frames = (int)Math.Clamp(rate * RenderedSeconds, CalibrationFrames, 200_000);
        var run = RunGame(wrapper, game, frames, samples, GroundHunt, null);
        Console.WriteLine(run.Summary is { } summary
            ? $"hunt: {aa}: rendered under {(wrapper is null ? "the display" : "Xvfb")} at 1280x720 with no sound device, {frames} frames: {summary} (goal 60 fps median)"
            : $"hunt: {aa}: the rendered run did not report its frame times; its output ended: {run.Tail}");
        foreach (var line in run.Periodic)
        {
            Console.WriteLine($"hunt:   {line}");
        }

        if (run.PeakMemory is { } peak)
        {
            Console.WriteLine($"hunt: {aa}: peak memory of the game {peak} (goal < 200 MiB)");
        }

        var bare = new ChildRun(ChildProcesses.Run(
            wrapper, [typeof(HuntBenchmark).Assembly.Location, "hunt"], BareHuntLoop.Variable, samples.ToString(CultureInfo.InvariantCulture), soundless: true));
        if (bare.Bare is not { } bareLine)
        {
            Console.WriteLine($"hunt: {aa}: the bare raylib loop did not report; its output ended: {bare.Tail}");
            return;
        }

        Console.WriteLine($"hunt: {aa}: the same meshes in a bare raylib loop (world pass only, no game logic, sky, particles or UI): {bareLine}");
        if (run.Median is { } hunted && bare.Median is { } plain)
        {
            Console.WriteLine($"hunt: {aa}: rendered hunt / bare loop, median: {hunted / plain:F2} (goal >= 0.9)");
        }
    }

    /// <summary>Runs the Release game for <paramref name="frames"/> frames from <paramref name="start"/>, with the stored settings <paramref name="choose"/> writes beside the anti-aliasing.</summary>
    internal static ChildRun RunGame(string? wrapper, string game, int frames, int samples, string[] start, Action<StoredSettings>? choose)
    {
        var folder = Path.Combine(Path.GetTempPath(), "brackenfall-bench-hunt-window-" + Environment.ProcessId);
        try
        {
            // The game reads its anti-aliasing from the stored settings, as a player's choice reaches it.
            Directory.CreateDirectory(folder);
            var settings = new StoredSettings(Path.Combine(folder, Engine.SettingsFileName), new EngineLog());
            settings.SetInt(OptionKeys.AntiAliasing, samples);
            choose?.Invoke(settings);
            settings.Save();
            return new ChildRun(ChildProcesses.Run(
                wrapper,
                [game, .. start, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--size", "1280x720", "--data-dir", folder],
                "BRACKENFALL_FPS",
                soundless: true));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
