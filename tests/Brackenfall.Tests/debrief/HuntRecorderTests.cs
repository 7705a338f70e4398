/*
 * Plays short hunts in a HuntWorld and checks what HuntRecorder makes of them. Watch ties a
 * recorder to the director and the hunter, the world's clock is then run so that it can follow
 * them, and shots are handed to it directly. Last stays null until the hunt is decided; after that
 * the same record must be in Last and in the archive's file.
 */
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Tests.Hunt;

namespace Brackenfall.Tests.Debrief;

public sealed class HuntRecorderTests : IDisposable
{
    private static readonly Vector4 Area = new(-100f, -100f, 100f, 100f);

    private readonly HuntWorld hunt = HuntWorld.Start(withScreens: false);

    public void Dispose() => hunt.Dispose();

    [Fact]
    public void A_decided_hunt_keeps_the_path_the_shots_and_the_flight_of_the_alarmed_animals()
    {
        // The animals are placed before Watch, since their tracks are looked up below by these
        // starting places.
        var (near, far) = TwoAnimals();
        var hunter = hunt.Director.player!;
        hunter.Position = Vector3.Zero;
        var recorder = HuntRecorder.Watch(hunt.Director, hunter.SceneObject, Area, "Test ground", 3);
        hunt.World.RunSeconds(1);

        // The hunter has stood at the origin for a second, so the path has that point before he
        // moves on.
        hunter.Position = new Vector3(5f, 0f, 5f);
        hunt.World.RunSeconds(1);
        recorder.Shot(new ShotOutcome(new Vector3(50f, 2f, 60f), 70f, true, SceneObject.Untagged, null, false));
        // Both animals move, but only the near one was alarmed; the far one's move must not show
        // up as flight.
        near.Transform.Position = new Vector3(20f, 0f, 30f);
        far.Transform.Position = new Vector3(90f, 0f, 90f);
        hunt.World.RunSeconds(1);
        Assert.Null(recorder.Last);

        hunt.Kill();
        hunt.World.RunSeconds(1);

        var record = recorder.Last!;
        Assert.True(record.Won);
        // World positions become ground points by dropping the height: (5, 0, 5) is kept as (5,
        // 5).
        Assert.Equal((new Vector2(0f, 0f), new Vector2(5f, 5f)), (record.Path[0], record.Path[^1]));
        Assert.Equal(new ShotLine(new(5f, 5f), new(50f, 60f), false, 70f), Assert.Single(record.Shots));
        // Keyed by start, so the test does not depend on the order of the tracks.
        var tracks = record.Animals.ToDictionary(a => a.Start);
        Assert.Equal([new(10f, 0f), new(20f, 30f)], tracks[new(10f, 0f)].Flight);
        Assert.Empty(tracks[new(-80f, -80f)].Flight);
        Assert.All(record.Animals, a => Assert.True(a.Down));
        HuntArchiveTests.AssertSame(record, Assert.Single(new HuntArchive(hunt.World.DataFolder, hunt.Engine.Log).Hunts));
    }

    [Fact]
    public void A_hunt_still_running_keeps_nothing()
    {
        var hunter = hunt.Director.player!;
        var recorder = HuntRecorder.Watch(hunt.Director, hunter.SceneObject, Area, "Test ground", 1);
        // The hunter moves one metre per sample, so there is a path to record but no outcome to
        // save it for.
        for (var step = 0; step < 40; step++)
        {
            hunter.Position = new Vector3(step, 0f, 0f);
            hunt.World.RunSeconds(HuntRecorder.SampleSeconds);
        }

        Assert.Null(recorder.Last);
        Assert.False(File.Exists(Path.Combine(hunt.World.DataFolder, HuntArchive.FileName)));
    }

    // Two of the level's animals: one within earshot of the hunter, one beyond both the hunter's and the shot's reach.
    private (SceneObject Near, SceneObject Far) TwoAnimals()
    {
        var animals = hunt.Engine.FindAllWithTag("Animal");
        Assert.True(animals.Length >= 2);
        foreach (var extra in animals.Skip(2))
        {
            hunt.Engine.Destroy(extra);
        }

        animals[0].Transform.Position = new Vector3(10f, 0f, 0f);
        // About 113 m from the origin, where the hunter first stands, against 10 m for the near
        // animal.
        animals[1].Transform.Position = new Vector3(-80f, 0f, -80f);
        return (animals[0], animals[1]);
    }
}
