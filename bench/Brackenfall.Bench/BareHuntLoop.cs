using System.Diagnostics;
using System.Numerics;
using Brackenfall.Desktop;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Diagnostics;
using Brackenfall.Runtime.Headless;
using Brackenfall.Runtime.Rendering;
using Raylib_cs;
using Camera = Brackenfall.Runtime.Rendering.Camera;

namespace Brackenfall.Bench;

/// <summary>
/// The hunt's meshes drawn by a plain raylib loop: the scene is built and settled headless, then
/// frozen, and only the game's world pass (same shaders, same culling) draws it for each of the
/// player's cameras; no frame steps, no sky, particles or UI. Runs in a child process with a window.
/// </summary>
internal static class BareHuntLoop
{
    /// <summary>The environment variable that makes the benchmark process this loop instead; its value is the anti-aliasing samples.</summary>
    public const string Variable = "BRACKENFALL_BENCH_BARE";

    /// <summary>How the loop's result line starts, for the parent to find it.</summary>
    public const string Prefix = "bare:";

    private const int SettleFrames = 300;

    /// <summary>Opens a 1280×720 window as the game's would be for <paramref name="samples"/>, draws the frozen hunt for <paramref name="seconds"/> and prints the median and 5th-percentile rates.</summary>
    public static void Run(int environment, int level, double seconds, int samples)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(WindowFlags.For(samples));
        Raylib.InitWindow(1280, 720, "Brackenfall bare loop");
        if (!Raylib.IsWindowReady())
        {
            Console.WriteLine($"{Prefix} no window could be opened.");
            return;
        }

        Raylib.SetTargetFPS(0);
        var folder = Path.Combine(Path.GetTempPath(), "brackenfall-bench-bare-" + Environment.ProcessId);
        try
        {
            using var engine = HeadlessEngine.Create(folder, logSinks: new MemoryLogSink());
            engine.App.ScreenWidth = 1280;
            engine.App.ScreenHeight = 720;
            GameSetup.Install(engine);
            engine.Scenes.LoadNow(GameSetup.ChooseHunt(environment, level));
            for (var i = 0; i < SettleFrames; i++)
            {
                engine.Step();
            }

            using var world = new WorldPass(engine.Log);
            Draw(engine, world, seconds);
        }
        finally
        {
            Raylib.CloseWindow();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Draw(Engine engine, WorldPass world, double seconds)
    {
        var cameras = new List<Camera>();
        engine.FindAll(cameras);
        cameras.RemoveAll(c => !c.Enabled);
        cameras.Sort((a, b) => a.Depth.CompareTo(b.Depth));

        // The cameras share the depth buffer as the game's do.
        var slices = new DepthSlice[cameras.Count];
        DepthSlice.Plan(cameras.Select(c => c.ClearMode).ToArray(), slices);
        var environment = engine.FindFirst<SceneEnvironment>();
        var lights = new SceneLights();
        lights.Gather(engine);
        var sun = Sunlight.Of(lights.Sun);
        world.Gather(engine);

        var times = new List<double>();
        var watch = Stopwatch.StartNew();
        var last = 0.0;
        for (long frame = 1; watch.Elapsed.TotalSeconds < seconds && !Raylib.WindowShouldClose(); frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.DarkGreen);
            for (var i = 0; i < cameras.Count; i++)
            {
                DrawCamera(world, cameras[i], slices[i], environment, sun, frame);
            }

            world.EndFrame(frame);
            Raylib.EndDrawing();
            var now = watch.Elapsed.TotalSeconds;
            times.Add(now - last);
            last = now;
        }

        times.Sort();
        Console.WriteLine($"{Prefix} {times.Count} frames in {watch.Elapsed.TotalSeconds:F1} s: {1 / times[times.Count / 2]:F1} fps median, " +
                          $"{1 / times[(int)(times.Count * 0.95)]:F1} fps at the 5th percentile");
    }

    // The bare loop lights the world by the sun alone.
    private static readonly PointLightSet NoPoints = new();

    private static void DrawCamera(WorldPass world, Camera camera, DepthSlice slice, SceneEnvironment? environment, in Sunlight sun, long frame)
    {
        var t = camera.Transform;
        var eye = RaylibConvert.Mirror(t.Position);
        var drawDistance = camera.DrawDistance(environment);
        var lighting = new SceneLighting(
            eye,
            RaylibConvert.Mirror(sun.TowardSun),
            sun.Light,
            new Vector3(0.45f),
            new Vector3(0.3f),
            environment is null ? Vector3.Zero : RaylibConvert.Rgb(environment.FogColor),
            environment?.FogDensity ?? 0f);
        Raylib.BeginMode3D(new Camera3D(eye, RaylibConvert.Mirror(t.Position + t.Forward), RaylibConvert.Mirror(t.Up), camera.FieldOfView, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(slice.Perspective(camera.FieldOfView, camera.Aspect, camera.Near, drawDistance));
        world.Draw(camera, lighting, NoPoints, drawDistance, frame);
        Raylib.EndMode3D();
    }
}
