/*
 * Follows the daily hunt from its date to its recorded result: the plan computed from the date,
 * the share code, the saved board and the hunt as played. The plan, code and board are tested by
 * calling them directly. The rest runs the whole game through DailyGame, which fixes the clock,
 * presses real buttons and steps frames until a condition holds. Tests that need two runs pass
 * both the same data folder and dispose the first run before starting the second, so what the
 * second sees has come from disk.
 */
using Brackenfall.Runtime.Rendering;

namespace Brackenfall.Tests.Daily;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other. These need that, because
/// progress lives in static members of DataCentre, which each new DailyGame resets.
/// </summary>
[Collection("GameState")]
public sealed class DailyHuntTests
{
    /// <summary>
    /// The time of day leaves room for the hours added below: ten hours later is 19:30 on the same
    /// date, while a start at 14:00 or later would roll over into the next day.
    /// </summary>
    private static readonly DateTime Christmas = new(2026, 12, 25, 9, 30, 0, DateTimeKind.Local);

    [Fact]
    public void Two_copies_on_one_date_hunt_the_same_hunt_and_another_date_hunts_another()
    {
        // Each game is disposed before the next one starts, and the snapshot holds plain values
        // that outlive it.
        DailyGame.Snapshot Play(DateTime when, int machineSeed)
        {
            using var game = new DailyGame(when, seed: machineSeed);
            return game.PlayToday();
        }

        // The second machine has other random numbers but the same date, so a draw that leaks from
        // the engine's own seed shows up. The third goes back to seed 1, which leaves the date as
        // the only difference.
        var first = Play(Christmas, 1);
        var second = Play(Christmas.AddHours(10), 4242);
        var boxing = Play(Christmas.AddDays(1), 1);

        var plan = DailyHunt.For(DateOnly.FromDateTime(Christmas));
        // The plan counts levels from 1 and CurrentLevel from 0, so a plan for level 4 runs with
        // 3.
        Assert.Equal((GameSetup.HuntSceneName(plan.Ground), plan.Level - 1), (first.Scene, first.Level));
        Assert.True(first.SameAs(second), "The same date gave two different hunts.");
        Assert.False(first.SameAs(boxing), "Two dates gave the same hunt.");
    }

    [Fact]
    public void A_year_of_dates_gives_a_new_seed_every_day_and_spreads_over_every_ground_level_and_weather()
    {
        var year = Enumerable.Range(0, 365).Select(d => DailyHunt.For(new DateOnly(2027, 1, 1).AddDays(d))).ToArray();

        Assert.Equal(year.Length, year.Select(h => h.Seed).Distinct().Count());
        // Comparing the sorted distinct values with the full list fails both on a value that never
        // comes up and on one out of range.
        Assert.Equal([1, 2, 3], year.Select(h => h.Ground).Distinct().Order());
        Assert.Equal(Enumerable.Range(1, 10), year.Select(h => h.Level).Distinct().Order());
        Assert.Equal(Enum.GetValues<DailyWeather>(), year.Select(h => h.Weather).Distinct().Order());
        Assert.All(year, h => Assert.All(Enumerable.Range(0, 12), i => Assert.InRange(h.SpawnShift(i).Length(), 0f, DailyHunt.MaxSpawnShift)));

        // Fixed by the date alone: these values are what every copy of the game, on any machine, must compute.
        Assert.Equal(DailyHunt.For(new DateOnly(2026, 12, 25)), DailyHunt.For(new DateOnly(2026, 12, 25)));
        Assert.NotEqual(DailyHunt.For(new DateOnly(2026, 12, 25)).SpawnShift(0), DailyHunt.For(new DateOnly(2026, 12, 26)).SpawnShift(0));
    }

