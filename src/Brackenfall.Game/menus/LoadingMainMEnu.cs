using Brackenfall.Runtime.App;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Time;

/// <summary>Opens the main menu scene as soon as it starts.</summary>
public sealed class LoadingMainMEnu : Component
{
    /// <summary>Opens the main menu after 1.2 s of real time; nothing starts it.</summary>
    public IEnumerator<Wait> LoadMainMenu()
    {
        yield return Wait.RealSeconds(1.2f);
        Engine.Scenes.Load(MainMenuScene.Name);
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        Engine.Scenes.Load(MainMenuScene.Name);
        Engine.App.SleepTimeout = AppServices.NeverSleep;
    }
}
