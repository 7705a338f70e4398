/// <summary>The game-services identifiers of Brackenfall's leaderboard and achievements.</summary>
public static class GPGSIds
{
    /// <summary>
    /// GPGManager's default leaderboard, used both to report scores and to open the leaderboard
    /// screen.
    /// </summary>
    public const string leaderboard_best_score = "brackenfall.leaderboard.best_score";
    /// <summary>
    /// These strings are the keys the game services are asked about and AchievementCatalog.Find
    /// matches exactly, so a changed value is a different achievement to both. The unlock number
    /// comes from the catalogue, not from the order here.
    /// </summary>
    public const string achievement_hunt_10_birds = "brackenfall.achievement.hunt_10";
    public const string achievement_hunt_50_birds = "brackenfall.achievement.hunt_50";
    public const string achievement_hunt_100_birds = "brackenfall.achievement.hunt_100";
    public const string achievement_hunt_500_birds = "brackenfall.achievement.hunt_500";
    public const string achievement_hunt_1000_birds = "brackenfall.achievement.hunt_1000";
    public const string achievement_hunt_10000_birds = "brackenfall.achievement.hunt_10000";
    public const string achievement_hunt_100000_birds = "brackenfall.achievement.hunt_100000";
    /// <summary>
    /// The names say desert, but the catalogue ties 01, 02 and 03 to Bracken Forest, Desert Canyon
    /// and Frozen Pines, each with a target of 10 levels.
    /// </summary>
    public const string achievement_complete_desert_01_hunting = "brackenfall.achievement.complete_scene_01";
    public const string achievement_complete_desert_02_hunting = "brackenfall.achievement.complete_scene_02";
    public const string achievement_complete_desert_03_hunting = "brackenfall.achievement.complete_scene_03";
    /// <summary>
    /// Numbers 11 to 16 in the catalogue; they fall between the hunted targets above, so 25 sits
    /// between 10 and 50.
    /// </summary>
    public const string achievement_hunt_25_birds = "brackenfall.achievement.hunt_25";
    public const string achievement_hunt_250_birds = "brackenfall.achievement.hunt_250";
    public const string achievement_hunt_2500_birds = "brackenfall.achievement.hunt_2500";
    public const string achievement_hunt_5000_birds = "brackenfall.achievement.hunt_5000";
    public const string achievement_hunt_25000_birds = "brackenfall.achievement.hunt_25000";
    public const string achievement_hunt_50000_birds = "brackenfall.achievement.hunt_50000";
    /// <summary>
    /// Half of a ground's 10 levels, so the catalogue sets the target at 5.
    /// </summary>
    public const string achievement_halfway_scene_01 = "brackenfall.achievement.halfway_scene_01";
    public const string achievement_halfway_scene_02 = "brackenfall.achievement.halfway_scene_02";
    public const string achievement_halfway_scene_03 = "brackenfall.achievement.halfway_scene_03";
    public const string achievement_all_grounds_open = "brackenfall.achievement.all_grounds_open";
    public const string achievement_coins_5000 = "brackenfall.achievement.coins_5000";
    public const string achievement_coins_50000 = "brackenfall.achievement.coins_50000";
    public const string achievement_coins_250000 = "brackenfall.achievement.coins_250000";
}
