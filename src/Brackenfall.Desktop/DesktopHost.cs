using Brackenfall.Runtime.App;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Time;
using Raylib_cs;

namespace Brackenfall.Desktop;

/// <summary>
/// The game in a window: opens it, builds the engine on the Raylib devices, then steps and draws
/// frame after frame until the window closes, the game quits or the frame budget runs out.
/// </summary>
internal sealed class DesktopHost
{
    private const string Title = "Brackenfall";

    private readonly HostOptions options;
    private readonly HashSet<string> reported = [];
    private readonly SceneArrivalLog arrivals = new();
    private bool minimised;

    private DesktopHost(HostOptions options) => this.options = options;

    /// <summary>Runs the game and returns the exit code: 0, or 1 when there is no window to draw in.</summary>
    public static int Run(HostOptions options)
    {
        var probe = DisplayProbe.Connect();
        if (probe is null)
        {
            Console.Error.WriteLine(DisplayProbe.NoDisplay);
            return Program.StartupFailure;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

        // The engine comes first, so the window opens as the player's stored display settings say.
        using var audio = new RaylibAudio();
        var input = new RaylibInput();
        using var engine = GameBoot.CreateEngine(options, Clock(options), input, audio);
        var mode = StartMode(engine, options);

        // raylib saves its own F12 capture in the folder the window opened in: open it in the data folder,
        // beside the game's own screenshots, so nothing is left wherever the game was started from.
        options = options with { Screenshot = options.Screenshot is { } shot ? Path.GetFullPath(shot) : null };
        try
        {
            Directory.SetCurrentDirectory(engine.App.DataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            engine.Log.Warning($"The data folder could not be made the working folder ({e.Message}); an F12 capture may land where the game was started.");
        }
        // The probe's connection stays open until the window is up, and then serves the raw clicks.
        RawClickListener? rawClicks;
        using (probe)
        {
            Raylib.SetConfigFlags(OpeningFlags(engine, mode));
            Raylib.InitWindow(mode.Width, mode.Height, Title);
            if (!Raylib.IsWindowReady())
            {
                Console.Error.WriteLine("Brackenfall could not open a window with an OpenGL 3.3 context.");
                return Program.StartupFailure;
            }

            rawClicks = RawClickListener.Open(probe.Handover(), engine.Log);
        }

        try
        {
            input.ReadClicksFrom(rawClicks);
            var display = new RaylibDisplay(engine.Log);
            display.Apply(mode);
            engine.App.Display = display;
            return new DesktopHost(options).Play(engine);
        }
        finally
        {
            engine.App.Display = null;
            input.ReadClicksFrom(null);
            rawClicks?.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>The stored window mode, with --size and --fullscreen winning for this run.</summary>
    private static DisplayMode StartMode(Engine engine, HostOptions options)
    {
        var stored = DisplayOptions.Read(engine.Settings, options.Width, options.Height);
        return stored with
        {
            Fullscreen = stored.Fullscreen || options.Fullscreen,
            Width = options.SizeGiven ? options.Width : stored.Width,
            Height = options.SizeGiven ? options.Height : stored.Height,
        };
    }

    /// <summary>The window's flags: raylib fixes edge smoothing when the window opens.</summary>
    private static ConfigFlags OpeningFlags(Engine engine, DisplayMode mode)
    {
        var samples = DisplayOptions.AntiAliasing(engine.Settings);
        if (samples == 2)
        {
            engine.Log.Info("Edge smoothing 2× is drawn as 4×: the window offers only 4 samples.");
        }

        return WindowFlags.For(samples, mode.VSync);
    }

    /// <summary>Tells the game the size it is drawn at (full screen and resizing change it).</summary>
    private static void MatchScreenSize(Engine engine)
    {
        engine.App.ScreenWidth = Math.Max(1, Raylib.GetRenderWidth());
        engine.App.ScreenHeight = Math.Max(1, Raylib.GetRenderHeight());
    }

    private static string ScreenshotName(Engine engine) =>
        Path.Combine(engine.App.DataFolder, $"screenshot-{engine.App.Now:yyyyMMdd-HHmmss}.png");

    private static IClock Clock(HostOptions options) => options.FixedStep ? new ManualClock(HostOptions.FixedStepRate) : new StopwatchClock();

    private int Play(Engine engine)
    {
        var measuring = FrameRateMeter.Requested;
        Raylib.SetExitKey(KeyboardKey.Null);
        var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        Raylib.SetTargetFPS(measuring ? 0 : refresh > 0 ? refresh : 60);

        using var painter = new RaylibUiPainter(engine.Log);
        using var renderer = new RaylibRenderer(engine.Log);
        MatchScreenSize(engine);
        GameBoot.OpenStartScene(engine, options);
        var screenshot = options.Screenshot;
        var meter = new FrameRateMeter(engine.Log, measuring);
        for (var frame = 1; !Raylib.WindowShouldClose() && !engine.App.QuitRequested; frame++)
        {
            var last = frame >= options.Frames;
            RunFrame(engine, renderer, painter, last ? screenshot : null);
            meter.Frame();
            if (last)
            {
                break;
            }
        }

        meter.Summarise();
        GameBoot.ReportClock(engine);
        return 0;
    }

    private void RunFrame(Engine engine, RaylibRenderer renderer, RaylibUiPainter painter, string? screenshot)
    {
        MatchScreenSize(engine);
        ReportMinimised(engine);
        try
        {
            engine.Step();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Report(engine, "The frame", e);
        }

        Raylib.BeginDrawing();
        try
        {
            renderer.Draw(engine, painter);
            if (Raylib.IsKeyPressed(KeyboardKey.F12))
            {
                ScreenCapture.Save(ScreenshotName(engine), engine.Log);
            }

            if (screenshot is not null)
            {
                ScreenCapture.Save(screenshot, engine.Log);
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Report(engine, "Drawing the frame", e);
        }
        finally
        {
            Raylib.EndDrawing();
        }

        arrivals.FrameDrawn(engine);
    }

    /// <summary>A minimised window is the app in the background; restoring it brings the app back.</summary>
    private void ReportMinimised(Engine engine)
    {
        var now = Raylib.IsWindowMinimized();
        if (now != minimised)
        {
            minimised = now;
            engine.ReportApplicationPause(now);
        }
    }

    private void Report(Engine engine, string what, Exception e)
    {
        // The same failure every frame would bury the log: each distinct one is written once.
        if (reported.Add(e.GetType().FullName + e.Message))
        {
            engine.Log.Error($"{what} failed: {e}");
        }
    }
}
