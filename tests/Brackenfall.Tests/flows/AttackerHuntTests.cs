/*
 * Loads hunting levels directly through GameSetup.ChooseHunt and checks the boars in them: how
 * many there are, where they stand, how they fight and how they fall. The boars are found by
 * Attacker.Tag and the quarry by the "Animal" tag, and the tests rely on the two staying apart in
 * the HUD, in the hunted tally and in winning a level. The charge tests place a boar at a known
 * distance from the hunter, then run the world until one of them is hurt or down. RealHunt owns
 * the world and is disposed after each test.
 */
using System.Numerics;
using Brackenfall.Runtime.Navigation;

namespace Brackenfall.Tests.Flows;

/// <summary>Play-throughs of the real hunting scenes with the wild boars that charge the hunter.</summary>
[Collection("GameState")]
public sealed class AttackerHuntTests : IDisposable
{
    private readonly RealHunt hunt = new();

    private TestWorld World => hunt.World;

    public void Dispose() => hunt.Dispose();

    /// <summary>
    /// The rows pin the levels at which the number changes and show that it depends on the ground
    /// too: level 3 has no boar on ground 1 but one on ground 3.
    /// </summary>
    public static TheoryData<int, int, int> Boars => new()
    {
        // ground, level, boars
        { 1, 3, 0 },
        { 1, 4, 1 },
        { 1, 8, 2 },
        { 2, 10, 0 },
        { 3, 3, 1 },
        { 3, 7, 2 },
    };

    [Theory]
    [MemberData(nameof(Boars))]
    public void Boars_roam_the_walkable_ground_from_the_middle_levels_and_are_never_counted_as_quarry(int environment, int level, int boars)
    {
        Assert.True(World.Engine.Scenes.LoadNow(GameSetup.ChooseHunt(environment, level)));
        // Eight seconds let the boars move about, so the checks below cover ground they have
        // walked to and not just the places where they spawned.
        World.RunSeconds(8);

        var found = World.Engine.FindAllWithTag(Attacker.Tag);
        Assert.Equal(boars, found.Length);
        var surface = NavSurface.Find(World.Engine)!;
        Assert.All(found, b =>
        {
            var p = b.Transform.Position;
            Assert.True(surface.IsWalkable(p), $"{b} stands at {p}, off the walkable ground");
            // The height may differ from the surface by a centimetre at most, so a boar that
            // floats or sinks fails even where the ground is walkable.
            Assert.InRange(p.Y - surface.HeightAt(p.X, p.Z), -0.01f, 0.01f);
        });
        var hud = World.Engine.FindFirst<HUDMenuController>()!;
        var animals = World.Engine.CountWithTag("Animal");
        // Both numbers are the count of "Animal" objects. On ground 1, level 8, adding the two
        // boars to either number would break the match.
        Assert.Equal($"{animals} / {animals}", hud.BeastsLabel!.Text);
        Assert.Empty(hunt.UnexpectedErrors);
    }

    [Fact]
    public void A_charging_boar_wounds_the_hunter_on_the_hud_and_a_hunter_brought_down_fails_the_level_at_once()
    {
        World.Engine.Scenes.LoadNow(GameSetup.ChooseHunt(1, 8));
        World.RunSeconds(1);
        var player = World.Engine.FindWithTag("Player")!;
        var body = player.GetComponent<playercontroller>()!;
        var hud = World.Engine.FindFirst<HUDMenuController>()!;
        var director = World.Engine.FindFirst<GameMaster>()!;
        var boar = World.Engine.FindAllWithTag(Attacker.Tag)[0];

        // Twelve metres in front of the hunter, facing him.
        var ahead = Vector3.Normalize(player.Transform.Forward with { Y = 0f });
        boar.GetComponent<NavMeshAgent>()!.Warp(player.Transform.Position + (ahead * 12f));
        boar.Transform.Forward = -ahead;
        // The wait ends at the first drop below 1000 hit points, so the distance checked next is
        // the one from which the boar struck.
        World.RunUntil(() => body.hitpoints < 1000f, 10);

        Assert.True(Vector3.Distance(boar.Transform.Position, player.Transform.Position) < 2f, "it struck from afar");
        // A second passes before the HUD is read, which gives the read-out time to change while
        // the pain overlay must still be visible.
        World.RunSeconds(1);
        Assert.True(int.Parse(hud.healthtext!.Text, System.Globalization.CultureInfo.InvariantCulture) < 100, $"health reads {hud.healthtext.Text}");
        Assert.True(hud.painflashtexture!.Tint.A > 0.02f, $"the pain overlay is at {hud.painflashtexture.Tint.A}");

        World.RunUntil(() => player.IsDestroyed, 60);
        // The clock counts down, and it is read as the hunter falls. More than 30 seconds left
        // then shows that the death ended the level and not the time limit.
        var clock = director.currentGameTime;
        World.RunSeconds(3);

        // Exactly one line is expected after three more seconds, so a loss announced again on
        // later frames would fail.
        Assert.Equal(1, World.Log.Count("The hunter is down: the level is lost."));
        var failed = Assert.IsType<LevelFailController>(hud.LevelFailed);
        Assert.True(failed.SceneObject.ActiveSelf);
        Assert.Equal(LevelFailController.HunterKilled, (failed.titleText!.Text, failed.subtitleText!.Text));
        Assert.True(clock > 30f, "the level waited for the clock");
        Assert.Equal(0, World.Log.Count("level complete panel"));
        Assert.Empty(hunt.UnexpectedErrors);
    }

