using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Storage;

/// <summary>What the accessibility options mean where they take effect: motion scales, hold or toggle, palettes, cues and text size.</summary>
public static class AccessOptions
{
    /// <summary>How much of the sway or the kicks is left when reduced.</summary>
    public const float ReducedMotion = 0.25f;

    /// <summary>How much of the rifle's step sway to show.</summary>
    public static float SwayScale(StoredSettings settings) => StoredOptions.IsOn(settings, OptionKeys.ReducedSway) ? ReducedMotion : 1f;

    /// <summary>How much of the view's recoil and wound kicks to take.</summary>
    public static float ShakeScale(StoredSettings settings) => StoredOptions.IsOn(settings, OptionKeys.ReducedShake) ? ReducedMotion : 1f;

    /// <summary>Whether the held action under the mode option <paramref name="modeKey"/> is toggled by each press.</summary>
    public static bool Toggles(StoredSettings settings, string modeKey) => StoredOptions.IsOn(settings, modeKey);

    /// <summary>The marker colours the player chose.</summary>
    public static MarkerPalette Palette(StoredSettings settings) =>
        StoredOptions.IsOn(settings, OptionKeys.SafeColours) ? MarkerPalette.Safe : MarkerPalette.Standard;

    /// <summary>Puts the stored text size into the engine's interface, so every text is drawn at it from the next frame.</summary>
    public static void ApplyTextScale(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Ui.TextScale = StoredOptions.Read(engine.Settings, OptionKeys.TextScale) / 100f;
    }
}
