using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Diagnostics;
using Brackenfall.Runtime.Storage;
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

    private DesktopHost(HostOptions options) => this.options = options;

    /// <summary>Runs the game and returns the exit code: 0, or 1 when there is no window to draw in.</summary>
    public static int Run(HostOptions options)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var antiAliasing = WindowFlags.StoredAntiAliasing(DataFolder.Resolve(options.DataDir), new EngineLog(new ConsoleLogSink()));
        Raylib.SetConfigFlags(WindowFlags.For(antiAliasing));
        Raylib.InitWindow(options.Width, options.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Brackenfall could not open a window with an OpenGL 3.3 context.");
            return Program.StartupFailure;
        }

        try
        {
            return new DesktopHost(options).Play();
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>Tells the game the size it is drawn at (full screen and resizing change it).</summary>
    private static void MatchScreenSize(Engine engine)
    {
        engine.App.ScreenWidth = Math.Max(1, Raylib.GetRenderWidth());
        engine.App.ScreenHeight = Math.Max(1, Raylib.GetRenderHeight());
    }

    private static string ScreenshotName(Engine engine) =>
        Path.Combine(engine.App.DataFolder, $"screenshot-{engine.App.Now:yyyyMMdd-HHmmss}.png");

    private int Play()
    {
        var measuring = FrameRateMeter.Requested;
        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.Fullscreen)
        {
            var monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            Raylib.ToggleFullscreen();
        }

        var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        Raylib.SetTargetFPS(measuring ? 0 : refresh > 0 ? refresh : 60);

        using var audio = new RaylibAudio();
        using var engine = GameBoot.CreateEngine(options, new StopwatchClock(), new RaylibInput(), audio);
        using var painter = new RaylibUiPainter(engine.Log);
        using var renderer = new RaylibRenderer(engine.Log);
        MatchScreenSize(engine);
        GameBoot.OpenStartScene(engine, options);
        var screenshot = options.Screenshot is { } path ? Path.GetFullPath(path) : null;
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
        return 0;
    }

    private void RunFrame(Engine engine, RaylibRenderer renderer, RaylibUiPainter painter, string? screenshot)
    {
        MatchScreenSize(engine);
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

    private void Report(Engine engine, string what, Exception e)
    {
        // The same failure every frame would bury the log: each distinct one is written once.
        if (reported.Add(e.GetType().FullName + e.Message))
        {
            engine.Log.Error($"{what} failed: {e}");
        }
    }
}
