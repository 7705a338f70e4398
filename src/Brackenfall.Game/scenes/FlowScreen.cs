using Brackenfall.Runtime.Audio;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Rendering;
using Brackenfall.Runtime.UI;

/// <summary>
/// What every screen of the scene flow stands on: the menu clearing behind it, the menu music on its
/// camera, and a canvas of its own whose buttons click and answer the back keys. The run's menu stack
/// outlives the scene before, so its menus are put away.
/// </summary>
internal static class FlowScreen
{
    /// <summary>Builds the backdrop and returns the screen's canvas and the camera carrying the music.</summary>
    public static (SceneObject Canvas, SceneObject Camera) Build(Engine engine, string name, int seed)
    {
        PlatformObjects.Ensure(engine);
        PutAwayMenus(engine);

        var camera = MenuClearing.Build(engine, seed).SceneObject;
        var music = camera.AddComponent<AudioSource>();
        (music.Clip, music.Channel, music.Loop, music.PlayOnCreate) = (MenuMusicBank.Of(engine).Music, AudioChannel.Music, true, true);
        music.Mute = engine.Settings.GetInt(PreferenceKeys.Music) == 1;
        camera.AddComponent<BGMUSICScript>();

        var root = engine.CreateObject(name);
        root.AddComponent<Canvas>().SortOrder = MenuScreen.Order;
        root.AddComponent<UiRect>().Stretch();
        root.AddComponent<AudioSource>().Channel = AudioChannel.Sound;
        root.AddComponent<SOUNDScript>();
        root.AddComponent<MenuClickSound>();
        root.AddComponent<SceneBackKeys>();

        // A light veil over the clearing keeps the titles and small print clear of the bright morning haze.
        UiKit.Paint(UiKit.Filling(root.Transform, "Veil"), Color.Black.WithAlpha(0.3f));
        return (root, camera);
    }

    /// <summary>Turns the clearing to night while <paramref name="nightPanel"/> is in view.</summary>
    public static void NightWith(SceneObject canvas, SceneObject nightPanel)
    {
        var night = canvas.AddComponent<NightBackdrop>();
        night.nightPanel = nightPanel;
        night.sky = canvas.Engine.FindFirst<SceneEnvironment>();
        night.sun = canvas.Engine.FindObject("Sun")?.GetComponent<Light>();
    }

    /// <summary>Hides every menu of the run's stack (the loading screen keeps its own rule) and leaves the stack with none on top.</summary>
    private static void PutAwayMenus(Engine engine)
    {
        if (MenuManager.Instance(engine) is not { } menus)
        {
            return;
        }

        foreach (var menu in menus.MenuControllers)
        {
            menu?.CancelCalls();
            menu?.Deactivate();
        }

        menus.TopStack = null;
    }
}
