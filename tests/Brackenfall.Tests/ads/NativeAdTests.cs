/*
 * Native ads take two calls to ShowNativeAdvance_Small: the first finds nothing loaded and sends a
 * request, the second fills the display from the loaded ad and shows it. The tests run the world
 * between the calls so that the local network can answer, then compare the display's texts with
 * the ad that the façade holds. All of it runs in a FacadeScene, where both networks are already
 * up.
 */
using Brackenfall.Runtime.UI;

namespace Brackenfall.Tests.Ads;

/// <summary>Native promotions: asked for by the first show, shown and filled by the next, refreshed a minute after they went up.</summary>
[Collection("GameState")]
public sealed class NativeAdTests : IDisposable
{
    private readonly FacadeScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void The_first_show_only_asks_and_once_loaded_the_next_shows_the_filled_and_registered_display()
    {
        var ads = scene.Facade;
        var display = ads.NativeAdvance_Small!;
        scene.World.RunFrames(1);
        // The canvas is active from the start and only the display under it is switched, so its
        // ActiveSelf is what tells whether an ad is up.
        Assert.True(ads.NativeAdCanvas!.ActiveSelf);
        Assert.False(display.ActiveSelf);

        ads.ShowNativeAdvance_Small();
        scene.World.RunFrames(1);
        Assert.False(display.ActiveSelf);
        scene.World.RunUntil(() => ads.nativeAdLoaded_small, 3);
        // Each size loads on its own: asking for the small ad must not fill the medium one.
        Assert.False(ads.nativeAdLoaded_med);

        ads.ShowNativeAdvance_Small();
        scene.World.RunFrames(1);
        Assert.True(display.ActiveInHierarchy);
        var native = display.GetComponent<AdmobNative>()!;
        Assert.Equal(ads.nativeAd_Small!.Headline, native.adHeadline!.Text);
        Assert.Equal(ads.nativeAd_Small.CallToAction, native.adCallToAction!.Text);
        // Every part that a player may click needs a NativeClickArea, which shows that it was
        // registered with the ad.
        foreach (var part in new[] { native.adIcon!, native.adChoices!, native.adHeadline.SceneObject, native.adCallToAction.SceneObject, native.adAdvertiser!.SceneObject })
        {
            Assert.NotNull(part.GetComponent<NativeClickArea>());
        }

        // The whole headline box catches the pointer, not only its letters.
        Assert.True(native.adHeadline.SceneObject.GetComponent<Image>()!.BlocksPointer);

        ads.HideNativeAdvance_Small();
        Assert.False(display.ActiveSelf);
    }

    [Fact]
    public void A_shown_native_ad_is_replaced_by_a_fresh_one_a_minute_later_and_the_display_refilled()
    {
        var ads = scene.Facade;
        ads.ShowNativeAdvance_Small();
        scene.World.RunUntil(() => ads.nativeAdLoaded_small, 3);
        ads.ShowNativeAdvance_Small();
        var first = ads.nativeAd_Small!;

        scene.World.RunSeconds(30);
        ads.ShowNativeAdvance_Small();
        scene.World.RunSeconds(2);
        // Half a minute in, another show must keep the same ad. The two seconds before this check
        // give an unwanted request time to arrive and be noticed.
        Assert.Same(first, ads.nativeAd_Small);

        // 30 + 2 + 30 makes 62 seconds since the ad went up, just past the minute, so the next
        // show asks for a new one.
        scene.World.RunSeconds(30);
        ads.ShowNativeAdvance_Small();
        scene.World.RunUntil(() => ads.nativeAd_Small != first, 3);

        var fresh = ads.nativeAd_Small!;
        Assert.Equal(fresh.Headline, ads.NativeAdvance_Small!.GetComponent<AdmobNative>()!.adHeadline!.Text);
        // The replaced ad no longer accepts registration, so a display still tied to it would be
        // dead.
        Assert.False(first.RegisterHeadlineText(ads.NativeAdvance_Small));
        // Two loads in total confirm that the call at half a minute requested nothing.
        Assert.Equal(2, scene.World.Log.Count("Native ad loaded."));
    }
}
