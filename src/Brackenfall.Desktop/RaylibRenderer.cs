using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Diagnostics;
using Brackenfall.Runtime.Rendering;
using Brackenfall.Runtime.UI;
using Raylib_cs;
using Color = Raylib_cs.Color;
using RectangleF = System.Drawing.RectangleF;

namespace Brackenfall.Desktop;

/// <summary>
/// Draws a frame from what the components describe: every active camera in order of depth (sky or
/// not as its clear mode says, then the meshes and particles on its layers, in its own slice of the one
/// depth buffer), then the UI, then the busy spinner.
/// Call between BeginDrawing and EndDrawing; it only reads the game.
/// </summary>
internal sealed class RaylibRenderer : IDisposable
{
    private static readonly Color Backdrop = new(27, 31, 26, 255);

    private readonly List<Camera> cameras = [];
    private readonly SceneLights lights = new();
    private readonly PointLightSet points = new();
    private readonly EngineLog log;
    private WorldPass? world;
    private SkyPainter? sky;
    private ParticlePass? particles;
    private CameraClear[] clears = new CameraClear[4];
    private DepthSlice[] slices = new DepthSlice[4];
    private long frame;

    /// <summary>A renderer for the window's GL context; call on the window's thread.</summary>
    public RaylibRenderer(EngineLog log) => this.log = log;

    // The shaders and the particle sprite are made when the first camera is drawn: the splash has
    // none, so the first frame a player sees does not wait for them.
    private WorldPass World => world ??= new WorldPass(log);

    private ParticlePass Particles => particles ??= new ParticlePass();

    private SkyPainter Sky => sky ??= new SkyPainter(log);

