using System.Numerics;
using Brackenfall.Runtime.Core;

namespace Brackenfall.Tests.Hunt;

/// <summary>
/// A hunt in a headless world: the saved progress chosen by the test, a director with ten spawn
/// points and a stand-in quarry (an object tagged "Animal"), and, unless asked not to, the hunt's
/// screens. The hunt starts on the first frame.
/// </summary>
internal sealed class HuntWorld : IDisposable
{
    private HuntWorld(TestWorld world) => World = world;

    public TestWorld World { get; }

    public Engine Engine => World.Engine;

    public GameMaster Director { get; private set; } = null!;

    /// <summary>The HUD, or null for a hunt without screens.</summary>
    public HUDMenuController? Hud { get; private set; }

    public MenuManager Menus => MenuManager.Instance(Engine)!;

    /// <summary>How many animals are alive.</summary>
    public int Animals => Engine.CountWithTag("Animal");

    /// <summary>A quarry that is nothing but its tag.</summary>
    public static Template StandInAnimal { get; } = new("Stand-in deer", static e =>
    {
        var o = e.CreateObject("Deer");
        o.Tag = "Animal";
        return o;
    });

    /// <summary>
    /// Opens a hunt of <paramref name="environment"/> and <paramref name="level"/> (zero-based) on top of
    /// progress that <paramref name="progress"/> may set, saved before the hunt loads it, and runs its first frame.
    /// <paramref name="scene"/> may change the director's scene-set fields before the hunt starts; <paramref name="before"/>
    /// prepares the world (its clock, its data folder) before anything is built.
    /// </summary>
    public static HuntWorld Start(int environment = 1, int level = 0, bool withScreens = true, Action? progress = null, Action<GameMaster>? scene = null, Action<TestWorld>? before = null)
    {
        var hunt = new HuntWorld(new TestWorld());
        var engine = hunt.Engine;
        before?.Invoke(hunt.World);
        PreferenceFile.Bind(hunt.World.DataFolder, engine.Log);
        DataCentre.ResetToLaunchDefaults();
        DataCentre.CurrentLevel = level;
        progress?.Invoke();
        DataCentre.Save();
        DataCentre.EnvID = environment;
        for (var index = 1; index <= 3; index++)
        {
            engine.Scenes.Catalog.Add(GameSetup.HuntSceneName(index), index, e =>
            {
                hunt.BuildScene(e, withScreens);
                scene?.Invoke(hunt.Director);
            });
        }

        engine.Scenes.LoadNow(GameSetup.HuntSceneName(Math.Clamp(environment, 1, 3)));
        hunt.World.RunFrames(1);
        return hunt;
    }

    /// <summary>Destroys <paramref name="count"/> living animals (all when null); they are gone at the end of the frame.</summary>
    public void Kill(int? count = null)
    {
        var living = Engine.FindAllWithTag("Animal");
        foreach (var animal in living.Take(count ?? living.Length))
        {
            Engine.Destroy(animal);
        }
    }

    /// <summary>Runs frames until the hunt's clock reads <paramref name="seconds"/> or less.</summary>
    public void RunClockTo(float seconds) => World.RunUntil(() => Director.currentGameTime <= seconds, limitSeconds: 800);

    /// <summary>Waits for the time-up offer to come up and skips it, which fails the level.</summary>
    public void SkipFreeTime()
    {
        World.RunUntil(() => SceneLookup.Shown(Engine, "FreeTimeWatchAd") && !SceneLookup.Shown(Engine, "LoadingScreen"), limitSeconds: 10);
        Assert.True(Engine.Ui.Click("SkipButton"));
    }

    public void Dispose() => World.Dispose();

    private void BuildScene(Engine engine, bool withScreens)
    {
        if (withScreens)
        {
            Hud = HuntUi.Build(engine);
        }

        var player = engine.CreateObject("Player");
        player.Tag = "Player";
        var o = engine.CreateObject("GameMaster");
        var director = o.AddComponent<GameMaster>();
        director.player = player.Transform;
        director.animals = [StandInAnimal];
        director.spawnPoints = [.. Enumerable.Range(0, 10).Select(k => Point(engine, "Spawn", new Vector3(k * 5f, 0f, 20f)))];
        director.playerPositions = [.. Enumerable.Range(0, 10).Select(k => Point(engine, "Start", new Vector3(k, 0f, 0f)).Transform)];
        Director = director;
    }

    private static SceneObject Point(Engine engine, string name, Vector3 at)
    {
        var o = engine.CreateObject(name);
        o.Transform.Position = at;
        return o;
    }
}
