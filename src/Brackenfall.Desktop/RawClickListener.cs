using System.Runtime.InteropServices;
using Brackenfall.Runtime.Diagnostics;

namespace Brackenfall.Desktop;

/// <summary>
/// The X server's raw mouse button events, read on a connection of our own: raylib keeps only each
/// button's state, so a press and release that land in one of its event polls (a touchpad's tap, a
/// scripted click) never show as a press there, while the raw events still carry both.
/// </summary>
internal sealed unsafe partial class RawClickListener : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;

    // An XEvent is a union padded to 24 longs.
    private const int EventSize = 24 * 8;

    private readonly RawClickCount count = new();
    private readonly int opcode;
    private nint display;
    private byte* eventBuffer;

    private RawClickListener(nint display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
        eventBuffer = (byte*)NativeMemory.AllocZeroed(EventSize);
    }

    /// <summary>
    /// Starts listening on <paramref name="display"/>, a connection it then owns (0 for none), or returns
    /// null (with a line in the log) when the display offers no raw events.
    /// </summary>
    public static RawClickListener? Open(nint display, EngineLog log)
    {
        // raylib's window layer speaks X11 only on Linux; elsewhere its own event handling keeps every click.
        if (!OperatingSystem.IsLinux() || display == 0)
        {
            return null;
        }

        try
        {
            if (SelectRawButtons(display) is { } opcode)
            {
                return new RawClickListener(display, opcode);
            }

            log.Info("Clicks shorter than a frame may be missed: the display has no XInput 2.1.");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // The loader's own message runs to many lines of searched paths.
            log.Info(e is DllNotFoundException
                ? $"Clicks shorter than a frame may be missed: {Xi} could not be loaded."
                : $"Clicks shorter than a frame may be missed: {Xi} has no XInput 2 calls.");
        }

        _ = XCloseDisplay(display);
        return null;
    }

    /// <summary>
    /// Reads every raw button event that came since the last call, without waiting, and returns the
    /// whole clicks among them; with <paramref name="counting"/> false they are read and dropped, as
    /// raw events come from the whole screen, not only from the game's window.
    /// </summary>
    public RawClickCount Drain(bool counting)
    {
        count.Clear();
        while (display != 0 && XPending(display) > 0)
        {
            _ = XNextEvent(display, eventBuffer);
            var cookie = (EventCookie*)eventBuffer;
            if (cookie->Head.Type != GenericEvent || cookie->Head.Extension != opcode || XGetEventData(display, cookie) == 0)
            {
                continue;
            }

            if (counting)
            {
                var raw = (RawEventHead*)cookie->Data;
                if (cookie->Head.EvType == RawButtonPress)
                {
                    count.Press(raw->Detail);
                }
                else if (cookie->Head.EvType == RawButtonRelease)
                {
                    count.Release(raw->Detail);
                }
            }

            XFreeEventData(display, cookie);
        }

        return count;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (display != 0)
        {
            _ = XCloseDisplay(display);
            display = 0;
        }

        NativeMemory.Free(eventBuffer);
        eventBuffer = null;
    }

    /// <summary>Asks for raw presses and releases of every pointer on the root window; the extension's opcode, or null.</summary>
    private static int? SelectRawButtons(nint display)
    {
        int opcode, firstEvent, firstError;
        if (XQueryExtension(display, "XInputExtension", &opcode, &firstEvent, &firstError) == 0)
        {
            return null;
        }

        // Before 2.1 the server hands raw events to a grabbing client only, and the window's own implicit
        // grab during a press then keeps every release from us.
        int major = 2, minor = 2;
        if (XIQueryVersion(display, &major, &minor) != 0 || major < 2 || (major == 2 && minor < 1))
        {
            return null;
        }

        var bits = stackalloc byte[4];
        bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
        bits[RawButtonRelease >> 3] |= (byte)(1 << (RawButtonRelease & 7));
        var mask = new EventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = bits };
        if (XISelectEvents(display, XDefaultRootWindow(display), &mask, 1) != 0)
        {
            return null;
        }

        _ = XFlush(display);
        return opcode;
    }

    // The fields every extension event starts with.
    [StructLayout(LayoutKind.Sequential)]
    private struct GenericHead
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventCookie
    {
        public GenericHead Head;
        public uint Cookie;
        public void* Data;
    }

    // Only the fields up to the button number; the valuators that follow are not read.
    [StructLayout(LayoutKind.Sequential)]
    private struct RawEventHead
    {
        public GenericHead Head;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, int* opcode, int* firstEvent, int* firstError);

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(X11)]
    private static partial int XPending(nint display);

    [LibraryImport(X11)]
    private static partial int XNextEvent(nint display, byte* e);

    [LibraryImport(X11)]
    private static partial int XGetEventData(nint display, EventCookie* cookie);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(nint display, EventCookie* cookie);

    [LibraryImport(Xi)]
    private static partial int XIQueryVersion(nint display, int* major, int* minor);

    [LibraryImport(Xi)]
    private static partial int XISelectEvents(nint display, nuint window, EventMask* masks, int count);
}
