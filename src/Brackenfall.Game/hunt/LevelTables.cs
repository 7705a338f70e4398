/// <summary>How many animals each level spawns and how long its clock runs: the hunt director's defaults, which the level menu also shows.</summary>
internal static class LevelTables
{
    /// <summary>Animals spawned in each level.</summary>
    public static readonly int[] Animals = [4, 6, 5, 8, 6, 7, 6, 10, 7, 10];

    /// <summary>Seconds on the clock in each level (the menus reach only the first ten).</summary>
    /// <remarks>
    /// The first ten are measured with the balance benchmark's human-paced hunter, which needs about
    /// 14 s an animal: the time per animal falls steadily from 30 s (the first level, won nearly
    /// always) to 15 s (the tenth, a real test), so no level is a sudden wall or a walkover.
    /// </remarks>
    public static readonly int[] Seconds =
        [120, 130, 105, 150, 110, 125, 105, 165, 115, 150, 360, 180, 180, 180, 240, 420, 240, 480, 600, 600, 660, 660, 660, 720];
}
