using Brackenfall.Runtime.App;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;
using Ostrel;

/// <summary>
/// The main menu, root of the menu stack: the environment carousel opened on the last unlocked
/// environment, coins and score, the links out and the quit pop-up.
/// </summary>
public sealed class MainMenuController : IMenuController
{
    /// <summary>The scene the old single-hunt entry point loads; no such scene is built.</summary>
    private const string OldHuntScene = "MyGameScene";

    public HorizontalCarousel? Environments;
    public Label? TotalCashText;
    public Label? TotalScoreText;
    public SceneObject? ExitPopUp;
    public int currentInt;

    private readonly BalanceLabels balance = new();

    public void Environment01() => ChooseEnvironment(1);

    public void Environment02() => ChooseEnvironment(2);

    public void Environment03() => ChooseEnvironment(3);

    public void LoadLevel(int levelNumber)
    {
        DataCentre.CurrentLevel = levelNumber - 1;
        if (Engine.Scenes.Catalog.Find(OldHuntScene) is null)
        {
            Engine.Log.Warning($"There is no scene '{OldHuntScene}' to load; choose a hunt from the level menu.");
            return;
        }

        MenuManager.Instance(Engine)?.LoadScene(OldHuntScene);
    }

    public void ShowLeaderboard() => GPGManager.Instance(Engine)?.ShowLeaderboard();

    public void ShowAhievements() => GPGManager.Instance(Engine)?.ShowAchievement();

    /// <summary>The in-window rating prompt, which offers the store page to a player who likes the game.</summary>
    public void RateUs() => Review.Instance(Engine)?.RateNow();

    public void More() => Engine.App.OpenUrl(StoreLinks.Developer);

    /// <summary>Leaves the ground hunts for the menu of the day and night hunts, behind the loading screen.</summary>
    public void BigGame() => MenuManager.Instance(Engine)?.LoadScene(MenuScene.Name);

    public void QuitGameButton() => ExitPopUp?.SetActive(true);

    public void YesButton() => Engine.App.Quit();

    public void NoButton() => ExitPopUp?.SetActive(false);

    /// <inheritdoc />
    protected override void OnEnable()
    {
        currentInt = 0;
        GPGManager.Instance(Engine)?.GPGSignIn();
        Engine.Time.TimeScale = 1f;
        DataCentre.Load();

        currentInt = ChosenEnvironment.CountUnlocked(DataCentre.UnlockEnvironment);
        if (Environments is not null)
        {
            Environments.StartCenterIndex = currentInt - 1;
        }

        balance.Show(TotalCashText, TotalScoreText);

        // The root of the stack: there is nothing to go back to.
        setPreviousMenu(null);
        MenuAds.Shown(Engine)?.ReqInterstitialRechecker();
        Engine.App.SleepTimeout = AppServices.NeverSleep;
    }

    /// <inheritdoc />
    protected override void OnDisable() => MenuAds.Hidden(Engine);

    private void ChooseEnvironment(int environment)
    {
        DataCentre.EnvID = environment;
        DataCentre.backButtonDisable = false;
        if (!DataCentre.noAds)
        {
            AdManager.Instance(Engine)?.ExecuteSequence_Interstitial(0);
        }
    }
}
