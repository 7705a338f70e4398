using Raylib_cs;

namespace Brackenfall.Desktop;

/// <summary>How the window is asked for: the game's and the benchmark's bare loop open theirs alike.</summary>
internal static class WindowFlags
{
    /// <summary>
    /// The flags of a resizable window whose edges are smoothed with <paramref name="antiAliasing"/> samples (0 for none).
    /// raylib can ask only for four-sample multisampling, so two samples get four. The window keeps running
    /// when minimised, so the host sees the minimising and can tell the game it went to the background.
    /// </summary>
    public static ConfigFlags For(int antiAliasing, bool vsync = true) =>
        ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | (vsync ? ConfigFlags.VSyncHint : 0) | (antiAliasing > 0 ? ConfigFlags.Msaa4xHint : 0);
}
