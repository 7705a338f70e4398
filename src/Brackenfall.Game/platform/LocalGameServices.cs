using Brackenfall.Runtime.Core;

/// <summary>
/// The game services as this computer has them, with no network: sign-in to a local profile whose
/// name is chosen once in an in-window prompt, a leaderboard of this computer's profiles, achievements,
/// and the screens that show them, all kept in the data folder. Every report answers at once.
/// </summary>
public sealed class LocalGameServices : Component
{
    /// <summary>The name of the object the services live on.</summary>
    public const string ObjectName = "LocalGameServices";

    private readonly List<Action<SignInStatus>> waiting = [];
    private ServicesFile? file;

    /// <summary>Called when a player signs in from the services' own screens, not at the game's request.</summary>
    public Action? PlayerChanged { get; set; }

    /// <summary>The profile signed in, or null.</summary>
    public ServicesProfile? Player => Store.SignedIn;

    /// <summary>Whether a player is signed in.</summary>
    public bool IsAuthenticated => Player is not null;

    /// <summary>Every profile of this computer, in the order they were made.</summary>
    public IReadOnlyList<ServicesProfile> Profiles => Store.Profiles;

    private ServicesFile Store => file ??= new ServicesFile(Engine.App.DataFolder, Engine.Log);

    /// <summary>The services of <paramref name="engine"/>, made on first use and kept across scene loads.</summary>
    public static LocalGameServices Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (engine.FindFirst<LocalGameServices>() is { } found)
        {
            return found;
        }

        var o = engine.CreateObject(ObjectName);
        o.Persistent = true;
        return o.AddComponent<LocalGameServices>();
    }

    /// <summary>
    /// Signs in: at once when a profile is signed in already; otherwise, when <paramref name="interactive"/>,
    /// by the name prompt, and a silent try is cancelled. <paramref name="done"/> gets the outcome.
    /// </summary>
    public void Authenticate(Action<SignInStatus> done, bool interactive = false)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (IsAuthenticated)
        {
            done(SignInStatus.Success);
            return;
        }

        // A silent sign-in never puts a prompt in the player's way; the services' buttons ask.
        if (!interactive)
        {
            done(SignInStatus.Canceled);
            return;
        }

        waiting.Add(done);
        var prompt = ServiceScreens.Of(Engine).NamePrompt;
        if (!prompt.IsOpen)
        {
            prompt.Open(Suggestion());
        }
    }

    /// <summary>Opens the name prompt to sign in as another player of this computer.</summary>
    public void SwitchPlayer() => ServiceScreens.Of(Engine).NamePrompt.Open(string.Empty);

    /// <summary>Signs in as <paramref name="name"/>, making the profile when it is new; those waiting to sign in hear of it.</summary>
    public void SignIn(string name)
    {
        name = name.Trim();
        if (name.Length == 0)
        {
            return;
        }

        var profile = Store.Profiles.Find(p => p.Name == name);
        if (profile is null)
        {
            profile = new ServicesProfile(name);
            Store.Profiles.Add(profile);
            Engine.Log.Info($"Game services: new player \"{name}\".");
        }

        Store.SignedIn = profile;
        Store.Save();
        Engine.Log.Info($"Game services: signed in as \"{name}\".");
        if (waiting.Count == 0)
        {
            PlayerChanged?.Invoke();
        }

        Answer(SignInStatus.Success);
    }

    /// <summary>The player closed the name prompt without a name: those waiting hear the sign-in was cancelled.</summary>
    public void DeclineSignIn()
    {
        Engine.Log.Info("Game services: sign-in put off.");
        Answer(SignInStatus.Canceled);
    }

    /// <summary>True exactly once per profile: at the signed-in player's first sign-in.</summary>
    public bool ClaimFirstSignIn()
    {
        if (Player is not { Welcomed: false } player)
        {
            return false;
        }

        player.Welcomed = true;
        Store.Save();
        return true;
    }

    /// <summary>Posts <paramref name="score"/> to the leaderboard <paramref name="board"/>; it stands when it beats the player's best.</summary>
    public void ReportScore(string board, int score, Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (Player is not { } player || board != GPGSIds.leaderboard_best_score || score < 0)
        {
            done(false);
            return;
        }

        if (score > player.BestScore)
        {
            player.BestScore = score;
            player.BestScoreAt = Engine.App.Now;
            Store.Save();
        }

        done(true);
    }

    /// <summary>Reports <paramref name="percent"/> progress of achievement <paramref name="id"/>; 100 unlocks it.</summary>
    public void ReportProgress(string id, double percent, Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (Player is not { } player || AchievementCatalog.Find(id) is not { } info)
        {
            done(false);
            return;
        }

        if (percent >= 100d && player.Unlocked.TryAdd(id, Engine.App.Now))
        {
            Store.Save();
            ServiceScreens.Of(Engine).Toast.Show(info);
        }

        done(true);
    }

    /// <summary>Whether the signed-in player has unlocked achievement <paramref name="id"/>.</summary>
    public bool IsUnlocked(string id) => Player?.Unlocked.ContainsKey(id) ?? false;

    /// <summary>The profiles ranked: best score first, an earlier date before a later one at the same score, then by name.</summary>
    public List<ServicesProfile> Ranking()
    {
        var ranked = new List<ServicesProfile>(Store.Profiles);
        ranked.Sort(static (a, b) =>
        {
            var byScore = b.BestScore.CompareTo(a.BestScore);
            if (byScore != 0)
            {
                return byScore;
            }

            var byDate = (a.BestScoreAt ?? DateTime.MaxValue).CompareTo(b.BestScoreAt ?? DateTime.MaxValue);
            return byDate != 0 ? byDate : string.CompareOrdinal(a.Name, b.Name);
        });
        return ranked;
    }

    /// <summary>Opens the leaderboard screen of <paramref name="board"/>.</summary>
    public void ShowLeaderboardUI(string board)
    {
        if (board != GPGSIds.leaderboard_best_score)
        {
            Engine.Log.Warning($"Game services: there is no leaderboard \"{board}\".");
            return;
        }

        ServiceScreens.Of(Engine).Leaderboard.Open();
    }

    /// <summary>Opens the achievements screen.</summary>
    public void ShowAchievementsUI() => ServiceScreens.Of(Engine).Achievements.Open();

    // The name of the computer's user, when it makes a name, else a plain one; the player can change it.
    private static string Suggestion()
    {
        var user = Environment.UserName;
        return user.Length is > 0 and <= NamePrompt.MaxLength && user.All(NamePrompt.Allowed) && user != "root"
            ? char.ToUpperInvariant(user[0]) + user[1..]
            : "Hunter";
    }

    private void Answer(SignInStatus status)
    {
        // A handler may sign in again; it joins a fresh list.
        var answered = waiting.ToArray();
        waiting.Clear();
        foreach (var done in answered)
        {
            done(status);
        }
    }
}
