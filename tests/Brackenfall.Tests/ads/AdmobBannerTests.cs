/*
 * Exercises the banner slots on a scripted ad network, where a queue decides which loads succeed
 * and a set delay decides when they finish. The tests call the handler's show methods and judge
 * the outcome by the view's visibility and by the number of banner loads, so a needless request is
 * caught as well as a missing one. Waiting is done by running the test world's clock. The last
 * test checks the mapping from position codes alone.
 */
using Ostrel;

namespace Brackenfall.Tests.Ads;

/// <summary>The three AdMob banners: refresh windows, the Unity Ads fallback, and what each slot reports.</summary>
public sealed class AdmobBannerTests
{
    /// <summary>
    /// The state the first banner's load is in when the show call comes.
    /// </summary>
    public enum Slot
    {
        Loaded,
        Failed,
        Loading,
    }

    /// <summary>
    /// What one show call leads to: the banner appears, no load is started, or exactly one more
    /// load is started.
    /// </summary>
    public enum Outcome
    {
        AdmobShown,
        NothingNew,
        NewRequest,
    }

    /// <summary>
    /// A failed slot stays quiet while a Unity banner is loaded and asks again when there is none.
    /// A slot still loading also counts as not ready, so it asks again.
    /// </summary>
    [Theory]
    [InlineData(Slot.Loaded, false, false, Outcome.AdmobShown)]
    [InlineData(Slot.Loaded, false, true, Outcome.NothingNew)]
    [InlineData(Slot.Failed, true, false, Outcome.NothingNew)]
    [InlineData(Slot.Failed, false, false, Outcome.NewRequest)]
    [InlineData(Slot.Loading, false, false, Outcome.NewRequest)]
    public void The_first_banner_shows_inside_its_150_s_window_falls_back_to_unity_or_asks_again(Slot slot, bool unityLoaded, bool windowRanOut, Outcome expected)
    {
        using var ads = new AdmobScene();
        ads.Script.NextFills.Enqueue(slot != Slot.Failed);
        // A 60 second load is still pending when the banner is asked for, which gives the loading
        // case.
        ads.Script.LoadSeconds = slot == Slot.Loading ? 60f : 1f;
        ads.Initialise();
        ads.Unity.isBannerLoaded = unityLoaded;
        if (windowRanOut)
        {
            ads.World.RunSeconds(150);
        }

        // Taken after setup, so only loads caused by the show call are counted.
        var loads = ads.BannerLoads;
        var before = ads.Now;
        ads.Handler.ShowSimpleBanner();

        Assert.Equal(expected == Outcome.AdmobShown, ads.Banner.isBannerShowing);
        Assert.Equal(expected == Outcome.NewRequest ? loads + 1 : loads, ads.BannerLoads);
        if (windowRanOut)
        {
            // The late call only opened a new window; the loaded banner shows on the next call.
            Assert.Equal(before + 150f, ads.Handler.lastTimeNewBannerRequested, 0.05f);
            // The second call falls inside the window just opened, so it shows the banner already
            // held, without another load.
            ads.Handler.ShowSimpleBanner();
            Assert.True(ads.Banner.isBannerShowing);
            Assert.Equal(loads, ads.BannerLoads);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_second_banner_reports_its_load_so_a_loaded_one_is_shown_and_not_asked_for_again(bool fills)
    {
        using var ads = new AdmobScene();
        ads.Script.NextFills.Enqueue(true);
        // The fills are used in the order of the requests: the first belongs to the first banner,
        // this one to the second.
        ads.Script.NextFills.Enqueue(fills);
        ads.Initialise();

        Assert.Equal(fills, ads.Handler.IsAnyBannerSimpleAdReady02);
        var loads = ads.BannerLoads;
        ads.Handler.ShowSimpleBanner02();
        ads.Handler.ShowSimpleBanner02();

        Assert.Equal(fills, ads.Banner02.isBannerShowing02);
        // An empty slot asks once per show call, and the two calls come before any load can
        // finish, giving two more loads. A filled slot adds none.
        Assert.Equal(fills ? loads : loads + 2, ads.BannerLoads);
    }

    [Fact]
    public void A_banner_is_hidden_until_shown_and_a_new_request_leaves_only_the_new_view_alive()
    {
        using var ads = new AdmobScene();
        ads.Initialise();
        // Kept so that the old view can still be examined after the new request has replaced it in
        // the slot.
        var first = ads.Rect.bannerView!;
        Assert.False(first.IsVisible);
        Assert.Equal(AdSize.MediumRectangle, first.Size);
        Assert.Equal(AdPosition.BottomLeft, first.Position);

        ads.Rect.RequestNewBanner();

        Assert.NotSame(first, ads.Rect.bannerView);
        Assert.False(ads.Rect.bannerView!.IsVisible);
        // Gives the new view time to load, since a show call before that would find nothing ready.
        ads.World.RunSeconds(1.2);
        ads.Handler.ShowBannerRect();
        Assert.True(ads.Rect.bannerView.IsVisible);
        Assert.False(first.IsVisible);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_banner_the_player_clicked_counts_as_spent_once_its_page_closes_so_the_next_show_asks_for_a_new_one(bool secondSlot)
    {
        using var ads = new AdmobScene();
        ads.Initialise();
        Action show = secondSlot ? ads.Handler.ShowSimpleBanner02 : ads.Handler.ShowSimpleBanner;
        show();
        var view = secondSlot ? ads.Banner02.bannerView02! : ads.Banner.bannerView!;
        Assert.True(view.IsVisible);

        // The click alone does not spend the banner here; the readiness flag is checked after the
        // opened page has closed.
        view.Click();
        ads.World.RunFrames(2);
        ads.Network.ClosePage();
        ads.World.RunFrames(2);

        Assert.False(secondSlot ? ads.Handler.IsAnyBannerSimpleAdReady02 : ads.Handler.IsAnyBannerSimpleAdReady);
        Assert.Equal(1, ads.World.Log.Count(secondSlot ? "ADMOB Banner_HighECPM02 Closed" : "ADMOB Banner_HighECPM Closed"));
        var loads = ads.BannerLoads;
        // This call finds the slot spent and only starts a load. After the wait, the second call
        // shows the result.
        show();
        Assert.Equal(loads + 1, ads.BannerLoads);
        ads.World.RunSeconds(1.2);
        show();
        // Reads the view from the slot again, because the new request has replaced the one held in
        // the local variable.
        Assert.True((secondSlot ? ads.Banner02.bannerView02! : ads.Banner.bannerView!).IsVisible);
    }

    /// <summary>
    /// In the valid rows the previous place differs from the expected one, so the result must come
    /// from the code. Codes 0 and 7 lie just outside the range and return the previous place
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(1, AdPosition.TopRight, AdPosition.Bottom)]
    [InlineData(4, AdPosition.Top, AdPosition.BottomRight)]
    [InlineData(6, AdPosition.Top, AdPosition.TopRight)]
    [InlineData(0, AdPosition.TopRight, AdPosition.TopRight)]
    [InlineData(7, AdPosition.Top, AdPosition.Top)]
    public void A_position_code_outside_one_to_six_keeps_the_slots_previous_place(int code, AdPosition previous, AdPosition expected) =>
        Assert.Equal(expected, BannerPlacement.Position(code, previous));
}
