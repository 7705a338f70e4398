using Brackenfall.Desktop;
using Brackenfall.Runtime.Input;

namespace Brackenfall.Tests.Desktop;

public sealed class RawClickCountTests
{
    /// <summary>
    /// Raw events of the left button in the order they came: "d" a press, "u" a release, "|" the frame's
    /// end; then what raylib saw in the last frame and whether the game is told of a click it missed.
    /// </summary>
    public static TheoryData<string, bool, bool, int, bool> LeftButtonFrames => new()
    {
        // events, raylib saw a press, button down now, whole clicks, reported as a missed click
        { "d u", false, false, 1, true },
        { "d u", true, false, 1, false },
        { "d u", false, true, 1, false },
        { "d u d u", false, false, 2, true },
        { "d u d", false, true, 1, false },
        { "d", true, true, 0, false },
        { "d | u", false, false, 0, false },
        { "u d", false, true, 0, false },
        { "d u |", false, false, 0, false },
    };

    [Theory]
    [MemberData(nameof(LeftButtonFrames))]
    public void Only_a_click_raylib_could_not_see_is_reported(string events, bool raylibSawPress, bool downNow, int clicks, bool missed)
    {
        var count = new RawClickCount();
        foreach (var e in events.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            Feed(count, e, x11Button: 1);
        }

        Assert.Equal(clicks, count.Clicks(MouseButton.Left));
        Assert.Equal(missed, count.Missed(MouseButton.Left, raylibSawPress, downNow));
    }

    [Theory]
    [InlineData(1, MouseButton.Left)]
    [InlineData(2, MouseButton.Middle)]
    [InlineData(3, MouseButton.Right)]
    [InlineData(8, MouseButton.Back)]
    [InlineData(4, null)]
    [InlineData(5, null)]
    [InlineData(9, null)]
    public void Each_window_system_button_counts_for_its_own_mouse_button(int x11Button, MouseButton? expected)
    {
        var count = new RawClickCount();
        Feed(count, "d", x11Button);
        Feed(count, "u", x11Button);

        foreach (var button in Enum.GetValues<MouseButton>())
        {
            Assert.Equal(button == expected ? 1 : 0, count.Clicks(button));
        }
    }

    [Fact]
    public void A_press_of_one_button_is_not_completed_by_the_release_of_another()
    {
        var count = new RawClickCount();
        Feed(count, "d", x11Button: 1);
        Feed(count, "u", x11Button: 3);

        Assert.Equal(0, count.Clicks(MouseButton.Left));
        Assert.Equal(0, count.Clicks(MouseButton.Right));
    }

    private static void Feed(RawClickCount count, string e, int x11Button)
    {
        switch (e)
        {
            case "d":
                count.Press(x11Button);
                break;
            case "u":
                count.Release(x11Button);
                break;
            default:
                count.Clear();
                break;
        }
    }
}
