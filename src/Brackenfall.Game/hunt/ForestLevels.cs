/// <summary>
/// The 24 levels of the day and night hunts, the same for every species: how many animals each
/// spawns, how long its clock runs by day and by night, and what clearing it pays.
/// </summary>
public static class ForestLevels
{
    /// <summary>Levels per species and time of day.</summary>
    public const int Count = 24;

    /// <summary>The payout's base and its step per level.</summary>
    private const int BaseCoins = 30;
    private const int CoinsPerLevel = 20;

    // The first level gives 40 s an animal, the last 18 s: the hunt tightens a little every level.
    private const float FirstSecondsPerAnimal = 40f;
    private const float LastSecondsPerAnimal = 18f;

    // By night the quarry is found only in the lamp's reach, so every clock runs longer.
    private const float NightTimeFactor = 1.4f;

    private static readonly int[] AnimalsPerLevel = [3, 3, 4, 4, 4, 5, 5, 5, 6, 6, 6, 6, 7, 7, 7, 7, 8, 8, 8, 8, 9, 9, 10, 10];

    /// <summary>Animals spawned in <paramref name="level"/> (1 to 24).</summary>
    public static int Animals(int level) => AnimalsPerLevel[Clamp(level) - 1];

    /// <summary>Seconds on the clock of <paramref name="level"/> (1 to 24), by night or by day, rounded to 5 s.</summary>
    public static int Seconds(int level, bool night)
    {
        var step = (Clamp(level) - 1) / (float)(Count - 1);
        var perAnimal = FirstSecondsPerAnimal + ((LastSecondsPerAnimal - FirstSecondsPerAnimal) * step);
        var seconds = Animals(level) * perAnimal * (night ? NightTimeFactor : 1f);
        return (int)MathF.Round(seconds / 5f) * 5;
    }

    /// <summary>Coins paid for clearing <paramref name="level"/>: 30 and 20 more for each level number.</summary>
    public static int Payout(int level) => BaseCoins + (CoinsPerLevel * level);

    /// <summary><paramref name="level"/> brought into 1 to 24.</summary>
    public static int Clamp(int level) => Math.Clamp(level, 1, Count);
}
