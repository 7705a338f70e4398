using Brackenfall.Runtime.Core;

namespace Brackenfall.Runtime.Scenes;

/// <summary>Every scene the game can load, by name and by build index.</summary>
public sealed class SceneCatalog
{
    private readonly List<SceneEntry> entries = [];

    /// <summary>The registered scenes, in build-index order.</summary>
    public IReadOnlyList<SceneEntry> Entries => entries;

    /// <summary>Registers a scene; names and build indices must be unique.</summary>
    public void Add(string name, int buildIndex, Action<Engine> build)
    {
        if (Find(name) is not null || Find(buildIndex) is not null)
        {
            throw new ArgumentException($"Scene '{name}' or build index {buildIndex} is registered twice.", nameof(name));
        }

        entries.Add(new SceneEntry(name, buildIndex, build));
        entries.Sort(static (a, b) => a.BuildIndex.CompareTo(b.BuildIndex));
    }

    /// <summary>The scene named <paramref name="name"/> (exact case), or null.</summary>
    public SceneEntry? Find(string name) => entries.Find(e => e.Name == name);

    /// <summary>The scene with build index <paramref name="buildIndex"/>, or null.</summary>
    public SceneEntry? Find(int buildIndex) => entries.Find(e => e.BuildIndex == buildIndex);
}