    /// <summary>Draws the whole frame.</summary>
    public void Draw(Engine engine, IUiPainter painter)
    {
        frame++;
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        Raylib.ClearBackground(Backdrop);

        var environment = engine.FindFirst<SceneEnvironment>();
        lights.Gather(engine);
        var sun = Sunlight.Of(lights.Sun);
        GatherCameras(engine);
        (cameras.Count > 0 ? World : world)?.Gather(engine);
        (cameras.Count > 0 ? Particles : particles)?.Gather(engine);
        for (var i = 0; i < cameras.Count; i++)
        {
            DrawCamera(cameras[i], slices[i], environment, sun, width, height, engine.Time.RealtimeSinceStartup);
        }

        world?.EndFrame(frame);
        UiDrawing.Draw(engine, painter);
        if (engine.App.IsBusy)
        {
            BusySpinner.Draw(width, height, engine.Time.RealtimeSinceStartup);
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        world?.Dispose();
        particles?.Dispose();
        sky?.Dispose();
    }

    private static SceneLighting Lighting(Camera camera, SceneEnvironment? environment, in Sunlight sun)
    {
        var eye = RaylibConvert.Mirror(camera.Transform.Position);
        var towardSun = RaylibConvert.Mirror(sun.TowardSun);
        return environment is null
            ? new SceneLighting(eye, towardSun, sun.Light, new Vector3(0.45f), new Vector3(0.3f), Vector3.Zero, 0f)
            : new SceneLighting(
                eye,
                towardSun,
                sun.Light,
                RaylibConvert.Rgb(environment.AmbientSky) * environment.AmbientIntensity,
                RaylibConvert.Rgb(environment.AmbientGround) * environment.AmbientIntensity,
                RaylibConvert.Rgb(environment.FogColor),
                environment.FogDensity);
    }

    private static bool CoversWindow(RectangleF rect, int width, int height) =>
        rect.X <= 0.5f && rect.Y <= 0.5f && rect.Right >= width - 0.5f && rect.Bottom >= height - 0.5f;

    /// <summary>The enabled cameras in drawing order, each with its slice of the shared depth buffer.</summary>
    private void GatherCameras(Engine engine)
    {
        cameras.Clear();
        engine.FindAll(cameras);
        cameras.RemoveAll(static c => !c.Enabled);

        // Insertion sort: stable for equal depths (creation order) and free of allocations.
        for (var i = 1; i < cameras.Count; i++)
        {
            var c = cameras[i];
            var j = i - 1;
            while (j >= 0 && cameras[j].Depth > c.Depth)
            {
                cameras[j + 1] = cameras[j];
                j--;
            }

            cameras[j + 1] = c;
        }

        if (cameras.Count > clears.Length)
        {
            // Grows once to the most cameras seen; steady frames allocate nothing.
            clears = new CameraClear[cameras.Count * 2];
            slices = new DepthSlice[cameras.Count * 2];
        }

        for (var i = 0; i < cameras.Count; i++)
        {
            clears[i] = cameras[i].ClearMode;
        }

        DepthSlice.Plan(clears.AsSpan(0, cameras.Count), slices);
    }

    private void DrawCamera(Camera camera, DepthSlice slice, SceneEnvironment? environment, in Sunlight sun, int width, int height, double time)
    {
        var rect = camera.PixelRect;
        if (rect.Width < 1f || rect.Height < 1f)
        {
            return;
        }

        var full = CoversWindow(rect, width, height);
        var lighting = Lighting(camera, environment, sun);
        if (camera.ClearMode == CameraClear.SkyAndDepth)
        {
            BeginViewport(rect, full);
            Raylib.ClearBackground(environment is null ? Backdrop : RaylibConvert.ToRaylib(environment.FogColor));
            if (environment is not null && !Sky.GoesBehind(environment))
            {
                Sky.Draw(camera, environment, sun.TowardSun, sun.Disc, rect, time);
            }

            EndViewport(full);
        }

        var skyBehind = camera.ClearMode == CameraClear.SkyAndDepth && environment is not null && Sky.GoesBehind(environment);
        DrawWorld(camera, slice, environment, lighting, rect, full, width, height, skyBehind ? sun : null);
    }

    private static void BeginViewport(RectangleF rect, bool full)
    {
        if (!full)
        {
            Raylib.BeginScissorMode((int)rect.X, (int)rect.Y, (int)rect.Width, (int)rect.Height);
        }
    }

    private static void EndViewport(bool full)
    {
        if (!full)
        {
            Raylib.EndScissorMode();
        }
    }

    /// <summary>The world as <paramref name="camera"/> sees it; with <paramref name="skyBehind"/>, the sky in that light fills what the opaque meshes left, before the particles.</summary>
    private void DrawWorld(Camera camera, DepthSlice slice, SceneEnvironment? environment, in SceneLighting lighting, RectangleF rect, bool full, int width, int height, Sunlight? skyBehind)
    {
        BeginViewport(rect, full);
        var t = camera.Transform;
        var eye = t.Position;
        var drawDistance = camera.DrawDistance(environment);
        var view = new Camera3D(
            RaylibConvert.Mirror(eye), RaylibConvert.Mirror(eye + t.Forward), RaylibConvert.Mirror(t.Up), camera.FieldOfView, CameraProjection.Perspective);
        Raylib.BeginMode3D(view);

        // BeginMode3D fits the projection to the whole window and the whole depth range; the camera's own
        // viewport and slice of depth replace it.
        if (!full)
        {
            Rlgl.Viewport((int)rect.X, (int)(height - rect.Bottom), (int)rect.Width, (int)rect.Height);
        }

        Rlgl.SetMatrixProjection(slice.Perspective(camera.FieldOfView, rect.Width / rect.Height, camera.Near, drawDistance));

        lights.Nearest(eye, drawDistance, points);
        World.Draw(camera, lighting, points, drawDistance, frame);
        if (skyBehind is { } sun && environment is not null)
        {
            Sky.DrawBehind(camera, environment, sun.TowardSun, sun.Disc, rect);
        }

        Particles.Draw(camera, lighting, drawDistance);
        Raylib.EndMode3D();
        if (!full)
        {
            Rlgl.Viewport(0, 0, width, height);
        }

        EndViewport(full);
    }
}
