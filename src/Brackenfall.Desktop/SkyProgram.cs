using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Rendering;
using Raylib_cs;
using RectangleF = System.Drawing.RectangleF;

namespace Brackenfall.Desktop;

/// <summary>The sky shader with one vertex stage or another, and the uniforms that aim it along a camera's view.</summary>
internal sealed class SkyProgram : IDisposable
{
    private readonly Shader shader;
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
    private readonly int discRadius;
    private readonly int haloWeights;
    private readonly int glow;

    /// <summary>Compiles the sky's fragment stage with <paramref name="vertexStage"/>.</summary>
    public SkyProgram(string vertexStage)
    {
        shader = Raylib.LoadShaderFromMemory(vertexStage, ShaderSources.SkyFragment);
        Valid = LitShader.IsCompiled(shader);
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
        discRadius = Raylib.GetShaderLocation(shader, "discRadius");
        haloWeights = Raylib.GetShaderLocation(shader, "haloWeights");
        glow = Raylib.GetShaderLocation(shader, "glow");
    }

    /// <summary>Whether it compiled.</summary>
    public bool Valid { get; }

    /// <summary>Sets the uniforms for <paramref name="camera"/>'s view over <paramref name="rect"/> (window pixels) and starts drawing with the shader.</summary>
    public void Begin(Camera camera, SceneEnvironment environment, Vector3 towardSun, Vector3 sunRgb, RectangleF rect)
    {
        var t = camera.Transform;
        Raylib.SetShaderValue(shader, cameraRight, t.Right, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, cameraUp, t.Up, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, cameraForward, t.Forward, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, tanHalfView, TanHalfView(camera), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, viewport, new Vector4(rect.X, rect.Y, rect.Width, rect.Height), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, zenith, RaylibConvert.Rgb(environment.SkyZenith), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, horizon, RaylibConvert.Rgb(environment.SkyHorizon), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, fogColor, RaylibConvert.Rgb(environment.FogColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, sunDirection, towardSun, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, sunColor, sunRgb, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, sunDisc, environment.SunDisc ? 1f : 0f, ShaderUniformDataType.Float);

        // The moon's disc is smaller with a tighter glow; the sun's glow has a wide soft skirt. Either fades as it sets.
        Raylib.SetShaderValue(shader, discRadius, environment.Night ? 0.99975f : 0.99965f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, haloWeights, environment.Night ? new Vector3(0f, 0.25f, 0f) : new Vector3(0.22f, 0f, 0.6f), ShaderUniformDataType.Vec3);
        var shown = environment.SunDisc ? SmoothStep(-0.05f, 0.02f, towardSun.Y) : 0f;
        Raylib.SetShaderValue(shader, glow, sunRgb * shown, ShaderUniformDataType.Vec3);
        Raylib.BeginShaderMode(shader);
    }

    /// <summary>The tangents of half the view's width and height angles: how far right and up the viewport's edges lie a metre ahead.</summary>
    public static Vector2 TanHalfView(Camera camera)
    {
        var tanHalf = MathF.Tan(camera.FieldOfView * 0.5f * GameMath.Deg2Rad);
        return new Vector2(tanHalf * camera.Aspect, tanHalf);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (Valid)
        {
            Raylib.UnloadShader(shader);
        }
    }

    /// <summary>GLSL's smoothstep.</summary>
    private static float SmoothStep(float from, float to, float x)
    {
        var t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - (2f * t));
    }
}
