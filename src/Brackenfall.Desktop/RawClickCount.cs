using Brackenfall.Runtime.Input;

namespace Brackenfall.Desktop;

/// <summary>
/// Clicks made of a press and its release that both came in one frame's batch of raw button events,
/// per mouse button; these are the clicks raylib cannot see, as it keeps only each button's state.
/// </summary>
internal sealed class RawClickCount
{
    private static readonly int ButtonCount = Enum.GetValues<MouseButton>().Length;

    private readonly bool[] pressed = new bool[ButtonCount];
    private readonly int[] clicks = new int[ButtonCount];

    /// <summary>Starts a new frame's batch: a press whose release comes later is a held button, which raylib sees.</summary>
    public void Clear()
    {
        Array.Clear(pressed);
        Array.Clear(clicks);
    }

    /// <summary>Notes a press of the window system's button number (1 left, 2 middle, 3 right, 8 back).</summary>
    public void Press(int x11Button)
    {
        if (ButtonOf(x11Button) is { } button)
        {
            pressed[(int)button] = true;
        }
    }

    /// <summary>Notes a release; it completes a click only after a press in the same batch.</summary>
    public void Release(int x11Button)
    {
        if (ButtonOf(x11Button) is { } button && pressed[(int)button])
        {
            pressed[(int)button] = false;
            clicks[(int)button]++;
        }
    }

    /// <summary>How many whole clicks of the button this batch held.</summary>
    public int Clicks(MouseButton button) => (uint)button < (uint)ButtonCount ? clicks[(int)button] : 0;

    /// <summary>
    /// Whether a counted click is one raylib missed: it saw no press this frame and the button is up,
    /// so nothing else will report it. However many clicks came, a frame holds one.
    /// </summary>
    public bool Missed(MouseButton button, bool raylibSawPress, bool downNow) =>
        Clicks(button) > 0 && !raylibSawPress && !downNow;

    // Buttons 4 to 7 are the wheel's notches, which raylib reads on its own.
    private static MouseButton? ButtonOf(int x11Button) => x11Button switch
    {
        1 => MouseButton.Left,
        2 => MouseButton.Middle,
        3 => MouseButton.Right,
        8 => MouseButton.Back,
        _ => null,
    };
}
