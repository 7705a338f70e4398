/*
 * Tests the screen that draws the local ads, by reading its labels and buttons by object name and
 * driving it with keys, pad and mouse. A show on the network switches FullScreenPromotion to the
 * mode for that ad, and closing returns it to None and clears the network's OnScreen. Rewarded
 * videos ask before an early close, interstitials refuse to close until a short wait is over, and
 * a banner click opens a page. Input and shows take effect over frames, so each step runs the
 * world before it is checked.
 */
using System.Numerics;
using Brackenfall.Runtime.Input;
using Brackenfall.Runtime.UI;

namespace Brackenfall.Tests.Platform;

public sealed class PromotionScreenTests
{
    [Fact]
    public void A_video_counts_down_to_its_reward_and_closing_it_early_asks_first_and_then_earns_nothing()
    {
        using var world = new TestWorld();
        var (network, screen) = Promotions(world);
        var earned = 0;
        var ad = Load(world, network, AdFormat.Rewarded);
        ad.Show(_ => earned++);
        world.RunFrames(2);
        Assert.Equal(PromotionMode.Video, screen.Mode);
        // The countdown starts from the script's default video length, since only the load time is
        // changed in Promotions.
        Assert.Equal("Reward in 6 s", Text(world, "Countdown"));
        Assert.True(Active(world, "CloseButton"));

        // Esc asks; Esc again keeps the video; the close button asks again and the question's Close ends it.
        world.Input.TapKey(Key.Escape);
        world.RunFrames(2);
        Assert.True(Active(world, "Confirm"));
        world.Input.TapKey(Key.Escape);
        world.RunFrames(2);
        Assert.False(Active(world, "Confirm"));
        Assert.Same(ad, network.OnScreen);
        // The close button on an unfinished video opens the question and does not close the ad;
        // the next click, on the question's own button, does.
        Assert.True(world.Engine.Ui.Click("CloseButton"));
        world.RunFrames(1);
        Assert.True(world.Engine.Ui.Click("CloseVideoButton"));
        world.RunFrames(2);
        Assert.Null(network.OnScreen);
        Assert.Equal(PromotionMode.None, screen.Mode);
        Assert.Equal(0, earned);

        // Watched to the end, it says so and the focused close button takes Enter without a question.
        var second = Load(world, network, AdFormat.RewardedInterstitial);
        second.Show(_ => earned++);
        // After 3 s of the 6 s video 3 s are left; the further 3.1 s pass the end.
        world.RunSeconds(3);
        Assert.Equal("Reward in 3 s", Text(world, "Countdown"));
        world.RunSeconds(3.1);
        Assert.Equal("Reward earned", Text(world, "Countdown"));
        // No button is focused by the test, so Enter works only if the screen has moved the focus
        // to the close button itself.
        world.Input.TapKey(Key.Enter);
        world.RunFrames(2);
        Assert.Null(network.OnScreen);
        Assert.Equal(1, earned);
    }

    [Theory]
    [InlineData("Escape")]
    [InlineData("Enter")]
    [InlineData("PadB")]
    [InlineData("Click")]
    public void An_interstitial_can_be_closed_only_once_its_wait_is_over(string how)
    {
        using var world = new TestWorld();
        var (network, screen) = Promotions(world);
        world.Input.ConnectPad();
        var ad = Load(world, network, AdFormat.Interstitial);
        var closed = 0;
        ad.OnAdFullScreenContentClosed += () => closed++;
        ad.Show();
        world.RunFrames(2);
        Assert.Equal(PromotionMode.Interstitial, screen.Mode);
        // The label stands in the button's place: it reads 2 at first and 1 a second later, and by
        // about 2.1 s it gives way to the button.
        Assert.Equal(("Close in 2", false), (Text(world, "CloseWait"), Active(world, "CloseButton")));
        // Pressed during the wait and must be ignored: the ad is still on screen a second later,
        // so the press is not remembered either.
        world.Input.TapKey(Key.Escape);
        world.RunSeconds(1);
        Assert.Equal("Close in 1", Text(world, "CloseWait"));
        Assert.Same(ad, network.OnScreen);

        world.RunSeconds(1.1);
        Assert.True(Active(world, "CloseButton"));
        Assert.False(Active(world, "CloseWait"));
        switch (how)
        {
            case "Escape":
                world.Input.TapKey(Key.Escape);
                break;
            case "Enter":
                world.Input.TapKey(Key.Enter);
                break;
            case "PadB":
                world.Input.PressPad(GamepadButton.East);
                break;
            default:
                Assert.True(world.Engine.Ui.Click("CloseButton"));
                break;
        }

        world.RunFrames(3);
        Assert.Null(network.OnScreen);
        // However the ad is closed, its closed event must come exactly once.
        Assert.Equal(1, closed);
        Assert.False(world.Engine.Time.Held);
    }

