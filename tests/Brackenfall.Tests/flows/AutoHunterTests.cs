/*
 * Lets the AutoHunter component play real levels without input and checks what it brings down.
 * StartHunt loads the level and adds the hunter to the player; RunOutTheClock then runs the world
 * until the log shows the level either completed or out of time. Results are read from the static
 * DataCentre tally and the world's log, and the last test checks that switching the hunter off
 * clears the static flags it sets on GameMaster.
 */
using System.Numerics;

namespace Brackenfall.Tests.Flows;

/// <summary>The demo hunter playing the real hunting scenes by itself, with nothing pressed.</summary>
[Collection("GameState")]
public sealed class AutoHunterTests : IDisposable
{
    private readonly RealHunt hunt = new();

    private TestWorld World => hunt.World;

    public void Dispose() => hunt.Dispose();

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 8)]
    [InlineData(3, 10)]
    public void Through_the_scope_the_demo_hunter_brings_most_of_the_level_down_before_the_clock_runs_out(int environment, int level)
    {
        var (master, rifle, _) = StartHunt(environment, level);

        RunOutTheClock(master);

        // It never leaves its start, so quarry that flees out of range is spared.
        Assert.InRange(DataCentre.BirdHunted, (master.totalAnimals + 1) / 2, master.totalAnimals);
        // The log is an independent count of the kills, so a kill tallied twice or left out of the
        // tally shows up as a difference.
        Assert.Equal(DataCentre.BirdHunted, World.Log.Lines.Count(l => l.Message.EndsWith(" brought down", StringComparison.Ordinal)));
        Assert.Equal(1, World.Log.Count("level complete panel") + World.Log.Count("Time Video Panel"));
        Assert.True(rifle.ammo < 200, "The magazine holds three: the hunter has reloaded.");
        Assert.Empty(hunt.UnexpectedErrors);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void At_a_first_time_players_pace_the_demo_hunter_finds_the_first_levels_herd_and_brings_most_of_it_down(int environment)
    {
        var (master, _, hunter) = StartHunt(environment, 1);
        // StartHunt has already run two frames at the default pace; the human pace applies from
        // here on.
        hunter.pace = HunterPace.Human;
        var start = hunter.Transform.Position;

        // It reacts before it fires: nothing is shot in the first moments of the hunt.
        World.RunSeconds(HunterPace.Human.ReactionSeconds);
        Assert.Equal(0, DataCentre.BirdHunted);
        // Three cartridges still in the magazine show that no shot was fired at all, where the
        // tally alone would also pass after a miss.
        Assert.Equal(3, World.Engine.FindWithTag("Player")!.GetComponentInChildren<sniper>(includeInactive: true)!.currentammo);

        RunOutTheClock(master);

        // One animal may escape. With four in the herd, three or four kills pass.
        Assert.InRange(DataCentre.BirdHunted, master.totalAnimals - 1, master.totalAnimals);
        Assert.True(Vector3.Distance(start, hunter.Transform.Position) > 5f, "The hunter walked after the quarry that fled.");
        Assert.Empty(hunt.UnexpectedErrors);
    }

    [Fact]
    public void Put_down_the_demo_hunter_lets_go_of_the_rifle()
    {
        var (_, _, hunter) = StartHunt(1, 1);
        // The hunter must be aiming through the scope first, or there would be nothing to let go
        // of and the test would prove nothing.
        World.RunUntil(() => GameMaster.isZooming, 10);

        hunter.Enabled = false;

        // No frame runs after the switch-off, so the flags must be cleared by disabling the
        // component itself and not by a later update.
        Assert.False(GameMaster.isFiring || GameMaster.isZooming || GameMaster.isReloading);
    }

    /// <summary>
    /// The hunter can be added only after the load, because the player comes with the scene. Two
    /// frames then let the new component start before the test uses it. The rifle is looked up with
    /// inactive objects included, so it is found even when it is not in hand.
    /// </summary>
    private (GameMaster Master, sniper Rifle, AutoHunter Hunter) StartHunt(int environment, int level)
    {
        Assert.True(World.Engine.Scenes.LoadNow(GameSetup.ChooseHunt(environment, level)));
        var player = World.Engine.FindWithTag("Player")!;
        var hunter = player.AddComponent<AutoHunter>();
        World.RunFrames(2);
        return (World.Engine.FindFirst<GameMaster>()!, player.GetComponentInChildren<sniper>(includeInactive: true)!, hunter);
    }

    /// <summary>
    /// Winning and running out of time both end the wait. The limit is the level's own length plus
    /// five seconds, so it follows any change to the level times.
    /// </summary>
    private void RunOutTheClock(GameMaster master) =>
        World.RunUntil(() => World.Log.Count("level complete panel") + World.Log.Count("Time Video Panel") > 0, master.totalGameTime + 5);
}
