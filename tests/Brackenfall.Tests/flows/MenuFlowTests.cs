/*
 * Plays the menus by clicking named buttons, from the first scene to a hunt and back. StartRun
 * opens the game, answers the promotions question and waits for the main menu; Choose clicks a
 * centred card and waits for the menu behind it. Progress lives in the static DataCentre and in
 * the world's data folder, so tests that need unlocked content write the tables and save before
 * the run starts. Carousel positions count from 0, while the names of cards and levels count from
 * 1.
 */
using Brackenfall.Runtime.Audio;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;
using Brackenfall.Tests.Ads;

namespace Brackenfall.Tests.Flows;

/// <summary>Play-throughs of the menus, clicked by button as a player would, from the start of a run.</summary>
[Collection("GameState")]
public sealed class MenuFlowTests : IDisposable
{
    /// <summary>
    /// A new RealHunt for each test, as xUnit creates the class anew. Its constructor puts
    /// DataCentre back to launch defaults, so progress does not leak from one test into the next.
    /// </summary>
    private readonly RealHunt game = new();

    private TestWorld World => game.World;

    private Engine Engine => World.Engine;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_fresh_install_goes_from_the_splash_to_a_hunt_and_back_to_the_next_level()
    {
        StartRun();
        Assert.Equal(0, Carousel("Environments").CenterIndex);

        Choose("Environment01", then: "BirdSelection");
        Choose("Bird01", then: "LevelSelection");
        Assert.Equal(0, Carousel("LevelEnv01").CenterIndex);
        Assert.True(Engine.Ui.Click("Level01"));
        World.RunUntil(() => Engine.Scenes.ActiveName == "ForestEnv01" && Engine.CountWithTag("Animal") > 0);
        // The environment is stored counting from 1 and the level counting from 0, so the first of
        // each gives (1, 0).
        Assert.Equal((1, 0), (DataCentre.EnvID, DataCentre.CurrentLevel));

        foreach (var animal in Engine.FindAllWithTag("Animal"))
        {
            animal.SendMessageUpwards("Damage", 1000f);
        }

        World.RunUntil(() => Shown("LevelComplete"));
        World.RunSeconds(0.5);
        Assert.True(Engine.Ui.Click("NextButton"));
        // Taken straight after the click, before any frame runs, so the measured wait includes all
        // of it.
        var clicked = Engine.Time.RealtimeSinceStartup;
        World.RunFrames(1);
        Assert.Equal(1, World.Log.Count("Current Level Value : 0"));
        Assert.True(DataCentre.backButtonDisable);
        World.RunUntil(() => Engine.Scenes.ActiveName == "MainMenu" && Shown("LevelSelection"));

        // The way home waits five seconds; the switches after it wait the hunt's usual two.
        Assert.Equal(5, Engine.Time.RealtimeSinceStartup - clicked, 1);
        Assert.Equal(2f, MenuManager.Instance(Engine)!.SwitchMenuDelay);

        // Level 1 is cleared, so the carousel opens on index 1, which is Level02.
        Assert.Equal(1, Carousel("LevelEnv01").CenterIndex);
        Assert.True(ShownIn("LevelSelection", "BackButtonDisabled"));
        Assert.False(ShownIn("LevelSelection", "BackButton"));
        Assert.False(Shown("HUD") || Shown("LevelComplete") || Shown("LoadingScreen"));
        Assert.Equal("Tap to Play", CaptionOf("Level02"));
        Assert.Equal("Locked", CaptionOf("Level03"));
    }

