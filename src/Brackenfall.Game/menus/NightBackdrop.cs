using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Rendering;

/// <summary>
/// Turns the level screen's clearing to night while its night panel is in view, and back to its
/// morning when it is not: a dark blue sky with the moon and stars, close dark fog and a weak blue moonlight.
/// </summary>
public sealed class NightBackdrop : Component
{
    /// <summary>The panel whose showing makes it night.</summary>
    public SceneObject? nightPanel;

    public SceneEnvironment? sky;

    /// <summary>The clearing's sun, which becomes the moon.</summary>
    public Light? sun;

    /// <summary>The veil that tones the bright morning down; the night needs none.</summary>
    public SceneObject? veil;

    private (Color Zenith, Color Horizon, Color Fog, float Density, Color AmbientSky, Color AmbientGround, float Ambient, Color Light, float Intensity, bool Disc) day;
    private bool? isNight;

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (sky is null || sun is null)
        {
            Engine.Log.Warning($"{SceneObject} has no sky or sun to turn to night; the clearing stays as it is.");
            Enabled = false;
            return;
        }

        day = (sky.SkyZenith, sky.SkyHorizon, sky.FogColor, sky.FogDensity, sky.AmbientSky, sky.AmbientGround, sky.AmbientIntensity, sun.Color, sun.Intensity, sky.SunDisc);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var night = nightPanel is { ActiveInHierarchy: true };
        if (night == isNight || sky is null || sun is null)
        {
            return;
        }

        isNight = night;
        sky.Night = night;
        veil?.SetActive(!night);
        if (!night)
        {
            (sky.SkyZenith, sky.SkyHorizon, sky.FogColor, sky.FogDensity, sky.AmbientSky, sky.AmbientGround, sky.AmbientIntensity, sun.Color, sun.Intensity, sky.SunDisc) = day;
            return;
        }

        sky.SkyZenith = Color.FromHex("#0B1230");
        sky.SkyHorizon = Color.FromHex("#1E2D55");
        sky.FogColor = Color.FromHex("#1A2440");
        sky.SetFogDenseAt(60f);
        sky.AmbientSky = Color.FromHex("#3A4C7A");
        sky.AmbientGround = Color.FromHex("#1C2030");
        sky.AmbientIntensity = 0.45f;
        sky.SunDisc = false;
        sun.Color = Color.FromHex("#B8C8FF");
        sun.Intensity = 0.4f;
    }
}
