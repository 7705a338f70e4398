using System.Runtime.InteropServices;

namespace Brackenfall.Desktop;

/// <summary>
/// A connection to the X11 display, made before raylib opens the window: raylib's window layer on Linux
/// speaks X11 only, and when it finds no display it crashes the process instead of returning.
/// </summary>
/// <remarks>
/// Held until the window is open: an X server with no clients left resets itself, and a window opened
/// while it does fails, so closing the probe first would cause the very failure it checks for.
/// </remarks>
internal sealed partial class DisplayProbe : IDisposable
{
    /// <summary>What the player is told when there is nowhere to open the window.</summary>
    public const string NoDisplay = "no display: set DISPLAY, or use --headless";

    private const string X11 = "libX11.so.6";

    private nint display;

    private DisplayProbe(nint display) => this.display = display;

    /// <summary>A held connection to the display, or null when there is none; off Linux the platform always has a desktop to offer.</summary>
    public static DisplayProbe? Connect()
    {
        if (!OperatingSystem.IsLinux())
        {
            return new DisplayProbe(0);
        }

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }

        try
        {
            var connection = XOpenDisplay(null);
            return connection == 0 ? null : new DisplayProbe(connection);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X11 client library raylib cannot open a window either.
            return null;
        }
    }

    /// <summary>Gives the connection to a new owner, who closes it (0 off Linux); the probe no longer holds it.</summary>
    public nint Handover()
    {
        var handed = display;
        display = 0;
        return handed;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (display != 0)
        {
            _ = XCloseDisplay(display);
            display = 0;
        }
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);
}
