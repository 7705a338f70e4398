using Brackenfall.Runtime.App;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;
using Ostrel;

/// <summary>
/// The in-hunt HUD menu: it carries the labels, crosshair and overlay the hunt fills, forwards the
/// fire, zoom and reload buttons to the director, freezes the look around a pause, and on the
/// director's notice switches to the level-complete or level-failed panel after a short delay.
/// </summary>
public sealed class HUDMenuController : IMenuController
{
    public GameMaster? _gameMaster;
    public Label? healthtext;
    public Image? painflashtexture;
    public Label? grenadeText;
    public Label? ammoText;
    public SceneObject? AIM;
    public Label? TimeLabel;
    public Label? BeastsLabel;
    public IMenuController? LevelComplete;
    public IMenuController? LevelFailed;
    public IMenuController? FreeTimeWatchAd;

    /// <summary>The loading screen's object; the HUD only keeps it for the scene.</summary>
    public SceneObject? loading;

    public playerrotate? player_rotate;
    public camerarotate? camera_rotate;

    public void FirePressed() => Director()?.FirePressed();

    public void FireReleased() => Director()?.FireReleased();

    public void ZoomPressed() => Director()?.ZoomPressed();

    public void ZoomUnpressed() => Director()?.ZoomUnpressed();

    public void ReloadingPRessed() => Director()?.ReloadingPRessed();

    public void ReloadingUnpressed() => Director()?.ReloadingUnpressed();

    public void Pause()
    {
        LoadingScript.Loading_Index = 2;
        RotateDisable();
    }

    public void Resume()
    {
        LoadingScript.Loading_Index = 0;
        Engine.Time.TimeScale = 1f;
        CallLater(nameof(RotateEnable), 0.8f);
        if (!DataCentre.noAds)
        {
            AdManager.Instance(Engine)?.ExecuteSequence_Interstitial(0);
        }
    }

    /// <inheritdoc />
    public override void OnLevelComplete()
    {
        LoadingScript.Loading_Index = 1;
        CallLater(nameof(ActiveComplete), 2f);
    }

    /// <inheritdoc />
    public override void OnLevelFailed()
    {
        LoadingScript.Loading_Index = 3;
        Engine.Log.Info("level fail");
        CallLater(nameof(ActiveFail), 0.3f);
    }

    /// <inheritdoc />
    public override void OnFreeTimeWatchVideo()
    {
        Engine.Log.Info("watch video");
        CallLater(nameof(ActiveWatchVideo), 0f);
    }

    public void ActiveComplete() => SwitchNextMenu(LevelComplete);

    public void ActiveFail() => SwitchNextMenu(LevelFailed);

    public void ActiveWatchVideo() => SwitchNextMenu(FreeTimeWatchAd);

    /// <inheritdoc />
    public override void IsFocus(bool focus)
    {
        // In view and on top again (the hunt's start, or back from the pause menu): time goes on.
        if (focus)
        {
            Engine.Time.TimeScale = 1f;
        }
    }

    public void RotateDisable() => SetLook(false);

    public void RotateEnable() => SetLook(true);

    /// <inheritdoc />
    protected override void OnEnable()
    {
        Engine.Time.TimeScale = 1f;
        Engine.App.SleepTimeout = AppServices.NeverSleep;
        AdManager.Instance(Engine)?.ReqInterstitialRechecker();
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        Engine.Time.TimeScale = 1f;
        Director();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        Director();
        if (player_rotate is not { IsAlive: true })
        {
            player_rotate = Engine.FindFirst<playerrotate>();
        }

        if (camera_rotate is not { IsAlive: true })
        {
            camera_rotate = Engine.FindFirst<camerarotate>();
        }
    }

    private GameMaster? Director()
    {
        if (_gameMaster is not { IsAlive: true })
        {
            _gameMaster = Engine.FindFirst<GameMaster>();
        }

        return _gameMaster;
    }

    private void SetLook(bool on)
    {
        if (player_rotate is { IsAlive: true } turn)
        {
            turn.Enabled = on;
        }

        if (camera_rotate is { IsAlive: true } pitch)
        {
            pitch.Enabled = on;
        }
    }
}
