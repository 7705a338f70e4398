/*
 * Runs the pause menu through the shared time scale: enabling the component sets it to 0, and
 * Resume, Home and Restart each set it back to 1 and reset the loading index. Nothing restores the
 * clock when the component is merely disabled, so a new way out of the menu has to do so itself.
 * While it is up, each update refreshes the balance and score labels.
 */
using System.Diagnostics.CodeAnalysis;
using Brackenfall.Runtime.App;
using Brackenfall.Runtime.UI;
using Ostrel;

/// <summary>The pause menu of the hunt: it stops the game clock while shown and offers resume, restart and home.</summary>
[SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "Button handlers and delayed calls are bound to the component.")]
public sealed class PauseMenuController : IMenuController
{
    public Label? TotalCoinsText;
    public Label? TotalScoreText;

    private readonly BalanceLabels balance = new();

    /// <summary>
    /// Sets only the loading index; the clock stops in OnEnable, once the menu is shown.
    /// </summary>
    public void Pause() => LoadingScript.Loading_Index = 2;

    public void Resume()
    {
        LoadingScript.Loading_Index = 0;
        Engine.Time.TimeScale = 1f;
        if (!DataCentre.noAds && AdManager.Instance(Engine) is { } ads)
        {
            ads.ShowBanner();
            if (ads.ShowAdsForTimeCheck())
            {
                ads.ShowBanner02();
            }
        }

        CallLater(nameof(ResumeWait), 0.2f);
    }

    /// <summary>The short pause after resuming; nothing is left to do when it ends.</summary>
    public void ResumeWait()
    {
    }

    public void Home()
    {
        LoadingScript.Loading_Index = 0;
        Engine.Time.TimeScale = 1f;
        if (!DataCentre.noAds)
        {
            AdManager.Instance(Engine)?.ExecuteSequence_Interstitial(0);
        }

        HuntScenes.GoHome(Engine);
    }

    public void Restart()
    {
        LoadingScript.Loading_Index = 0;
        Engine.Time.TimeScale = 1f;
        // Called ahead of the reload request, so that what it sets is in place before the hunt
        // starts again.
        HuntSeed.Repeat(Engine);
        HuntScenes.ReloadHunt(Engine);
        if (!DataCentre.noAds)
        {
            AdManager.Instance(Engine)?.ExecuteSequence_Interstitial(0);
        }
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        Engine.Time.TimeScale = 0f;
        // Opening this menu asks for no interstitial, unlike the result panels; Home and Restart
        // request one instead, unless ads are turned off.
        HuntAds.PanelShown(this, withInterstitial: false);
        Engine.App.SleepTimeout = AppServices.NeverSleep;
    }

    /// <inheritdoc />
    protected override void OnUpdate() => balance.Show(TotalCoinsText, TotalScoreText);
}
