/*
 * Saves progress, simulates a fresh start, and checks that ChooseHunt stores the new hunt without
 * losing the saved coins.
 */
namespace Brackenfall.Tests.State;

[Collection("GameState")]
public sealed class ChooseHuntTests
{
    [Fact]
    public void Choosing_a_hunt_from_the_command_line_saves_the_choice_on_top_of_the_saved_progress()
    {
        using var world = new TestWorld();
        PreferenceFile.Bind(world.DataFolder, world.Engine.Log);
        DataCentre.ResetToLaunchDefaults();
        DataCentre.Coins = 4321;
        DataCentre.Save();

        // A fresh run: the fields are at their launch defaults until something loads.
        DataCentre.ResetToLaunchDefaults();
        PreferenceFile.Bind(world.DataFolder, world.Engine.Log);
        var scene = GameSetup.ChooseHunt(environment: 2, level: 7);

        Assert.Equal("ForestEnv02", scene);
        // Level 7 is counted from one and stored as index 6. Coins of 4321 instead of the default
        // 1000 show that ChooseHunt loads the file before saving.
        Assert.Equal((2, 6, 4321), (DataCentre.EnvID, DataCentre.CurrentLevel, DataCentre.Coins));
        DataCentre.ResetToLaunchDefaults();
        PreferenceFile.Bind(world.DataFolder, world.Engine.Log);
        DataCentre.Load();
        // EnvID is not checked again, because it is not persisted.
        Assert.Equal((6, 4321), (DataCentre.CurrentLevel, DataCentre.Coins));
    }
}
