/*
 * Exercises the on-device game services through the screens and scripts a player meets: sign-in,
 * leaderboard, achievements, unlock notes, the rating prompt, store links and promotion icons.
 * Each test builds a TestWorld or HuntWorld, acts on it by keys, clicks or direct calls, runs
 * frames so the engine can respond, then reads the screens, log and settings. A restart is played
 * by opening a second TestWorld on the same data folder, so what it finds must have come from
 * disk. The shared "GameState" collection keeps these tests from running in parallel with others
 * that touch the same static state.
 */
using Brackenfall.Runtime.Diagnostics;
using Brackenfall.Runtime.Input;
using Brackenfall.Tests.Hunt;
using Ostrel;

namespace Brackenfall.Tests.Services;

[Collection("GameState")]
public sealed class GameServicesTests
{
    /// <summary>
    /// A fixed local time, so the dates on screen do not depend on the day of the run. The
    /// leaderboard test moves it on by twenty minutes in all, which stays within the same day.
    /// </summary>
    private static readonly DateTime Evening = new(2026, 12, 24, 20, 0, 0, DateTimeKind.Local);

    [Fact]
    public void The_leaderboard_ranks_this_computers_players_and_keeps_them_across_restarts()
    {
        // Both worlds below are handed this folder, so it has to outlive the first one and is
        // deleted in the finally block even when an assertion fails.
        var folder = NewFolder();
        try
        {
            using (var world = new TestWorld(folder))
            {
                var now = Evening;
                // The lambda captures the variable, not its value, so each later change of now
                // moves the engine's clock.
                world.Engine.App.Clock = () => now;
                var services = LocalGameServices.Of(world.Engine);
                // Five minutes pass before each score: Ann's 120 comes at +5, Ben's 300 at +10 and
                // 200 at +15, Cy's 120 at +20. Dee reports nothing and signs in last, which makes
                // her the player to be remembered.
                foreach (var (name, scores) in (ReadOnlySpan<(string, int[])>)[("Ann", [120]), ("Ben", [300, 200]), ("Cy", [120]), ("Dee", [])])
                {
                    services.SignIn(name);
                    foreach (var score in scores)
                    {
                        now = now.AddMinutes(5);
                        // Assert.True is itself the callback, so a report that comes back as false
                        // fails the test here.
                        services.ReportScore(GPGSIds.leaderboard_best_score, score, Assert.True);
                    }
                }
            }

            // A new run reads the same folder: the same order, the lower second score of Ben's never counted,
            // Ann before Cy at the same score as she reached it first, and Dee still signed in.
            using (var world = new TestWorld(folder))
            {
                var services = LocalGameServices.Of(world.Engine);
                var ranked = services.Ranking();
                Assert.Equal(["Ben", "Ann", "Cy", "Dee"], ranked.Select(p => p.Name));
                Assert.Equal([300, 120, 120, 0], ranked.Select(p => p.BestScore));
                // Ben's best dates from +10 minutes. Had his later 200 touched the entry, this
                // would read +15.
                Assert.Equal(Evening.AddMinutes(10), ranked[0].BestScoreAt);
                Assert.Equal("Dee", services.Player?.Name);

                services.ShowLeaderboardUI(GPGSIds.leaderboard_best_score);
                var rows = ServiceScreens.Of(world.Engine).Leaderboard.Rows;
                Assert.Equal(
                    ["Ben 300 24 Dec 2026", "Ann 120 24 Dec 2026", "Cy 120 24 Dec 2026", "Dee  (you) — no score yet"],
                    rows.Take(4).Select(r => $"{r.Player!.Text} {r.Score!.Text} {r.Date!.Text}"));
                // The list may hold more rows than there are players; those past the fourth must
                // be switched off.
                Assert.DoesNotContain(rows.Skip(4), r => r.SceneObject.ActiveSelf);
            }
        }
        finally
        {
            TestFolders.Delete(folder);
        }
    }

