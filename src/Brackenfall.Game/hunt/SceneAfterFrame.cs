using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Time;

/// <summary>The short load of the scene-based flow: the busy spinner, one frame for it to show, then the scene.</summary>
public static class SceneAfterFrame
{
    /// <summary>A routine that starts the spinner, waits one frame and loads <paramref name="sceneName"/> in place of the current scene.</summary>
    public static IEnumerator<Wait> Load(Engine engine, string sceneName)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.App.StartBusy();
        yield return Wait.Seconds(0f);
        engine.Scenes.Load(sceneName);
    }
}
