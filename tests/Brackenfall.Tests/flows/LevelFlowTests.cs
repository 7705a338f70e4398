/*
 * Clicks through the screens that lead to a hunt and checks what the choices leave in the
 * settings. Go is the usual step: it clicks a button, waits for the named scene and lets it
 * settle. To prove that progress reaches the disk, both tests open a second TestWorld on the first
 * one's data folder, install the game there and look at which night buttons can be used.
 */
using Brackenfall.Runtime.Core;
using Brackenfall.Tests.Menus;

namespace Brackenfall.Tests.Flows;

/// <summary>The way from the main menu through the day and night screens to the hunt, clicked as a player would.</summary>
[Collection("GameState")]
public sealed class LevelFlowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one starts with its own
    /// screens.
    /// </summary>
    private readonly LevelScreens screens = new();

    private Engine Engine => screens.Engine;

    public void Dispose() => screens.Dispose();

    [Fact]
    public void From_the_main_menu_the_bear_by_night_is_chosen_hunted_down_and_paid_and_Next_hunts_night_2_which_is_open_after_a_restart()
    {
        screens.Open("MainMenu");
        screens.World.RunFrames(3);
        Go("BigGameButton", "Menu");
        Go("PlayButton", LevelScenes.Species);
        // Two steps on from the first species reach index 2, the brown bear, which is the Index
        // checked further down.
        Assert.True(screens.Click("NextSpecies"));
        Assert.True(screens.Click("NextSpecies"));
        Go("NextButton", LevelScenes.Levels);

        Assert.True(screens.Click("NightButton"));
        Assert.Equal("Night hunts: Bear", SceneLookup.Below(Engine.FindObject("NightLevels")!.Transform, "Title")!.SceneObject.GetComponent<Brackenfall.Runtime.UI.Label>()!.Text);
        // A refused click returns false: night 2 is still locked before night 1 is won.
        Assert.False(screens.Click("Night2"));
        Go("Night1", LevelScenes.Armoury);
        Go("PlayButton", LevelScenes.Hunt);

        // Species index 2, environment 0, night level 1 and weapon 0. Levels count from 1 here,
        // the other three from 0.
        Assert.Equal((2, 0, 1, 0), (Get(PreferenceKeys.Index), Get(PreferenceKeys.Envoirnment), Get(PreferenceKeys.LevelN), Get(PreferenceKeys.CurrentWeapon)));
        screens.World.RunSeconds(1);

        // Brings the static data up to date with what is stored, so the pay is measured from the
        // right balance.
        DataCentre.Load();
        var coins = DataCentre.Coins;
        foreach (var bear in Engine.FindAllWithTag(Quarry.AnimalTag))
        {
            Assert.Equal(Species.BrownBear, bear.GetComponent<QuarryKind>()!.species);
            // 1000 points in one blow, meant to bring a bear down whatever its health.
            bear.SendMessageUpwards("Damage", 1000f);
        }

        screens.World.RunUntil(() => SceneLookup.Shown(Engine, "LevelCompletedPanel"), 5);
        Assert.Equal(coins + ForestLevels.Payout(1), DataCentre.Coins);
        Go("NextButton", LevelScenes.Hunt);
        screens.World.RunSeconds(1);
        // Next changes the level from 1 to 2 and leaves species and environment alone.
        Assert.Equal((2, 0, 2), (Get(PreferenceKeys.Index), Get(PreferenceKeys.Envoirnment), Get(PreferenceKeys.LevelN)));
        Assert.Equal(ForestLevels.Animals(2), Engine.CountWithTag(Quarry.AnimalTag));
        Assert.Empty(screens.UnexpectedErrors);

        // The next run reads what the won level stored from disk, with no chance for this one to write more.
        using var next = new TestWorld(screens.World.DataFolder);
        // The test itself never calls Save, so an open Night2 shows that the game wrote the win.
        GameSetup.Install(next.Engine);
        Assert.True(next.Engine.Scenes.LoadNow(LevelScenes.Levels));
        next.RunFrames(2);
        Assert.True(next.Engine.Ui.Click("NightButton"));
        next.RunFrames(1);
        Assert.True(next.Engine.FindObject("Night2")!.GetComponent<Brackenfall.Runtime.UI.Button>()!.Interactable);
        // Winning night 1 opens one further level, not the whole row.
        Assert.False(next.Engine.FindObject("Night3")!.GetComponent<Brackenfall.Runtime.UI.Button>()!.Interactable);
    }

    [Fact]
    public void A_cleared_night_level_opens_the_next_on_the_level_screen_after_a_restart()
    {
        // Index 2 picks the same species that the AnimalNightLevel(2, 1) key below belongs to.
        screens.Store(PreferenceKeys.Index, 2);
        screens.Open(LevelScenes.Levels);
        screens.Click("NightButton");
        Assert.False(screens.ButtonOf("Night2").Interactable);

        // As the hunt's outcome stores a night level won; the next run reads it from disk.
        screens.Store(PreferenceKeys.AnimalNightLevel(2, 1), 1);
        // Must come before the second world opens, since that world knows nothing but what is in
        // the folder.
        Engine.Settings.Save();
        using var next = new TestWorld(screens.World.DataFolder);
        GameSetup.Install(next.Engine);
        Assert.True(next.Engine.Scenes.LoadNow(LevelScenes.Levels));
        next.RunFrames(2);
        Assert.True(next.Engine.Ui.Click("NightButton"));
        next.RunFrames(1);
        Assert.Equal((true, false), (next.Engine.FindObject("Night2")!.GetComponent<Brackenfall.Runtime.UI.Button>()!.Interactable, next.Engine.FindObject("Night3")!.GetComponent<Brackenfall.Runtime.UI.Button>()!.Interactable));
        Assert.True(next.Engine.Ui.Click("Night2"));
        next.RunUntil(() => next.Engine.Scenes.ActiveName == LevelScenes.Armoury, 2);
        // The click on Night2 has to store its own number for the hunt to read.
        Assert.Equal(2, next.Engine.Settings.GetInt(PreferenceKeys.LevelN));
    }

    private int Get(string key) => Engine.Settings.GetInt(key);

    /// <summary>Clicks <paramref name="button"/> and waits for <paramref name="scene"/> to open.</summary>
    private void Go(string button, string scene)
    {
        // The button's name is the failure message, so a broken step in a long chain can be told
        // apart.
        Assert.True(screens.Click(button), button);
        screens.World.RunUntil(() => Engine.Scenes.ActiveName == scene, 10);
        screens.World.RunFrames(2);
    }
}