    [Fact]
    public void The_lever_carbine_bought_in_the_armoury_is_the_rifle_in_hand_and_brings_a_deer_down()
    {
        StartRun();
        // Enough for the carbine with 500 left over, which the check after the purchase relies on.
        DataCentre.Coins = 2000;
        DataCentre.Save();

        Choose("ArmouryButton", then: "WeaponSelection");
        // The armoury shows one rifle at a time, so the second must be brought up before its buy
        // button is clicked.
        Assert.True(Engine.Ui.Click("NextRifle"));
        World.RunFrames(1);
        Assert.True(Engine.Ui.Click("BuyGun2"));
        World.RunFrames(1);
        Choose("PlayButton", then: "MainMenu");
        // 2000 less the price of 1500 leaves 500. Gun 2 in the button's name is weapon 1 in the
        // settings.
        Assert.Equal((500, 1), (DataCentre.Coins, Engine.Settings.GetInt(PreferenceKeys.CurrentWeapon)));

        Choose("Environment01", then: "BirdSelection");
        Choose("Bird01", then: "LevelSelection");
        Assert.True(Engine.Ui.Click("Level01"));
        World.RunUntil(() => Engine.Scenes.ActiveName == "ForestEnv01" && Engine.CountWithTag("Animal") > 0);
        World.RunSeconds(1.5);

        // Level 0 of the magazine: three cartridges, and the read-out says so.
        var selector = Engine.FindFirst<weaponselector>()!;
        Assert.Equal(1, selector.currentWeapon);
        Assert.IsType<genericShooter>(selector.InHand);
        Assert.True(selector.InHand.SceneObject.ActiveInHierarchy);
        Assert.StartsWith("3 /", Engine.FindFirst<HUDMenuController>()!.ammoText!.Text, StringComparison.Ordinal);

        // The carbine's 20 a hit takes three hits to bring down a deer of 50 points, so its first hit only hurts.
        var carbine = selector.InHand;
        var tally = Engine.FindFirst<ShotTally>()!;
        var deer = game.StandInSights(carbine, 10f);
        var health = deer.GetComponent<DamageManager>()!;
        // Read from the deer before the shot, so the damage check rests on the difference and not
        // on a fixed health.
        var start = health.hitpoints;
        game.Shoot(carbine, tally);
        World.RunFrames(2);
        Assert.Equal((1, false), (tally.hits, deer.IsDestroyed));
        Assert.Equal(start - DamageLevels.For(1, 0), health.hitpoints, 3);
        // After the first hit 30 of 50 points remain, then 10, and the third hit brings it down.
        // The limit of 8 shots keeps a series of misses from looping forever.
        while (!deer.IsDestroyed && tally.shots < 8)
        {
            game.Shoot(carbine, tally);
            World.RunFrames(2);
        }

        Assert.True(deer.IsDestroyed);
        Assert.Equal(1, DataCentre.BirdHunted);
        Assert.Empty(game.UnexpectedErrors);
    }

    [Fact]
    public void The_unlocked_level_survives_a_restart_of_the_game()
    {
        // Index 1 is the second level.
        DataCentre.UnlockCrowBird_Environment01[1] = true;
        DataCentre.Save();
        using var second = new TestWorld(World.DataFolder);
        GameSetup.Install(second.Engine);
        // DataCentre is static and shared by both worlds, so the unlock set above is still in
        // memory. Clearing it before the scene loads means that the second run has to get it from
        // disk.
        DataCentre.ResetToLaunchDefaults();
        second.Engine.Scenes.LoadNow(GameSetup.FirstScene);
        PromotionsAnswer.Give(second);
        second.RunUntil(() => SceneLookup.Shown(second.Engine, "MainMenu"));

        Assert.True(second.Engine.Ui.Click("Environment01"));
        second.RunUntil(() => SceneLookup.Shown(second.Engine, "BirdSelection"));
        // Clearing level 1 opened the second quarry card, which the quarry menu opens on.
        Assert.True(second.Engine.Ui.Click("Bird02"));
        second.RunUntil(() => SceneLookup.Shown(second.Engine, "LevelSelection"));

        Assert.Equal(1, second.Engine.FindObject("LevelEnv01")!.GetComponent<HorizontalCarousel>()!.CenterIndex);
    }

    [Fact]
    public void Locked_environments_and_levels_cannot_be_entered()
    {
        StartRun();

        // A side card only comes to the centre; locked, it shows grey and its button is off.
        Assert.True(Engine.Ui.Click("Environment02"));
        World.RunSeconds(1);
        Assert.Equal(1, Carousel("Environments").CenterIndex);
        Assert.False(Engine.FindObject("Environment02")!.GetComponent<Button>()!.Interactable);
        // The card is now in the centre, so this refusal comes from its lock and not from its
        // place.
        Assert.False(Engine.Ui.Click("Environment02"));
        World.RunSeconds(3);
        Assert.True(Shown("MainMenu"));
        // No environment was taken up: EnvID would be 1 or more after a choice.
        Assert.Equal(0, DataCentre.EnvID);

        // Environment01 has moved to the side, so this click brings it back and the one in Choose
        // enters it.
        Assert.True(Engine.Ui.Click("Environment01"));
        World.RunSeconds(1);
        Choose("Environment01", then: "BirdSelection");
        Choose("Bird01", then: "LevelSelection");
        // Same two steps for a level: the first click is accepted and centres the card, the second
        // is refused.
        Assert.True(Engine.Ui.Click("Level03"));
        World.RunSeconds(1);
        Assert.Equal(2, Carousel("LevelEnv01").CenterIndex);
        Assert.False(Engine.Ui.Click("Level03"));
        World.RunSeconds(3);
        Assert.Equal("MainMenu", Engine.Scenes.ActiveName);
    }