    [Fact]
    public void A_services_file_that_cannot_be_read_is_kept_aside_and_the_services_start_afresh()
    {
        using var world = new TestWorld();
        Directory.CreateDirectory(world.DataFolder);
        var path = Path.Combine(world.DataFolder, ServicesFile.FileName);
        // This is well-formed JSON with a number where a name belongs, so it is the content that
        // cannot be read, not the syntax.
        File.WriteAllText(path, "{ \"profiles\": [ { \"name\": 12 } ] }");

        var services = LocalGameServices.Of(world.Engine);
        Assert.Empty(services.Profiles);
        Assert.True(world.Log.Contains("The game services' file could not be read in full", LogLevel.Warning));
        // The rejected text survives unchanged beside the old path, so a player's data is not lost
        // when the services write a new file.
        Assert.Equal("{ \"profiles\": [ { \"name\": 12 } ] }", File.ReadAllText(path + ".unreadable"));

        services.SignIn("Ann");
        // The first world is still open here, as both are disposed only when the method ends. Ann
        // can be found only if SignIn wrote her to disk at once.
        using var again = new TestWorld(world.DataFolder);
        Assert.Equal("Ann", LocalGameServices.Of(again.Engine).Player?.Name);
    }

    /// <summary>
    /// Walks through one prompt from start to finish, so each step relies on the text and sign-in
    /// state left by the one before. The bar at the end of the expected texts is the caret, not a
    /// typed character.
    /// </summary>
    [Fact]
    public void The_name_prompt_holds_the_keyboard_until_the_player_signs_in_or_puts_it_off()
    {
        using var world = new TestWorld();
        var gpg = world.Spawn<GPGManager>("GPGManager");
        world.RunFrames(1);
        var screens = ServiceScreens.Of(world.Engine);
        var services = LocalGameServices.Of(world.Engine);

        // Esc puts it off: nothing opens and no one is signed in.
        gpg.ShowLeaderboard();
        Assert.True(screens.NamePrompt.IsOpen && world.Engine.Ui.KeyboardHeldByText);
        Tap(world, Key.Escape);
        // One assertion covers three conditions: it fails if either screen is open or anyone is
        // signed in.
        Assert.False(screens.NamePrompt.IsOpen || screens.Leaderboard.IsOpen || services.IsAuthenticated);
        Assert.False(world.Engine.Ui.KeyboardHeldByText);

        // Typed letters fill the field; Backspace takes one back; Enter signs in and opens what was asked for.
        gpg.ShowAchievement();
        // The prompt opens with a name already filled in. No name is longer than MaxLength, so
        // that many presses empty the field whatever it held.
        for (var i = 0; i < NamePrompt.MaxLength; i++)
        {
            Tap(world, Key.Backspace);
        }

        Assert.Equal("|", screens.NamePrompt.Field!.Text);
        // The exclamation mark is not accepted, so the field holds "Wanda" and one Backspace
        // leaves "Wand". Had it been taken, the same press would have left "Wanda".
        world.Input.Type("Wanda!");
        world.RunFrames(1);
        Tap(world, Key.Backspace);
        Assert.Equal("Wand|", screens.NamePrompt.Field.Text);

        // Space is a space here, not a press of the focused Sign in.
        world.Input.TapKey(Key.Space);
        world.Input.Type(" ");
        world.RunFrames(2);
        Assert.Equal(("Wand |", false), (screens.NamePrompt.Field.Text, services.IsAuthenticated));
        Tap(world, Key.Backspace);

        // Held, Backspace erases one, waits, then goes on erasing.
        world.Input.Type("erer");
        world.RunFrames(1);
        world.Input.Press(Key.Backspace);
        world.RunSeconds(0.3);
        Assert.Equal("Wandere|", screens.NamePrompt.Field.Text);
        world.RunSeconds(0.7);
        world.Input.Release(Key.Backspace);
        // Typing "Wand" gives exactly "Wand" only if the hold, one second in all, has erased all
        // the remaining letters. Any left over would stand in front of it.
        world.Input.Type("Wand");
        world.RunFrames(1);
        Assert.Equal("Wand|", screens.NamePrompt.Field.Text);
        Tap(world, Key.Enter);
        Assert.Equal("Wand", services.Player?.Name);
        Assert.True(screens.Achievements.IsOpen);
        Assert.False(world.Engine.Ui.KeyboardHeldByText);
        Assert.True(world.Log.Contains("Achievements"));

        // The back key closes the screen; signed in now, the leaderboard opens without a prompt.
        Tap(world, Key.Backspace);
        Assert.False(screens.Achievements.IsOpen);
        gpg.ShowLeaderboard();
        Assert.True(screens.Leaderboard.IsOpen && !screens.NamePrompt.IsOpen);
    }

