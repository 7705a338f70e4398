/*
 * Follows the free-cash offers from a watched video to the coins. A test arms an offer,
 * ManageAllRewards adds one to that offer's saved counter, and the open FreeCashScript screen pays
 * the coins and clears the counter once the target is reached. Other tests cover the ways into the
 * screen and back, the keyboard focus and the notice shown when no video can play.
 */
using Brackenfall.Runtime.Input;

namespace Brackenfall.Tests.Rewards;

[Collection("GameState")]
public sealed class FreeCashTests
{
    /// <summary>
    /// These are reward codes, which start at 1, so code 3 is the deal at index 2 of
    /// FreeCashDeal.All.
    /// </summary>
    public static TheoryData<int> Offers => [1, 2, 3, 4];

    [Theory]
    [MemberData(nameof(Offers))]
    public void One_more_credited_video_at_the_target_pays_the_coins_once_shows_the_pop_up_and_starts_the_count_over(int code)
    {
        var deal = FreeCashDeal.All[code - 1];
        // The counter starts one short of the target, so a single credited video completes the
        // deal.
        using var game = new RewardMenus(progress: () => deal.Counter = deal.Videos - 1);
        var screen = game.Open<FreeCashScript>();
        var card = SceneLookup.Below(screen.Transform, $"Offer{deal.Coins}")!;
        Assert.Equal($"{deal.Videos - 1} of {deal.Videos} videos", RewardMenus.Text(card, "Progress"));

        game.Rewards.Arm(code);
        game.Rewards.ManageAllRewards();
        // Three seconds give a second payout time to show itself; the coins, the zero counter and
        // the single log line below rule it out.
        game.World.RunSeconds(3);

        Assert.Equal(1000 + deal.Coins, game.StoredInt("Coins"));
        Assert.Equal(0, game.StoredInt(CounterKey(deal)));
        Assert.Equal($"0 of {deal.Videos} videos", RewardMenus.Text(card, "Progress"));
        Assert.True(screen.FreeCashPopup!.ActiveSelf);
        Assert.Equal(deal.Coins.ToString(System.Globalization.CultureInfo.InvariantCulture), RewardMenus.Text(screen.FreeCashPopup.Transform, "Amount"));
        Assert.Equal(1, game.World.Log.Count($"Free cash paid: {deal.Coins} coins for {deal.Videos} videos."));

        Assert.True(game.Engine.Ui.Click("OkButton"));
        game.World.RunFrames(1);
        Assert.False(screen.FreeCashPopup.ActiveSelf);
    }

    [Fact]
    public void A_count_saved_above_its_target_pays_once_and_the_coins_and_the_cleared_count_reach_disk_together()
    {
        // 25 lies above this offer's target. Opening the screen is enough to pay 1000 + 50000 =
        // 51000, and the surplus is dropped rather than carried into the next count.
        using var game = new RewardMenus(progress: () => DataCentre.AdsIncrement50000 = 25);
        game.Open<FreeCashScript>();

        // The payout frame itself: whatever the file holds after it holds both halves of the payout.
        Assert.Equal((51000, 0), (game.StoredInt("Coins"), game.StoredInt("AdsIncrement50000")));
        game.World.RunSeconds(3);
        Assert.Equal((51000, 0), (DataCentre.Coins, DataCentre.AdsIncrement50000));
    }

    [Fact]
    public void The_watch_button_arms_its_own_offer_and_asks_for_a_video_of_the_rewarded_sequence()
    {
        using var game = new RewardMenus();
        game.Open<FreeCashScript>();

        // The button is looked up below its own card, since the name WatchButton does not tell
        // which offer it belongs to.
        SceneLookup.Below(game.Menu<FreeCashScript>().Transform, "Offer15000")!.Find("WatchButton")!.SceneObject.GetComponent<Brackenfall.Runtime.UI.Button>()!.Click();
        game.World.RunFrames(1);

        Assert.Equal((3, 0, 0, 1, 0), (game.Rewards.RewardType, game.Rewards.is2000, game.Rewards.is5000, game.Rewards.is15000, game.Rewards.is50000));
    }

    [Fact]
    public void Without_a_promotion_to_play_the_screen_says_so_for_three_seconds_of_real_time()
    {
        using var game = new RewardMenus();
        var screen = game.Open<FreeCashScript>();
        // With scaled time stopped, the notice can only run out if it counts real time.
        game.Engine.Time.TimeScale = 0f;

        // The null-conditional call does nothing without a subscriber, so the screen has to be
        // open before this line.
        Ostrel.AdManager.OnRewardedAdNotAvailable?.Invoke();
        game.World.RunFrames(1);
        Assert.True(RewardMenus.Shown(screen, "NoPromotion"));
        Assert.Equal(PromotionNotice.Text, RewardMenus.Text(screen.Transform, "NoPromotion"));

        game.World.RunSeconds(PromotionNotice.Seconds + 0.1);
        Assert.False(RewardMenus.Shown(screen, "NoPromotion"));
    }

    [Theory]
    [InlineData("main")]
    [InlineData("armoury")]
    public void The_free_coins_are_reached_from_the_coin_read_out_and_the_armoury_pop_up_and_Back_returns_there(string from)
    {
        using var game = new RewardMenus();
        IMenuController start = from == "main" ? game.Open<MainMenuController>() : game.Open<WeaponSelection>();
        if (from == "main")
        {
            Assert.True(game.Engine.Ui.Click("Coins"));
        }
        else
        {
            var shop = (WeaponSelection)start;
            // On fresh progress, trying to buy the next weapon brings up the pop-up whose OkButton
            // leads to the free coins.
            shop.NextWeapon();
            shop.BuyGun2();
            game.World.RunFrames(1);
            Assert.True(game.Engine.Ui.Click("OkButton"));
        }

        game.World.RunUntil(() => game.Menu<FreeCashScript>().SceneObject.ActiveSelf, 5);
        // The screen is already active before the menu switch has finished, so the test waits out
        // the delay before it checks the stack and presses Back.
        game.World.RunSeconds(game.Menus.SwitchMenuDelay + 0.1);
        Assert.Same(game.Menu<FreeCashScript>(), game.Menus.TopStack);

        game.World.Input.Press(Key.Backspace);
        game.World.RunFrames(1);
        game.World.Input.Release(Key.Backspace);
        game.World.RunSeconds(game.Menus.SwitchMenuDelay + 0.2);
        // Back must return to the same menu instance it started from, not just to one of the same
        // type.
        Assert.Same(start, game.Menus.TopStack);
        Assert.True(start.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_keys_walk_the_four_watch_buttons_and_Enter_asks_for_the_one_in_focus()
    {
        using var game = new RewardMenus();
        var screen = game.Open<FreeCashScript>();
        Assert.Same(screen.firstOffer, game.Engine.Ui.Focused);

        // Each key is pressed and released with a frame after both, so it counts as a separate
        // press. Three steps right from the first offer reach the fourth, code 4.
        foreach (var key in (Key[])[Key.Right, Key.Right, Key.Right, Key.Enter])
        {
            game.World.Input.Press(key);
            game.World.RunFrames(1);
            game.World.Input.Release(key);
            game.World.RunFrames(1);
        }

        Assert.Equal((4, 1), (game.Rewards.RewardType, game.Rewards.is50000));
    }

    /// <summary>
    /// Builds the key the counter is saved under, such as AdsIncrement15000 for the 15000-coin
    /// deal.
    /// </summary>
    private static string CounterKey(FreeCashDeal deal) => "AdsIncrement" + deal.Coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
