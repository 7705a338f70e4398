using Ostrel;

namespace Brackenfall.Tests.Ads;

/// <summary>
/// The run's ad façade as the game builds it, over both local networks, in a headless world whose
/// player allowed promotions in an earlier run. The clock stands before the release date, so no
/// app-open ad comes up in the middle of a test; both networks have answered their start-up.
/// </summary>
internal sealed class FacadeScene : IDisposable
{
    public FacadeScene()
    {
        World.Engine.App.Clock = static () => new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);
        new ConsentFile(World.DataFolder, World.Engine.Log).Answer(true);
        AdMob = LocalAdNetwork.AdMob(World.Engine);
        Unity = LocalAdNetwork.UnityAds(World.Engine);
        PlatformObjects.Ensure(World.Engine);
        Facade = AdManager.Instance(World.Engine)!;
        World.RunUntil(() => Handler.isInitialized && Unity.IsInitialized, 5);
        World.RunSeconds(AdMob.Script.LoadSeconds + 0.2);
    }

    public TestWorld World { get; } = new();

    public AdManager Facade { get; }

    public AdmobHandler Handler => Facade.admobHandler!;

    public UnityAdsHandler UnityHandler => Facade.unityAdsHandler!;

    public LocalAdNetwork AdMob { get; }

    public LocalAdNetwork Unity { get; }

    /// <summary>Payouts that reached the reward manager (no offer is armed, so each says so).</summary>
    public int Payouts => World.Log.Count("A rewarded video was earned with no offer armed (reward code 0); nothing is paid.");

    /// <summary>The network whose promotion is on screen, or null.</summary>
    public string? OnScreen => AdMob.OnScreen is not null ? "ADMOB" : Unity.OnScreen is not null ? "UNITY" : null;

    public void Dispose() => World.Dispose();
}