    [Theory]
    [InlineData(DailyWeather.Haze)]
    [InlineData(DailyWeather.Mist)]
    public void The_dates_haze_or_mist_closes_the_fog_in_to_its_distance(DailyWeather weather)
    {
        // Looks for the first date with this weather among 60 days. First throws if there is none,
        // so the test cannot pass without having checked anything.
        var day = Enumerable.Range(0, 60).Select(d => new DateOnly(2027, 1, 1).AddDays(d)).First(d => DailyHunt.For(d).Weather == weather);
        using var game = new DailyGame(day.ToDateTime(new TimeOnly(8, 0), DateTimeKind.Local));
        game.PlayToday();

        var sky = game.Engine.FindFirst<SceneEnvironment>()!;
        var dense = SceneEnvironment.DensityForDistance(DailyHuntStart.FogMetres(weather)!.Value);
        // Only a lower bound is asked, since the scene's own fog may already be thicker. The
        // factor 0.999 absorbs float rounding.
        Assert.True(sky.FogDensity >= dense * 0.999f, $"The fog is {sky.FogDensity}, thinner than the {weather}'s {dense}.");
    }

    [Theory]
    [InlineData(2026, 12, 25, 1840)]
    [InlineData(2027, 1, 1, 0)]
    [InlineData(2030, 2, 28, 99_999)]
    public void A_share_code_reads_back_as_its_date_and_score(int y, int m, int d, int score)
    {
        var date = new DateOnly(y, m, d);
        var code = DailyShareCode.Make(date, score);

        // The score is written without padding, so the cases 0 and 99,999 cover the shortest and
        // the longest form. The date is eight digits, as in BF-20261225-1840- followed by three
        // check characters.
        Assert.Matches(@"^BF-\d{8}-\d{1,5}-[0-9A-Z]{3}$", code);
        Assert.True(DailyShareCode.TryRead(code, out var readDate, out var readScore));
        Assert.Equal((date, score), (readDate, readScore));
        // Only acceptance is checked here, so the date and score read from this form are
        // discarded.
        Assert.True(DailyShareCode.TryRead(" " + code.ToLowerInvariant() + " ", out _, out _), "A code typed in lower case or with spaces around it is still the code.");
    }

    [Fact]
    public void A_changed_or_broken_share_code_is_refused()
    {
        var code = DailyShareCode.Make(new DateOnly(2026, 12, 25), 1840);
        var check = code[^3..];
        // Each entry breaks one thing: date, score, check characters, prefix, length or number
        // format. The entry with 01840 has the same numeric score and must still be refused, so a
        // result has one spelling only. Replace returns the text unchanged when it finds no match,
        // so the literals must follow the date and score above, or a valid code would end up in
        // this list.
        string[] changed =
        [
            code.Replace("20261225", "20261226", StringComparison.Ordinal),
            code.Replace("20261225", "20361225", StringComparison.Ordinal),
            code.Replace("-1840-", "-1841-", StringComparison.Ordinal),
            code.Replace("-1840-", "-9840-", StringComparison.Ordinal),
            code.Replace("-1840-", "-01840-", StringComparison.Ordinal),
            code[..^3] + Next(check[0]) + check[1..],
            code[..^1] + Next(check[^1]),
            code.Replace("BF-", "BX-", StringComparison.Ordinal),
            code[..^4],
            "BF-20261332-1840-" + check,
            "BF-20261225--1840-" + check,
            string.Empty,
            "hello",
        ];

        Assert.All(changed, c => Assert.False(DailyShareCode.TryRead(c, out _, out _), $"'{c}' was taken for a real code."));
    }

    [Fact]
    public void The_board_keeps_one_result_a_date_newest_first_and_reads_back_equal_in_a_new_engine()
    {
        var folder = Path.Combine(Path.GetTempPath(), "brackenfall-daily-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Recorded out of date order and with 25 December twice, so the test covers both
            // sorting and replacement. The finished 1840 takes the place of the unfinished 0,
            // leaving the 25th, 24th and 23rd.
            var results = new[]
            {
                new DailyResult(new DateOnly(2026, 12, 23), 2, 7, 950, true),
                new DailyResult(new DateOnly(2026, 12, 25), 1, 4, 0, false),
                new DailyResult(new DateOnly(2026, 12, 24), 3, 1, 1320, true),
                new DailyResult(new DateOnly(2026, 12, 25), 1, 4, 1840, true),
            };
            using (var first = new TestWorld(folder))
            {
                var board = new DailyBoard(first.DataFolder, first.Engine.Log);
                Array.ForEach(results, board.Record);
            }

            using var second = new TestWorld(folder);
            var read = new DailyBoard(second.DataFolder, second.Engine.Log);
            Assert.Equal([results[3], results[2], results[0]], read.Results);
            Assert.Equal(results[3], read.Find(new DateOnly(2026, 12, 25)));
            // Saving must not leave its temporary file beside the board.
            Assert.False(File.Exists(Path.Combine(folder, "." + DailyBoard.FileName + ".tmp")));
        }
        finally
        {
            TestFolders.Delete(folder);
        }
    }