    [Fact]
    public void From_the_main_menu_by_keys_alone_a_fresh_install_signs_in_and_comes_back_to_the_button()
    {
        using var world = new TestWorld();
        PlatformObjects.Ensure(world.Engine);
        MenuCanvas.EnterMainMenu(world.Engine);
        world.RunFrames(5);
        var button = world.Engine.Objects.First(o => o.Name == "AchievementsButton").GetComponent<Brackenfall.Runtime.UI.Button>();
        // Focus is placed by hand, so the Enter below presses this button, and the last assertion
        // can ask for the very same object back.
        world.Engine.Ui.Focus(button);

        Tap(world, Key.Enter);
        var screens = ServiceScreens.Of(world.Engine);
        Assert.True(screens.NamePrompt.IsOpen);
        // Nothing is typed: the second Enter accepts the name the prompt offers, then the
        // requested screen opens.
        Tap(world, Key.Enter);
        Assert.True(screens.Achievements.IsOpen);
        Assert.True(LocalGameServices.Of(world.Engine).IsAuthenticated);
        Tap(world, Key.Backspace);
        Assert.False(screens.Achievements.IsOpen);
        Assert.Same(button, world.Engine.Ui.Focused);
    }

    [Fact]
    public void The_achievements_screen_shows_each_unlock_with_its_day_and_the_rest_with_their_progress()
    {
        // Twelve birds pass the threshold of ten but not that of fifty, which gives one unlocked
        // card and one in progress. The 1,250 coins serve the card checked last.
        using var hunt = HuntWorld.Start(withScreens: false, progress: () => (DataCentre.BirdHunted, DataCentre.Coins) = (12, 1250));
        hunt.Engine.App.Clock = static () => Evening;
        hunt.Engine.CreateObject("GPGManager").AddComponent<GPGManager>();
        var services = LocalGameServices.Of(hunt.Engine);
        services.SignIn("Ann");
        services.ShowAchievementsUI();

        var screen = ServiceScreens.Of(hunt.Engine).Achievements;
        Assert.Equal("Ann: 1 of 23 unlocked", screen.Summary!.Text);
        var first = screen.Cards[0];
        // An unlocked card shows its day in place of a count and hides both bar and padlock. The
        // next card, still locked, shows all three.
        Assert.Equal(("Unlocked 24 Dec 2026", false, false), (first.Progress!.Text, first.Bar!.ActiveSelf, first.Padlock!.ActiveSelf));
        var fifty = screen.Cards[1];
        Assert.Equal(("12 / 50", true, true), (fifty.Progress!.Text, fifty.Bar!.ActiveSelf, fifty.Padlock!.ActiveSelf));
        // 12 of 50 fills 0.24 of the bar, compared to three decimals because the value is a float.
        Assert.Equal(12f / 50f, fifty.BarFill!.FillAmount, 3);
        Assert.Equal("1,250 / 5,000", screen.Cards[20].Progress!.Text);
    }

    [Fact]
    public void Each_new_unlock_shows_its_note_in_turn_and_an_old_one_none()
    {
        using var world = new TestWorld();
        var gpg = world.Spawn<GPGManager>("GPGManager");
        LocalGameServices.Of(world.Engine).SignIn("Ann");
        var toast = ServiceScreens.Of(world.Engine).Toast;
        // Sixty passes the marks of ten and fifty in one call, so two notes queue up. The repeated
        // call earns nothing new and must add no third.
        gpg.UnlockHunted(60);
        gpg.UnlockHunted(60);

        var seen = new List<string>();
        // Each round runs a frame for the next note to appear, records it, then waits out its full
        // showing time. The third round finds the panel hidden, which proves the queue is empty.
        for (var i = 0; i < 3; i++)
        {
            world.RunFrames(1);
            seen.Add(toast.Panel!.ActiveSelf ? toast.Title!.Text : "none");
            world.RunSeconds(UnlockToast.ShowSeconds);
        }

        Assert.Equal(["First Ten", "Fifty Down", "none"], seen);
        // Read after the last note has gone: only the badge at index 1 is still switched on, so
        // the first note's badge was turned off when the second took over.
        Assert.Equal([1], toast.Badges.Select((badge, i) => (badge, i)).Where(b => b.badge.ActiveSelf).Select(b => b.i));
    }

