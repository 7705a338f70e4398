namespace Brackenfall.Tests.Desktop;

/// <summary>
/// A test that drives the game's window with real input: it needs Linux, a virtual display of its own
/// (xvfb-run, so no click lands on someone's desktop) and xdotool, and is skipped, saying which is missing, otherwise.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class PlayedFactAttribute : FactAttribute
{
    public PlayedFactAttribute() => Skip =
        !OperatingSystem.IsLinux() ? "Real input is sent with xdotool, which is X11's own."
        : !GameProcess.IsOnPath("xvfb-run") ? "xvfb-run is not on the PATH: there is no display of the test's own to click on."
        : !GameProcess.IsOnPath("xdotool") ? "xdotool is not on the PATH: there is nothing to click with."
        : null;
}
