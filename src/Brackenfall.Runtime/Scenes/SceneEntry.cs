using Brackenfall.Runtime.Core;

namespace Brackenfall.Runtime.Scenes;

/// <summary>One scene of the catalog: its name, build index and the builder that fills it.</summary>
public sealed record SceneEntry(string Name, int BuildIndex, Action<Engine> Build);
