using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;
using Brackenfall.Tests.Flows;

namespace Brackenfall.Tests.Menus;

/// <summary>
/// The whole game installed, on fresh progress, for the level screens' scenes. The hunt after the
/// armoury stands in as an empty scene under its name while this build has none, so a way on can be
/// followed to its end.
/// </summary>
internal sealed class LevelScreens : IDisposable
{
    private readonly RealHunt game = new();

    public LevelScreens()
    {
        if (Engine.Scenes.Catalog.Find(LevelScenes.Hunt) is null)
        {
            Engine.Scenes.Catalog.Add(LevelScenes.Hunt, 900, static e => e.CreateObject(LevelScenes.Hunt));
        }
    }

    public TestWorld World => game.World;

    public Engine Engine => World.Engine;

    /// <summary>Errors logged other than the ad façade's start-up notices.</summary>
    public IEnumerable<string> UnexpectedErrors => game.UnexpectedErrors;

    /// <summary>Stores <paramref name="key"/> = <paramref name="value"/>.</summary>
    public void Store(string key, int value) => Engine.Settings.SetInt(key, value);

    /// <summary>Opens <paramref name="scene"/> and runs its first frames.</summary>
    public void Open(string scene)
    {
        Assert.True(Engine.Scenes.LoadNow(scene));
        World.RunFrames(2);
    }

    /// <summary>Clicks the button named <paramref name="name"/> as the pointer would, then runs a frame; false when no usable button has that name.</summary>
    public bool Click(string name)
    {
        var clicked = Engine.Ui.Click(name);
        World.RunFrames(1);
        return clicked;
    }

    /// <summary>The level screen's component.</summary>
    public LevelSelection Levels => Engine.FindFirst<LevelSelection>()!;

    /// <summary>The button on the object named <paramref name="name"/>.</summary>
    public Button ButtonOf(string name) => Engine.FindObject(name)!.GetComponent<Button>()!;

    public void Dispose() => game.Dispose();
}
