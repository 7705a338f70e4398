/*
 * Settles a finished level as soon as the panel is enabled, and leaves for the main menu when
 * NextButton runs. OnEnable looks up the payout for DataCentre.CurrentLevel, adds it to the coins,
 * then lets Unlock open what follows in the table of the current environment. Both paths read the
 * level and environment from the static DataCentre, so these must still describe the finished hunt
 * while the panel is up. Coins are added on each enabling, so showing the panel twice for one win
 * pays twice.
 */
using System.Globalization;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// The level-complete panel: it pays the level's coins, unlocks the next level or, after the last
/// one, the next environment, reports the score, and offers next, restart and home.
/// </summary>
public sealed class LevelCompleteController : ResultMenuController
{
    /// <summary>The message shown when the last level of environment 1, 2 or 3 is done.</summary>
    private static readonly string[] EnvironmentDone =
    [
        "You completed Brackenfall in Scene 01! Now Start Scene 02",
        "You completed Brackenfall in Scene 02! Now Start Scene 03",
        "You completed Brackenfall in Scene 03! Now Wait For Multiplayer Series Update!",
    ];

    /// <summary>The unlock of the environment-completion achievement of environment 1, 2 or 3.</summary>
    private static readonly Action<GPGManager>[] EnvironmentAchievements =
    [
        static g => g.UnlockAchievment08(),
        static g => g.UnlockAchievment09(),
        static g => g.UnlockAchievment10(),
    ];

    /// <summary>
    /// Levels count from zero, so 9 is the tenth level; Unlock and NextButton both branch on it.
    /// </summary>
    private const int LastLevel = 9;

    public Label? levelcashText;
    public Label? levelbonusText;
    public Label? totalCashText;
    public int levelCash;
    public int levelBonus;
    public int totalCash;
    public SceneObject? NextButton01;
    public SceneObject? NextButton02;
    public SceneObject? LastLEvelText;
    public IMenuController? levelSelection;
    public IMenuController? birdSelection;
    public IMenuController? menuSelection;

    public void NextButton()
    {
        LoadingScript.Loading_Index = 0;
        if (DataCentre.EnvID is >= 1 and <= 3)
        {
            // The long wait belongs to the switch that goes home, so it is set before that switch begins.
            MenuManager.Instance(Engine)?.DelayNextSwitch(HuntScenes.HomeSwitchSeconds);
            // Level 8 still goes to the level selection, while level 9 has no successor in its
            // environment and goes to menuSelection. A higher level switches no menu, but the main
            // menu scene loads all the same.
            if (DataCentre.CurrentLevel < LastLevel)
            {
                SwitchNextMenu(levelSelection);
            }
            else if (DataCentre.CurrentLevel == LastLevel)
            {
                SwitchNextMenu(menuSelection);
            }
        }

        MenuManager.Instance(Engine)?.LoadScene(HuntScenes.MainMenu);
        DataCentre.backButtonDisable = true;
        Engine.Log.Info("Current Level Value : " + DataCentre.CurrentLevel.ToString(CultureInfo.InvariantCulture));
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        var level = DataCentre.CurrentLevel;
        levelCash = ValueAt(DataCentre.LevelCompleteCash, level);
        levelBonus = ValueAt(DataCentre.LevelCompleteBonus, level);
        totalCash = levelCash + levelBonus;
        ShowPayout(levelcashText, levelCash);
        ShowPayout(levelbonusText, levelBonus);
        ShowPayout(totalCashText, totalCash);
        DataCentre.Coins += totalCash;
        Unlock(DataCentre.EnvID, level);
        ReportScore();
        if (level is 0 or 3)
        {
            Review.Instance(Engine)?.ShowInAppReview();
        }
    }

    /// <summary>
    /// The cast to uint turns a negative level into a huge number, so one comparison rejects both
    /// ends: -1 becomes 4294967295 and pays 0, as does a level past the table's end.
    /// </summary>
    private static int ValueAt(int[] table, int level) => (uint)level < (uint)table.Length ? table[level] : 0;

    private static bool[]? LevelTable(int environment) => environment switch
    {
        1 => DataCentre.UnlockCrowBird_Environment01,
        2 => DataCentre.UnlockCrowBird_Environment02,
        3 => DataCentre.UnlockCrowBird_Environment03,
        _ => null,
    };

    private static void ShowPayout(Label? label, int value)
    {
        if (label is null)
        {
            return;
        }

        if (label.GetComponent<CountUp>() is { } counter)
        {
            counter.Run(value);
        }
        else
        {
            label.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// A non-null table means the environment is 1 to 3, which keeps the environment - 1 lookups
    /// below within their three-entry arrays.
    /// </summary>
    private void Unlock(int environment, int level)
    {
        if (LevelTable(environment) is not { } levels)
        {
            return;
        }

        if (level > LastLevel - 1)
        {
            if (level == LastLevel)
            {
                // Entries count from zero: finishing environment 1 opens entry 1, and environment
                // 2 opens entry 2. Environment 3 has no successor and sets entry 2 again.
                DataCentre.UnlockEnvironment[environment == 1 ? 1 : 2] = true;
                DataCentre.Save();
            }

            if (GPGManager.Instance(Engine) is { } services)
            {
                EnvironmentAchievements[environment - 1](services);
            }

            ShowLastLevelText(EnvironmentDone[environment - 1]);
            return;
        }

        // Winning level 0 opens entry 1 and winning level 8 opens entry 9; a shorter table is left
        // as it is.
        if ((uint)(level + 1) < (uint)levels.Length)
        {
            levels[level + 1] = true;
        }

        // Runs after the new level is marked, so CatchUp receives the table with that level
        // already open, and before the save that follows.
        QuarryUnlocks.CatchUp(ChosenEnvironment.Birds, levels);

        DataCentre.Save();
        LastLEvelText?.SetActive(false);
    }

    private void ShowLastLevelText(string message)
    {
        if (LastLEvelText is null)
        {
            return;
        }

        LastLEvelText.SetActive(true);
        // The search includes inactive objects, so a label that is itself switched off still gets
        // the message.
        if (LastLEvelText.GetComponentInChildren<Label>(includeInactive: true) is { } label)
        {
            label.Text = message;
        }
    }
}
