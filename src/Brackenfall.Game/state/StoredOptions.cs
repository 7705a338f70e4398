using Brackenfall.Runtime.Diagnostics;
using Brackenfall.Runtime.Storage;

/// <summary>
/// The desktop options read back from the stored settings, each kept to the values it may take: one
/// outside them (a hand-edited or damaged file) reads as its default, and <see cref="Check"/> puts
/// the default back, with a line in the log, when the game starts.
/// </summary>
public static class StoredOptions
{
    /// <summary>The least and most a sensitivity may be, in per cent.</summary>
    public const int MinSensitivity = 10;

    /// <inheritdoc cref="MinSensitivity"/>
    public const int MaxSensitivity = 300;

    /// <summary>The narrowest and widest unzoomed field of view, in degrees.</summary>
    public const int MinFieldOfView = 50;

    /// <inheritdoc cref="MinFieldOfView"/>
    public const int MaxFieldOfView = 90;

    /// <summary>The smallest and largest window a stored size may ask for.</summary>
    public const int MinWindowSide = 160;

    /// <inheritdoc cref="MinWindowSide"/>
    public const int MaxWindowSide = 16384;

    private static readonly Rule[] Rules =
    [
        new(OptionKeys.MouseSensitivity, OptionKeys.Defaults.Sensitivity, MinSensitivity, MaxSensitivity),
        new(OptionKeys.AimedSensitivity, OptionKeys.Defaults.Sensitivity, MinSensitivity, MaxSensitivity),
        new(OptionKeys.GamepadSensitivity, OptionKeys.Defaults.Sensitivity, MinSensitivity, MaxSensitivity),
        new(OptionKeys.InvertY, 0, 0, 1),
        new(OptionKeys.AimMode, 0, 0, 1),
        new(OptionKeys.HerdMarkers, 0, 0, 2),
        new(OptionKeys.Fullscreen, 0, 0, 1),
        new(OptionKeys.VSync, OptionKeys.Defaults.VSync, 0, 1),
        new(OptionKeys.FieldOfView, OptionKeys.Defaults.FieldOfView, MinFieldOfView, MaxFieldOfView),
        new(OptionKeys.OnScreenButtons, 0, 0, 1),
        new(OptionKeys.AntiAliasing, OptionKeys.Defaults.AntiAliasing, 0, 4, Step: 2),
        new(OptionKeys.ReducedSway, 0, 0, 1),
        new(OptionKeys.ReducedShake, 0, 0, 1),
        new(OptionKeys.RunMode, 0, 0, 1),
        new(OptionKeys.FireMode, 0, 0, 1),
        new(OptionKeys.SafeColours, 0, 0, 1),
        new(OptionKeys.SoundCues, 0, 0, 1),
        new(OptionKeys.TextScale, OptionKeys.Defaults.TextScale, 100, 130, Step: 15),
    ];

    /// <summary>The option under <paramref name="key"/> (one of the integer <see cref="OptionKeys"/>), or its default when none or a value it may not take is stored.</summary>
    public static int Read(StoredSettings settings, string key)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var rule = Find(key);
        return settings.HasKey(key) && rule.Allows(settings.GetInt(key)) ? settings.GetInt(key) : rule.Default;
    }

    /// <summary>Whether the on/off option under <paramref name="key"/> is on.</summary>
    public static bool IsOn(StoredSettings settings, string key) => Read(settings, key) == 1;

    /// <summary>
    /// The stored window size, or (<paramref name="fallbackWidth"/>, <paramref name="fallbackHeight"/>)
    /// when none is stored or either side is out of bounds.
    /// </summary>
    public static (int Width, int Height) WindowSize(StoredSettings settings, int fallbackWidth, int fallbackHeight)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var width = settings.GetInt(OptionKeys.WindowWidth);
        var height = settings.GetInt(OptionKeys.WindowHeight);
        return IsWindowSide(width) && IsWindowSide(height) ? (width, height) : (fallbackWidth, fallbackHeight);
    }

    /// <summary>Puts back the default of every option stored with a value it may not take, logging each; a bad window size is logged and left to the fallback.</summary>
    public static void Check(StoredSettings settings, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(log);
        foreach (var rule in Rules)
        {
            if (settings.HasKey(rule.Key) && !rule.Allows(settings.GetInt(rule.Key)))
            {
                log.Warning($"Setting \"{rule.Key}\" held {settings.GetInt(rule.Key)}, which it may not; using the default, {rule.Default}.");
                settings.SetInt(rule.Key, rule.Default);
            }
        }

        foreach (var key in (ReadOnlySpan<string>)[OptionKeys.WindowWidth, OptionKeys.WindowHeight])
        {
            if (settings.HasKey(key) && !IsWindowSide(settings.GetInt(key)))
            {
                log.Warning($"Setting \"{key}\" held {settings.GetInt(key)} pixels, outside {MinWindowSide} to {MaxWindowSide}; the window opens at its usual size.");
            }
        }
    }

    private static bool IsWindowSide(int pixels) => pixels is >= MinWindowSide and <= MaxWindowSide;

    // A loop rather than a search with a lambda: the look code reads options every frame, and a capturing lambda allocates.
    private static Rule Find(string key)
    {
        foreach (var rule in Rules)
        {
            if (rule.Key == key)
            {
                return rule;
            }
        }

        throw new ArgumentException($"\"{key}\" is not an integer option.", nameof(key));
    }

    /// <summary>An integer option: its default and the values from <paramref name="Min"/> to <paramref name="Max"/> in steps of <paramref name="Step"/>.</summary>
    private sealed record Rule(string Key, int Default, int Min, int Max, int Step = 1)
    {
        public bool Allows(int value) => value >= Min && value <= Max && (value - Min) % Step == 0;
    }
}
