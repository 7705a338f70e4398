/// <summary>When the herd compass shows, from the stored <see cref="OptionKeys.HerdMarkers"/> choice and the level being hunted.</summary>
internal static class HerdMarkerRule
{
    /// <summary>Shown on the first three levels of a ground, hidden after: a beginner needs the help, a veteran the challenge.</summary>
    public const int Auto = 0;

    /// <summary>Shown on every level.</summary>
    public const int Always = 1;

    /// <summary>Never shown.</summary>
    public const int Never = 2;

    /// <summary>Levels (zero-based) below this show the compass under <see cref="Auto"/>.</summary>
    private const int GuidedLevels = 3;

    /// <summary>Whether the compass shows for <paramref name="option"/> on zero-based <paramref name="level"/>; an unknown option counts as <see cref="Auto"/>.</summary>
    public static bool Shows(int option, int level) => option switch
    {
        Always => true,
        Never => false,
        _ => level < GuidedLevels,
    };
}
