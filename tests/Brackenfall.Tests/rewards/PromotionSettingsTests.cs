/*
 * Checks the promotions switch on the settings page, which shows the opposite of DataCentre.noAds,
 * and the consent question that can change it. Turning promotions off takes banners down, yet a
 * free-cash offer can still ask for its video. Page 3 of the settings has to be shown before its
 * buttons are clicked.
 */
using Ostrel;

namespace Brackenfall.Tests.Rewards;

[Collection("GameState")]
public sealed class PromotionSettingsTests
{
    [Fact]
    public void Show_promotions_is_the_inverse_of_no_ads_saved_at_once_and_off_takes_every_banner_down()
    {
        using var game = new RewardMenus();
        var settings = game.Open<SettingsMenuController>();
        settings.ShowPage(3);
        game.World.RunFrames(1);
        var ads = AdManager.Instance(game.Engine)!;
        (ads.isShowingBanner, ads.isShowingBanner02) = (true, true);
        Assert.Equal("On", RewardMenus.Text(settings.Transform, "ShowPromotionsButton"));

        Assert.True(game.Engine.Ui.Click("ShowPromotionsButton"));
        game.World.RunFrames(1);
        Assert.Equal("Off", RewardMenus.Text(settings.Transform, "ShowPromotionsButton"));
        Assert.True(DataCentre.noAds);
        Assert.False(ads.isShowingBanner || ads.isShowingBanner02);
        PreferenceFile.Bind(game.World.DataFolder, game.Engine.Log);
        // The fallback is the opposite of the expected value here and in the check below, so a key
        // missing from the file fails the test instead of passing by default.
        Assert.True(PreferenceFile.GetBool("noAds", false));

        Assert.True(game.Engine.Ui.Click("ShowPromotionsButton"));
        game.World.RunFrames(1);
        PreferenceFile.Bind(game.World.DataFolder, game.Engine.Log);
        Assert.False(PreferenceFile.GetBool("noAds", true));
    }

    [Fact]
    public void The_offers_still_ask_for_their_video_while_promotions_are_off()
    {
        using var game = new RewardMenus(progress: () => DataCentre.noAds = true);
        game.Open<FreeCashScript>();

        // Calls the offer's handler directly; it must arm code 1 and its flag although noAds is
        // set.
        game.Menu<FreeCashScript>().GetComponent<FreeCash1>()!.WatchAdFor2000();
        game.World.RunFrames(1);

        Assert.Equal((1, 1), (game.Rewards.RewardType, game.Rewards.is2000));

        // The façade's rewarded sequence 2 has started: the player waits behind its overlay.
        Assert.True(Ostrel.AdManager.Instance(game.Engine)!.adLoadingCanvas!.ActiveSelf);
    }

    [Fact]
    public void The_consent_button_asks_the_promotions_question_again_and_a_refusal_shows_on_the_switch()
    {
        using var game = new RewardMenus(promotions: true);
        var settings = game.Open<SettingsMenuController>();
        settings.ShowPage(3);
        game.World.RunFrames(1);
        Assert.Equal("On", RewardMenus.Text(settings.Transform, "ShowPromotionsButton"));

        Assert.True(game.Engine.Ui.Click("PromotionConsentButton"));
        // The question does not have to open in the frame of the click, so the test waits for it
        // before refusing.
        game.World.RunUntil(() => ServiceScreens.Of(game.Engine).Consent.IsOpen, 5);
        Assert.True(game.Engine.Ui.Click("RefuseButton"));
        game.World.RunFrames(2);

        // A refusal ends in the same saved flag as the switch, which is why the label follows it.
        Assert.True(DataCentre.noAds);
        Assert.Equal("Off", RewardMenus.Text(settings.Transform, "ShowPromotionsButton"));
    }
}