    [Fact]
    public void A_banner_leaves_the_menu_its_keys_and_a_click_on_it_opens_a_page_with_the_store_link_and_a_close()
    {
        using var world = new TestWorld();
        var (network, screen) = Promotions(world);
        var opened = new List<Uri>();
        // Takes the place of the launcher so the test records the address and no real browser
        // opens; true tells the caller that it was opened.
        world.Engine.App.BrowserLauncher = uri =>
        {
            opened.Add(uri);
            return true;
        };

        var menu = world.Engine.CreateObject("Menu");
        menu.AddComponent<Canvas>();
        menu.AddComponent<UiRect>().Stretch();
        var pressed = 0;
        var button = UiKit.Button(UiKit.Centred(menu.Transform, "MenuButton", new Vector2(0.5f), Vector2.Zero, new Vector2(300f, 90f)), "Play", () => pressed++);
        world.Engine.Ui.Focus(button);

        var view = network.CreateBanner("local/admob/banner", AdSize.Banner, AdPosition.BottomRight);
        view.LoadAd();
        view.Show();
        world.RunSeconds(0.2);
        var slot = world.Engine.FindObject("Banner1")!.GetComponent<UiRect>()!;
        // The banner touches both edges of the bottom right corner: 1600 + 320 = 1920 and 1030 +
        // 50 = 1080.
        Assert.Equal(new System.Drawing.RectangleF(1600f, 1030f, 320f, 50f), slot.ScreenRect);

        // The keys still press the menu's button: the banner takes no focus.
        world.Input.TapKey(Key.Down);
        world.Input.TapKey(Key.Enter);
        world.RunFrames(2);
        Assert.Equal(1, pressed);

        // Lies inside the slot checked above, 100 pixels in from its left edge and 20 from its
        // top.
        world.Input.MoveMouseTo(new Vector2(1700f, 1050f));
        world.Input.ClickMouse(MouseButton.Left);
        world.RunFrames(2);
        Assert.Equal(PromotionMode.Page, screen.Mode);
        Assert.Equal(view.Promotion!.Name, Text(world, "Title"));
        Assert.True(world.Engine.Time.Held);
        Assert.True(world.Engine.Ui.Click("VisitButton"));
        Assert.Equal([new Uri(view.Promotion.StoreUrl)], opened);
        Assert.True(world.Engine.Ui.Click("CloseButton"));
        world.RunFrames(2);
        Assert.Equal(PromotionMode.None, screen.Mode);
        // Closing the page must hand the focus back to the button that had it, or keyboard and pad
        // players would be left with none.
        Assert.Same(button, world.Engine.Ui.Focused);
        Assert.False(world.Engine.Time.Held);
    }

    /// <summary>
    /// Creates the network and then runs a frame before looking up the screen, which the tests
    /// expect to find by then. The short load time keeps each Load brief.
    /// </summary>
    private static (LocalAdNetwork Network, FullScreenPromotion Screen) Promotions(TestWorld world)
    {
        var network = LocalAdNetwork.AdMob(world.Engine);
        network.Script.LoadSeconds = 0.1f;
        world.RunFrames(1);
        return (network, world.Engine.FindFirst<FullScreenPromotion>()!);
    }

    private static LocalAd Load(TestWorld world, LocalAdNetwork network, AdFormat format)
    {
        LocalAd? ad = null;
        network.Load(format, "local/unit", (a, _) => ad = a);
        world.RunUntil(() => ad is not null, 5);
        return ad!;
    }

    /// <summary>
    /// An object that cannot be found counts as inactive, so a false does not tell a hidden object
    /// from a missing one.
    /// </summary>
    private static bool Active(TestWorld world, string name) => world.Engine.FindObject(name)?.ActiveInHierarchy ?? false;

    /// <summary>
    /// Gives null when the object or its label is missing, so a comparison with the expected text
    /// fails instead of throwing.
    /// </summary>
    private static string? Text(TestWorld world, string name) => world.Engine.FindObject(name)?.GetComponentInChildren<Label>()?.Text;
}
