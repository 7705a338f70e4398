using Brackenfall.Runtime.Audio;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Rendering;

/// <summary>The main menu scene: a quiet clearing behind the menus, with the menu music.</summary>
public static class MainMenuScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "MainMenu";

    /// <summary>The scene's build index.</summary>
    public const int BuildIndex = 4;

    /// <summary>The name of the object playing the menu music.</summary>
    public const string MusicName = "MenuMusic";

    private const int ClearingSeed = 404;

    /// <summary>Fills the scene.</summary>
    public static void Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);

        // Opened on its own, without the start-up before it, the menu still has its game services and review prompt.
        PlatformObjects.Ensure(engine);
        BuildBackdrop(engine);
        MenuCanvas.Ensure(engine);
        MenuCanvas.EnterMainMenu(engine);
    }

    /// <summary>Everything but the menus: the clearing with its deer and circling camera, and the menu music. Returns the camera.</summary>
    internal static Camera BuildBackdrop(Engine engine)
    {
        var camera = MenuClearing.Build(engine, ClearingSeed);
        var music = engine.CreateObject(MusicName);
        var source = music.AddComponent<AudioSource>();
        (source.Clip, source.Channel, source.Loop, source.PlayOnCreate) = (MenuMusicBank.Of(engine).Music, AudioChannel.Music, true, true);
        music.AddComponent<BGMUSICScript>();
        music.AddComponent<AudioPlaying>();
        return camera;
    }
}
