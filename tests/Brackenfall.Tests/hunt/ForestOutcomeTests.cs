/*
 * Tests how a day or night hunt ends, using a small probe scene in place of the real one. A test
 * first writes the chosen time of day, species and levels with Store, then calls Hunt to load the
 * scene and wire up a director, the outcome and its panels, and then runs frames so that the
 * outcome can react. Results are read from the outcome's fields, the static DataCentre and the
 * engine's settings. The constructor resets DataCentre, because its values outlive a single test.
 */
using Brackenfall.Runtime.Core;

namespace Brackenfall.Tests.Hunt;

/// <summary>The outcome of a day or night hunt: what a level pays, where Next leads, and which panel each state shows.</summary>
[Collection("GameState")]
public sealed class ForestOutcomeTests : IDisposable
{
    private const int ProbeIndex = 40;
    private readonly TestWorld world = new();
    /// <summary>
    /// Goes up each time the probe scene is built, which is how a test sees that Next has loaded
    /// the hunt again.
    /// </summary>
    private int builds;

    public ForestOutcomeTests()
    {
        DataCentre.ResetToLaunchDefaults();
        world.Engine.Scenes.Catalog.Add("Probe", ProbeIndex, _ => builds++);
    }

    public void Dispose() => world.Dispose();

    // The payout follows the level being played: the other time of day's last level must not add to it.
    [Theory]
    [InlineData(1, 1, 24, 50)]
    [InlineData(0, 1, 24, 510)]
    [InlineData(1, 5, 3, 130)]
    [InlineData(0, 5, 3, 90)]
    [InlineData(1, 24, 24, 510)]
    [InlineData(1, 0, 0, 50)]
    public void A_cleared_level_pays_30_and_20_for_each_level_number_of_the_level_played(int daytime, int levelD, int levelN, int coins)
    {
        // The payout is 30 + 20 × level: level 1 pays 50, level 3 pays 90, level 5 pays 130 and
        // level 24 pays 510. A stored level of 0 pays 50, as level 1 does.
        Store(daytime, species: 1, levelD, levelN);
        // With no animals in the scene the level counts as cleared as soon as frames run.
        var (outcome, _) = Hunt(animals: 0);
        // Read before any frame runs, because the payout falls within the three frames that
        // follow.
        var before = StoredCoins();

        world.RunFrames(3);

        Assert.Equal(coins, outcome.levelcompletedCoins);
        Assert.Equal(before + coins, DataCentre.Coins);
        Assert.Equal(GameOverLevelCompleted.PayoutText + coins, outcome.LevelCompleteCoinsLabel!.Text);
        var played = daytime == 1 ? ForestLevels.Clamp(levelD) : ForestLevels.Clamp(levelN);
        var key = daytime == 1 ? PreferenceKeys.AnimalDayLevel(1, played) : PreferenceKeys.AnimalNightLevel(1, played);
        Assert.Equal(1, world.Engine.Settings.GetInt(key));
        // The cleared state lasts over several frames, yet the payout may be logged in only one of
        // them.
        Assert.Single(world.Log.Lines, l => l.Message.Contains("paid", StringComparison.Ordinal));
    }

    /// <summary>
    /// Daytime 1 moves LevelD on and 0 moves LevelN. Level 23 still leads to 24, but 24 stays where
    /// it is without a reload, and so does any level under daytime 2, which is neither day nor
    /// night.
    /// </summary>
    [Theory]
    [InlineData(1, 5, PreferenceKeys.LevelD, 6, true)]
    [InlineData(0, 5, PreferenceKeys.LevelN, 6, true)]
    [InlineData(1, 23, PreferenceKeys.LevelD, 24, true)]
    [InlineData(1, 24, PreferenceKeys.LevelD, 24, false)]
    [InlineData(0, 24, PreferenceKeys.LevelN, 24, false)]
    [InlineData(2, 5, PreferenceKeys.LevelN, 5, false)]
    public void Next_stores_the_following_level_of_the_same_time_of_day_and_hunts_it_until_the_last(int daytime, int level, string key, int stored, bool reloads)
    {
        Store(daytime, species: 3, level, level);
        var (outcome, _) = Hunt(animals: 0);
        world.RunFrames(2);
        // Taken after the hunt has loaded, so the comparison covers only the load that Next
        // causes.
        var loads = builds;

        outcome.Next();
        world.RunFrames(2);

        Assert.Equal(stored, world.Engine.Settings.GetInt(key));
        Assert.Equal(reloads ? loads + 1 : loads, builds);
    }

    [Fact]
    public void The_last_level_hides_Next_once_cleared()
    {
        Store(1, species: 0, 24, 1);
        var (outcome, _) = Hunt(animals: 0);
        world.RunFrames(2);
        Assert.False(outcome.next!.ActiveSelf);
    }

