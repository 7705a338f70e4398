using Brackenfall.Runtime.Core;

namespace Brackenfall.Runtime.Rendering;

/// <summary>
/// The scene's sky, fog and fill light (one per scene): a zenith-to-horizon sky with a soft sun
/// disc (or, at night, a moon and stars), exponential-squared fog that melts the distance into the
/// sky, and a hemisphere ambient light from the sky above and the ground below.
/// </summary>
public sealed class SceneEnvironment : Component
{
    // A surface behind this much fog is called hidden: 5 % of its contrast is left (the usual measure of visibility).
    private const float DenseLeft = 0.05f;

    // At 1/255 of its contrast a surface no longer changes a single 8-bit colour step: the fog is total.
    private const float TotalLeft = 1f / 255f;

    /// <summary>The colour straight up.</summary>
    public Color SkyZenith { get; set; } = Color.FromHex("#4F8FD6");

    /// <summary>The colour at the horizon.</summary>
    public Color SkyHorizon { get; set; } = Color.FromHex("#CFE3F0");

    /// <summary>Whether the sun (the moon at night) shows as a disc where the light comes from.</summary>
    public bool SunDisc { get; set; } = true;

    /// <summary>The colour distant things fade into.</summary>
    public Color FogColor { get; set; } = Color.FromHex("#BFD3DC");

    /// <summary>Exponential-squared fog density per metre (0 for none); <see cref="SetFogDenseAt"/> sets it from a distance.</summary>
    public float FogDensity { get; set; } = DensityForDistance(120f);

    /// <summary>The fill light from above.</summary>
    public Color AmbientSky { get; set; } = Color.FromHex("#9DB4C8");

    /// <summary>The fill light from below, bounced off the ground.</summary>
    public Color AmbientGround { get; set; } = Color.FromHex("#5C5A3E");

    /// <summary>A multiplier on both fill lights.</summary>
    public float AmbientIntensity { get; set; } = 1f;

    /// <summary>Whether it is night: the disc is a moon and stars come out.</summary>
    public bool Night { get; set; }

    /// <summary>How many stars the night sky shows.</summary>
    public int StarCount { get; set; } = 300;

    /// <summary>The distance at which the fog hides everything but a trace; cameras draw no farther.</summary>
    public float FogTotalDistance => FogDensity > 0f ? MathF.Sqrt(-MathF.Log(TotalLeft)) / FogDensity : float.PositiveInfinity;

    /// <summary>The density at which things <paramref name="metres"/> away are hidden in fog (5 % of their contrast left).</summary>
    public static float DensityForDistance(float metres) =>
        metres > 0f ? MathF.Sqrt(-MathF.Log(DenseLeft)) / metres : 0f;

    /// <summary>How much of a surface <paramref name="metres"/> away shows through the fog, from 1 (clear) to 0.</summary>
    public float Visibility(float metres)
    {
        var k = metres * FogDensity;
        return MathF.Exp(-(k * k));
    }

    /// <summary>Sets the fog so things <paramref name="metres"/> away are hidden.</summary>
    public void SetFogDenseAt(float metres) => FogDensity = DensityForDistance(metres);
}