    [Fact]
    public void An_unreadable_board_starts_empty_and_is_kept_aside_before_the_next_result()
    {
        using var world = new TestWorld();
        Directory.CreateDirectory(world.DataFolder);
        var path = Path.Combine(world.DataFolder, DailyBoard.FileName);
        // The JSON stops in the middle of an object, as after an interrupted write.
        File.WriteAllText(path, "[{\"date\":\"2026-12-25\",\"ground\":1");

        var board = new DailyBoard(world.DataFolder, world.Engine.Log);
        board.Record(new DailyResult(new DateOnly(2026, 12, 26), 1, 1, 300, true));

        Assert.Single(board.Results);
        // The board's own path is excluded because it now holds the new result; the broken text
        // has to survive in another file of the folder.
        Assert.Contains(Directory.GetFiles(world.DataFolder), f => File.ReadAllText(f).StartsWith("[{\"date\":\"2026-12-25\",\"ground\":1", StringComparison.Ordinal) && f != path);
        Assert.Single(new DailyBoard(world.DataFolder, world.Engine.Log).Results);
    }

    [Fact]
    public void A_daily_hunt_counts_once_its_score_and_code_show_and_the_next_run_that_day_shows_it_played()
    {
        var folder = Path.Combine(Path.GetTempPath(), "brackenfall-daily-" + Guid.NewGuid().ToString("N"));
        try
        {
            var today = DateOnly.FromDateTime(Christmas);
            DailyResult result;
            using (var game = new DailyGame(Christmas, folder))
            {
                // Unlocks builds a new array, so this copy keeps the starting state while the game
                // goes on changing its own.
                var opened = Unlocks();
                game.PlayToday();
                // The date goes on the board as soon as the hunt starts, unfinished and with score
                // 0. The finished result replaces that entry later.
                Assert.Equal(new DailyResult(today, DailyHunt.For(today).Ground, DailyHunt.For(today).Level, 0, false), game.Daily.Board.Find(today));

                // Removing the animals clears the hunt without a shot, which is why the first
                // three inputs to the expected score are 0 and the points come from clearing it
                // with time left.
                foreach (var animal in game.Engine.FindAllWithTag(Quarry.AnimalTag))
                {
                    game.Engine.Destroy(animal);
                }

                var watch = game.Engine.FindFirst<DailyHuntWatch>()!;
                game.World.RunUntil(() => watch.Result is not null, limitSeconds: 5);
                result = watch.Result!.Value;
                var left = game.Engine.FindFirst<GameMaster>()!.currentGameTime;
                Assert.Equal(DailyScore.Of(0, 0, 0, cleared: true, left), result.Score);
                Assert.True(result is { Finished: true, Score: > 0 });
                Assert.True(watch.Notice!.ActiveSelf);
                Assert.Contains(result.ShareCode, watch.NoticeText!.Text, StringComparison.Ordinal);

                // The level-complete panel pays, but a hunt played for score opens nothing.
                var hud = MenuCanvas.Menu<HUDMenuController>(game.Menus)!;
                game.World.RunUntil(() => hud.LevelComplete!.SceneObject.ActiveSelf, limitSeconds: 20);
                game.World.RunFrames(2);
                Assert.True(DataCentre.Coins > 1000);
                Assert.Equal(opened, Unlocks());
                // Reads progress back from the data folder, so the next check covers what was
                // saved and not only what is in memory.
                PreferenceFile.Bind(game.World.DataFolder, game.Engine.Log);
                DataCentre.Load();
                Assert.Equal(opened, Unlocks());

                // Its restart is practice: not the daily hunt, and still opening nothing.
                var director = game.Engine.FindFirst<GameMaster>();
                Assert.True(game.Engine.Ui.Click("RestartButton"));
                // The old GameMaster may still be found just after the click, so the wait asks for
                // a different instance and for animals to be out.
                game.World.RunUntil(() => game.Engine.FindFirst<GameMaster>() is { } d && d != director && game.Engine.CountWithTag(Quarry.AnimalTag) > 0, limitSeconds: 30);
                Assert.Null(game.Engine.FindFirst<DailyHuntWatch>());
                // Practice keeps the date's seed, but with no DailyHuntWatch present the board
                // entry must stay as it was, which is checked below.
                Assert.Equal(DailyHunt.For(today).Seed, HuntSeed.Of(game.Engine).Current);
                foreach (var animal in game.Engine.FindAllWithTag(Quarry.AnimalTag))
                {
                    game.Engine.Destroy(animal);
                }

                game.World.RunUntil(() => hud.LevelComplete!.SceneObject.ActiveSelf, limitSeconds: 20);
                game.World.RunFrames(2);
                Assert.Equal(opened, Unlocks());
                Assert.Equal(result, game.Daily.Board.Find(today));
            }

            // Same date at 17:30, on the same folder. DailyGame resets progress while starting, so
            // the played state has to come from the board's file.
            using var later = new DailyGame(Christmas.AddHours(8), folder);
            var daily = later.Open();
            Assert.Equal(result, daily.Board.Find(today));
            Assert.False(daily.PlayButton!.ActiveSelf);
            Assert.Contains(result.ShareCode, daily.StatusText!.Text, StringComparison.Ordinal);
            // Row 0 is the newest result and cell 3 holds its code. With one result on the board,
            // that cell in row 1 stays hidden.
            Assert.Equal(result.ShareCode, daily.BoardCells[0][3].Text);
            Assert.False(daily.BoardCells[1][3].SceneObject.ActiveSelf);

            // Calls Play directly because the button is hidden: the refusal must not rest on the
            // button alone.
            daily.Play();
            later.World.RunSeconds(3);
            Assert.Null(later.Engine.FindFirst<GameMaster>());
        }
        finally
        {
            TestFolders.Delete(folder);
        }
    }

