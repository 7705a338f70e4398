/// <summary>
/// What belongs to the environment the player chose (<see cref="DataCentre.EnvID"/> 1 to 3): its
/// screen objects and its quarry and level tables. Any other environment has none of them.
/// </summary>
internal static class ChosenEnvironment
{
    /// <summary>The quarry table of the chosen environment, or null.</summary>
    public static bool[]? Birds => Of(DataCentre.UnlockBirdEnvironment1, DataCentre.UnlockBirdEnvironment2, DataCentre.UnlockBirdEnvironment3);

    /// <summary>The level table of the chosen environment, or null.</summary>
    public static bool[]? Levels => Of(DataCentre.UnlockCrowBird_Environment01, DataCentre.UnlockCrowBird_Environment02, DataCentre.UnlockCrowBird_Environment03);

    /// <summary>The one of three things that belongs to the chosen environment, or null.</summary>
    public static T? Of<T>(T? first, T? second, T? third)
        where T : class => DataCentre.EnvID switch
        {
            1 => first,
            2 => second,
            3 => third,
            _ => null,
        };

    /// <summary>Whether entry <paramref name="index"/> of <paramref name="table"/> is unlocked; false outside the table or without one.</summary>
    public static bool IsUnlocked(bool[]? table, int index) => table is not null && (uint)index < (uint)table.Length && table[index];

    /// <summary>How many entries of <paramref name="table"/> are unlocked.</summary>
    public static int CountUnlocked(bool[] table)
    {
        var n = 0;
        foreach (var unlocked in table)
        {
            n += unlocked ? 1 : 0;
        }

        return n;
    }
}
