/*
 * Checks what a bought damage level is worth, once by shooting a live DamageManager and once on
 * the DamageLevels arithmetic alone. xUnit builds the class anew for each case, so each one gets
 * its own world. The constructor then binds the static preference file to that world's folder and
 * resets the static DataCentre, which keeps one case's state out of the next.
 */
namespace Brackenfall.Tests.Weapons;

/// <summary>Damage levels: each bought level makes that rifle's hits count for more, so the quarry falls in fewer.</summary>
[Collection("GameState")]
public sealed class DamageLevelTests : IDisposable
{
    private readonly TestWorld world = new();

    public DamageLevelTests()
    {
        PreferenceFile.Bind(world.DataFolder, world.Engine.Log);
        DataCentre.ResetToLaunchDefaults();
    }

    /// <summary>Rifle, damage level, and the hits its shots need to bring down one of the hunt's animals.</summary>
    public static TheoryData<int, int, int> HitsToKill => new()
    {
        { 0, 0, 1 },
        { 0, 5, 1 },
        { 1, 0, 3 },
        { 1, 2, 2 },
        { 2, 0, 4 },
        { 2, 1, 3 },
        { 2, 4, 2 },
        { 3, 0, 2 },
        { 3, 2, 2 },
        { 3, 3, 1 },
    };

    public void Dispose() => world.Dispose();

    [Theory]
    [MemberData(nameof(HitsToKill))]
    public void A_higher_damage_level_brings_an_animal_down_in_fewer_hits(int weapon, int level, int hits)
    {
        var deer = world.Engine.CreateObject("Deer");
        deer.Tag = "Animal";
        deer.AddComponent<DamageManager>().hitpoints = HuntScene.QuarryHealth;
        world.RunFrames(1);

        var taken = 0;
        // The cap of ten ends the loop if the deer never falls, so the case fails on the count
        // instead of hanging.
        while (!deer.IsDestroyed && taken < 10)
        {
            deer.SendMessageUpwards("Damage", DamageLevels.For(weapon, level));
            taken++;
            // A frame after each hit lets a kill show in IsDestroyed before the loop looks again.
            world.RunFrames(1);
        }

        Assert.Equal(hits, taken);
    }

    [Fact]
    public void Every_level_adds_the_same_stated_step_and_levels_past_the_ends_count_as_the_ends()
    {
        for (var weapon = 0; weapon < DamageLevels.RifleCount; weapon++)
        {
            var base0 = DamageLevels.For(weapon, 0);
            for (var level = 1; level <= DamageLevels.MaxLevel; level++)
            {
                // The step is a share of level 0's damage, not of the level before, so growth is
                // linear: three steps of 20 % give +60 %, not 1.2 cubed.
                Assert.Equal(base0 * DamageLevels.StepShare, DamageLevels.For(weapon, level) - DamageLevels.For(weapon, level - 1), 3);
            }

            Assert.Equal(base0, DamageLevels.For(weapon, -2));
            Assert.Equal(DamageLevels.For(weapon, DamageLevels.MaxLevel), DamageLevels.For(weapon, 7));
        }

        Assert.Equal(("+20 %", "+0 %", "+60 %", "+100 %"), (DamageLevels.StepText, DamageLevels.TotalText(0), DamageLevels.TotalText(3), DamageLevels.TotalText(9)));
    }
}