    [Fact]
    public void An_unlock_earned_signed_out_waits_across_a_restart_for_the_next_sign_in()
    {
        using var world = new TestWorld();
        // Nobody has signed in, so the unlock is stored as pending under its number instead of
        // being given to a player.
        world.Spawn<GPGManager>("GPGManager").UnlockAchievment10();
        Assert.Equal("10", world.Engine.Settings.GetString(PreferenceKeys.GPGPending));
        // The second world opens while this one is still alive, so the settings are written
        // explicitly instead of relying on disposal.
        world.Engine.Settings.Save();

        using var again = new TestWorld(world.DataFolder);
        // The manager is spawned before the sign-in, so it is already present when a player
        // arrives to receive the pending unlock.
        again.Spawn<GPGManager>("GPGManager");
        LocalGameServices.Of(again.Engine).SignIn("Ann");
        Assert.True(LocalGameServices.Of(again.Engine).IsUnlocked(GPGSIds.achievement_complete_desert_03_hunting));
        Assert.True(again.Log.Contains("Sending 1 achievement(s) earned while signed out."));
        // The pending entry is emptied once sent; otherwise a later sign-in would be given the
        // same unlock again.
        Assert.Equal(string.Empty, again.Engine.Settings.GetString(PreferenceKeys.GPGPending));
    }

