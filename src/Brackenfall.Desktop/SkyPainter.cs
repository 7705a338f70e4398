using System.Numerics;
using Brackenfall.Runtime.Diagnostics;
using Brackenfall.Runtime.Rendering;
using Raylib_cs;
using RectangleF = System.Drawing.RectangleF;

namespace Brackenfall.Desktop;

/// <summary>
/// Paints the sky behind a camera's view: the zenith-to-horizon gradient melting into the fog at
/// the horizon, a soft sun disc, and at night a moon and twinkling stars.
/// </summary>
internal sealed class SkyPainter : IDisposable
{
    private const int MaxStars = 1000;

    private readonly Vector3[] stars = new Vector3[MaxStars];
    private readonly float[] starBrightness = new float[MaxStars];
    private readonly SkyProgram front;
    private readonly SkyProgram behind;

    /// <summary>Compiles the sky shader and scatters the stars (the same sky every run).</summary>
    public SkyPainter(EngineLog log)
    {
        front = new SkyProgram(ShaderSources.SkyVertex);
        behind = new SkyProgram(ShaderSources.SkyBehindVertex);
        if (!front.Valid || !behind.Valid)
        {
            log.Error("The sky shader did not compile; the sky is drawn as a plain gradient.");
        }

        var random = new Random(1987);
        for (var i = 0; i < MaxStars; i++)
        {
            // Uniform over the upper hemisphere: the height is uniform, the bearing too.
            var y = random.NextSingle();
            var bearing = random.NextSingle() * MathF.Tau;
            var flat = MathF.Sqrt(1f - (y * y));
            stars[i] = new Vector3(MathF.Cos(bearing) * flat, y, MathF.Sin(bearing) * flat);
            starBrightness[i] = 0.35f + (0.65f * random.NextSingle() * random.NextSingle());
        }
    }

    /// <summary>
    /// Whether the sky of <paramref name="environment"/> is drawn behind the world (<see cref="DrawBehind"/>,
    /// after the opaque meshes, only where they left the far plane) rather than before it: a day sky
    /// is, as it then shades only the pixels that show it. A night sky is drawn first, with its stars.
    /// </summary>
    public bool GoesBehind(SceneEnvironment environment) => behind.Valid && !environment.Night;

    /// <summary>Paints the sky over <paramref name="rect"/> (window pixels) as <paramref name="camera"/> sees it, before the world.</summary>
    public void Draw(Camera camera, SceneEnvironment environment, Vector3 towardSun, Vector3 sunRgb, RectangleF rect, double time)
    {
        if (!front.Valid)
        {
            Raylib.DrawRectangleGradientV(
                (int)rect.X, (int)rect.Y, (int)rect.Width, (int)rect.Height,
                RaylibConvert.ToRaylib(environment.SkyZenith), RaylibConvert.ToRaylib(environment.SkyHorizon));
            return;
        }

        front.Begin(camera, environment, towardSun, sunRgb, rect);
        Raylib.DrawRectangle((int)rect.X, (int)rect.Y, (int)MathF.Ceiling(rect.Width), (int)MathF.Ceiling(rect.Height), Color.White);
        Raylib.EndShaderMode();

        if (environment.Night)
        {
            DrawStars(camera, Math.Min(environment.StarCount, MaxStars), rect, time);
        }
    }

    /// <summary>Paints the sky into the current 3D viewport behind what is already drawn there (depth test on, as in 3D mode).</summary>
    public void DrawBehind(Camera camera, SceneEnvironment environment, Vector3 towardSun, Vector3 sunRgb, RectangleF rect)
    {
        // The viewport in clip space, wound to face the camera, cut off under the horizon where only fog would show.
        var t = camera.Transform;
        Span<Vector2> corners = stackalloc Vector2[SkyExtent.MaxCorners];
        var count = SkyExtent.GlowBelowHorizon(towardSun, environment.SunDisc)
            ? SkyExtent.Whole(corners)
            : SkyExtent.AboveFog(t.Right, t.Up, t.Forward, SkyProgram.TanHalfView(camera), corners);
        if (count < 3)
        {
            return;
        }

        behind.Begin(camera, environment, towardSun, sunRgb, rect);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(255, 255, 255, 255);
        for (var i = 1; i < count - 1; i++)
        {
            Rlgl.Vertex3f(corners[0].X, corners[0].Y, 1f);
            Rlgl.Vertex3f(corners[i].X, corners[i].Y, 1f);
            Rlgl.Vertex3f(corners[i + 1].X, corners[i + 1].Y, 1f);
        }

        Rlgl.End();
        Raylib.EndShaderMode();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        front.Dispose();
        behind.Dispose();
    }

    private void DrawStars(Camera camera, int count, RectangleF rect, double time)
    {
        var eye = camera.Transform.Position;
        var size = MathF.Max(1.5f, rect.Height / 480f);
        for (var i = 0; i < count; i++)
        {
            var direction = stars[i];
            var screen = camera.WorldToScreenPoint(eye + (direction * 100f));
            if (screen.Z <= 0f || !rect.Contains(screen.X, screen.Y))
            {
                continue;
            }

            // Stars low in the sky sink into the haze; each twinkles at its own pace.
            var twinkle = 0.8f + (0.2f * MathF.Sin((float)(time * (1.3 + (i % 7 * 0.37))) + i));
            var alpha = starBrightness[i] * twinkle * Math.Clamp(direction.Y / 0.2f, 0f, 1f);
            Raylib.DrawRectangleV(new Vector2(screen.X, screen.Y), new Vector2(size), new Color(225, 232, 255, (int)(alpha * 255f)));
        }
    }
}
