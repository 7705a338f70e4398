namespace Brackenfall.Tests.Desktop;

/// <summary>Where the game's window can open.</summary>
public enum DisplayKind
{
    /// <summary>Nowhere.</summary>
    None,

    /// <summary>On the display DISPLAY names.</summary>
    Existing,

    /// <summary>On a virtual display xvfb-run starts for the run.</summary>
    Xvfb,
}
