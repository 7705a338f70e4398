using Brackenfall.Runtime.App;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>The quarry menu of the chosen environment: its panel of quarry, the back button and the balance.</summary>
public sealed class BirdSelectionController : IMenuController
{
    public SceneObject? AllBirdsEnv01;
    public SceneObject? AllBirdsEnv02;
    public SceneObject? AllBirdsEnv03;
    public SceneObject? backButtonEnabled;
    public SceneObject? backButtonDisbaled;
    public Label? TotalCoinsText;
    public Label? TotalScoreText;

    private readonly BalanceLabels balance = new();

    /// <inheritdoc />
    protected override void OnEnable()
    {
        // Progress saved before the quarry opened with the levels still earns its cards.
        if (QuarryUnlocks.CatchUp(ChosenEnvironment.Birds, ChosenEnvironment.Levels))
        {
            DataCentre.Save();
        }

        ChosenEnvironment.Of(AllBirdsEnv01, AllBirdsEnv02, AllBirdsEnv03)?.SetActive(true);
        backButtonEnabled?.SetActive(!DataCentre.backButtonDisable);
        backButtonDisbaled?.SetActive(DataCentre.backButtonDisable);
        MenuAds.Shown(Engine);
        balance.Show(TotalCoinsText, TotalScoreText);
        Engine.App.SleepTimeout = AppServices.NeverSleep;
    }

    /// <summary>The back key does nothing here.</summary>
    protected override void OnUpdate()
    {
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        MenuAds.Hidden(Engine);
        AllBirdsEnv01?.SetActive(false);
        AllBirdsEnv02?.SetActive(false);
        AllBirdsEnv03?.SetActive(false);
    }
}
