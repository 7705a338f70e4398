using Brackenfall.Runtime.App;
using Brackenfall.Runtime.UI;

/// <summary>
/// What the two result panels share: the coin balance and score, the score report with the panel's
/// ads when it opens, and the restart and home buttons.
/// </summary>
public abstract class ResultMenuController : IMenuController
{
    public Label? TotalCoinsText;
    public Label? TotalScoreText;

    private readonly BalanceLabels balance = new();

    public void Restart()
    {
        LoadingScript.Loading_Index = 0;
        HuntSeed.Repeat(Engine);
        HuntScenes.ReloadHunt(Engine);
    }

    public void Home()
    {
        LoadingScript.Loading_Index = 0;
        HuntScenes.GoHome(Engine);
    }

    /// <summary>Posts the score, asks for the panel's banners and interstitial, keeps the screen awake.</summary>
    protected void ReportScore()
    {
        GPGManager.Instance(Engine)?.postScore(BalanceLabels.Score);
        DataCentre.Save();
        HuntAds.PanelShown(this, withInterstitial: true);
        Engine.App.SleepTimeout = AppServices.NeverSleep;
    }

    /// <inheritdoc />
    protected override void OnUpdate() => balance.Show(TotalCoinsText, TotalScoreText);
}
