using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;
using Ostrel;

namespace Brackenfall.Tests.Menus;

/// <summary>
/// A headless world on fresh saved progress, with an ad façade that has no interstitial sequence (so
/// every interstitial asked for leaves a line in the log) and a menu manager on a canvas.
/// </summary>
internal sealed class MenuWorld : IDisposable
{
    private const string InterstitialAsked = "There is no interstitial sequence 0.";

    public MenuWorld(bool noAds = false)
    {
        PreferenceFile.Bind(World.DataFolder, Engine.Log);
        DataCentre.ResetToLaunchDefaults();
        DataCentre.noAds = noAds;
        Engine.App.Clock = static () => new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);
        var ads = Engine.CreateObject("AdManager");
        ads.SetActive(false);
        Ads = ads.AddComponent<AdManager>();
        ads.SetActive(true);
        var root = Engine.CreateObject("Menus");
        root.AddComponent<Canvas>();
        Manager = root.AddComponent<MenuManager>();
    }

    public TestWorld World { get; } = new();

    public Engine Engine => World.Engine;

    public AdManager Ads { get; }

    public MenuManager Manager { get; }

    /// <summary>How many interstitials have been asked for, once the frames of their sequences have run.</summary>
    public int Interstitials()
    {
        World.RunFrames(2);
        return World.Log.Count(InterstitialAsked);
    }

    /// <summary>The banners the façade was last asked for: main, second, rectangle.</summary>
    public (bool Main, bool Second, bool Rectangle) Banners => (Ads.isShowingBanner, Ads.isShowingBanner02, Ads.isShowingBannerRect);

    /// <summary>A hidden menu on the canvas.</summary>
    public T Menu<T>(string name)
        where T : IMenuController, new()
    {
        var o = Engine.CreateObject(name, Manager.Transform);
        o.SetActive(false);
        return o.AddComponent<T>();
    }

    /// <summary>An object below <paramref name="parent"/>.</summary>
    public SceneObject Child(Component parent, string name, bool active = true)
    {
        var o = Engine.CreateObject(name, parent.Transform);
        o.SetActive(active);
        return o;
    }

    /// <summary>A label below <paramref name="parent"/>.</summary>
    public Label Label(Component parent, string name) => Child(parent, name).AddComponent<Label>();

    /// <summary>Reads the saved progress back as a fresh run would.</summary>
    public void ReloadSaved()
    {
        DataCentre.ResetToLaunchDefaults();
        PreferenceFile.Bind(World.DataFolder, Engine.Log);
        DataCentre.Load();
    }

    public void Dispose() => World.Dispose();
}
