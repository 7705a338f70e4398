using System.Globalization;
using Brackenfall.Runtime.Core;

/// <summary>
/// The door to the platform's game services: sign-in, the leaderboard and achievements. Every report
/// is fire-and-forget. Unlocks earned while no one is signed in are kept and sent at the next sign-in,
/// and every count threshold that has been passed unlocks, not only one met exactly.
/// </summary>
public sealed class GPGManager : Component
{
    /// <summary>The lifetime hunted counts that unlock achievements 1 to 7.</summary>
    private static readonly int[] HuntedThresholds = [10, 50, 100, 500, 1000, 10000, 100000];

    public string LeaderboardID = GPGSIds.leaderboard_best_score;

    /// <summary>Entry k − 1 belongs to achievement k.</summary>
    public string[] AchievementIDs = [.. AchievementCatalog.All.Select(static a => a.Id)];

    private static GPGManager? _instance;

    private LocalGameServices? platform;
    private PendingUnlocks? pending;

    private LocalGameServices Platform => platform ??= LocalGameServices.Of(Engine);

    private PendingUnlocks Pending => pending ??= new PendingUnlocks(Engine.Settings);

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

    public void GPGSignIn() => Platform.Authenticate(ProcessAuthentication);

    public void ProcessAuthentication(SignInStatus status)
    {
        if (status != SignInStatus.Success || !Platform.IsAuthenticated)
        {
            return;
        }

        var settings = Engine.Settings;
        if (settings.GetInt(PreferenceKeys.GPGLoggedIn) == 0)
        {
            settings.SetInt(PreferenceKeys.GPGLoggedIn, 1);
        }

        // The bonus belongs to each player's first sign-in on this computer.
        if (Platform.ClaimFirstSignIn())
        {
            settings.SetInt(PreferenceKeys.Earn, settings.GetInt(PreferenceKeys.Earn) + 500);
        }

        // What was earned signed out goes first; posting the score then unlocks all the saved game has reached.
        SendPending();
        postScore(BalanceLabels.Score);
    }

    public void postScore(int score)
    {
        if (!Platform.IsAuthenticated)
        {
            return;
        }

        Platform.ReportScore(LeaderboardID, score, ok => Engine.Log.Info(ok ? "Score post Success" : "Score post Failed"));
        UnlockReached();
    }

    /// <summary>Opens the leaderboard screen; a player not signed in is asked to sign in first.</summary>
    public void ShowLeaderboard() => WhenSignedIn(() =>
    {
        Engine.Log.Info("learderboard");
        Platform.ShowLeaderboardUI(LeaderboardID);
    });

    /// <summary>Opens the achievements screen; a player not signed in is asked to sign in first.</summary>
    public void ShowAchievement() => WhenSignedIn(() =>
    {
        Engine.Log.Info("Achievements");
        Platform.ShowAchievementsUI();
    });

    /// <summary>Unlocks achievements 1 to 7 for every threshold <paramref name="hunted"/> has reached or passed.</summary>
    public void UnlockHunted(int hunted)
    {
        for (var i = 0; i < HuntedThresholds.Length; i++)
        {
            if (hunted >= HuntedThresholds[i])
            {
                Unlock(i + 1);
            }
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

        // A player who signs in from the services' own screens is this game's player from then on.
        Platform.PlayerChanged = () => ProcessAuthentication(SignInStatus.Success);
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        Platform.Authenticate(ProcessAuthentication);
        GPGSignIn();
    }

    /// <summary>The registered instance when it is alive and of <paramref name="engine"/> (tests run several engines).</summary>
    private static GPGManager? Registered(Engine engine) =>
        _instance is { IsAlive: true } registered && registered.Engine == engine ? registered : null;

    private static string Ordinal(int achievement) => achievement switch
    {
        1 => "1st",
        2 => "2nd",
        3 => "3rd",
        4 => "4th",
        _ => "5th",
    };

    private void WhenSignedIn(Action show) => Platform.Authenticate(
        status =>
        {
            ProcessAuthentication(status);
            if (Platform.IsAuthenticated)
            {
                show();
            }
        },
        interactive: true);

    private void Unlock(int achievement)
    {
        if ((uint)(achievement - 1) >= (uint)AchievementIDs.Length)
        {
            Engine.Log.Warning(string.Create(CultureInfo.InvariantCulture, $"There is no achievement {achievement}."));
            return;
        }

        var id = AchievementIDs[achievement - 1];
        if (!Platform.IsAuthenticated)
        {
            Pending.Add(achievement);
            return;
        }

        if (Platform.IsUnlocked(id))
        {
            return;
        }

        Platform.ReportProgress(id, 100d, ok => Engine.Log.Info($"{Ordinal(achievement)} achievement {(ok ? "Success" : "Failed")}"));
    }

    /// <summary>Unlocks every achievement the saved game has reached, whichever way it got there.</summary>
    private void UnlockReached()
    {
        foreach (var a in AchievementCatalog.All)
        {
            if (a.Measure() >= a.Target)
            {
                Unlock(a.Number);
            }
        }
    }

    private void SendPending()
    {
        var pending = Pending;
        if (pending.Count == 0)
        {
            return;
        }

        Engine.Log.Info(string.Create(CultureInfo.InvariantCulture, $"Sending {pending.Count} achievement(s) earned while signed out."));
        foreach (var achievement in pending.ToArray())
        {
            Unlock(achievement);
        }

        pending.Clear();
    }
}
