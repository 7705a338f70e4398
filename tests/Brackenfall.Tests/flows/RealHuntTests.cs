/*
 * Runs the hunting grounds as the game builds them and checks spawning, bird flight, level
 * completion and a rifle shot. Each test picks a hunt through GameSetup.ChooseHunt, loads the
 * scene it returns and runs the world for a while before looking. Animals are found by the tag
 * Animal, so a destroyed one drops out of the count. Shots and damage are mostly sent as messages;
 * the rifle test instead goes through the static firing flag.
 */
using System.Numerics;
using Brackenfall.Runtime.Core;

namespace Brackenfall.Tests.Flows;

/// <summary>Play-throughs of the real hunting scenes, composed as the game composes them.</summary>
[Collection("GameState")]
public sealed class RealHuntTests : IDisposable
{
    /// <summary>
    /// Disposed after each test, which also releases the static rifle flags that would otherwise
    /// carry over into the next one.
    /// </summary>
    private readonly RealHunt hunt = new();

    private TestWorld World => hunt.World;

    public void Dispose() => hunt.Dispose();

    /// <summary>
    /// Environment and level both count from 1 in these rows, and the third number is the animals
    /// expected at the start.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 4)]
    [InlineData(2, 4, 8)]
    [InlineData(3, 8, 10)]
    public void Each_hunting_ground_starts_its_level_with_the_hunter_and_the_quarry_on_the_ground(int environment, int level, int animals)
    {
        Assert.True(World.Engine.Scenes.LoadNow(GameSetup.ChooseHunt(environment, level)));
        World.RunSeconds(2);

        var terrain = World.Engine.FindFirst<HuntTerrain>()!;
        var player = World.Engine.FindWithTag("Player")!;
        var hud = World.Engine.FindFirst<HUDMenuController>()!;
        Assert.Equal(animals, World.Engine.CountWithTag("Animal"));
        Assert.Equal($"{animals} / {animals}", hud.BeastsLabel!.Text);
        // Measured against the terrain under the hunter, not against zero, since the ground has
        // height. The range is wider than the 5 cm either way allowed for the animals.
        Assert.InRange(player.Transform.Position.Y - terrain.HeightAt(player.Transform.Position.X, player.Transform.Position.Z), -0.1f, 0.3f);
        foreach (var animal in World.Engine.FindAllWithTag("Animal"))
        {
            var p = animal.Transform.Position;
            Assert.InRange(p.Y - terrain.HeightAt(p.X, p.Z), -0.05f, 0.05f);
            Assert.True(terrain.PlayableArea.Contains(p.X, p.Z), $"{animal} at {p} is outside the playable area.");
        }

        Assert.Empty(hunt.UnexpectedErrors);
    }

    [Fact]
    public void A_flushed_ground_bird_settles_away_from_its_flight_stays_counted_and_flushes_again()
    {
        // The first walking bird's card.
        QuarryChoice.Choose(World.Engine, 1, 1);
        // The quarry is chosen before the load, because the scene spawns its animals as it opens.
        Assert.True(World.Engine.Scenes.LoadNow(GameSetup.ChooseHunt(1, 1)));
        World.RunSeconds(1);
        var player = World.Engine.FindWithTag("Player")!;
        var birds = new List<BirdAIScript>();
        World.Engine.FindAll(birds);
        Assert.NotEmpty(birds);
        var counted = World.Engine.CountWithTag("Animal");
        // ToArray copies the positions now; a lazy query would be read after the flight and give
        // distances of zero.
        var flushedFrom = birds.Select(b => b.Transform.Position).ToArray();

        foreach (var bird in birds)
        {
            // Reports a shot at the bird's own position, so each bird has one as near as can be.
            player.SendMessageUpwards("ShotFired", bird.Transform.Position);
        }

        World.RunSeconds(5);
        Assert.All(birds, b => Assert.Equal(AnimState.run, b.Anim));
        // With the five seconds before, 20 s have passed since the shot, as the failure message
        // below says.
        World.RunSeconds(15);

        for (var i = 0; i < birds.Count; i++)
        {
            var bird = birds[i];
            var agent = bird.GetComponent<Brackenfall.Runtime.Navigation.NavMeshAgent>()!;
            Assert.True(bird.Anim is AnimState.Idle or AnimState.walk, $"{bird.SceneObject.Name} is still {bird.Anim} 20 s after the shot.");
            // The offset lifts the bird above its navigation position, so a value near zero means
            // that it has landed.
            Assert.True(agent.BaseOffset < 0.1f, $"{bird.SceneObject.Name} hovers {agent.BaseOffset} m up.");
            Assert.True(Vector3.Distance(flushedFrom[i], bird.Transform.Position) > 15f, $"{bird.SceneObject.Name} settled only {Vector3.Distance(flushedFrom[i], bird.Transform.Position)} m from where it flushed.");
        }

        // Flying off is neither a kill nor an escape, so the level can still be finished.
        Assert.Equal(counted, World.Engine.CountWithTag("Animal"));

        // Settled, it is game again: the next shot nearby flushes it.
        player.SendMessageUpwards("ShotFired", birds[0].Transform.Position);
        World.RunFrames(1);
        Assert.Equal(AnimState.Alert, birds[0].Anim);
        Assert.Empty(hunt.UnexpectedErrors);
    }