    [Theory]
    [InlineData("", "That code is not valid.")]
    [InlineData("BF-20261225-1840-XXX", "That code is not valid.")]
    public void The_code_field_checks_what_is_typed(string typed, string said)
    {
        using var game = new DailyGame(Christmas);
        var daily = game.Open();
        daily.SetCode(typed);
        Assert.True(game.Engine.Ui.Click("CheckButton"));
        game.World.RunFrames(1);
        Assert.Equal(said, daily.CheckText!.Text);

        var real = DailyShareCode.Make(new DateOnly(2026, 12, 24), 1320);
        // The field is emptied, then clicked for focus, and a frame runs before typing. This goes
        // through real keyboard input, unlike SetCode above, and shows that lower case is turned
        // into upper case.
        daily.SetCode(string.Empty);
        Assert.True(game.Engine.Ui.Click("CodeField"));
        game.World.RunFrames(1);
        game.World.Input.Type(real.ToLowerInvariant());
        game.World.RunFrames(1);
        Assert.Equal(real, daily.TypedCode);
        Assert.True(game.Engine.Ui.Click("CheckButton"));
        game.World.RunFrames(1);
        Assert.Equal("A real code: 24 Dec 2026, 1320 points.", daily.CheckText.Text);
    }

    /// <summary>
    /// The order of the joined arrays is fixed, so two results can be compared flag by flag. A new
    /// unlock array must be added here to be covered.
    /// </summary>
    private static bool[] Unlocks() =>
        [.. DataCentre.UnlockEnvironment, .. DataCentre.UnlockCrowBird_Environment01, .. DataCentre.UnlockCrowBird_Environment02,
            .. DataCentre.UnlockCrowBird_Environment03, .. DataCentre.UnlockBirdEnvironment1, .. DataCentre.UnlockBirdEnvironment2, .. DataCentre.UnlockBirdEnvironment3];

    /// <summary>
    /// Steps to another character of 0-9 and A-Z, wrapping 9 to A and Z to 0. The altered code
    /// keeps a valid shape, so only the check itself can refuse it.
    /// </summary>
    private static char Next(char c) => c == 'Z' ? '0' : c == '9' ? 'A' : (char)(c + 1);
}
