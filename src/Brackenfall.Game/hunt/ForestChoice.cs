using Brackenfall.Runtime.Storage;

/// <summary>The day or night hunt the stored choices name: species 0 to 3, time of day, and the level (1 to 24) of that time of day.</summary>
public readonly record struct ForestChoice(int SpeciesIndex, bool Night, int Level)
{
    /// <summary>The hunted species.</summary>
    public Species Species => HuntedSpecies.Of(SpeciesIndex);

    /// <summary>The stored key of the level being played ("LevelD" by day, "LevelN" by night).</summary>
    public string LevelKey => LevelKeyFor(Night);

    /// <summary>The key that marks this level cleared.</summary>
    public string ClearedKey => Night
        ? PreferenceKeys.AnimalNightLevel(SpeciesIndex, Level)
        : PreferenceKeys.AnimalDayLevel(SpeciesIndex, Level);

    /// <summary>The level key of the time of day: "LevelD" by day, "LevelN" by night.</summary>
    public static string LevelKeyFor(bool night) => night ? PreferenceKeys.LevelN : PreferenceKeys.LevelD;

    /// <summary>
    /// Reads the stored choices; a species or level out of range is brought into range, so an untouched
    /// store hunts the stag on night level 1. <paramref name="unknown"/> hears of each value taken in.
    /// </summary>
    public static ForestChoice Read(StoredSettings settings, Action<string> unknown)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(unknown);
        var night = settings.GetInt(PreferenceKeys.Envoirnment) != 1;
        var species = settings.GetInt(PreferenceKeys.Index);
        var level = settings.GetInt(LevelKeyFor(night));
        if ((uint)species >= HuntedSpecies.Count)
        {
            unknown($"There is no species {species}; hunting the stag.");
            species = 0;
        }

        if (level is < 1 or > ForestLevels.Count)
        {
            unknown($"There is no {(night ? "night" : "day")} level {level}; hunting level {ForestLevels.Clamp(level)}.");
            level = ForestLevels.Clamp(level);
        }

        return new ForestChoice(species, night, level);
    }
}
