/*
 * Checks that a native ad fills its texts from its promotion and that the game's own UI objects
 * can be registered as its clickable parts. The test loads the ad, builds a canvas with an icon,
 * registers it, and then clicks the icon through simulated mouse input. The click opens the
 * promotion's page on the network, and closing that page completes the event sequence on the ad.
 */
using System.Numerics;
using Brackenfall.Runtime.Input;
using Brackenfall.Runtime.UI;

namespace Brackenfall.Tests.Platform;

public sealed class NativeAdTests
{
    [Fact]
    public void A_native_ad_names_its_game_takes_registrations_of_drawn_objects_only_and_a_click_on_one_opens_its_page()
    {
        using var world = new TestWorld();
        var network = LocalAdNetwork.AdMob(world.Engine);
        network.Script.LoadSeconds = 0.1f;
        LocalAd? ad = null;
        network.Load(AdFormat.Native, "local/admob/native", (a, _) => ad = a);
        world.RunUntil(() => ad is not null, 2);
        Assert.Equal((ad!.Promotion.Name, "Install", "Brackenfall Games"), (ad.Headline, ad.CallToAction, ad.Advertiser));
        // A native ad is drawn by the game, so even freshly loaded it cannot be shown full screen.
        Assert.False(ad.CanShowAd());

        var canvas = world.Engine.CreateObject("NativeCanvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UiRect>().Stretch();
        var icon = UiKit.Placed(canvas.Transform, "adIcon", Vector2.Zero, new Vector2(100f, 100f), new Vector2(200f, 200f));
        // Has no UiRect and so no area on screen to click, which is why its registration is
        // refused.
        var bare = world.Engine.CreateObject("NoRect");
        Assert.Equal(
            (true, false, false, true),
            (ad.RegisterIconImage(icon), ad.RegisterHeadlineText(bare), ad.RegisterImages([]), ad.RegisterImages([icon])));

        // The façade's displays paint the promotion's pieces.
        ad.Promotion.PaintIcon(icon.Transform);
        Assert.NotNull(icon.GetComponent<PaintedArea>()!.Painter);

        // The icon has been registered twice by now, as icon and as image, yet one click must give
        // one "clicked".
        var events = new List<string>();
        ad.OnAdClicked += () => events.Add("clicked");
        ad.OnAdFullScreenContentOpened += () => events.Add("opened");
        ad.OnAdFullScreenContentClosed += () => events.Add("closed");
        world.RunFrames(1);
        // This point has to lie on the icon, or the click reaches nothing registered.
        world.Input.MoveMouseTo(new Vector2(200f, 200f));
        world.Input.ClickMouse(MouseButton.Left);
        world.RunFrames(2);
        Assert.Equal(["clicked", "opened"], events);
        Assert.Same(ad.Promotion, network.Page);
        network.ClosePage();
        world.RunFrames(1);
        Assert.Equal(["clicked", "opened", "closed"], events);
    }
}
