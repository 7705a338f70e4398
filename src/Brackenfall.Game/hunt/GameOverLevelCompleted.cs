using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// Decides and shows the end of a day or night hunt: runs its own countdown from the director's
/// clock, switches between the game, pause, level-completed, game-over and extra-time panels, pays
/// the level once and marks it cleared, and moves on to the next level of the same time of day.
/// </summary>
[SuppressMessage("Naming", "CA1708:Identifiers should differ by more than case", Justification = "The panels and the count are named by the game's design.")]
public sealed class GameOverLevelCompleted : Component
{
    /// <summary>The label that shows the payout once the level is cleared.</summary>
    public const string PayoutText = "Level Complete Gifted Coins: ";

    public int CurrentAnimals;
    public bool isGameOver;
    public bool isLevelCompleted;
    public bool isPause;
    public bool isReward;

    public SceneObject? GameOverPanel;
    public SceneObject? LevelCompletedPanel;
    public SceneObject? PausePanel;
    public SceneObject? RewardedVideoPanel;
    public SceneObject? GamePanel;

    /// <summary>The tagged objects found this frame (refilled in place).</summary>
    public List<SceneObject> totalanimalsObjects = [];

    public float totalTime;
    public float totalTimeInt;
    public int abComplete = 1;
    public SceneObject? next;
    public Label? TimeLAbel;
    public int levelcompletedCoins;
    public Label? LevelCompleteCoinsLabel;
    public SceneObject? coinsMenu;

    /// <summary>Told when the extra-time offer could ask for no video.</summary>
    public PromotionNotice? notice;

    private ForestChoice choice;
    private int shownTime = int.MinValue;

    /// <summary>Which panel each state shows, and whether it holds the game still.</summary>
    public static PanelSet PanelsFor(bool gameOver, bool completed, bool reward, bool pause) =>
        gameOver ? PanelSet.GameOver
        : completed ? PanelSet.LevelCompleted
        : reward ? PanelSet.RewardedVideo
        : pause ? PanelSet.Pause
        : PanelSet.Game;

    public void Pause()
    {
        isPause = true;
        GetComponent<PauseResume>()?.pause();
    }

    public void Resume()
    {
        isPause = false;
        GetComponent<PauseResume>()?.resume();
        Engine.Time.TimeScale = 1f;
    }

    public void Restart()
    {
        HuntSeed.Repeat(Engine);
        Reload();
    }

    public void Menu() => Engine.Scenes.Load("Menu");

    /// <summary>Loads the active scene again, which reads the stored level anew.</summary>
    private void Reload()
    {
        if (Engine.Scenes.Active is { } scene)
        {
            Engine.Scenes.Load(scene.BuildIndex);
        }
    }

    /// <summary>
    /// Stores the level after the one played, at the same time of day, and hunts it; at the last level,
    /// or with a time of day that is neither day (1) nor night (0), nothing happens.
    /// </summary>
    public void Next()
    {
        if (Engine.Settings.GetInt(PreferenceKeys.Envoirnment) is not (0 or 1) || choice.Level >= ForestLevels.Count)
        {
            return;
        }

        Engine.Settings.SetInt(choice.LevelKey, choice.Level + 1);
        Reload();
    }

    public void Skip() => isGameOver = true;

    /// <summary>The extra-time offer's button: arms the reward manager's extra time and asks for a video.</summary>
    public void GetReward()
    {
        if (!RewardedOffer.Ask(Engine, RewardManager.FreeTimeReward))
        {
            notice?.Show();
        }
    }

    /// <summary>The extra time was earned: the countdown restarts at <paramref name="seconds"/> and the hunt goes on.</summary>
    public void ExtraTime(float seconds)
    {
        totalTime = seconds;
        totalTimeInt = MathF.Truncate(seconds);
        isReward = false;
        Engine.Time.TimeScale = 1f;
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        isGameOver = isLevelCompleted = isPause = isReward = false;
        choice = ForestChoice.Read(Engine.Settings, Engine.Log.Warning);

        // The level being played pays, whatever was chosen last at the other time of day.
        levelcompletedCoins = ForestLevels.Payout(choice.Level);
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        abComplete = 1;
        Engine.Time.TimeScale = 1f;
        totalTime = GetComponent<GameMaster>() is { } director ? director.totalGameTime : 0f;
        if (totalTime <= 0f)
        {
            Engine.Log.Warning("The hunt has no clock; it ends at once.");
        }

        Engine.FindAllWithTag(Quarry.AnimalTag, totalanimalsObjects);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        totalTime -= Engine.Time.DeltaTime;
        totalTimeInt = MathF.Truncate(totalTime);
        if (TimeLAbel is not null && (int)totalTimeInt != shownTime)
        {
            shownTime = (int)totalTimeInt;
            TimeLAbel.Text = shownTime.ToString(CultureInfo.InvariantCulture);
        }

        totalanimalsObjects.Clear();
        Engine.FindAllWithTag(Quarry.AnimalTag, totalanimalsObjects);
        CurrentAnimals = totalanimalsObjects.Count;
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        Show(PanelsFor(isGameOver, isLevelCompleted, isReward, isPause));
        if (totalTimeInt < 1f && CurrentAnimals > 0)
        {
            isReward = true;
            Engine.Time.TimeScale = 0f;
        }
        else if (totalTimeInt > 0f && CurrentAnimals == 0)
        {
            isLevelCompleted = true;
            if (abComplete == 1)
            {
                abComplete = 2;
                Pay();
            }

            Engine.Time.TimeScale = 0f;
        }

        if (choice.Level >= ForestLevels.Count)
        {
            next?.SetActive(false);
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        // Every way out of the hunt leaves from a panel that holds the game still; the next scene must not inherit that.
        Engine.Time.TimeScale = 1f;
    }

    private void Show(PanelSet panels)
    {
        GamePanel?.SetActive(panels == PanelSet.Game);
        PausePanel?.SetActive(panels == PanelSet.Pause);
        LevelCompletedPanel?.SetActive(panels == PanelSet.LevelCompleted);
        GameOverPanel?.SetActive(panels == PanelSet.GameOver);
        RewardedVideoPanel?.SetActive(panels == PanelSet.RewardedVideo);
        coinsMenu?.SetActive(panels != PanelSet.Game);
        if (panels == PanelSet.Pause)
        {
            Engine.Time.TimeScale = 0f;
        }
    }

    private void Pay()
    {
        if (LevelCompleteCoinsLabel is not null)
        {
            LevelCompleteCoinsLabel.Text = PayoutText + levelcompletedCoins.ToString(CultureInfo.InvariantCulture);
        }

        DataCentre.Coins += levelcompletedCoins;
        DataCentre.Save();

        // The coins are on disk already; the level won must be too, so a crash a moment later keeps both.
        Engine.Settings.SetInt(choice.ClearedKey, 1);
        Engine.Settings.Save();
        Engine.Log.Info($"Cleared {(choice.Night ? "night" : "day")} level {choice.Level} of species {choice.SpeciesIndex}: paid {levelcompletedCoins} coins.");
    }
}
