using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Input;
using Brackenfall.Runtime.Rendering;

namespace Brackenfall.Tests.Flows;

/// <summary>What the hunter sees of his aim and his shots in the real hunting scene: the scope coming up, hits, kills, misses and the figures at the end.</summary>
[Collection("GameState")]
public sealed class ShotFeedbackTests : IDisposable
{
    private readonly RealHunt hunt = new();

    private TestWorld World => hunt.World;

    private Engine Engine => World.Engine;

    public void Dispose() => hunt.Dispose();

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void The_scope_comes_up_within_three_tenths_of_a_second_and_the_view_narrows_on_behind_it(int framesPerSecond)
    {
        World.Clock.Step = 1.0 / framesPerSecond;
        var rifle = Arrive();
        var scope = Engine.FindFirst<ScopeOverlay>()!;
        var view = rifle.NormalCamera!.GetComponent<Camera>()!;

        World.Input.PressMouse(MouseButton.Right);
        var pressed = Engine.Time.RealtimeSinceStartup;
        World.RunUntil(() => scope.lens!.ActiveSelf, 2);

        Assert.InRange(Engine.Time.RealtimeSinceStartup - pressed, 0.0, 0.3);
        Assert.False(rifle.weaponcamera!.Enabled);
        Assert.True(view.FieldOfView > rifle.aimFOV + 10f, $"The view had already narrowed to {view.FieldOfView}°.");

        World.RunSeconds(4);
        Assert.True(scope.lens!.ActiveSelf);
        Assert.InRange(view.FieldOfView, rifle.aimFOV, rifle.aimFOV + 1f);

        // The lens goes at once; the rifle shows again once it is away from the eye.
        World.Input.ReleaseMouse(MouseButton.Right);
        World.RunFrames(2);
        Assert.False(scope.lens.ActiveSelf);
        World.RunSeconds(0.3);
        Assert.True(rifle.weaponcamera.Enabled);
    }

    [Fact]
    public void A_wound_flashes_the_marker_a_kill_names_the_quarry_and_its_distance_and_a_miss_throws_up_dust()
    {
        var rifle = Arrive();
        var tally = Engine.FindFirst<ShotTally>()!;
        var marker = Engine.FindFirst<HitMarker>()!;
        var banner = Engine.FindFirst<KillBanner>()!;
        var deer = StandInSights(rifle, 10f);
        var species = SpeciesNames.Of(deer.GetComponent<QuarryKind>()!.species).ToUpperInvariant();

        Shoot(rifle, tally, pitch: 0f);
        Assert.Equal((true, false, false), (marker.Showing, marker.ShowingKill, banner.Showing));
        World.RunSeconds(HitMarker.WoundSeconds + 0.05);
        Assert.False(marker.Showing);

        Shoot(rifle, tally, pitch: 0f);
        Assert.Equal((true, true, true), (marker.Showing, marker.ShowingKill, banner.Showing));
        Assert.Equal((species + " DOWN", "10 m  ·  +10"), (banner.title!.Text, banner.detail!.Text));
        World.RunFrames(1);
        Assert.True(deer.IsDestroyed);

        Assert.Null(Weapons.InSight.Find(Engine, "Miss puff"));
        Shoot(rifle, tally, pitch: -30f);
        var puff = Weapons.InSight.Find(Engine, "Miss puff");
        Assert.NotNull(puff);
        Assert.False(marker.Showing);

        // The puff sits on the ground about three metres ahead of a hunter looking 30° down.
        var eye = rifle.rayfirer!.Position;
        Assert.InRange(Vector3.Distance(eye, puff.Transform.Position), 2.5f, 4.5f);
        World.RunSeconds(KillBanner.ShowSeconds);
        Assert.False(banner.Showing);
        Assert.Equal((3, 2, 1), (tally.shots, tally.hits, tally.kills));
        Assert.InRange(tally.longestShot, 9f, 10.5f);
        Assert.Empty(hunt.UnexpectedErrors);
    }

    [Fact]
    public void The_level_complete_panel_gives_the_shots_hits_accuracy_longest_shot_and_time()
    {
        var rifle = Arrive();
        var tally = Engine.FindFirst<ShotTally>()!;
        var deer = StandInSights(rifle, 10f);
        Shoot(rifle, tally, pitch: -30f);
        Shoot(rifle, tally, pitch: 0f);
        Shoot(rifle, tally, pitch: 0f);
        Assert.True(deer.IsDestroyed);
        foreach (var animal in Engine.FindAllWithTag(Quarry.AnimalTag))
        {
            animal.SendMessageUpwards("Damage", 1000f);
        }

        World.RunFrames(2);
        var taken = tally.secondsTaken;
        World.RunSeconds(6);

        // The clock stopped with the last kill, not when the panel came up.
        Assert.Equal(taken, tally.secondsTaken);
        var seconds = (int)taken;
        Assert.Equal(
            ["4 of 4", "3", "2", "67 %", "10 m", ClockTexts.For(seconds / 60, seconds % 60)],
            Figures("LevelComplete"));
    }

    [Fact]
    public void The_times_up_panel_says_how_many_animals_were_brought_down_and_shows_no_figures_for_no_shots()
    {
        Arrive();
        Engine.FindAllWithTag(Quarry.AnimalTag)[0].SendMessageUpwards("Damage", 1000f);
        World.RunFrames(2);
        Engine.FindFirst<GameMaster>()!.currentGameTime = 0.2f;
        World.RunUntil(() => SceneLookup.Shown(Engine, "FreeTimeWatchAd") && !SceneLookup.Shown(Engine, "LoadingScreen"), 10);
        Assert.True(Engine.Ui.Click("SkipButton"));
        World.RunSeconds(3);

        Assert.Equal(["1 of 4", "0", "0", ShotReport.None, ShotReport.None], Figures("LevelFailed")[..5]);
    }

    /// <summary>Opens level 1 of the forest and waits until the hunter holds his rifle ready.</summary>
    private sniper Arrive()
    {
        Engine.Scenes.LoadNow(GameSetup.ChooseHunt(1, 1));
        sniper? rifle = null;
        World.RunUntil(() => Engine.Input.CursorCaptured && (rifle = Engine.FindFirst<sniper>()) is { canaim: true, myanimation.IsPlayingAny: false }, 10);
        return rifle!;
    }

    /// <summary>Stands a deer <paramref name="metres"/> ahead with twice a rifle shot's health, so the first hit wounds and the second kills.</summary>
    private SceneObject StandInSights(sniper rifle, float metres)
    {
        var deer = hunt.StandInSights(rifle, metres);
        deer.GetComponent<DamageManager>()!.hitpoints = 2f * rifle.damage;
        return deer;
    }

    private void Shoot(sniper rifle, ShotTally tally, float pitch) => hunt.Shoot(rifle, tally, pitch);

    /// <summary>The figures <paramref name="panel"/> shows: brought down, shots, hits, accuracy, longest shot, time taken.</summary>
    private string[] Figures(string panel)
    {
        var o = Engine.FindObject(panel)!;
        Assert.True(o.ActiveSelf, $"{panel} is not showing.");
        var r = o.GetComponent<ShotReport>()!;
        return [.. new[] { r.broughtDown, r.shots, r.hits, r.accuracy, r.longest, r.timeTaken }.Select(l => l!.Text)];
    }
}
