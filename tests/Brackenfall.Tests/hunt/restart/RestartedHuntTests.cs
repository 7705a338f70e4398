using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Input;
using Brackenfall.Tests.Flows;

namespace Brackenfall.Tests.Hunt.Restart;

/// <summary>"Restart" opens the very hunt a fresh start of the level gives, and restarting again and again leaves nothing behind.</summary>
[Collection("GameState")]
public sealed class RestartedHuntTests
{
    private const int PlayedFrames = 400;

    /// <summary>The ground's hunt from its pause menu and its result panel, and the day hunt of the forest from its own pause panel.</summary>
    public static TheoryData<string> Ways => ["pause menu", "result panel", "forest pause panel"];

    [Theory]
    [MemberData(nameof(Ways))]
    public void A_restarted_hunt_equals_a_fresh_one(string way)
    {
        Snapshot fresh;
        using (var first = new RealHunt())
        {
            Open(first.World.Engine, way);
            first.World.RunFrames(1);
            fresh = Snapshot.Of(first.World.Engine);
            first.World.RunFrames(90);
            fresh = fresh with { Later = Snapshot.Herd(first.World.Engine) };
        }

        using var hunt = new RealHunt();
        var engine = hunt.World.Engine;
        Open(engine, way);

        // Play a while first: the herd wanders and the rifle fires, so the run's random stream and the hunt have moved on.
        hunt.World.RunFrames(PlayedFrames);
        GameMaster.isFiring = true;
        hunt.World.RunFrames(60);
        GameMaster.isFiring = false;
        Restart(hunt.World, way);

        hunt.World.RunFrames(1);
        var restarted = Snapshot.Of(engine);
        hunt.World.RunFrames(90);
        restarted = restarted with { Later = Snapshot.Herd(engine) };

        Assert.Equal(fresh.Summary, restarted.Summary);
        Assert.Equal(fresh.Animals, restarted.Animals);
        Assert.Equal(fresh.Later, restarted.Later);
        Assert.Empty(hunt.UnexpectedErrors);
    }

    [Fact]
    public void Restarting_many_times_keeps_the_same_objects()
    {
        using var hunt = new RealHunt();
        var engine = hunt.World.Engine;
        Open(engine, ground: 1, level: 1);
        var counts = new List<(int Objects, int Persistent, int Seeds)>();
        for (var k = 0; k < 8; k++)
        {
            hunt.World.RunFrames(120);
            Restart(hunt.World, "pause menu");
            hunt.World.RunFrames(1);
            counts.Add((engine.Objects.Count, engine.Objects.Count(o => o.Persistent), engine.Objects.Count(o => o.GetComponent<HuntSeed>() is not null)));
        }

        // The first restart may make what later ones find; from the second on, every count stands still.
        Assert.All(counts.Skip(1), c => Assert.Equal(counts[1], c));
        Assert.Equal(1, counts[^1].Seeds);
        Assert.Empty(hunt.UnexpectedErrors);
    }

    [Fact]
    public void A_hunt_chosen_anew_is_seeded_anew_and_a_restart_keeps_the_seed()
    {
        using var hunt = new RealHunt();
        var engine = hunt.World.Engine;
        Open(engine, ground: 1, level: 1);
        var first = HuntSeed.Of(engine).Current;
        hunt.World.RunFrames(30);
        Restart(hunt.World, "result panel");
        Assert.Equal(first, HuntSeed.Of(engine).Current);

        engine.Scenes.LoadNow(GameSetup.ChooseHunt(1, 1));
        Assert.NotEqual(first, HuntSeed.Of(engine).Current);
    }

    private static void Open(Engine engine, int ground, int level)
    {
        Assert.True(engine.Scenes.LoadNow(GameSetup.ChooseHunt(ground, level)));
    }

    /// <summary>The hunt a restart of <paramref name="way"/> is pressed in: level 3 of the desert canyon, or the fox's day level 3 in the forest.</summary>
    private static void Open(Engine engine, string way)
    {
        if (way != "forest pause panel")
        {
            Open(engine, ground: 2, level: 3);
            return;
        }

        engine.Settings.SetInt(PreferenceKeys.Index, 1);
        engine.Settings.SetInt(PreferenceKeys.Envoirnment, 1);
        engine.Settings.SetInt(PreferenceKeys.LevelD, 3);
        Assert.True(engine.Scenes.LoadNow(ForestScene.Name));
    }

    /// <summary>Presses Restart on the pause menu or on the level-complete panel and runs to the frame the hunt is built again.</summary>
    private static void Restart(TestWorld world, string way)
    {
        var engine = world.Engine;
        var director = engine.FindFirst<GameMaster>();
        if (way is "pause menu" or "forest pause panel")
        {
            world.Input.Press(Key.Escape);
            world.RunFrames(1);
            world.Input.Release(Key.Escape);
            world.RunSeconds(2.2);
            Assert.True(engine.Ui.Click("RestartButton"));
        }
        else
        {
            MenuCanvas.Menu<LevelCompleteController>(MenuManager.Instance(engine)!)!.Restart();
        }

        world.RunUntil(() => engine.FindFirst<GameMaster>() is { } now && now != director);
    }

    /// <summary>What a hunt holds at one moment: its clock, counts, rifle and purse, and where each animal stands.</summary>
    private sealed record Snapshot(string Summary, Vector3[] Animals, Vector3[] Later)
    {
        public static Snapshot Of(Engine engine)
        {
            var director = engine.FindFirst<GameMaster>()!;
            var rifles = engine.FindFirst<weaponselector>()!;
            var summary = $"clock {director.currentGameTime}/{director.totalGameTime}, animals {director.totalAnimals}, " +
                          $"rifle {rifles.currentWeapon} loaded {rifles.InHand?.currentammo} reserve {string.Join(' ', rifles.reserveammo)}, coins {DataCentre.Coins}, player {director.player!.Position}";
            return new Snapshot(summary, Herd(engine), []);
        }

        public static Vector3[] Herd(Engine engine) => [.. engine.FindAllWithTag(Quarry.AnimalTag).Select(a => a.Transform.Position)];

        // Arrays compare by content in the assertions, not by reference.
        public bool Equals(Snapshot? other) => other is not null && Summary == other.Summary;

        public override int GetHashCode() => Summary.GetHashCode(StringComparison.Ordinal);
    }
}
