using Brackenfall.Runtime.Core;

namespace Brackenfall.Tests.Rewards;

/// <summary>
/// The game's menus and platform objects on fresh saved progress, with a device clock the test moves
/// (<see cref="Now"/>), for the free-cash, daily reward and settings screens.
/// </summary>
internal sealed class RewardMenus : IDisposable
{
    /// <summary>
    /// A fresh data folder with <paramref name="progress"/> saved, or the run after one in <paramref name="dataFolder"/>;
    /// with <paramref name="promotions"/> the player allowed them and the stand-in networks play their videos to the end.
    /// </summary>
    public RewardMenus(string? dataFolder = null, Action? progress = null, bool promotions = false)
    {
        World = new TestWorld(dataFolder);
        if (promotions)
        {
            StandInPromotions.Allow(World);
        }

        PreferenceFile.Bind(World.DataFolder, Engine.Log);

        // A folder handed in is a later run's: what it knows comes from the file alone.
        DataCentre.ResetToLaunchDefaults();
        if (dataFolder is null)
        {
            progress?.Invoke();
            DataCentre.Save();
        }

        Engine.App.Clock = () => Now;
        PlatformObjects.Ensure(Engine);
        Menus = MenuCanvas.Ensure(Engine);
        World.RunFrames(1);
    }

    /// <summary>The device clock.</summary>
    public DateTime Now { get; set; } = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);

    public TestWorld World { get; }

    public Engine Engine => World.Engine;

    public MenuManager Menus { get; }

    public RewardManager Rewards => RewardManager.Instance(Engine)!;

    public T Menu<T>()
        where T : IMenuController => MenuCanvas.Menu<T>(Menus)!;

    /// <summary>Shows <typeparamref name="T"/> alone on top and runs two frames.</summary>
    public T Open<T>()
        where T : IMenuController
    {
        var menu = Menu<T>();
        Menus.ShowOnly(menu);
        World.RunFrames(2);
        return menu;
    }

    /// <summary>Whether the object named <paramref name="name"/> below <paramref name="menu"/> is in view.</summary>
    public static bool Shown(IMenuController menu, string name) =>
        (SceneLookup.Below(menu.Transform, name) ?? throw new InvalidOperationException($"{menu} has no {name}.")).SceneObject.ActiveInHierarchy;

    /// <summary>The text of the label named <paramref name="name"/> below <paramref name="under"/>.</summary>
    public static string Text(Transform under, string name) =>
        SceneLookup.Below(under, name)!.SceneObject.GetComponentInChildren<Brackenfall.Runtime.UI.Label>(includeInactive: true)!.Text;

    /// <summary>What the data folder's file holds under <paramref name="key"/>, read afresh from disk.</summary>
    public int StoredInt(string key)
    {
        PreferenceFile.Bind(World.DataFolder, Engine.Log);
        return PreferenceFile.GetInt(key, -1);
    }

    public void Dispose() => World.Dispose();
}
