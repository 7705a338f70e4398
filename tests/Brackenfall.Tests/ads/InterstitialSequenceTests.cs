/*
 * A FacadeScene starts with both local networks initialised and an interstitial loaded on each,
 * and each test takes away or uses up what its case needs. Sequences and banners are then asked
 * for through the façade, and the result is read from the networks' OnScreen, the handlers' flags
 * and the log. The GameState collection keeps these tests from running beside others that use the
 * same static game state.
 */
using Brackenfall.Runtime.Diagnostics;

namespace Brackenfall.Tests.Ads;

/// <summary>Interstitials through the façade: the sequence's networks tried in turn, and Unity Ads' placement readied by every load it asks for.</summary>
[Collection("GameState")]
public sealed class InterstitialSequenceTests : IDisposable
{
    private readonly FacadeScene scene = new();

    public void Dispose() => scene.Dispose();

    // Whether AdMob and Unity Ads hold an interstitial; the network shown (null: none).
    [Theory]
    [InlineData(true, true, "ADMOB")]
    [InlineData(false, true, "UNITY")]
    [InlineData(false, false, null)]
    public void An_interstitial_sequence_shows_the_first_network_that_holds_one_and_otherwise_nothing(bool admobHolds, bool unityHolds, string? shown)
    {
        // Start-up asked both networks for one; they answered as scripted.
        Assert.True(scene.Handler.IsAnyInterstitialAdReady);
        Assert.True(scene.UnityHandler.isInterstitialLoaded);
        if (!admobHolds)
        {
            // Showing and closing the loaded interstitial uses it up, which leaves AdMob with none
            // to offer.
            Assert.True(scene.Handler.ShowInterstitial());
            scene.AdMob.OnScreen!.Close();
        }

        if (!unityHolds)
        {
            // For Unity Ads it is enough to clear the handler's own flag.
            scene.UnityHandler.isInterstitialLoaded = false;
        }

        (scene.AdMob.Script.FillRate, scene.Unity.Script.FillRate) = (0f, 0f);
        // Both fill rates are zero by now, so a request made from here on cannot bring in an ad
        // that would change the case.
        scene.World.RunFrames(2);

        scene.Facade.ExecuteSequence_Interstitial(0);
        string? onScreen = null;
        for (var i = 0; i < 8; i++)
        {
            scene.World.RunFrames(1);
            // Keeps the first network seen during the eight frames, so one that follows later
            // would not replace it in the result.
            onScreen ??= scene.OnScreen;
        }

        Assert.Equal(shown, onScreen);
    }

    [Fact]
    public void A_unity_interstitial_seen_to_its_end_readies_the_next_one()
    {
        scene.Unity.Script.InterstitialCloseAfter = 0.5f;
        Assert.True(scene.UnityHandler.ShowInterstitialAd());
        Assert.False(scene.UnityHandler.isInterstitialLoaded);
        // One second takes the interstitial past its half-second close time before the test closes
        // it.
        scene.World.RunSeconds(1);

        scene.Unity.OnScreen!.Close();
        scene.World.RunSeconds(scene.Unity.Script.LoadSeconds + 0.2);

        Assert.True(scene.UnityHandler.isInterstitialLoaded);
        // Two loads: the one from start-up and the one that followed the close.
        Assert.Equal(2, scene.World.Log.Count("Unity Ads Loaded: Interstitial_Desktop"));
        // The flag is still off shortly after the interstitial closes and comes on within three
        // more seconds, so app-open ads are held back for a while after it.
        Assert.False(scene.Facade.appopenAfterInit);
        scene.World.RunSeconds(3);
        Assert.True(scene.Facade.appopenAfterInit);
        Assert.True(scene.World.Log.Contains("UNITYADS Interstitial_Desktop OnAdOpening", LogLevel.Info));
    }

    /// <summary>
    /// The scene's clock stands in 2026, before the release date. ShowBanner02 still records the
    /// wish, while the rectangle's request leaves even its flag off.
    /// </summary>
    [Fact]
    public void Before_the_release_date_the_second_banner_is_wished_for_but_stays_hidden()
    {
        scene.Facade.ShowBanner02();
        scene.Facade.ShowAdmobBannerRectangle();
        scene.World.RunSeconds(2);

        Assert.False(scene.Facade.ShowAdsForTimeCheck());
        Assert.True(scene.Facade.isShowingBanner02);
        Assert.False(scene.Facade.isShowingBannerRect);
        Assert.False(scene.Handler.bannerHighECPM02!.isBannerShowing02);
        Assert.False(scene.Handler.bannerRectHighECPM!.isBannerShowing);
    }
}