    // Flags: game over, level completed, reward, pause. The first that holds wins.
    [Theory]
    [InlineData(false, false, false, false, PanelSet.Game)]
    [InlineData(false, false, false, true, PanelSet.Pause)]
    [InlineData(false, false, true, true, PanelSet.RewardedVideo)]
    [InlineData(false, true, true, true, PanelSet.LevelCompleted)]
    [InlineData(true, true, true, true, PanelSet.GameOver)]
    [InlineData(true, false, false, false, PanelSet.GameOver)]
    public void Each_state_shows_its_one_panel_the_coins_over_it_and_pause_holds_the_game_still(bool gameOver, bool completed, bool reward, bool pause, PanelSet shown)
    {
        // The choice of panel is checked first as a plain function of the four flags, then below
        // through the live panels.
        Assert.Equal(shown, GameOverLevelCompleted.PanelsFor(gameOver, completed, reward, pause));

        Store(1, species: 0, 3, 3);
        // One animal is left alive so that the hunt does not complete by itself and disturb the
        // flags set below.
        var (outcome, panels) = Hunt(animals: 1);
        world.RunFrames(1);
        (outcome.isGameOver, outcome.isLevelCompleted, outcome.isReward, outcome.isPause) = (gameOver, completed, reward, pause);
        // Set to 1 just before the frame, so a scale of 0 afterwards can only come from the pause
        // state.
        world.Engine.Time.TimeScale = 1f;
        world.RunFrames(1);

        foreach (var (set, panel) in panels)
        {
            Assert.Equal(set == shown, panel.ActiveSelf);
        }

        Assert.Equal(shown != PanelSet.Game, outcome.coinsMenu!.ActiveSelf);
        if (shown == PanelSet.Pause)
        {
            Assert.Equal(0f, world.Engine.Time.TimeScale);
        }
    }

    [Fact]
    public void Time_up_with_quarry_left_offers_extra_time_and_Skip_leads_to_game_over_never_a_payout()
    {
        Store(0, species: 2, 1, 1);
        // Three seconds on the clock and two animals left, so the time runs out first and the
        // outcome turns to the reward offer.
        var (outcome, panels) = Hunt(animals: 2, seconds: 3f);
        var coins = StoredCoins();

        world.RunUntil(() => outcome.isReward, 10);
        world.RunFrames(1);
        Assert.Equal(0f, world.Engine.Time.TimeScale);
        Assert.True(panels[PanelSet.RewardedVideo].ActiveSelf);

        outcome.Skip();
        world.RunFrames(1);
        Assert.True(panels[PanelSet.GameOver].ActiveSelf);
        Assert.False(panels[PanelSet.RewardedVideo].ActiveSelf);
        Assert.Equal(coins, DataCentre.Coins);
        // Daytime 0 with species 2 and level 1 maps to this night key, which must stay unset
        // because the level was never cleared.
        Assert.Equal(0, world.Engine.Settings.GetInt(PreferenceKeys.AnimalNightLevel(2, 1)));
    }

    /// <summary>The saved balance, which the director loads as the hunt starts.</summary>
    private static int StoredCoins()
    {
        DataCentre.Load();
        return DataCentre.Coins;
    }

    /// <summary>
    /// Call this before Hunt, so the settings are in place when the director and the outcome start.
    /// Both levels are stored whatever the time of day, which lets a test give the unused one a
    /// misleading value.
    /// </summary>
    private void Store(int daytime, int species, int levelD, int levelN)
    {
        var settings = world.Engine.Settings;
        settings.SetInt(PreferenceKeys.Envoirnment, daytime);
        settings.SetInt(PreferenceKeys.Index, species);
        settings.SetInt(PreferenceKeys.LevelD, levelD);
        settings.SetInt(PreferenceKeys.LevelN, levelN);
    }

    /// <summary>The probe scene with a director holding <paramref name="seconds"/> on the clock, the outcome and its panels, and <paramref name="animals"/> tagged animals.</summary>
    private (GameOverLevelCompleted Outcome, Dictionary<PanelSet, SceneObject> Panels) Hunt(int animals, float seconds = 60f)
    {
        Assert.True(world.Engine.Scenes.LoadNow("Probe"));
        var director = world.Spawn<GameMaster>("GameMaster");
        director.levelFromScene = true;
        // Both clock values are set together, so the hunt starts with its full time left.
        director.totalGameTime = director.currentGameTime = seconds;
        var outcome = director.SceneObject.AddComponent<GameOverLevelCompleted>();
        // One object for each PanelSet value, keyed by it, so a test can go through them all and
        // compare each with the one expected.
        var panels = Enum.GetValues<PanelSet>().ToDictionary(p => p, p => world.Engine.CreateObject(p.ToString()));
        (outcome.GamePanel, outcome.PausePanel, outcome.LevelCompletedPanel, outcome.GameOverPanel, outcome.RewardedVideoPanel) =
            (panels[PanelSet.Game], panels[PanelSet.Pause], panels[PanelSet.LevelCompleted], panels[PanelSet.GameOver], panels[PanelSet.RewardedVideo]);
        outcome.coinsMenu = world.Engine.CreateObject("Coins");
        outcome.next = world.Engine.CreateObject("NextButton");
        outcome.LevelCompleteCoinsLabel = world.Engine.CreateObject("Payout").AddComponent<Brackenfall.Runtime.UI.Label>();
        for (var i = 0; i < animals; i++)
        {
            // The tag marks the object as quarry. With a count of 0 the loop adds none and the
            // hunt is cleared at once.
            world.Engine.CreateObject("Animal").Tag = Quarry.AnimalTag;
        }

        return (outcome, panels);
    }
}
