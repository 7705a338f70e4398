/*
 * Defines the achievements as one fixed table, built once when the class is first used. Three
 * small factories write the description and attach a Measure delegate for hunted, coin and ground
 * entries; the grounds-open entry is written out in place. The delegates read DataCentre only when
 * called, so an entry reports current progress although the table never changes. GPGManager
 * compares Measure with Target to decide what to unlock, and takes its identifiers from this table
 * by position, so the order and the numbers must stay in step.
 */
using System.Globalization;

/// <summary>
/// Brackenfall's 23 achievements, in the order of their unlock operations, with what each asks and
/// how far the saved game is toward it.
/// </summary>
public static class AchievementCatalog
{
    /// <summary>Levels in each ground.</summary>
    private const int GroundLevels = 10;

    /// <summary>Every achievement; element k − 1 belongs to achievement k.</summary>
    public static IReadOnlyList<AchievementInfo> All { get; } =
    [
        Hunted(1, GPGSIds.achievement_hunt_10_birds, "First Ten", 10, 0),
        Hunted(2, GPGSIds.achievement_hunt_50_birds, "Fifty Down", 50, 0),
        Hunted(3, GPGSIds.achievement_hunt_100_birds, "Century", 100, 1),
        Hunted(4, GPGSIds.achievement_hunt_500_birds, "Seasoned Hunter", 500, 1),
        Hunted(5, GPGSIds.achievement_hunt_1000_birds, "Thousand Tracks", 1000, 2),
        Hunted(6, GPGSIds.achievement_hunt_10000_birds, "Ten Thousand", 10000, 2),
        Hunted(7, GPGSIds.achievement_hunt_100000_birds, "Living Legend", 100000, 3),
        Ground(8, GPGSIds.achievement_complete_desert_01_hunting, "Master of the Bracken", 1, GroundLevels, 2),
        Ground(9, GPGSIds.achievement_complete_desert_02_hunting, "Master of the Canyon", 2, GroundLevels, 2),
        Ground(10, GPGSIds.achievement_complete_desert_03_hunting, "Master of the Pines", 3, GroundLevels, 3),
        Hunted(11, GPGSIds.achievement_hunt_25_birds, "Keen Eye", 25, 0),
        Hunted(12, GPGSIds.achievement_hunt_250_birds, "Steady Hand", 250, 1),
        Hunted(13, GPGSIds.achievement_hunt_2500_birds, "Old Hand", 2500, 2),
        Hunted(14, GPGSIds.achievement_hunt_5000_birds, "Tracker", 5000, 2),
        Hunted(15, GPGSIds.achievement_hunt_25000_birds, "Bracken Lore", 25000, 3),
        Hunted(16, GPGSIds.achievement_hunt_50000_birds, "Forest Myth", 50000, 3),
        Ground(17, GPGSIds.achievement_halfway_scene_01, "Into the Bracken", 1, GroundLevels / 2, 0),
        Ground(18, GPGSIds.achievement_halfway_scene_02, "Into the Canyon", 2, GroundLevels / 2, 1),
        Ground(19, GPGSIds.achievement_halfway_scene_03, "Into the Pines", 3, GroundLevels / 2, 1),
        new(20, GPGSIds.achievement_all_grounds_open, "Wanderer", "Open all three hunting grounds.", AchievementIcon.Grounds, 2, 3, static () => Count(DataCentre.UnlockEnvironment)),
        Coins(21, GPGSIds.achievement_coins_5000, "Full Purse", 5000, 0),
        Coins(22, GPGSIds.achievement_coins_50000, "Strongbox", 50000, 2),
        Coins(23, GPGSIds.achievement_coins_250000, "Fortune", 250000, 3),
    ];

    /// <summary>The achievement with <paramref name="id"/>, or null.</summary>
    public static AchievementInfo? Find(string id)
    {
        // A plain scan in table order; the match is exact and case-sensitive, and an unknown id
        // falls through to null.
        foreach (var a in All)
        {
            if (string.Equals(a.Id, id, StringComparison.Ordinal))
            {
                return a;
            }
        }

        return null;
    }

    /// <summary>
    /// The target feeds both the text and the threshold, so they cannot drift apart: 10000 reads
    /// "Hunt 10,000 animals." under the invariant culture, whatever the player's locale.
    /// </summary>
    private static AchievementInfo Hunted(int number, string id, string title, int target, int tier) =>
        new(number, id, title, string.Create(CultureInfo.InvariantCulture, $"Hunt {target:N0} animals."), AchievementIcon.Target, tier, target, static () => DataCentre.BirdHunted);

    /// <summary>
    /// Measures the coin figure as it stands at the call, not a running total of coins earned.
    /// </summary>
    private static AchievementInfo Coins(int number, string id, string title, int target, int tier) =>
        new(number, id, title, string.Create(CultureInfo.InvariantCulture, $"Hold {target:N0} coins at once."), AchievementIcon.Coins, tier, target, static () => DataCentre.Coins);

    private static AchievementInfo Ground(int number, string id, string title, int environment, int levels, int tier)
    {
        // Grounds count from 1, and anything but 1 or 2 falls to the third, the same fallback
        // Cleared uses.
        var ground = environment switch
        {
            1 => "Bracken Forest",
            2 => "Desert Canyon",
            _ => "Frozen Pines",
        };
        // The wording follows the target: 10 gives "Clear all 10 levels of Bracken Forest.", 5
        // gives "Clear 5 levels of Bracken Forest."
        var what = levels == GroundLevels
            ? string.Create(CultureInfo.InvariantCulture, $"Clear all {levels} levels of {ground}.")
            : string.Create(CultureInfo.InvariantCulture, $"Clear {levels} levels of {ground}.");
        return new(number, id, title, what, AchievementIcon.Ground, tier, levels, () => Cleared(environment));
    }

    /// <summary>Levels cleared in a ground: those after the first that are open, and the last one once the next ground is open.</summary>
    private static int Cleared(int environment)
    {
        var levels = environment switch
        {
            1 => DataCentre.UnlockCrowBird_Environment01,
            2 => DataCentre.UnlockCrowBird_Environment02,
            _ => DataCentre.UnlockCrowBird_Environment03,
        };
        // The newest open level is not yet cleared, so it is taken off: 4 open flags mean 3
        // cleared. Max keeps a null or empty array at 0 instead of -1.
        var cleared = Math.Max(Count(levels) - 1, 0);
        var next = DataCentre.UnlockEnvironment;
        // The ground number is 1-based and the array 0-based, so next[environment] is the ground
        // after this one: for ground 1 it reads element 1, ground 2. The null and length tests
        // come first to keep the index valid.
        var nextOpen = next is not null && environment < next.Length && next[environment];
        // The extra level counts only on top of 9: ten open flags give 9, and an open next ground
        // makes it 10. With 6 flags open the result stays 5, even if the next ground is open.
        return cleared + (nextOpen && cleared == GroundLevels - 1 ? 1 : 0);
    }

    /// <summary>
    /// Counts the true flags; a null array counts as empty and gives 0.
    /// </summary>
    private static int Count(bool[]? flags)
    {
        var n = 0;
        foreach (var f in flags ?? [])
        {
            n += f ? 1 : 0;
        }

        return n;
    }
}
