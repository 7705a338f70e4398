using System.Numerics;
using Brackenfall.Runtime.Core;

namespace Brackenfall.Runtime.Rendering;

/// <summary>
/// A light. A directional light shines along its transform's forward axis; the renderer uses the
/// first active one as the scene's sun (or moon). A point light shines from its position out to its
/// <see cref="Range"/>; the renderer lights each view with the few nearest. The sky and ground fill
/// light lives in the scene's <see cref="SceneEnvironment"/>.
/// </summary>
public sealed class Light : Component
{
    /// <summary>The kind of light.</summary>
    public LightKind Kind { get; set; } = LightKind.Directional;

    /// <summary>The light's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>A multiplier on the colour.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>How far a point light reaches, in metres; its light falls smoothly to nothing there.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>The direction the light travels, in the world (the transform's forward axis).</summary>
    public Vector3 Direction => Transform.Forward;

    /// <summary>Turns the light so it comes from <paramref name="elevationDegrees"/> above the horizon at compass <paramref name="azimuthDegrees"/> (0 = from +Z, 90 = from +X).</summary>
    public void ComeFrom(float elevationDegrees, float azimuthDegrees)
    {
        var elevation = elevationDegrees * GameMath.Deg2Rad;
        var azimuth = azimuthDegrees * GameMath.Deg2Rad;
        var towardLight = new Vector3(MathF.Cos(elevation) * MathF.Sin(azimuth), MathF.Sin(elevation), MathF.Cos(elevation) * MathF.Cos(azimuth));
        Transform.Forward = -towardLight;
    }
}