    [Fact]
    public void Bringing_every_animal_down_completes_the_level_and_pays_for_it()
    {
        World.Engine.Scenes.LoadNow(GameSetup.ChooseHunt(1, 1));
        World.RunSeconds(1);
        // Read before the kills, so that the payout shows as an increase.
        var coins = DataCentre.Coins;

        foreach (var animal in World.Engine.FindAllWithTag("Animal"))
        {
            animal.SendMessageUpwards("Damage", 1000f);
        }

        // Leaves time for the completion panel and the payout, which follow the last kill with a
        // delay.
        World.RunSeconds(6);

        Assert.Equal(0, World.Engine.CountWithTag("Animal"));
        Assert.Equal(4, DataCentre.BirdHunted);
        // Four animals fall in the same frame, yet the level must complete once.
        Assert.Equal(1, World.Log.Count("level complete panel"));
        Assert.True(DataCentre.Coins > coins);
        // Index 1 is the second level, opened by clearing the first.
        Assert.True(DataCentre.UnlockCrowBird_Environment01[1]);
        Assert.NotNull(World.Engine.FindObject("NextButton"));
    }

    [Fact]
    public void A_shot_from_the_rifle_brings_down_an_animal_standing_in_its_sights()
    {
        World.Engine.Scenes.LoadNow(GameSetup.ChooseHunt(1, 1));
        World.RunSeconds(1.5);
        var view = World.Engine.FindObject("ViewCamera")!.Transform;
        var deer = World.Engine.FindAllWithTag("Animal")[0];
        // A deer that walked or took fright would leave the line of fire.
        foreach (var behaviour in new Component?[] { deer.GetComponent<RunningScript>(), deer.GetComponent<Startle>() })
        {
            behaviour!.Enabled = false;
        }

        // Broadside, ten metres ahead, its body at eye height.
        deer.Transform.Position = view.Position + (view.Forward * 10f) - new System.Numerics.Vector3(0f, 1.05f, 0f);
        // Facing along the view's right turns its flank to the rifle, the widest target.
        deer.Transform.Forward = view.Right;
        var health = deer.GetComponent<DamageManager>()!;

        // One shot of 50 brings down a deer of 50 points; the hunter steadies his aim after the kick.
        var look = view.SceneObject.GetComponent<camerarotate>()!;
        GameMaster.isFiring = true;
        // The predicate also acts: it sets the pitch back to 0 at each check, so the kick cannot
        // lift the aim off the deer while the flag stays set.
        World.RunUntil(
            () =>
            {
                look.rotationY = 0f;
                return deer.IsDestroyed;
            },
            10);
        GameMaster.isFiring = false;

        // The bolt throws the spent case out after the shot.
        World.RunUntil(() => Weapons.InSight.Find(World.Engine, "Shell") is not null, 3);
        Assert.Equal(1, DataCentre.BirdHunted);
        // Four animals at the start less this one; the shot took no other.
        Assert.Equal(3, World.Engine.CountWithTag("Animal"));
    }
}
