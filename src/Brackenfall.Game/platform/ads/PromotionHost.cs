using Brackenfall.Runtime.Audio;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// The persistent object of the local ad networks: the two networks, the Unity-flavoured surface and
/// the screens that paint their promotions. While a full-screen promotion is up it holds the world still.
/// </summary>
public sealed class PromotionHost : Component
{
    /// <summary>The name of the persistent object.</summary>
    public const string ObjectName = "LocalAdNetworks";

    /// <summary>The AdMob stand-in.</summary>
    public LocalAdNetwork AdMob { get; private set; } = null!;

    /// <summary>The Unity Ads stand-in.</summary>
    public LocalAdNetwork UnityAds { get; private set; } = null!;

    /// <summary>The Unity-flavoured surface over <see cref="UnityAds"/>.</summary>
    public LocalUnityAds Unity { get; private set; } = null!;

    /// <summary>The canvas that draws both networks' banners.</summary>
    internal BannerLayer Banners { get; private set; } = null!;

    /// <summary>Whether either network covers the screen.</summary>
    public bool AnyFullScreen => AdMob.CoversScreen || UnityAds.CoversScreen;

    // Whether the promotions hold the world now.
    private bool holding;

    /// <summary>The host of <paramref name="engine"/>, built the first time.</summary>
    public static PromotionHost Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (engine.FindFirst<PromotionHost>() is { } found)
        {
            return found;
        }

        var o = engine.CreateObject(ObjectName);
        o.Persistent = true;
        var host = o.AddComponent<PromotionHost>();
        host.AdMob = o.AddComponent<LocalAdNetwork>();
        host.AdMob.Setup("AdMob", 8101);
        host.UnityAds = o.AddComponent<LocalAdNetwork>();
        host.UnityAds.Setup("Unity Ads", 8808);
        host.Unity = o.AddComponent<LocalUnityAds>();
        host.Unity.Attach(host.UnityAds);

        // The promotions are painted over every menu, the HUD and the loading screen.
        o.AddComponent<UiRect>().Stretch();
        o.AddComponent<AudioSource>().Channel = AudioChannel.Sound;
        o.AddComponent<SOUNDScript>();
        o.AddComponent<MenuClickSound>();
        host.Banners = BannerLayer.Build(o.Transform, host);
        FullScreenPromotionBuilder.Build(o.Transform, host);
        return host;
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        // Written only as a promotion comes or goes, so another hold of the world (a replay) is not undone every frame.
        if (AnyFullScreen != holding)
        {
            holding = AnyFullScreen;
            Engine.Time.Held = holding;
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy() => Engine.Time.Held = false;
}
