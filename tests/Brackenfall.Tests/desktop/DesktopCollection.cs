using System.Diagnostics.CodeAnalysis;

namespace Brackenfall.Tests.Desktop;

/// <summary>
/// The tests that start the real game in a window. They run one at a time: each game wants the
/// machine's cores for the software renderer. Their frames are on the fixed step, so what a
/// photograph shows never depends on the frame rate.
/// </summary>
[CollectionDefinition("Desktop", DisableParallelization = true)]
[SuppressMessage("Naming", "CA1711:Identifiers should not have incorrect suffix", Justification = "It is an xunit collection definition and is named as one.")]
public sealed class DesktopCollection
{
}
