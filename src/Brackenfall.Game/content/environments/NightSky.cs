using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Rendering;

/// <summary>
/// Turns a ground's daylight into a clear moonlit night: a deep blue sky with the moon and stars,
/// dark fog that closes in, a faint cold fill, and the sun become a low pale moon.
/// </summary>
public static class NightSky
{
    /// <summary>Beyond this many metres the night swallows everything; the hunter's lamp reaches well inside it.</summary>
    public const float FogDenseAt = 110f;

    /// <summary>Applies the night to the scene's sky and its sun.</summary>
    public static void Apply(SceneEnvironment sky, Light moon)
    {
        ArgumentNullException.ThrowIfNull(sky);
        ArgumentNullException.ThrowIfNull(moon);
        sky.Night = true;
        sky.SkyZenith = Color.FromHex("#050914");
        sky.SkyHorizon = Color.FromHex("#1A2640");
        sky.FogColor = Color.FromHex("#0D1424");
        sky.SetFogDenseAt(FogDenseAt);

        // Enough fill that a shape on open ground still shows against the sky, never enough to hunt by.
        sky.AmbientSky = Color.FromHex("#4A5E88");
        sky.AmbientGround = Color.FromHex("#1C2230");
        sky.AmbientIntensity = 0.38f;
        sky.StarCount = 600;
        moon.Color = Color.FromHex("#AFC4EE");
        moon.Intensity = 0.28f;
        moon.ComeFrom(34f, 150f);
    }
}
