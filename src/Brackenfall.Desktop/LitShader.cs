using System.Numerics;
using Brackenfall.Runtime.Diagnostics;
using Raylib_cs;
using GameMaterial = Brackenfall.Runtime.Rendering.Material;

namespace Brackenfall.Desktop;

/// <summary>
/// One compiled lit shader with the raylib material that carries it: the scene's light and fog and
/// the nearest point lights are set once per camera, a surface's tint, glow and unlit flag before each draw.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private readonly int viewPos;
    private readonly int sunDirection;
    private readonly int sunColor;
    private readonly int ambientSky;
    private readonly int ambientGround;
    private readonly int fogColor;
    private readonly int fogDensity;
    private readonly int emissive;
    private readonly int unlit;
    private readonly int pointCount;
    private readonly int pointPosition;
    private readonly int pointColor;
    private readonly int pointRange;
    private Material material;

    /// <summary>Compiles the shader; when it does not compile the material keeps raylib's plain shader and <see cref="IsValid"/> is false.</summary>
    public LitShader(string vertex, string fragment, bool instanced, EngineLog log)
    {
        material = Raylib.LoadMaterialDefault();
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        IsValid = IsCompiled(shader);
        if (!IsValid)
        {
            log.Error($"The {(instanced ? "instanced" : "lit")} shader did not compile; surfaces are drawn unlit{(instanced ? " and instances not at all" : "")}.");
            viewPos = sunDirection = sunColor = ambientSky = ambientGround = fogColor = fogDensity = emissive = unlit = -1;
            pointCount = pointPosition = pointColor = pointRange = -1;
            return;
        }

        unsafe
        {
            // raylib binds neither the eye position nor, for instancing, the per-instance matrix by itself.
            shader.Locs[(int)ShaderLocationIndex.VectorView] = Raylib.GetShaderLocation(shader, "viewPos");
            if (instanced)
            {
                shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
            }
        }

        viewPos = Raylib.GetShaderLocation(shader, "viewPos");
        sunDirection = Raylib.GetShaderLocation(shader, "sunDirection");
        sunColor = Raylib.GetShaderLocation(shader, "sunColor");
        ambientSky = Raylib.GetShaderLocation(shader, "ambientSky");
        ambientGround = Raylib.GetShaderLocation(shader, "ambientGround");
        fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        fogDensity = Raylib.GetShaderLocation(shader, "fogDensity");
        emissive = Raylib.GetShaderLocation(shader, "emissive");
        unlit = Raylib.GetShaderLocation(shader, "unlit");
        pointCount = Raylib.GetShaderLocation(shader, "pointCount");
        pointPosition = Raylib.GetShaderLocation(shader, "pointPosition");
        pointColor = Raylib.GetShaderLocation(shader, "pointColor");
        pointRange = Raylib.GetShaderLocation(shader, "pointRange");
        material.Shader = shader;
    }

    /// <summary>Whether the shader compiled.</summary>
    public bool IsValid { get; }

    /// <summary>The material to draw with, tinted by the last <see cref="SetSurface"/>.</summary>
    public Material Material => material;

    /// <summary>Sets what every surface seen by one camera shares.</summary>
    public void SetScene(in SceneLighting scene)
    {
        var shader = material.Shader;
        Raylib.SetShaderValue(shader, viewPos, scene.Eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, sunDirection, scene.TowardSun, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, sunColor, scene.Sun, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, ambientSky, scene.AmbientSky, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, ambientGround, scene.AmbientGround, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, fogColor, scene.Fog, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, fogDensity, scene.FogDensity, ShaderUniformDataType.Float);
    }

    /// <summary>Sets the point lights every surface seen by one camera is lit by.</summary>
    public void SetPoints(PointLightSet points)
    {
        var shader = material.Shader;
        Raylib.SetShaderValue(shader, pointCount, points.Count, ShaderUniformDataType.Int);
        if (points.Count == 0)
        {
            return;
        }

        Raylib.SetShaderValueV(shader, pointPosition, points.Positions, ShaderUniformDataType.Vec3, points.Count);
        Raylib.SetShaderValueV(shader, pointColor, points.Colours, ShaderUniformDataType.Vec3, points.Count);
        Raylib.SetShaderValueV(shader, pointRange, points.Ranges, ShaderUniformDataType.Float, points.Count);
    }

    /// <summary>Sets one surface's tint, glow and unlit flag for the next draw.</summary>
    public void SetSurface(GameMaterial surface)
    {
        unsafe
        {
            material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibConvert.ToRaylib(surface.Color);
        }

        var shader = material.Shader;
        Raylib.SetShaderValue(shader, emissive, surface.Emissive is { } glow ? RaylibConvert.Rgb(glow) : Vector3.Zero, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, unlit, surface.Unlit ? 1f : 0f, ShaderUniformDataType.Float);
    }

    /// <summary>Whether a loaded shader is the one asked for: raylib hands back its own default shader when compiling fails.</summary>
    public static bool IsCompiled(Shader shader) => Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();

    /// <inheritdoc />
    public void Dispose()
    {
        // Unloading the material frees its shader too.
        Raylib.UnloadMaterial(material);
        material = default;
    }
}
