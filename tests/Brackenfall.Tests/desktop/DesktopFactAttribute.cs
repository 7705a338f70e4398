namespace Brackenfall.Tests.Desktop;

/// <summary>
/// A test that needs a display: it runs when DISPLAY is set or xvfb-run can provide one, and is
/// skipped otherwise, except under CI, where a missing display must fail the run instead.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DesktopFactAttribute : FactAttribute
{
    public DesktopFactAttribute() => Skip = SkipReason;

    /// <summary>Why display tests skip here, or null when they run.</summary>
    internal static string? SkipReason =>
        GameProcess.Display == DisplayKind.None && Environment.GetEnvironmentVariable("CI") is null
            ? "No display: DISPLAY is not set and xvfb-run is not on the PATH."
            : null;
}