    /// <summary>
    /// Runs the prompt through its three outcomes: put off, answered, and opened on request after
    /// an answer. The stored star count is what tells the first from the second.
    /// </summary>
    [Fact]
    public void The_rating_prompt_asks_until_answered_and_remembers_the_answer_across_restarts()
    {
        using var world = new TestWorld();
        var opened = OpenedLinks(world);
        var review = world.Spawn<Review>("Review");
        var prompt = ServiceScreens.Of(world.Engine).Rating;

        // "Not now" is no answer: the next moment asks again.
        review.ShowInAppReview();
        // The request takes RequestSeconds before the prompt opens; the extra tenth carries the
        // run past that moment.
        world.RunSeconds(Review.RequestSeconds + 0.1);
        Assert.True(prompt.IsOpen);
        Assert.True(world.Engine.Ui.Click("NotNowButton"));
        Assert.False(prompt.IsOpen || world.Engine.Settings.HasKey(PlatformKeys.RatingStars));
        review.ShowInAppReview();
        world.RunSeconds(Review.RequestSeconds + 0.1);
        Assert.True(prompt.IsOpen);

        // Four stars are kept and offer the store page, this game's one address.
        Assert.True(world.Engine.Ui.Click("Star4"));
        Assert.Equal(4, world.Engine.Settings.GetInt(PlatformKeys.RatingStars));
        world.RunFrames(1);
        Assert.True(world.Engine.Ui.Click("StoreButton"));
        Assert.Equal([StoreLinks.ThisGame], opened);
        Assert.False(prompt.IsOpen);
        // The same call and wait that opened the prompt twice above must now do nothing, because a
        // rating is stored.
        review.ShowInAppReview();
        world.RunSeconds(Review.RequestSeconds + 0.1);
        Assert.False(prompt.IsOpen);
        world.Engine.Settings.Save();

        // A later run does not ask either, but the player's own "Rate us" still opens it.
        using var again = new TestWorld(world.DataFolder);
        var later = again.Spawn<Review>("Review");
        later.ShowInAppReview();
        again.RunSeconds(Review.RequestSeconds + 0.1);
        Assert.False(ServiceScreens.Of(again.Engine).Rating.IsOpen);
        // RateNow does not go by the stored answer, unlike ShowInAppReview just above, so the
        // prompt opens again in this run.
        later.RateNow();
        again.RunFrames(2);
        Assert.True(ServiceScreens.Of(again.Engine).Rating.IsOpen);
        Tap(again, Key.Backspace);
        Assert.False(ServiceScreens.Of(again.Engine).Rating.IsOpen);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Backspace)]
    public void A_back_key_on_the_rating_prompt_after_a_level_closes_the_prompt_and_leaves_the_panel(Key key)
    {
        using var hunt = HuntWorld.Start(environment: 1, level: 0);
        hunt.Kill();
        // Six seconds are enough for both the level-complete panel and the rating prompt over it
        // to be up, as the next assertion requires.
        hunt.World.RunSeconds(6);
        var panel = hunt.Hud!.LevelComplete!;
        var prompt = ServiceScreens.Of(hunt.Engine).Rating;
        Assert.True(prompt.IsOpen && panel.SceneObject.ActiveSelf);

        Tap(hunt.World, key);
        // The extra seconds give a menu change set off by the same key time to show itself, so the
        // panel still being there means the prompt alone took the key.
        hunt.World.RunSeconds(3);
        Assert.False(prompt.IsOpen);
        Assert.True(panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Every_store_link_is_https_and_each_is_opened_from_its_button()
    {
        using var world = new TestWorld();
        var opened = OpenedLinks(world);

        string[] all = [StoreLinks.ThisGame, StoreLinks.Developer, .. StoreLinks.OtherGames];
        Assert.All(all, a => Assert.Equal(Uri.UriSchemeHttps, new Uri(a).Scheme));
        Assert.Equal(all.Length, all.Distinct().Count());

        var links = world.Spawn<Openlink>("Links");
        // The four clicks must open the entries of OtherGames in their listed order, and Rate adds
        // this game's own page at the end.
        links.click1();
        links.click2();
        links.click3();
        links.click4();
        world.Spawn<GameOverScript>("GameOver").Rate();
        Assert.Equal([.. StoreLinks.OtherGames, StoreLinks.ThisGame], opened);

        // An http address is refused with a return of false and a warning, so the check on the
        // scheme sits in OpenUrl as well as in the list of links.
        Assert.False(world.Engine.App.OpenUrl("http://store.example.com/brackenfall"));
        Assert.True(world.Log.Contains("only https addresses are opened", LogLevel.Warning));
    }

    /// <summary>Release date relative to now (days), shown in the scene, shown after the start.</summary>
    public static TheoryData<int, bool, bool> Gates => new()
    {
        { -1, false, true },
        { -1, true, true },
        { 1, true, false },
        { 1, false, false },
    };

    /// <summary>
    /// Each date is tried with the icons first on and first off in the scene, so a script that
    /// merely leaves them as they were fails one row of each pair.
    /// </summary>
    [Theory]
    [MemberData(nameof(Gates))]
    public void The_cross_promotion_icons_show_only_from_the_release_date(int days, bool shownInScene, bool shown)
    {
        using var world = new TestWorld();
        var now = new DateTime(2026, 12, 24, 12, 0, 0, DateTimeKind.Local);
        world.Engine.App.Clock = () => now;
        var release = now.Date.AddDays(days);

        var ads = world.Engine.CreateObject("AdManager");
        // The object stays inactive while its date is filled in, so the component is first
        // activated with the release day already set.
        ads.SetActive(false);
        var facade = ads.AddComponent<AdManager>();
        (facade.Day, facade.Month, facade.Year) = (release.Day, release.Month, release.Year);
        ads.SetActive(true);

        var byDate = world.Spawn<MarketingScript>("Marketing");
        (byDate.Day, byDate.Month, byDate.Year) = (release.Day, release.Month, release.Year);
        // Unlike byDate, this script is given no date here; the same release day has been set on
        // the AdManager above.
        var byAds = world.Spawn<MarketingIconScript>("MarketingIcons");
        var icons = new[] { world.Engine.CreateObject("IconA"), world.Engine.CreateObject("IconB") };
        foreach (var icon in icons)
        {
            icon.SetActive(shownInScene);
        }

        byDate.marketingICONS = [icons[0]];
        byAds.marketingICONS = [icons[1]];
        world.RunFrames(1);
        Assert.Equal([shown, shown], icons.Select(i => i.ActiveSelf));
    }

    /// <summary>The addresses the game hands to the browser from now on, none of them opened.</summary>
    private static List<string> OpenedLinks(TestWorld world)
    {
        // The list is returned empty and grows as links are opened, so callers keep it and compare
        // it after acting. The launcher answers true, so the game takes each address as opened.
        var opened = new List<string>();
        world.Engine.App.BrowserLauncher = uri =>
        {
            opened.Add(uri.AbsoluteUri);
            return true;
        };
        return opened;
    }

    /// <summary>Presses and lets go of <paramref name="key"/>, with a frame after it so the next tap is a new press.</summary>
    private static void Tap(TestWorld world, Key key)
    {
        world.Input.TapKey(key);
        world.RunFrames(2);
    }

    /// <summary>
    /// Builds a path only and creates nothing. The fresh GUID keeps runs from finding each other's
    /// files.
    /// </summary>
    private static string NewFolder() => Path.Combine(Path.GetTempPath(), "brackenfall-services-" + Guid.NewGuid().ToString("N"));
}
