/*
 * Follows banner views from load to destruction, on the AdMob-style view and on the Unity-style
 * calls that manage a view by placement name. Both tests queue a no fill first, so the first load
 * fails and the second succeeds. Loading and showing are separate steps in either order on the
 * AdMob view, while the Unity surface needs a loaded banner before it shows one. Events are
 * gathered in one list and compared as a whole, which also catches extra or repeated ones.
 */
namespace Brackenfall.Tests.Platform;

public sealed class LocalBannerViewTests
{
    [Fact]
    public void A_banner_reports_its_loads_shows_once_loaded_and_a_click_opens_the_promotion_page_until_it_is_closed()
    {
        using var world = new TestWorld();
        var network = LocalAdNetwork.AdMob(world.Engine);
        network.Script.LoadSeconds = 0.5f;
        // Spent by the first load; the second finds the queue empty and falls back on the fill
        // rate.
        network.Script.NextFills.Enqueue(false);
        var view = network.CreateBanner("local/admob/banner", AdSize.Adaptive(1920), AdPosition.Bottom);
        var events = new List<string>();
        view.OnBannerAdLoaded += () => events.Add("loaded");
        view.OnBannerAdLoadFailed += e => events.Add("failed " + e.Message);
        view.OnAdImpressionRecorded += () => events.Add("impression");
        view.OnAdPaid += v => events.Add("paid");
        view.OnAdClicked += () => events.Add("clicked");
        view.OnAdFullScreenContentOpened += () => events.Add("opened");
        view.OnAdFullScreenContentClosed += () => events.Add("closed");
        // An adaptive size keeps the width it is given, 1920, and works out its own height, here
        // 90.
        Assert.Equal((1920, 90, true), (view.Size.Width, view.Size.Height, view.Size.IsAnchored));

        // Hidden until shown; a shown view is drawn only once a load fills, and only then seen.
        view.LoadAd();
        view.Show();
        world.RunSeconds(0.6);
        Assert.Equal(["failed No fill"], events);
        Assert.True(view.IsVisible);
        Assert.False(view.IsDrawn);
        Assert.Null(view.ResponseInfo);

        // Show is not called again: the view is still marked visible, so this fill alone draws it
        // and brings the impression and the payment.
        view.LoadAd();
        world.RunSeconds(0.6);
        Assert.Equal(["failed No fill", "loaded", "impression", "paid"], events);
        Assert.True(view.IsDrawn);
        Assert.Contains("unit local/admob/banner", view.ResponseInfo, StringComparison.Ordinal);

        // Hiding and showing the same fill must not count as a new impression, so the list stays
        // at four entries.
        view.Hide();
        view.Show();
        world.RunFrames(1);
        Assert.Equal(4, events.Count);

        events.Clear();
        view.Click();
        world.RunFrames(2);
        Assert.Equal(["clicked", "opened"], events);
        Assert.Same(view.Promotion, network.Page);
        Assert.True(LocalAdNetwork.AnyFullScreen(world.Engine));
        Assert.True(world.Engine.Time.Held);
        // The click opened a page that holds the game's time; closing it raises the closed event
        // on the view and releases the hold.
        network.ClosePage();
        world.RunFrames(2);
        Assert.Equal(["clicked", "opened", "closed"], events);
        Assert.False(world.Engine.Time.Held);

        // A destroyed view hears nothing of the load it had asked for.
        view.LoadAd();
        // Destroyed while the 0.5 s load is pending; the 0.6 s run goes past the moment of its
        // answer, and the count stays at 3.
        view.Destroy();
        world.RunSeconds(0.6);
        Assert.Equal(3, events.Count);
        Assert.False(view.IsVisible);
        Assert.Empty(network.Banners);
    }

    [Fact]
    public void The_unity_banner_takes_its_position_and_reports_load_show_and_hide()
    {
        using var world = new TestWorld();
        var unity = LocalUnityAds.Of(world.Engine);
        unity.Network.Script.LoadSeconds = 0.2f;
        unity.Network.Script.NextFills.Enqueue(false);
        var heard = new List<string>();
        unity.SetBannerPosition(UnityBannerPosition.BOTTOM_RIGHT);
        unity.LoadBanner("Banner_Desktop", () => heard.Add("loaded"), m => heard.Add("error " + m));
        world.RunSeconds(0.3);
        // The load has just failed, so this show raises none of its three callbacks and leaves
        // only a log line, which the last assert looks for.
        unity.ShowBanner("Banner_Desktop", () => heard.Add("click"), () => heard.Add("hidden"), () => heard.Add("shown"));
        unity.LoadBanner("Banner_Desktop", () => heard.Add("loaded"), m => heard.Add("error " + m));
        world.RunSeconds(0.3);
        unity.ShowBanner("Banner_Desktop", () => heard.Add("click"), () => heard.Add("hidden"), () => heard.Add("shown"));
        world.RunFrames(1);
        // Two loads for the placement must still leave one view, not one per load.
        var view = Assert.Single(unity.Network.Banners);
        Assert.Equal((AdPosition.BottomRight, AdSize.Banner, true), (view.Position, view.Size, view.IsDrawn));
        view.Click();
        world.RunFrames(1);
        // Hiding with destroy reports "hidden" and also takes the view off the network's list.
        unity.HideBanner(destroy: true);
        world.RunFrames(1);
        Assert.Equal(["error No fill", "loaded", "shown", "click", "hidden"], heard);
        Assert.Empty(unity.Network.Banners);
        Assert.True(world.Log.Contains("no banner loaded for Banner_Desktop"));
    }
}
