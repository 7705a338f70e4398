using Brackenfall.Runtime.Core;

namespace Brackenfall.Runtime.Scenes;

/// <summary>
/// Loads scenes by name or build index. A load asked for during a frame takes effect in that
/// frame's clean-up step; an asynchronous one waits one more frame, so it always takes at least one.
/// Loading replaces every object that is not marked persistent.
/// </summary>
public sealed class SceneLoader
{
    private readonly Engine engine;
    private SceneEntry? pending;
    private SceneLoad? pendingAsync;
    private SceneEntry? pendingAsyncEntry;
    private long asyncRequestFrame;

    internal SceneLoader(Engine engine) => this.engine = engine;

    /// <summary>The scenes that can be loaded.</summary>
    public SceneCatalog Catalog { get; } = new();

    /// <summary>The scene loaded last, or null before the first load.</summary>
    public SceneEntry? Active { get; private set; }

    /// <summary>The name of the active scene, or empty.</summary>
    public string ActiveName => Active?.Name ?? string.Empty;

    /// <summary>Loads the scene named <paramref name="name"/> at the end of this frame; an unknown name is logged and ignored.</summary>
    public void Load(string name) => Request(Catalog.Find(name), $"name '{name}'");

    /// <summary>Loads the scene with build index <paramref name="buildIndex"/> at the end of this frame.</summary>
    public void Load(int buildIndex) => Request(Catalog.Find(buildIndex), $"build index {buildIndex}");

    /// <summary>Starts loading the scene named <paramref name="name"/>; the load is done one frame after this one at the earliest.</summary>
    public SceneLoad LoadAsync(string name) => RequestAsync(Catalog.Find(name), name, $"name '{name}'");

    /// <summary>Starts loading the scene with build index <paramref name="buildIndex"/>.</summary>
    public SceneLoad LoadAsync(int buildIndex) =>
        RequestAsync(Catalog.Find(buildIndex), buildIndex.ToString(System.Globalization.CultureInfo.InvariantCulture), $"build index {buildIndex}");

    /// <summary>Builds a scene at once, outside the frame (the host's first scene, tests); false when the name is unknown, which is logged.</summary>
    public bool LoadNow(string name)
    {
        var entry = Catalog.Find(name);
        if (entry is null)
        {
            engine.Log.Error($"Scene with name '{name}' is not in the scene catalog; nothing was loaded.");
            return false;
        }

        Apply(entry);
        return true;
    }

    /// <summary>Runs in the clean-up step: performs the load that is due.</summary>
    internal void ApplyPending()
    {
        if (pendingAsync is not null && engine.Time.FrameCount > asyncRequestFrame && pending is null)
        {
            var load = pendingAsync;
            pendingAsync = null;
            Apply(pendingAsyncEntry!);
            load.Progress = 1f;
            load.IsDone = true;
            return;
        }

        if (pendingAsync is not null)
        {
            pendingAsync.Progress = 0.9f;
        }

        if (pending is not null)
        {
            var entry = pending;
            pending = null;
            Apply(entry);
        }
    }

    private void Request(SceneEntry? entry, string what)
    {
        if (entry is null)
        {
            engine.Log.Error($"Scene with {what} is not in the scene catalog; nothing was loaded.");
            return;
        }

        pending = entry;
    }

    private SceneLoad RequestAsync(SceneEntry? entry, string key, string what)
    {
        if (entry is null)
        {
            engine.Log.Error($"Scene with {what} is not in the scene catalog; nothing was loaded.");
            return new SceneLoad(key, failed: true);
        }

        // A newer request replaces an older one that has not happened yet, as the last word counts.
        pendingAsync = new SceneLoad(entry.Name, failed: false);
        pendingAsyncEntry = entry;
        asyncRequestFrame = engine.Time.FrameCount;
        return pendingAsync;
    }

    private void Apply(SceneEntry entry)
    {
        engine.UnloadScene();
        Active = entry;
        engine.Log.Info($"Loading scene '{entry.Name}' (build index {entry.BuildIndex}).");
        engine.Build(() =>
        {
            entry.Build(engine);
            return 0;
        });
    }
}
