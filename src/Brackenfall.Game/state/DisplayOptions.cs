using Brackenfall.Runtime.App;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Storage;

/// <summary>The stored display options as a window mode, the window sizes the settings offer, and applying them to the window at once.</summary>
public static class DisplayOptions
{
    /// <summary>The window's size when the player has chosen none.</summary>
    public static (int Width, int Height) DefaultWindow { get; } = (1280, 720);

    /// <summary>The sizes the settings step through, smallest first: the smallest is the least the menus are laid out for.</summary>
    public static IReadOnlyList<(int Width, int Height)> WindowSizes { get; } = [(1024, 600), (1280, 720), (1600, 900), (1920, 1080)];

    /// <summary>The stored mode; a window size not stored (or not usable) is (<paramref name="fallbackWidth"/>, <paramref name="fallbackHeight"/>).</summary>
    public static DisplayMode Read(StoredSettings settings, int fallbackWidth, int fallbackHeight)
    {
        var (width, height) = StoredOptions.WindowSize(settings, fallbackWidth, fallbackHeight);
        return new DisplayMode(StoredOptions.IsOn(settings, OptionKeys.Fullscreen), width, height, StoredOptions.IsOn(settings, OptionKeys.VSync));
    }

    /// <summary>Shows the window as the stored options say; nothing happens without a window (headless).</summary>
    public static void Apply(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.App.Display?.Apply(Read(engine.Settings, DefaultWindow.Width, DefaultWindow.Height));
    }

    /// <summary>The edge smoothing the window is opened with: 0, 2 or 4 samples (a change applies at the next start).</summary>
    public static int AntiAliasing(StoredSettings settings) => StoredOptions.Read(settings, OptionKeys.AntiAliasing);
}