    /// <summary>
    /// The columns are unlocked environments, unlocked levels in the last of them, and the two
    /// expected centres, each one less than its count: 2 environments and 4 levels give 1 and 3.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 0)]
    [InlineData(2, 4, 1, 3)]
    [InlineData(3, 10, 2, 9)]
    public void The_carousels_open_on_the_last_unlocked_environment_and_level(int environments, int levels, int environmentCentre, int levelCentre)
    {
        for (var e = 0; e < environments; e++)
        {
            DataCentre.UnlockEnvironment[e] = true;
        }

        // Each environment has its own level table; the rows fill the one for the last environment
        // unlocked.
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

        // Saved before StartRun, so the unlocks are in place when the carousels choose where to
        // open.
        DataCentre.Save();
        StartRun();
        Assert.Equal(environmentCentre, Carousel("Environments").CenterIndex);

        var card = $"Environment0{environments}";
        Choose(card, then: "BirdSelection");

        // Each cleared level has opened a quarry card, and the quarry menu opens on the newest.
        var newest = Math.Min(levels, QuarryRoster.PerGround);
        // With one level unlocked, newest is 1, so index 0 is centred and Bird01 is clicked.
        // Beyond PerGround levels the number of cards, not of levels, sets the limit.
        Assert.Equal(newest - 1, Carousel($"BirdsEnv0{environments}").CenterIndex);
        Choose($"Bird0{newest}", then: "LevelSelection");
        Assert.Equal(levelCentre, Carousel($"LevelEnv0{environments}").CenterIndex);
    }

    [Fact]
    public void The_settings_bars_set_save_and_apply_the_volumes()
    {
        StartRun();
        var music = Engine.FindObject("MenuMusic")!.GetComponent<AudioSource>()!;
        Assert.True(Engine.Ui.Click("SettingsButton"));
        World.RunUntil(() => Shown("Settings"));
        // Full volume at launch, so the values set next are real changes.
        Assert.Equal(1f, Engine.FindObject("MusicScrollbar")!.GetComponent<ScrollBar>()!.Value);

        Assert.True(Engine.Ui.SetScrollValue("MusicScrollbar", 0.25f));
        Assert.True(Engine.Ui.SetScrollValue("SoundScrollbar", 0.5f));
        World.RunFrames(1);

        Assert.Equal(0.25f, music.Volume);
        Assert.True(music.IsPlaying);
        // Wipes the values in memory, so what Load brings back must have been saved when the bars
        // moved.
        DataCentre.ResetToLaunchDefaults();
        DataCentre.Load();
        Assert.Equal((0.25f, 0.5f), (DataCentre.MUSIC, DataCentre.SOUND));

        Assert.True(Engine.Ui.Click("BackButton"));
        World.RunUntil(() => Shown("MainMenu"));
    }


    private bool Shown(string name) => SceneLookup.Shown(Engine, name);

    /// <summary>Whether an object of that name below the menu object is in view.</summary>
    private bool ShownIn(string menu, string name)
    {
        // Searches below one menu, because names such as BackButton can occur in more than one. A
        // missing object fails the test rather than counting as hidden.
        var found = SceneLookup.Below(Engine.FindObject(menu)!.Transform, name);
        Assert.NotNull(found);
        return found.SceneObject.ActiveInHierarchy;
    }

    private void StartRun()
    {
        Engine.Scenes.LoadNow(GameSetup.FirstScene);
        PromotionsAnswer.Give(World);
        World.RunUntil(() => Engine.Scenes.ActiveName == "MainMenu" && Shown("MainMenu"));
        World.RunFrames(2);
    }

    /// <summary>Clicks a centred card and waits for the menu it leads to.</summary>
    private void Choose(string card, string then)
    {
        // A card at the side would accept the click but just move to the centre, and the wait for
        // the next menu would not be met.
        Assert.True(Engine.Ui.Click(card), $"{card} could not be clicked.");
        World.RunUntil(() => Shown(then));
        World.RunFrames(2);
    }

    private HorizontalCarousel Carousel(string name) => Engine.FindObject(name)!.GetComponent<HorizontalCarousel>()!;

    /// <summary>
    /// Gives null when the card has no such caption, so a comparison fails with a readable
    /// difference instead of an exception.
    /// </summary>
    private string? CaptionOf(string card) => Engine.FindObject(card)!.GetComponentInChildren<TaptoPlayORLocked>()?.GetComponent<Label>()?.Text;
}
