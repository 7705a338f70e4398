/*
 * Checks that OpenPanel activates the selected panel only when there is one and it differs from
 * the current one.
 */
namespace Brackenfall.Tests.Shop;

public sealed class VerticalScrollingTests
{
    [Theory]
    [InlineData("other", true)]
    [InlineData("same", false)]
    [InlineData("none", false)]
    public void Opening_shows_the_selected_panel_unless_it_is_the_open_one(string selected, bool shown)
    {
        using var world = new TestWorld();
        var scrolling = world.Spawn<VerticalScrolling>();
        var current = world.Engine.CreateObject("Current");
        var other = world.Engine.CreateObject("Other");
        // Both panels start hidden, so one found active afterwards must have been shown by
        // OpenPanel.
        current.SetActive(false);
        other.SetActive(false);
        scrolling.currentitem = current;
        scrolling.selecteditem = selected switch { "other" => other, "same" => current, _ => null };

        scrolling.OpenPanel();

        Assert.Equal(shown, other.ActiveSelf);
        Assert.False(current.ActiveSelf);
    }
}
