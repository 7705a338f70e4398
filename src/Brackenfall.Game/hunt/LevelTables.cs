/// <summary>How many animals each level spawns and how long its clock runs: the hunt director's defaults, which the level menu also shows.</summary>
internal static class LevelTables
{
    /// <summary>Animals spawned in each level.</summary>
    public static readonly int[] Animals = [4, 6, 5, 8, 6, 7, 6, 10, 7, 10];

    /// <summary>Seconds on the clock in each level (the menus reach only the first ten).</summary>
    public static readonly int[] Seconds =
        [60, 60, 60, 240, 120, 120, 120, 300, 150, 180, 360, 180, 180, 180, 240, 420, 240, 480, 600, 600, 660, 660, 660, 720];
}
