using Brackenfall.Runtime.Core;

namespace Ostrel;

/// <summary>
/// Native ads in three sizes from the one native unit: the first show of a size asks for its ad, later
/// shows put the prepared display on screen. A shown ad is replaced by a fresh one a minute later.
/// </summary>
public sealed partial class AdManager
{
    /// <summary>Real seconds a shown native ad stays before a fresh one is asked for.</summary>
    public const float NativeRefreshSeconds = 60f;

    public SceneObject? NativeAdCanvas;
    public SceneObject? NativeAdvance_Small;
    public SceneObject? NativeAdvance_Med;
    public SceneObject? NativeAdvance_Large;

    private readonly NativeSlot[] natives = [new(), new(), new()];

    public LocalAd? nativeAd_Small => natives[(int)NativeAdTYpe.Native_Small].Ad;
    public LocalAd? nativeAd_Med => natives[(int)NativeAdTYpe.Native_Med].Ad;
    public LocalAd? nativeAd_Large => natives[(int)NativeAdTYpe.Native_Large].Ad;
    public bool nativeAdLoaded_small => nativeAd_Small is not null;
    public bool nativeAdLoaded_med => nativeAd_Med is not null;
    public bool nativeAdLoaded_large => nativeAd_Large is not null;

    /// <summary>The loaded native ad of <paramref name="type"/>, or null.</summary>
    public LocalAd? NativeAd(NativeAdTYpe type) => natives[(int)type].Ad;

    /// <summary>Shows the small native display, or asks for its ad when none is loaded.</summary>
    public void ShowNativeAdvance_Small() => ShowNative(NativeAdTYpe.Native_Small);

    /// <summary>Shows the medium native display, or asks for its ad when none is loaded.</summary>
    public void ShowNativeAdvance_Med() => ShowNative(NativeAdTYpe.Native_Med);

    /// <summary>Shows the large native display, or asks for its ad when none is loaded.</summary>
    public void ShowNativeAdvance_Large() => ShowNative(NativeAdTYpe.Native_Large);

    /// <summary>Hides the small native display.</summary>
    public void HideNativeAdvance_Small() => NativeAdvance_Small?.SetActive(false);

    /// <summary>Hides the medium native display.</summary>
    public void HideNativeAdvance_Med() => NativeAdvance_Med?.SetActive(false);

    /// <summary>Hides the large native display.</summary>
    public void HideNativeAdvance_Large() => NativeAdvance_Large?.SetActive(false);

    /// <summary>Asks for a small native ad.</summary>
    public void RequestNativeAdvanceAd_Small() => RequestNative(NativeAdTYpe.Native_Small);

    private void ShowNative(NativeAdTYpe type)
    {
        var slot = natives[(int)type];
        if (slot.Ad is null)
        {
            RequestNative(type);
            return;
        }

        var now = Engine.Time.RealtimeSinceStartup;
        slot.ShownAt ??= now;
        if (now - slot.ShownAt >= NativeRefreshSeconds)
        {
            RequestNative(type);
        }

        Display(type)?.SetActive(true);
    }

    private void RequestNative(NativeAdTYpe type)
    {
        var slot = natives[(int)type];
        if (slot.Requesting)
        {
            return;
        }

        if (_consentController is not { CanRequestAds: true })
        {
            Engine.Log.Info("A native ad waits for the player's answer about promotions.");
            return;
        }

        slot.Requesting = true;
        var unit = settings?.NativeAdanceID ?? string.Empty;
        LocalAdNetwork.AdMob(Engine).Load(AdFormat.Native, unit, (ad, error) => NativeLoaded(type, ad, error));
    }

    private void NativeLoaded(NativeAdTYpe type, LocalAd? ad, AdError? error)
    {
        var slot = natives[(int)type];
        slot.Requesting = false;
        if (ad is null)
        {
            // The next show of this size asks again.
            Engine.Log.Info("Native ad failed to load: " + (error?.Message ?? "no ad"));
            return;
        }

        Engine.Log.Info("Native ad loaded.");
        slot.Ad?.Destroy();
        slot.Ad = ad;
        slot.ShownAt = null;

        // A display on screen shows the fresh ad at once rather than the one just let go.
        if (Display(type) is { ActiveInHierarchy: true } display && display.GetComponent<AdmobNative>() is { } shown)
        {
            shown.Fill();
        }
    }

    private SceneObject? Display(NativeAdTYpe type) => type switch
    {
        NativeAdTYpe.Native_Small => NativeAdvance_Small,
        NativeAdTYpe.Native_Med => NativeAdvance_Med,
        _ => NativeAdvance_Large,
    };
}
