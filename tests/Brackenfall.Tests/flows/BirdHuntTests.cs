/*
 * Hunts birds in the real scenes, choosing a ground and a quarry card first and loading the level
 * after, which is the order Start keeps. The tests follow the birds from spawning, through flight
 * and falling, to the count that wins the level. The last one carries on into a second TestWorld
 * on the same data folder, to see that the opened card was saved and that the menus lead to a hunt
 * of it. Heights are measured against HuntTerrain beneath the bird, since the ground is not level.
 */
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;
using Brackenfall.Tests.Ads;

namespace Brackenfall.Tests.Flows;

/// <summary>Play-throughs of bird hunts in the real hunting scenes, and of the quarry menu that leads to them.</summary>
[Collection("GameState")]
public sealed class BirdHuntTests : IDisposable
{
    private readonly RealHunt hunt = new();

    private TestWorld World => hunt.World;

    private Engine Engine => World.Engine;

    public void Dispose() => hunt.Dispose();

    [Theory]
    [InlineData(1, 0, "RedDeer")]
    [InlineData(1, 1, "Pheasant")]
    [InlineData(2, 5, "Turkey Vulture")]
    [InlineData(3, 3, "Canada Goose")]
    [InlineData(3, 6, "Bald Eagle")]
    public void The_chosen_card_spawns_its_quarry_within_sight_of_the_start_and_on_the_compass(int environment, int card, string quarry)
    {
        Start(environment, card);

        var terrain = Engine.FindFirst<HuntTerrain>()!;
        var player = Engine.FindWithTag("Player")!.Transform.Position;
        var birds = Engine.FindAllWithTag("Animal");
        Assert.Equal(4, birds.Length);
        Assert.Equal(4, Engine.FindFirst<HerdCompass>()!.Marked);
        // When the roster gives no bird for the card, as for the deer of card 0, the pattern fails
        // and the quarry is held to standing on the ground.
        var flies = QuarryRoster.Bird((EnvironmentKind)environment, card) is { } species && Birds.Flies(species);
        foreach (var bird in birds)
        {
            Assert.StartsWith(quarry, bird.Name, StringComparison.Ordinal);
            var p = bird.Transform.Position;
            var above = p.Y - terrain.HeightAt(p.X, p.Z);
            Assert.True(flies ? above > 6f : MathF.Abs(above) < 0.3f, $"{bird.Name} is {above} m above the ground.");
            // The distance is checked for birds and not for the deer card. Heights are flattened
            // first, so a bird circling high up is not measured as further off than it is over the
            // ground.
            if (card > 0)
            {
                Assert.InRange(Vector3.Distance(p with { Y = 0f }, player with { Y = 0f }), 10f, 60f);
            }
        }

        Assert.Empty(hunt.UnexpectedErrors);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 4)]
    [InlineData(3, 6)]
    public void The_demo_hunter_wins_a_level_of_birds_by_shooting_every_one(int environment, int card)
    {
        Start(environment, card);
        Engine.FindWithTag("Player")!.AddComponent<AutoHunter>();

        // The level must be completed within 120 seconds; the time-out panel is ruled out further
        // down.
        World.RunUntil(() => World.Log.Count("level complete panel") == 1, 120);

        // The world holds still while the killing shot is replayed; the bodies' clocks run after it.
        World.RunUntil(() => Engine.FindFirst<ReplayCue>() is { Done: true } && Engine.FindFirst<ShotReplay>() is { Playing: false }, 10);
        World.RunSeconds(6);

        Assert.Equal(4, DataCentre.BirdHunted);
        Assert.Equal(0, Engine.CountWithTag("Animal"));
        // The six seconds above let the bodies' time run out, so any body still in the world is
        // one that was not cleared away.
        Assert.Null(Engine.Objects.FirstOrDefault(o => o.Name.EndsWith("(dead)", StringComparison.Ordinal) && !o.IsDestroyed));
        Assert.Equal(0, World.Log.Count("Time Video Panel"));
        Assert.Empty(hunt.UnexpectedErrors);
    }

    [Fact]
    public void A_shot_flushes_the_ground_birds_into_the_air_and_one_shot_there_falls_to_the_ground()
    {
        Start(1, 1);
        var player = Engine.FindWithTag("Player")!;
        var terrain = Engine.FindFirst<HuntTerrain>()!;
        var birds = Engine.FindAllWithTag("Animal");
        // Height above the ground directly below the object, not above the hunter or above zero.
        float Above(SceneObject o) => o.Transform.Position.Y - terrain.HeightAt(o.Transform.Position.X, o.Transform.Position.Z);

        // A shot into the middle of the birds: they freeze, then take flight away from the hunter.
        var middle = birds.Aggregate(Vector3.Zero, (sum, b) => sum + (b.Transform.Position / birds.Length));
        player.GetComponent<ShotAlarm>()!.ShotFired(middle);
        World.RunFrames(1);
        Assert.All(birds, b => Assert.Equal(AnimState.Alert, b.GetComponent<BirdAIScript>()!.Anim));
        // Taken while the birds are still frozen, as the baseline from which each must have gained
        // more than five metres.
        var before = birds.Select(b => Vector3.Distance(b.Transform.Position, player.Transform.Position)).ToArray();

        World.RunSeconds(5);
        for (var i = 0; i < birds.Length; i++)
        {
            // The run state also serves for flight, so the height of two to three metres is what
            // proves that the birds are in the air.
            Assert.Equal(AnimState.run, birds[i].GetComponent<BirdAIScript>()!.Anim);
            Assert.InRange(Above(birds[i]), 2f, 3f);
            Assert.True(Vector3.Distance(birds[i].Transform.Position, player.Transform.Position) > before[i] + 5f, $"{birds[i].Name} did not fly off.");
        }

        birds[0].SendMessageUpwards("Damage", 1000f);
        World.RunFrames(2);
        // Single also fails if one kill left two bodies. The body must still be above 1.5 metres
        // two frames after the shot, so it falls from the air instead of appearing on the ground.
        var dead = Engine.Objects.Single(o => o.Name == "Pheasant (dead)" && !o.IsDestroyed);
        Assert.True(Above(dead) > 1.5f);
        World.RunUntil(() => dead.IsDestroyed, 3);
        Assert.Equal(3, Engine.CountWithTag("Animal"));
    }

    [Fact]
    public void A_flock_sent_into_the_canyon_floor_stays_in_the_count_until_it_is_shot()
    {
        Start(2, 4);
        var target = Engine.FindWithTag("Pos")!;
        // The circuit is switched off so that it does not compete with the positions the test
        // gives the target in the loop.
        target.GetComponent<TargetCircuit>()!.Enabled = false;
        var birds = Engine.FindAllWithTag("Animal");
        var terrain = Engine.FindFirst<HuntTerrain>()!;
        var lowest = float.MaxValue;
        // 1200 frames, which is twenty seconds at sixty frames a second. The target is moved
        // before each frame so that it stays below the flock.
        for (var frame = 0; frame < 60 * 20; frame++)
        {
            // The target sits under the ground beneath the flock, wherever the birds go.
            var middle = birds.Aggregate(Vector3.Zero, (sum, b) => sum + (b.Transform.Position / birds.Length));
            target.Transform.Position = middle with { Y = terrain.HeightAt(middle.X, middle.Z) - 20f };
            World.RunFrames(1);
            foreach (var bird in birds)
            {
                var p = bird.Transform.Position;
                lowest = MathF.Min(lowest, p.Y - terrain.HeightAt(p.X, p.Z));
            }
        }

        Assert.Equal(4, Engine.CountWithTag("Animal"));
        Assert.Equal(0, DataCentre.BirdHunted);
        Assert.Equal(0, World.Log.Count("level complete panel"));
        // Both ends matter: below 1 metre shows that the flock really was drawn down to the
        // ground, and -0.5 limits how far a bird may sink into it.
        Assert.InRange(lowest, -0.5f, 1f);

        foreach (var bird in birds)
        {
            bird.SendMessageUpwards("Damage", 1000f);
        }

        // With the birds shot the level completes, which shows that the four counted above were
        // still real quarry and not leftovers that block a win.
        World.RunSeconds(1);
        Assert.Equal(1, World.Log.Count("level complete panel"));
    }

    [Fact]
    public void Clearing_a_level_opens_the_next_quarry_card_of_its_ground_which_leads_to_a_hunt_of_it()
    {
        Start(1, 0);
        foreach (var animal in Engine.FindAllWithTag("Animal"))
        {
            animal.SendMessageUpwards("Damage", 1000f);
        }

        World.RunSeconds(6);
        // Just the second card of ground 1 opens. Ground 2 keeps its first card alone, so progress
        // on one ground must not spill over to another.
        Assert.Equal([true, true, false, false, false, false, false], DataCentre.UnlockBirdEnvironment1);
        Assert.Equal([true, false, false, false, false, false, false], DataCentre.UnlockBirdEnvironment2);

        // A new run of the game, on what the hunt saved.
        using var next = new TestWorld(World.DataFolder);
        var engine = next.Engine;
        GameSetup.Install(engine);
        // DataCentre is static and still holds the first run's values. Resetting it makes the
        // unlocked card below come from the saved data and not from memory.
        DataCentre.ResetToLaunchDefaults();
        engine.Scenes.LoadNow(GameSetup.FirstScene);
        PromotionsAnswer.Give(next);
        next.RunUntil(() => SceneLookup.Shown(engine, "MainMenu"));
        next.RunFrames(2);
        Choose(next, "Environment01", then: "BirdSelection");

        // The menu opens on the newly opened card; the one after it says how it opens.
        Assert.Equal(1, engine.FindObject("BirdsEnv01")!.GetComponent<HorizontalCarousel>()!.CenterIndex);
        var third = engine.FindObject("Bird03")!.Transform;
        Assert.True(SceneLookup.Below(third, "Locked")!.SceneObject.ActiveInHierarchy);
        Assert.Equal("Clear level 2 of this ground to hunt it", SceneLookup.Below(third, "Info")!.SceneObject.GetComponent<Label>()!.Text);

        Choose(next, "Bird02", then: "LevelSelection");
        Assert.Equal("4 pheasants", SceneLookup.Below(engine.FindObject("Level01")!.Transform, "Animals")!.SceneObject.GetComponent<Label>()!.Text);

        // The level menu opens on level 2: the first click brings level 1 to the centre, the second plays it.
        Assert.True(engine.Ui.Click("Level01"));
        next.RunSeconds(1);
        Assert.True(engine.Ui.Click("Level01"));
        next.RunUntil(() => engine.Scenes.ActiveName == "ForestEnv01" && engine.CountWithTag("Animal") > 0);
        // The choice made in the menus has to survive into the loaded scene, where the spawned
        // animals bear the name of the second card's quarry.
        Assert.All(engine.FindAllWithTag("Animal"), b => Assert.Equal("Pheasant", b.Name));
    }

    /// <summary>
    /// The quarry is chosen before the load because the scene spawns it as it starts. The second
    /// that follows lets the animals appear before a test looks for them.
    /// </summary>
    private void Start(int environment, int card)
    {
        QuarryChoice.Choose(Engine, environment, card);
        Assert.True(Engine.Scenes.LoadNow(GameSetup.ChooseHunt(environment, 1)));
        World.RunSeconds(1);
    }

    /// <summary>
    /// The world is a parameter because the menus are clicked in the second run, not in the one the
    /// class holds.
    /// </summary>
    private static void Choose(TestWorld world, string card, string then)
    {
        Assert.True(world.Engine.Ui.Click(card), $"{card} could not be clicked.");
        world.RunUntil(() => SceneLookup.Shown(world.Engine, then));
        world.RunFrames(2);
    }
}
