using Brackenfall.Runtime.Audio;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// The screen of a scene of the day and night hunts: its own canvas with the buttons' click and the
/// back keys. The ground hunts' menu stack, which outlives scene loads, is put away while it shows.
/// </summary>
internal static class SceneCanvas
{
    /// <summary>Canvas order: over the 3D view, under the menu stack's loading screen.</summary>
    public const int Order = 5;

    /// <summary>A full-screen canvas object named <paramref name="name"/>; the scene is in view, so the busy spinner stops.</summary>
    public static SceneObject Build(Engine engine, string name)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.App.StopBusy();
        PutAwayMenus(engine);
        var root = engine.CreateObject(name);
        root.AddComponent<Canvas>().SortOrder = Order;
        root.AddComponent<UiRect>().Stretch();
        root.AddComponent<AudioSource>().Channel = AudioChannel.Sound;
        root.AddComponent<SOUNDScript>();
        root.AddComponent<MenuClickSound>();
        root.AddComponent<SceneBackKeys>();
        return root;
    }

    /// <summary>
    /// Hides every menu of the stack but a loading screen still covering the load, and empties the top,
    /// so the main menu scene opens on the main menu when the player goes back to it.
    /// </summary>
    private static void PutAwayMenus(Engine engine)
    {
        if (MenuManager.Instance(engine) is not { } menus)
        {
            return;
        }

        foreach (var menu in menus.MenuControllers)
        {
            menu?.Deactivate();
        }

        menus.TopStack = null;
    }
}
