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
/// not as its clear mode says, then the meshes and particles on its layers), then the UI, then the busy spinner.
/// Call between BeginDrawing and EndDrawing; it only reads the game.
/// </summary>
internal sealed class RaylibRenderer : IDisposable
{
    private static readonly Color Backdrop = new(27, 31, 26, 255);

    private readonly List<Camera> cameras = [];
    private readonly EngineLog log;
    private readonly OverlayTarget overlay = new();
    private WorldPass? world;
    private SkyPainter? sky;
    private ParticlePass? particles;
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
        var sun = Sunlight.Of(engine.FindFirst<Light>());
        GatherCameras(engine);
        (cameras.Count > 0 ? World : world)?.Gather(engine);
        (cameras.Count > 0 ? Particles : particles)?.Gather(engine);

        foreach (var camera in cameras)
        {
            if (!camera.Enabled)
            {
                continue;
            }

            DrawCamera(camera, environment, sun, width, height, engine.Time.RealtimeSinceStartup);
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
        overlay.Dispose();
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

    private void GatherCameras(Engine engine)
    {
        cameras.Clear();
        engine.FindAll(cameras);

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
    }

    private void DrawCamera(Camera camera, SceneEnvironment? environment, in Sunlight sun, int width, int height, double time)
    {
        var rect = camera.PixelRect;
        if (rect.Width < 1f || rect.Height < 1f)
        {
            return;
        }

        var full = CoversWindow(rect, width, height);
        var lighting = Lighting(camera, environment, sun);
        if (camera.ClearMode == CameraClear.DepthOnly)
        {
            // The whole target is cleared before any scissor, so nothing of the last frame is laid over this one.
            overlay.Begin(width, height);
            DrawWorld(camera, environment, lighting, rect, full, width, height);
            overlay.EndAndComposite();
            return;
        }

        if (camera.ClearMode == CameraClear.SkyAndDepth)
        {
            BeginViewport(rect, full);
            Raylib.ClearBackground(environment is null ? Backdrop : RaylibConvert.ToRaylib(environment.FogColor));
            if (environment is not null && !Sky.GoesBehind(environment))
            {
                Sky.Draw(camera, environment, sun.TowardSun, sun.Disc, rect, height, time);
            }

            EndViewport(full);
        }

        var skyBehind = camera.ClearMode == CameraClear.SkyAndDepth && environment is not null && Sky.GoesBehind(environment);
        DrawWorld(camera, environment, lighting, rect, full, width, height, skyBehind ? sun : null);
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
    private void DrawWorld(Camera camera, SceneEnvironment? environment, in SceneLighting lighting, RectangleF rect, bool full, int width, int height, Sunlight? skyBehind = null)
    {
        BeginViewport(rect, full);
        var t = camera.Transform;
        var eye = t.Position;
        var drawDistance = camera.DrawDistance(environment);
        var view = new Camera3D(
            RaylibConvert.Mirror(eye), RaylibConvert.Mirror(eye + t.Forward), RaylibConvert.Mirror(t.Up), camera.FieldOfView, CameraProjection.Perspective);
        Rlgl.SetClipPlanes(camera.Near, drawDistance);
        Raylib.BeginMode3D(view);
        if (!full)
        {
            // BeginMode3D fits the projection to the whole window; a smaller viewport needs its own.
            Rlgl.Viewport((int)rect.X, (int)(height - rect.Bottom), (int)rect.Width, (int)rect.Height);
            Rlgl.SetMatrixProjection(Raymath.MatrixPerspective(camera.FieldOfView * MathF.PI / 180f, rect.Width / rect.Height, camera.Near, drawDistance));
        }

        World.Draw(camera, lighting, drawDistance, frame);
        if (skyBehind is { } sun && environment is not null)
        {
            Sky.DrawBehind(camera, environment, sun.TowardSun, sun.Disc, rect, height);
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
