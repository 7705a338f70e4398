/// <summary>The sets of accessibility options one button chooses at once.</summary>
public enum AccessPreset
{
    /// <summary>Every option as the game is designed.</summary>
    Default,

    /// <summary>Less motion, toggles for held actions, safe colours, sound cues and the larger text.</summary>
    Accessible,
}
