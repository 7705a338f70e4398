/*
 * Checks which hunt the title card's start button opens for a given saved progress. The
 * constructor installs the game in a new world and resets the static DataCentre, so unlocks from
 * one case do not reach the next. The test then sets the unlock flags, saves them, loads the first
 * scene and clicks.
 */
namespace Brackenfall.Tests.Flows;

[Collection("GameState")]
public sealed class TitleCardTests : IDisposable
{
    private readonly TestWorld world = new();

    public TitleCardTests()
    {
        GameSetup.Install(world.Engine);
        DataCentre.ResetToLaunchDefaults();
    }

    public void Dispose() => world.Dispose();

    public static TheoryData<int, int, int, int> Progress => new()
    {
        // unlocked environments, unlocked levels of the last one → the hunt the title card opens
        { 1, 1, 1, 1 },
        { 1, 3, 1, 3 },
        { 2, 1, 2, 1 },
        { 3, 10, 3, 10 },
    };

    [Theory]
    [MemberData(nameof(Progress))]
    public void The_title_card_starts_the_furthest_hunt_the_saved_progress_has_opened(int environments, int levels, int environment, int level)
    {
        for (var e = 0; e < environments; e++)
        {
            DataCentre.UnlockEnvironment[e] = true;
        }

        // Only the last unlocked environment gets level flags. Counts start at 1 and indices at 0,
        // so 10 levels in environment 3 fill slots 0 to 9 and the expected CurrentLevel is 9.
        var table = environments switch
        {
            3 => DataCentre.UnlockCrowBird_Environment03,
            2 => DataCentre.UnlockCrowBird_Environment02,
            _ => DataCentre.UnlockCrowBird_Environment01,
        };
        for (var i = 0; i < levels; i++)
        {
            table[i] = true;
        }

        DataCentre.Save();
        world.Engine.Scenes.LoadNow(GameSetup.FirstScene);
        world.RunFrames(2);

        Assert.True(world.Engine.Ui.Click("StartButton"));
        world.RunFrames(2);

        Assert.Equal(GameSetup.HuntSceneName(environment), world.Engine.Scenes.ActiveName);
        Assert.Equal((environment, level - 1), (DataCentre.EnvID, DataCentre.CurrentLevel));
        Assert.NotNull(world.Engine.FindWithTag("Player"));
    }
}
