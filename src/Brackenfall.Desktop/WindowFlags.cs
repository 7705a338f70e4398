using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Diagnostics;
using Brackenfall.Runtime.Storage;
using Raylib_cs;

namespace Brackenfall.Desktop;

/// <summary>How the window is asked for, from the player's stored options: they are read before the engine exists, as the window comes first.</summary>
internal static class WindowFlags
{
    /// <summary>
    /// The flags of a window whose edges are smoothed with <paramref name="antiAliasing"/> samples (0 for none).
    /// raylib can ask only for four-sample multisampling, so two samples get four.
    /// </summary>
    public static ConfigFlags For(int antiAliasing) =>
        ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | (antiAliasing > 0 ? ConfigFlags.Msaa4xHint : 0);

    /// <summary>The anti-aliasing samples stored in the settings of <paramref name="dataFolder"/>, or the default when none are.</summary>
    public static int StoredAntiAliasing(string dataFolder, EngineLog log) =>
        OptionKeys.Read(new StoredSettings(Path.Combine(dataFolder, Engine.SettingsFileName), log), OptionKeys.AntiAliasing, OptionKeys.Defaults.AntiAliasing);
}
