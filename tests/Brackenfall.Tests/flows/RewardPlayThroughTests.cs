using Brackenfall.Runtime.UI;
using Brackenfall.Tests.Hunt;
using Brackenfall.Tests.Rewards;

namespace Brackenfall.Tests.Flows;

/// <summary>The offers played through over the façade and the stand-in networks, each video watched to its end.</summary>
[Collection("GameState")]
public sealed class RewardPlayThroughTests
{
    [Fact]
    public void Time_runs_out_the_player_watches_a_promotion_gets_twenty_seconds_more_and_wins_the_level()
    {
        using var hunt = HuntWorld.Start(environment: 1, level: 0, before: StandInPromotions.Allow);
        var coins = DataCentre.Coins;
        hunt.RunClockTo(0f);
        // The offer can be active while the loading screen still covers it, so the click waits for
        // both conditions.
        hunt.World.RunUntil(() => SceneLookup.Shown(hunt.Engine, "FreeTimeWatchAd") && !SceneLookup.Shown(hunt.Engine, "LoadingScreen"), 10);

        Assert.True(hunt.Engine.Ui.Click("GetRewardButton"));
        hunt.World.RunUntil(() => StandInPromotions.Playing(hunt.World), 10);
        // The end of the video is not enough: the hunt goes on only once the HUD is back on top of
        // the menu stack and active.
        hunt.World.RunUntil(() => hunt.Menus.TopStack == hunt.Hud && hunt.Hud!.SceneObject.ActiveSelf && !StandInPromotions.Playing(hunt.World), 20);

        Assert.Equal(1, hunt.World.Log.Count("Extra hunting time: the clock is back at 20 s."));
        // The clock restarts at 20 s and runs on while the frames above pass, so up to five
        // seconds may already be gone.
        Assert.InRange(hunt.Director.currentGameTime, 15f, 20f);
        Assert.Equal(1f, hunt.Engine.Time.TimeScale);
        hunt.Kill();
        hunt.World.RunSeconds(5);
        Assert.Equal(1, hunt.World.Log.Count("level complete panel"));
        Assert.Equal(0, hunt.World.Log.Count("level fail"));
        Assert.Equal(coins + 130, DataCentre.Coins);
        // Counted again after the win, so that a second grant of extra time during the last five
        // seconds would show.
        Assert.Equal(1, hunt.World.Log.Count("Extra hunting time: the clock is back at 20 s."));
    }

    [Fact]
    public void Out_of_coins_in_the_armoury_the_player_watches_three_promotions_and_is_paid_2000_coins_once()
    {
        using var game = new RewardMenus(promotions: true);
        var shop = game.Open<WeaponSelection>();
        shop.NextWeapon();
        shop.BuyGun2();
        game.World.RunFrames(1);
        Assert.True(game.Engine.Ui.Click("OkButton"));
        var screen = game.Menu<FreeCashScript>();
        game.World.RunUntil(() => game.Menus.TopStack == screen && screen.SceneObject.ActiveSelf && !SceneLookup.Shown(game.Engine, "LoadingScreen"), 5);
        var watch = SceneLookup.Below(screen.Transform, "Offer2000")!.Find("WatchButton")!.SceneObject.GetComponent<Button>()!;

        for (var video = 1; video <= 3; video++)
        {
            watch.Click();
            game.World.RunUntil(() => StandInPromotions.Playing(game.World), 10);
            game.World.RunUntil(() => !StandInPromotions.Playing(game.World), 20);
            game.World.RunSeconds(1.5);
            Assert.Equal(1, game.World.Log.Count($"A watched video counts toward the 2000 coins: {video} of 3."));
        }

        // Five more seconds give a repeated payment time to appear before the balance is read.
        game.World.RunSeconds(5);
        // The balance starts at 1000, so one payment of 2000 makes 3000, and the video counter is
        // back at 0 for the next round.
        Assert.Equal((3000, 0), (game.StoredInt("Coins"), game.StoredInt("AdsIncrement2000")));
        Assert.Equal(1, game.World.Log.Count("Free cash paid: 2000 coins for 3 videos."));
        Assert.True(screen.FreeCashPopup!.ActiveSelf);
        Assert.Equal("0 of 3 videos", RewardMenus.Text(SceneLookup.Below(screen.Transform, "Offer2000")!, "Progress"));
    }

    [Fact]
    public void When_no_network_fills_the_offer_tells_the_player_and_pays_nothing()
    {
        using var game = new RewardMenus(promotions: true);
        // Both networks are set to fill nothing, since either one could otherwise serve the offer.
        LocalAdNetwork.AdMob(game.Engine).Script.FillRate = 0f;
        LocalAdNetwork.UnityAds(game.Engine).Script.FillRate = 0f;
        var screen = game.Open<FreeCashScript>();
        SceneLookup.Below(screen.Transform, "Offer5000")!.Find("WatchButton")!.SceneObject.GetComponent<Button>()!.Click();

        game.World.RunUntil(() => RewardMenus.Shown(screen, "NoPromotion"), 12);
        // The notice has to go away without a click, which the check after these ten seconds
        // relies on.
        game.World.RunSeconds(10);

        Assert.False(RewardMenus.Shown(screen, "NoPromotion"));
        Assert.Equal((1000, 0), (game.StoredInt("Coins"), game.StoredInt("AdsIncrement5000")));
    }
}
