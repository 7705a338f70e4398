namespace Brackenfall.Runtime.Scenes;

/// <summary>An asynchronous scene load: its progress, and whether it is done.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string sceneName, bool failed)
    {
        SceneName = sceneName;
        Failed = failed;
        IsDone = failed;
    }

    /// <summary>The scene being loaded.</summary>
    public string SceneName { get; }

    /// <summary>Whether the load has finished (also true when it failed).</summary>
    public bool IsDone { get; internal set; }

    /// <summary>From 0 to 1; 0.9 while waiting for its frame, 1 once done.</summary>
    public float Progress { get; internal set; }

    /// <summary>Whether the scene was unknown, so nothing was loaded.</summary>
    public bool Failed { get; }
}
