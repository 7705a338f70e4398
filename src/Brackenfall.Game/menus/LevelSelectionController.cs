using System.Globalization;
using Brackenfall.Runtime.App;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>The level menu of the chosen environment: ten levels on a carousel opened on the last unlocked one; a level loads its hunt.</summary>
public sealed class LevelSelectionController : IMenuController
{
    public int currentUnlockedLevel;
    public int panelState;
    public SceneObject? Levels01;
    public SceneObject? Levels02;
    public SceneObject? Levels03;
    public int currentInt;
    public HorizontalCarousel? levelEnv01;
    public HorizontalCarousel? levelEnv02;
    public HorizontalCarousel? levelEnv03;
    public Label? TotalCoinsText;
    public Label? TotalScoreText;
    public SceneObject? backButtonEnabled;
    public SceneObject? backButtonDisbaled;

    private readonly BalanceLabels balance = new();

    /// <summary>Plays level <paramref name="levelNumber"/> (0 to 9) of the chosen environment; a locked level is refused.</summary>
    public void LoadLevel(int levelNumber)
    {
        // The locked button cannot be pressed; this also keeps any other caller out of a locked hunt.
        if (ChosenEnvironment.Levels is { } levels && !ChosenEnvironment.IsUnlocked(levels, levelNumber))
        {
            Engine.Log.Warning("Level " + (levelNumber + 1).ToString(CultureInfo.InvariantCulture) + " of environment " +
                DataCentre.EnvID.ToString(CultureInfo.InvariantCulture) + " is locked; it is not loaded.");
            return;
        }

        DataCentre.CurrentLevel = levelNumber;
        if (DataCentre.EnvID is >= 1 and <= 3)
        {
            MenuManager.Instance(Engine)?.LoadScene(GameSetup.HuntSceneName(DataCentre.EnvID));
        }

        DataCentre.Save();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        currentInt = 0;
        if (ChosenEnvironment.Levels is { } levels)
        {
            currentInt = ChosenEnvironment.CountUnlocked(levels);
            if (ChosenEnvironment.Of(levelEnv01, levelEnv02, levelEnv03) is { } carousel)
            {
                carousel.StartCenterIndex = currentInt - 1;
            }
        }

        ChosenEnvironment.Of(Levels01, Levels02, Levels03)?.SetActive(true);
        backButtonEnabled?.SetActive(!DataCentre.backButtonDisable);
        backButtonDisbaled?.SetActive(DataCentre.backButtonDisable);
        MenuAds.Shown(Engine)?.ExecuteSequence_Interstitial(0);
        Engine.App.SleepTimeout = AppServices.NeverSleep;
    }

    /// <inheritdoc />
    protected override void OnUpdate() => balance.Show(TotalCoinsText, TotalScoreText);

    /// <inheritdoc />
    protected override void OnDisable()
    {
        currentInt = 0;
        MenuAds.Hidden(Engine);
        Levels01?.SetActive(false);
        Levels02?.SetActive(false);
        Levels03?.SetActive(false);
    }
}
