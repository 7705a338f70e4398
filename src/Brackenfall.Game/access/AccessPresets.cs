using System.Collections.Immutable;
using Brackenfall.Runtime.Core;

/// <summary>The value each preset gives every accessibility option, and applying one.</summary>
public static class AccessPresets
{
    /// <summary>The larger text the accessible preset picks, in per cent.</summary>
    public const int LargeText = 130;

    /// <summary>Every option a preset sets, with its value under the default and the accessible preset.</summary>
    public static ImmutableArray<(string Key, int Default, int Accessible)> Values { get; } =
    [
        (OptionKeys.ReducedSway, 0, 1),
        (OptionKeys.ReducedShake, 0, 1),
        (OptionKeys.AimMode, 0, 1),
        (OptionKeys.RunMode, 0, 1),
        // A click already fires one shot when fire is held; toggled fire would keep a rifle shooting after one click.
        (OptionKeys.FireMode, 0, 0),
        (OptionKeys.SafeColours, 0, 1),
        (OptionKeys.SoundCues, 0, 1),
        (OptionKeys.TextScale, OptionKeys.Defaults.TextScale, LargeText),
    ];

    /// <summary>Stores every option of <paramref name="preset"/> and applies the text size at once.</summary>
    public static void Apply(Engine engine, AccessPreset preset)
    {
        ArgumentNullException.ThrowIfNull(engine);
        foreach (var (key, standard, accessible) in Values)
        {
            engine.Settings.SetInt(key, preset == AccessPreset.Accessible ? accessible : standard);
        }

        AccessOptions.ApplyTextScale(engine);
    }
}
