using System.Diagnostics.CodeAnalysis;
using Brackenfall.Runtime.App;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Time;
using Brackenfall.Runtime.UI;
using Ostrel;

/// <summary>The splash screen: loads the saved game, keeps the screen awake and fills its progress bar.</summary>
[SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "Scenes bind the handlers on the component.")]
public sealed class SplashScript : Component
{
    public bool created;
    public Image? slider;
    public Label? ProgressText;
    public float timer = 8f;

    private readonly ProgressDisplay progress = new();

    /// <summary>Kept for the scenes that bind it; the start-up routine of the ad façade opens the menu.</summary>
    public void LoadLevel()
    {
    }

    /// <summary>Waits half a second of real time; nothing starts it.</summary>
    public IEnumerator<Wait> LoadAsynchronously()
    {
        yield return Wait.RealSeconds(0.5f);
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        DataCentre.Load();
        Engine.Log.Info("Application Path= " + Engine.App.DataFolder);
        Engine.App.SleepTimeout = AppServices.NeverSleep;
        if (!DataCentre.noAds && AdManager.Instance(Engine) is { } ads)
        {
            ads.ShowBanner();
            ads.ShowAdmobBannerRectangle();
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate() => progress.Advance(slider, ProgressText, Engine.Time.DeltaTime);
}
