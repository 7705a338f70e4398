using System.Diagnostics;
using Brackenfall.Runtime.Diagnostics;

namespace Brackenfall.Runtime.App;

/// <summary>
/// What the game asks of the machine it runs on: where its files live, whether the screen may
/// sleep, the busy spinner, the device clock, opening a web page and quitting.
/// </summary>
public sealed class AppServices
{
    /// <summary>The sleep time-out that keeps the screen awake.</summary>
    public const int NeverSleep = -1;

    private readonly EngineLog log;

    internal AppServices(string dataFolder, EngineLog log)
    {
        DataFolder = dataFolder;
        this.log = log;
    }

    /// <summary>The folder that holds saves, settings, the log and screenshots.</summary>
    public string DataFolder { get; }

    /// <summary>The window's drawable width in pixels (the reference 1920 until a host says otherwise).</summary>
    public int ScreenWidth { get; set; } = 1920;

    /// <summary>The window's drawable height in pixels.</summary>
    public int ScreenHeight { get; set; } = 1080;

    /// <summary>The window, when there is one to change (a host without a window leaves it null).</summary>
    public IDisplay? Display { get; set; }

    /// <summary>Seconds of idleness before the screen may sleep; <see cref="NeverSleep"/> keeps it awake.</summary>
    public int SleepTimeout { get; set; } = NeverSleep;

    /// <summary>Whether the busy indicator is showing; the renderer draws a small spinner while it is.</summary>
    public bool IsBusy { get; private set; }

    /// <summary>Whether the game has asked to quit; the host ends the loop after this frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The local date and time of the device; tests replace it.</summary>
    public Func<DateTime> Clock { get; set; } = static () => DateTime.Now;

    /// <summary>The local date and time now.</summary>
    public DateTime Now => Clock();

    /// <summary>What opens a web page; by default the system browser, replaced in tests.</summary>
    public Func<Uri, bool> BrowserLauncher { get; set; } = LaunchSystemBrowser;

    /// <summary>Shows the busy spinner.</summary>
    public void StartBusy() => IsBusy = true;

    /// <summary>Hides the busy spinner.</summary>
    public void StopBusy() => IsBusy = false;

    /// <summary>Asks the host to quit after this frame.</summary>
    public void Quit()
    {
        log.Info("Quit requested.");
        QuitRequested = true;
    }

    /// <summary>Opens an https address in the system browser; anything else, or a failure, is logged and ignored.</summary>
    public bool OpenUrl(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            log.Warning($"Not opening '{address}': only https addresses are opened.");
            return false;
        }

        bool opened;
        try
        {
            opened = BrowserLauncher(uri);
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or IOException)
        {
            opened = false;
        }

        if (!opened)
        {
            log.Warning($"Could not open {uri.AbsoluteUri}: no browser could be started.");
        }

        return opened;
    }

    private static bool LaunchSystemBrowser(Uri uri)
    {
        // The address goes to the opener as one argument, never through a shell.
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo("explorer.exe")
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open");
        start.UseShellExecute = false;
        start.ArgumentList.Add(uri.AbsoluteUri);
        using var process = Process.Start(start);
        return process is not null;
    }
}
