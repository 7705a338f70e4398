using Brackenfall.Runtime.Core;

namespace Brackenfall.Tests.Shop;

/// <summary>A headless world with the game's menus built on fresh saved progress, for opening the armoury with given coins and stored keys.</summary>
internal sealed class ArmouryWorld : IDisposable
{
    public ArmouryWorld(string? dataFolder = null)
    {
        World = new TestWorld(dataFolder);
        PreferenceFile.Bind(World.DataFolder, Engine.Log);
        DataCentre.ResetToLaunchDefaults();

        // A launch starts with the general loading panel; a hunt test before this one may have left it on pause's.
        LoadingScript.Loading_Index = 0;
        Menus = MenuCanvas.Ensure(Engine);
        Shop = MenuCanvas.Menu<WeaponSelection>(Menus)!;
    }

    public TestWorld World { get; }

    public Engine Engine => World.Engine;

    public MenuManager Menus { get; }

    public WeaponSelection Shop { get; }

    /// <summary>Saves <paramref name="coins"/> and stores <paramref name="stored"/>, then opens the armoury alone on top.</summary>
    public void Open(int coins = 1000, params (string Key, int Value)[] stored)
    {
        DataCentre.Coins = coins;
        DataCentre.Save();
        foreach (var (key, value) in stored)
        {
            Engine.Settings.SetInt(key, value);
        }

        Menus.ShowOnly(Shop);
        World.RunFrames(2);
    }

    /// <summary>Hides and shows the armoury again, as leaving and coming back does.</summary>
    public void Reopen()
    {
        Shop.Deactivate();
        World.RunFrames(1);
        Shop.Activate();
        World.RunFrames(2);
    }

    /// <summary>Whether the armoury's part named <paramref name="name"/> is in view.</summary>
    public bool Shown(string name) =>
        (SceneLookup.Below(Shop.Transform, name) ?? throw new InvalidOperationException($"The armoury has no {name}.")).SceneObject.ActiveInHierarchy;

    public int Stored(string key) => Engine.Settings.GetInt(key);

    public void Dispose() => World.Dispose();
}
