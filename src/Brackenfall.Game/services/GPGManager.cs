using Brackenfall.Runtime.Core;

/// <summary>
/// The door to the platform's game services: sign-in, the leaderboard and achievements. Every
/// report is fire-and-forget and skipped while the player is not signed in, which on the desktop,
/// with no game services to reach, is always the case unless a sign-in succeeds.
/// </summary>
public sealed class GPGManager : Component
{
    public string LeaderboardID = GPGSIds.leaderboard_best_score;

    /// <summary>Entry k − 1 belongs to achievement k.</summary>
    public string[] AchievementIDs =
    [
        GPGSIds.achievement_hunt_10_birds,
        GPGSIds.achievement_hunt_50_birds,
        GPGSIds.achievement_hunt_100_birds,
        GPGSIds.achievement_hunt_500_birds,
        GPGSIds.achievement_hunt_1000_birds,
        GPGSIds.achievement_hunt_10000_birds,
        GPGSIds.achievement_hunt_100000_birds,
        GPGSIds.achievement_complete_desert_01_hunting,
        GPGSIds.achievement_complete_desert_02_hunting,
        GPGSIds.achievement_complete_desert_03_hunting,
        "brackenfall.achievement.reserved_11",
        "brackenfall.achievement.reserved_12",
        "brackenfall.achievement.reserved_13",
        "brackenfall.achievement.reserved_14",
        "brackenfall.achievement.reserved_15",
        "brackenfall.achievement.reserved_16",
        "brackenfall.achievement.reserved_17",
        "brackenfall.achievement.reserved_18",
        "brackenfall.achievement.reserved_19",
        "brackenfall.achievement.reserved_20",
        "brackenfall.achievement.reserved_21",
        "brackenfall.achievement.reserved_22",
        "brackenfall.achievement.reserved_23",
    ];

    private static GPGManager? _instance;

    // The platform's signed-in state, as its last authentication reported it.
    private bool authenticated;

    /// <summary>The live instance in <paramref name="engine"/>: the registered one, else the first found, which is then registered and kept across scene loads.</summary>
    public static GPGManager? Instance(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (Registered(engine) is { } registered)
        {
            return registered;
        }

        var found = engine.FindFirst<GPGManager>();
        if (found is not null)
        {
            _instance = found;
            found.SceneObject.Persistent = true;
        }

        return found;
    }

    public void GPGSignIn()
    {
        // No game-services platform is installed in the desktop build, so authentication fails at once.
        ProcessAuthentication(SignInStatus.InternalError);
    }

    public void ProcessAuthentication(SignInStatus status)
    {
        if (status != SignInStatus.Success)
        {
            return;
        }

        authenticated = true;
        var settings = Engine.Settings;
        if (settings.GetInt(PreferenceKeys.GPGLoggedIn) == 0)
        {
            settings.SetInt(PreferenceKeys.GPGLoggedIn, 1);
            settings.SetInt(PreferenceKeys.Earn, settings.GetInt(PreferenceKeys.Earn) + 500);
        }
    }

    public void postScore(int score)
    {
        if (authenticated && score >= 0)
        {
            // With no service to refuse it, a report from a signed-in player succeeds.
            Engine.Log.Info("Score post Success");
        }
    }

    public void ShowLeaderboard()
    {
        if (authenticated)
        {
            Engine.Log.Info("learderboard");
        }
    }

    public void ShowAchievement()
    {
        if (authenticated)
        {
            Engine.Log.Info("Achievements");
        }
    }

    public void UnlockAchievment01() => Unlock(1);

    public void UnlockAchievment02() => Unlock(2);

    public void UnlockAchievment03() => Unlock(3);

    public void UnlockAchievment04() => Unlock(4);

    public void UnlockAchievment05() => Unlock(5);

    public void UnlockAchievment06() => Unlock(6);

    public void UnlockAchievment07() => Unlock(7);

    public void UnlockAchievment08() => Unlock(8);

    public void UnlockAchievment09() => Unlock(9);

    public void UnlockAchievment10() => Unlock(10);

    public void UnlockAchievment11() => Unlock(11);

    public void UnlockAchievment12() => Unlock(12);

    public void UnlockAchievment13() => Unlock(13);

    public void UnlockAchievment14() => Unlock(14);

    public void UnlockAchievment15() => Unlock(15);

    public void UnlockAchievment16() => Unlock(16);

    public void UnlockAchievment17() => Unlock(17);

    public void UnlockAchievment18() => Unlock(18);

    public void UnlockAchievment19() => Unlock(19);

    public void UnlockAchievment20() => Unlock(20);

    public void UnlockAchievment21() => Unlock(21);

    public void UnlockAchievment22() => Unlock(22);

    public void UnlockAchievment23() => Unlock(23);

    /// <inheritdoc />
    protected override void OnCreate()
    {
        var registered = Registered(Engine);
        if (registered is null)
        {
            _instance = this;
            SceneObject.Persistent = true;
        }
        else if (registered != this)
        {
            Engine.Destroy(SceneObject);
            return;
        }

        if (!Engine.Settings.HasKey(PreferenceKeys.GPGLoggedIn))
        {
            Engine.Settings.SetInt(PreferenceKeys.GPGLoggedIn, 0);
        }
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        GPGSignIn();
    }

    /// <summary>The registered instance when it is alive and of <paramref name="engine"/> (tests run several engines).</summary>
    private static GPGManager? Registered(Engine engine) =>
        _instance is { IsAlive: true } registered && registered.Engine == engine ? registered : null;

    private void Unlock(int achievement)
    {
        if (!authenticated || (uint)(achievement - 1) >= (uint)AchievementIDs.Length)
        {
            return;
        }

        // Reported as complete; with no service to refuse it, a signed-in report succeeds.
        Engine.Log.Info(achievement switch
        {
            1 => "1st achievement Success",
            2 => "2nd achievement Success",
            3 => "3rd achievement Success",
            4 => "4th achievement Success",
            _ => "5th achievement Success",
        });
    }
}
