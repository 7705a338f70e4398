namespace Brackenfall.Runtime.App;

/// <summary>How the window is shown: full screen or a window of <paramref name="Width"/> × <paramref name="Height"/> pixels, waiting for the screen's refresh or not.</summary>
public readonly record struct DisplayMode(bool Fullscreen, int Width, int Height, bool VSync);
