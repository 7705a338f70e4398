/*
 * Exercises the engine's scene catalog and loader through a TestWorld. WithTwoScenes registers two
 * small scenes whose build callbacks write their names to a list owned by the test, so a test can
 * tell which scenes were built and in what order. Each test then loads by one of the routes
 * (immediate, end of frame or asynchronous), runs frames, and compares that list, the active name
 * and the surviving objects.
 */
using Brackenfall.Runtime.Diagnostics;

namespace Brackenfall.Tests.Runtime;

public sealed class SceneTests
{
    /// <summary>
    /// Registering builds nothing: a callback runs only when its scene is loaded. Each object's tag
    /// equals its scene's name, so FindWithTag shows whose objects are alive. The caller must
    /// dispose the world.
    /// </summary>
    private static TestWorld WithTwoScenes(List<string> built)
    {
        var world = new TestWorld();
        world.Engine.Scenes.Catalog.Add("Meadow", 1, engine =>
        {
            built.Add("Meadow");
            engine.CreateObject("Grass").Tag = "Meadow";
        });
        world.Engine.Scenes.Catalog.Add("Canyon", 2, engine =>
        {
            built.Add("Canyon");
            engine.CreateObject("Rock").Tag = "Canyon";
        });
        return world;
    }

    [Theory]
    [InlineData("Canyon")]
    [InlineData("2")]
    public void A_load_by_name_or_build_index_replaces_the_scene_at_the_end_of_the_frame(string which)
    {
        var built = new List<string>();
        using var world = WithTwoScenes(built);
        world.Engine.Scenes.LoadNow("Meadow");
        var journal = new List<string>();
        world.Engine.FindObject("Grass")!.AddComponent<Recorder>().Journal = journal;
        var keeper = world.Engine.CreateObject("Keeper");
        keeper.Persistent = true;
        world.Engine.CreateObject("KeeperChild", keeper.Transform);

        // "2" parses and takes the index overload, while "Canyon" takes the name overload. Both
        // must end in the same state.
        if (int.TryParse(which, out var index))
        {
            world.Engine.Scenes.Load(index);
        }
        else
        {
            world.Engine.Scenes.Load(which);
        }

        // Load has only queued the change, so Meadow's objects must still be found until a frame
        // has run.
        Assert.NotNull(world.Engine.FindWithTag("Meadow"));
        world.RunFrames(1);

        Assert.Equal(["Meadow", "Canyon"], built);
        Assert.Equal("Canyon", world.Engine.Scenes.ActiveName);
        Assert.Null(world.Engine.FindWithTag("Meadow"));
        Assert.NotNull(world.Engine.FindWithTag("Canyon"));
        Assert.Contains("Grass:destroy", journal);
        Assert.False(keeper.IsDestroyed);
        // The child was never marked persistent itself; it survives through its parent.
        Assert.NotNull(world.Engine.FindObject("KeeperChild"));
    }

    [Fact]
    public void Unknown_scenes_are_logged_and_nothing_is_loaded()
    {
        var built = new List<string>();
        using var world = WithTwoScenes(built);
        world.Engine.Scenes.LoadNow("Meadow");

        world.Engine.Scenes.Load("Swamp");
        world.Engine.Scenes.Load(9);
        // A refused asynchronous load still hands back an operation that is done, with Failed set,
        // so code polling IsDone does not wait forever.
        var load = world.Engine.Scenes.LoadAsync("Swamp");
        world.RunFrames(2);

        Assert.Equal(["Meadow"], built);
        Assert.Equal("Meadow", world.Engine.Scenes.ActiveName);
        Assert.True(load.IsDone && load.Failed);
        Assert.True(world.Log.Contains("'Swamp' is not in the scene catalog", LogLevel.Error));
        Assert.True(world.Log.Contains("build index 9 is not in the scene catalog", LogLevel.Error));
    }

    [Fact]
    public void An_asynchronous_load_takes_at_least_one_frame_and_reports_progress()
    {
        var built = new List<string>();
        using var world = WithTwoScenes(built);
        world.Engine.Scenes.LoadNow("Meadow");
        world.RunFrames(1);

        var load = world.Engine.Scenes.LoadAsync("Canyon");
        Assert.False(load.IsDone);
        Assert.Equal(0f, load.Progress);
        Assert.Equal("Meadow", world.Engine.Scenes.ActiveName);

        world.RunFrames(1);

        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("Canyon", world.Engine.Scenes.ActiveName);
    }

    [Fact]
    public void Registering_a_name_or_index_twice_is_refused()
    {
        var built = new List<string>();
        using var world = WithTwoScenes(built);
        // Each call collides in one respect only: a taken name with the free index 5, then a free
        // name with the taken index 1.
        Assert.Throws<ArgumentException>(() => world.Engine.Scenes.Catalog.Add("Meadow", 5, _ => { }));
        Assert.Throws<ArgumentException>(() => world.Engine.Scenes.Catalog.Add("Other", 1, _ => { }));
    }
}
