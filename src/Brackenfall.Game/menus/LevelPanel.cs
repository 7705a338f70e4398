/// <summary>Which panel of the level screen shows as its scene opens.</summary>
internal enum LevelPanel
{
    /// <summary>The day/night chooser.</summary>
    Chooser,

    /// <summary>The day levels, as if Day had been chosen.</summary>
    Day,
}