    [Fact]
    public void The_demo_hunter_turns_on_a_boar_charging_from_behind_and_brings_it_down_before_it_brings_him_down()
    {
        World.Engine.Scenes.LoadNow(GameSetup.ChooseHunt(1, 4));
        var player = World.Engine.FindWithTag("Player")!;
        // The pace is set before any frame runs, so the hunter never plays at another pace in this
        // test.
        player.AddComponent<AutoHunter>().pace = HunterPace.Human;
        World.RunSeconds(1);
        var boar = World.Engine.FindAllWithTag(Attacker.Tag)[0];

        // Ten metres behind the hunter, facing him: he cannot see it, only hear it come.
        var ahead = Vector3.Normalize(player.Transform.Forward with { Y = 0f });
        boar.GetComponent<NavMeshAgent>()!.Warp(player.Transform.Position - (ahead * 10f));
        boar.Transform.Forward = ahead;
        // Either death ends the wait, and the two assertions below then tell which of them fell.
        World.RunUntil(() => boar.IsDestroyed || player.IsDestroyed, 30);
        World.RunFrames(2);

        Assert.True(boar.IsDestroyed, "the boar is still up");
        Assert.False(player.IsDestroyed, "the boar brought the hunter down");
        Assert.Equal(1, World.Log.Count("WildBoar brought down"));
    }

    [Fact]
    public void Two_rifle_hits_bring_a_boar_down_leaving_its_body_without_counting_it_as_quarry()
    {
        World.Engine.Scenes.LoadNow(GameSetup.ChooseHunt(1, 4));
        World.RunSeconds(1);
        var boar = World.Engine.FindAllWithTag(Attacker.Tag)[0];
        // The damage enters at the hitbox under the body, and SendMessageUpwards carries it
        // through the parents to whatever handles it. This covers the route up from the part as
        // well as the damage itself.
        var hitbox = boar.Transform.Find("Body")!.Find(QuarryParts.Hitbox)!.SceneObject;
        var animals = World.Engine.CountWithTag("Animal");
        var hunted = DataCentre.BirdHunted;

        // One message of 50 must leave the boar standing and a second must bring it down. A change
        // to its hit points or to the damage scaling that breaks either half fails here.
        hitbox.SendMessageUpwards("Damage", 50f);
        World.RunFrames(2);
        Assert.False(boar.IsDestroyed);
        hitbox.SendMessageUpwards("Damage", 50f);
        World.RunFrames(2);

        Assert.True(boar.IsDestroyed);
        Assert.NotNull(World.Engine.FindObject("WildBoar (dead)"));
        // Both counts were taken before the first hit. Comparing them as a pair shows that the
        // kill changed neither the quarry still alive nor the tally of the hunted.
        Assert.Equal((animals, hunted), (World.Engine.CountWithTag("Animal"), DataCentre.BirdHunted));
    }

    [Fact]
    public void A_level_is_won_with_its_boars_still_roaming()
    {
        World.Engine.Scenes.LoadNow(GameSetup.ChooseHunt(3, 7));
        World.RunSeconds(1);

        foreach (var animal in World.Engine.FindAllWithTag("Animal"))
        {
            // A thousand points is meant to kill any quarry in one message, so the level is
            // cleared without firing a rifle.
            animal.SendMessageUpwards("Damage", 1000f);
        }

        World.RunSeconds(4);

        // The level counts as won while both boars of ground 3, level 7 are still tagged and
        // present, so winning cannot depend on them.
        Assert.Equal(2, World.Engine.CountWithTag(Attacker.Tag));
        Assert.Equal(1, World.Log.Count("level complete panel"));
    }
}
