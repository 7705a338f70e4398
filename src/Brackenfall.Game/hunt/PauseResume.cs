using Brackenfall.Runtime.App;
using Brackenfall.Runtime.Audio;
using Brackenfall.Runtime.Core;

/// <summary>
/// The pause panel of the scene-based flow: it holds the time scale at 0 while paused and at 1
/// otherwise, every frame, shows the matching panel, and applies the stored music switch.
/// </summary>
public sealed class PauseResume : Component
{
    public SceneObject? mainPanel;
    public SceneObject? pausePanel;

    /// <summary>The camera object; it carries the music source.</summary>
    public SceneObject? mainCamera;

    public bool isPause;

    private AudioSource? music;

    public void pause() => isPause = true;

    public void resume()
    {
        Engine.Time.TimeScale = 1f;
        isPause = false;
    }

    public void mainMenu()
    {
        Engine.Time.TimeScale = 1f;
        StartRoutine(SceneAfterFrame.Load(Engine, "Menu"));
    }

    public void restart()
    {
        Engine.Time.TimeScale = 1f;
        HuntSeed.Repeat(Engine);
        StartRoutine(SceneAfterFrame.Load(Engine, Engine.Scenes.ActiveName));
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        isPause = false;
        Engine.App.SleepTimeout = AppServices.NeverSleep;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (music is not { IsAlive: true })
        {
            music = mainCamera?.GetComponent<AudioSource>();
        }

        if (music is not null)
        {
            music.Mute = Engine.Settings.GetInt(PreferenceKeys.Music) == 1;
        }

        Engine.Time.TimeScale = isPause ? 0f : 1f;
        pausePanel?.SetActive(isPause);
        mainPanel?.SetActive(!isPause);
    }
}
