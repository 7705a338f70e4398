using System.Diagnostics.CodeAnalysis;

namespace Brackenfall.Tests;

/// <summary>
/// The game state is static, so every test class that touches <see cref="PreferenceFile"/> or
/// <see cref="DataCentre"/> joins this collection and runs alone.
/// </summary>
[CollectionDefinition("GameState", DisableParallelization = true)]
[SuppressMessage("Naming", "CA1711:Identifiers should not have incorrect suffix", Justification = "It is an xunit collection definition and is named as one.")]
public sealed class GameStateCollection
{
}
