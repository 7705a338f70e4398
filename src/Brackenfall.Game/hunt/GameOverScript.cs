using Brackenfall.Runtime.App;
using Brackenfall.Runtime.Core;

/// <summary>The result screen of the scene-based flow: back to the menu, the same hunt again, the next level screen, or the store page.</summary>
public sealed class GameOverScript : Component
{
    public void Menu() => StartRoutine(SceneAfterFrame.Load(Engine, "Menu"));

    public void Restart()
    {
        // Nothing stores the scene to restart, so an empty key means the hunt being played.
        var scene = Engine.Settings.GetString(PreferenceKeys.Restart);
        HuntSeed.Repeat(Engine);
        StartRoutine(SceneAfterFrame.Load(Engine, scene.Length > 0 ? scene : Engine.Scenes.ActiveName));
    }

    public void Next()
    {
        var level = Engine.Settings.GetInt(PreferenceKeys.Level);
        if (level is >= 1 and <= 6)
        {
            StartRoutine(SceneAfterFrame.Load(Engine, "DayLevelSelection"));
        }
        else if (level is >= 7 and <= 12)
        {
            StartRoutine(SceneAfterFrame.Load(Engine, "NightLevelSelection"));
        }
    }

    public void Rate() => Engine.App.OpenUrl(StoreLinks.ThisGame);

    /// <inheritdoc />
    protected override void OnStart() => Engine.App.SleepTimeout = AppServices.NeverSleep;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (Engine.Settings.GetInt(PreferenceKeys.Level) is 6 or 12)
        {
            Engine.FindWithTag("Next")?.SetActive(false);
        }
    }
}
