using Brackenfall.Runtime.App;
using Brackenfall.Runtime.Diagnostics;
using Raylib_cs;

namespace Brackenfall.Desktop;

/// <summary>The raylib window as the display settings change it: full screen or a window of a size, waiting for the refresh or not.</summary>
internal sealed class RaylibDisplay(EngineLog log) : IDisplay
{
    private DisplayMode? shown;

    /// <inheritdoc />
    public void Apply(DisplayMode mode)
    {
        if (shown == mode)
        {
            return;
        }

        shown = mode;
        var fullscreen = Raylib.IsWindowFullscreen();
        if (mode.Fullscreen && !fullscreen)
        {
            // Full screen at the monitor's own size, not the window's stretched.
            var monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            Raylib.ToggleFullscreen();
        }
        else if (!mode.Fullscreen)
        {
            if (fullscreen)
            {
                Raylib.ToggleFullscreen();
            }

            Raylib.SetWindowSize(mode.Width, mode.Height);
        }

        if (mode.VSync)
        {
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
        }
        else
        {
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }

        if (Raylib.IsWindowFullscreen() != mode.Fullscreen)
        {
            log.Warning($"The window did not report {(mode.Fullscreen ? "full screen" : "a window")} after the switch; the window system may have refused it.");
        }

        log.Info(mode.Fullscreen
            ? $"Display: full screen, vsync {(mode.VSync ? "on" : "off")}."
            : $"Display: a {mode.Width}×{mode.Height} window, vsync {(mode.VSync ? "on" : "off")}.");
    }
}
