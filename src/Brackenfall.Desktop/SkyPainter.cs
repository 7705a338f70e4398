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
    private readonly Shader shader;
    private readonly bool valid;
    private readonly int cameraRight;
    private readonly int cameraUp;
    private readonly int cameraForward;
    private readonly int tanHalfView;
    private readonly int viewport;
    private readonly int zenith;
    private readonly int horizon;
    private readonly int fogColor;
    private readonly int sunDirection;
    private readonly int sunColor;
    private readonly int sunDisc;
    private readonly int night;

    /// <summary>Compiles the sky shader and scatters the stars (the same sky every run).</summary>
    public SkyPainter(EngineLog log)
    {
        shader = Raylib.LoadShaderFromMemory(ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        valid = LitShader.IsCompiled(shader);
        if (!valid)
        {
            log.Error("The sky shader did not compile; the sky is drawn as a plain gradient.");
        }

        cameraRight = Raylib.GetShaderLocation(shader, "cameraRight");
        cameraUp = Raylib.GetShaderLocation(shader, "cameraUp");
        cameraForward = Raylib.GetShaderLocation(shader, "cameraForward");
        tanHalfView = Raylib.GetShaderLocation(shader, "tanHalfView");
        viewport = Raylib.GetShaderLocation(shader, "viewport");
        zenith = Raylib.GetShaderLocation(shader, "zenith");
        horizon = Raylib.GetShaderLocation(shader, "horizon");
        fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        sunDirection = Raylib.GetShaderLocation(shader, "sunDirection");
        sunColor = Raylib.GetShaderLocation(shader, "sunColor");
        sunDisc = Raylib.GetShaderLocation(shader, "sunDisc");
        night = Raylib.GetShaderLocation(shader, "night");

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

    /// <summary>Paints the sky over <paramref name="rect"/> (window pixels) as <paramref name="camera"/> sees it.</summary>
    public void Draw(Camera camera, SceneEnvironment environment, Vector3 towardSun, Vector3 sunRgb, RectangleF rect, int framebufferHeight, double time)
    {
        if (!valid)
        {
            Raylib.DrawRectangleGradientV(
                (int)rect.X, (int)rect.Y, (int)rect.Width, (int)rect.Height,
                RaylibConvert.ToRaylib(environment.SkyZenith), RaylibConvert.ToRaylib(environment.SkyHorizon));
            return;
        }

        var t = camera.Transform;
        var tanHalf = MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
        Raylib.SetShaderValue(shader, cameraRight, t.Right, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, cameraUp, t.Up, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, cameraForward, t.Forward, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, tanHalfView, new Vector2(tanHalf * camera.Aspect, tanHalf), ShaderUniformDataType.Vec2);

        // Fragment coordinates start at the bottom-left of the framebuffer.
        Raylib.SetShaderValue(shader, viewport, new Vector4(rect.X, framebufferHeight - rect.Bottom, rect.Width, rect.Height), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, zenith, RaylibConvert.Rgb(environment.SkyZenith), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, horizon, RaylibConvert.Rgb(environment.SkyHorizon), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, fogColor, RaylibConvert.Rgb(environment.FogColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, sunDirection, towardSun, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, sunColor, sunRgb, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, sunDisc, environment.SunDisc ? 1f : 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, night, environment.Night ? 1f : 0f, ShaderUniformDataType.Float);
        Raylib.BeginShaderMode(shader);
        Raylib.DrawRectangle((int)rect.X, (int)rect.Y, (int)MathF.Ceiling(rect.Width), (int)MathF.Ceiling(rect.Height), Color.White);
        Raylib.EndShaderMode();

        if (environment.Night)
        {
            DrawStars(camera, Math.Min(environment.StarCount, MaxStars), rect, time);
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (valid)
        {
            Raylib.UnloadShader(shader);
        }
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
