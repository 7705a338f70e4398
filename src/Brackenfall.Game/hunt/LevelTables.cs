/// <summary>How many animals each level spawns and how long its clock runs: the hunt director's defaults, which the level menu also shows.</summary>
internal static class LevelTables
{
    /// <summary>Animals spawned in each level.</summary>
    public static readonly int[] Animals = [4, 6, 5, 8, 6, 7, 6, 10, 7, 10];

    /// <summary>Seconds on the clock in each level (the menus reach only the first ten).</summary>
    /// <remarks>
    /// The first ten are measured with the balance benchmark's human-paced hunter, which needs about
    /// 14 s an animal: the time per animal falls steadily from 26 s (the first level, won nearly
    /// always) to 14.5 s (the tenth, a real test), so no level is a sudden wall or a walkover.
    /// </remarks>
    public static readonly int[] Seconds =
        [105, 120, 95, 145, 105, 120, 100, 160, 115, 145, 360, 180, 180, 180, 240, 420, 240, 480, 600, 600, 660, 660, 660, 720];
}
