/*
 * Starts the built game as a separate process through GameProcess.Run and judges it from outside,
 * by its exit code, its printed text and the files it leaves. Runs that get as far as playing exit
 * with 0, a window without a display gives 1, and a bad option gives 2. Tests that take pictures
 * need a display and are skipped without one outside CI; the others run headless or expect to fail
 * before any frame. Each test has its own temporary folder, used as the game's data folder and for
 * its pictures.
 */
namespace Brackenfall.Tests.Desktop;

/// <summary>Starts the real executable, as a player would, and looks at what comes out.</summary>
[Collection("Desktop")]
public sealed class DesktopSmokeTests : IDisposable
{
    /// <summary>
    /// The new GUID keeps tests and repeated runs from finding each other's logs, which the log
    /// tests below depend on.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "brackenfall-smoke-" + Guid.NewGuid().ToString("N"));

    public DesktopSmokeTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DesktopFact]
    public void A_windowed_run_saves_a_full_size_picture_of_its_last_frame()
    {
        var shot = Path.Combine(folder, "shot.png");

        var run = GameProcess.Run(windowed: true, "--frames", "120", "--screenshot", shot, "--data-dir", folder);

        // The run's text is the failure message, so a crash can be diagnosed from the test report.
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Empty(run.UnexpectedErrors);
        Assert.True(File.Exists(shot), run.ToString());
        var image = PngImage.Load(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        image.AssertIsAPicture();
    }

    [Fact]
    public void A_headless_run_plays_its_frames_and_opens_the_first_scene_for_an_unknown_one()
    {
        // The unknown scene is reported as an error line, yet the run must go on with the first
        // scene and still exit with 0.
        var run = GameProcess.Run(windowed: false, "--headless", "--frames", "30", "--scene", "Nowhere", "--data-dir", folder);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("'Nowhere' is not in the scene catalog", run.Errors, StringComparison.Ordinal);
        Assert.Contains($"Loading scene '{GameSetup.FirstScene}'", run.Output, StringComparison.Ordinal);
        Assert.Contains("Ran 30 frames", run.Output, StringComparison.Ordinal);
        Assert.True(File.Exists(Path.Combine(folder, "log.txt")), "The log goes to the data folder.");
    }

    [DesktopFact]
    public void A_saved_frame_shows_the_same_moment_on_a_fast_machine_and_a_slow_one()
    {
        // One software-rendering thread draws the hunt several times slower; frame 90 must not care.
        var fast = Hunt("fast.png", new Dictionary<string, string?>());
        var slow = Hunt("slow.png", new Dictionary<string, string?> { ["LP_NUM_THREADS"] = "1" });

        foreach (var run in new[] { fast.Run, slow.Run })
        {
            // 90 frames on a fixed step of 1/60 s make 1.5 s, however long they took to draw.
            Assert.Contains("Game clock after 90 frames: 1.500 s real, 1.500 s scaled.", run.Output, StringComparison.Ordinal);
        }

        // The hunt's clock on the screen, "TIME LEFT" and the minutes and seconds, reads the same.
        for (var y = 15; y < 92; y++)
        {
            for (var x = 556; x < 724; x++)
            {
                Assert.True(fast.Image[x, y] == slow.Image[x, y], $"The clocks differ at ({x}, {y}).");
            }
        }
    }

    /// <summary>
    /// A null removes the variable from the game's environment, so a display set on the test
    /// machine cannot leak in.
    /// </summary>
    public static TheoryData<string, string?, string?> MissingDisplays => new()
    {
        { "no display named", null, null },
        { "a display no server answers on", ":9876", null },
        { "only a Wayland display, which the window cannot use", null, "wayland-0" },
    };

    [LinuxTheory]
    [MemberData(nameof(MissingDisplays))]
    public void A_window_with_no_display_to_open_on_exits_with_1_and_says_so(string situation, string? display, string? wayland)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };

        // No --headless is passed, so the game does try to open a window; windowed: false only
        // keeps GameProcess from supplying a virtual display through xvfb-run.
        var run = GameProcess.Run(windowed: false, environment, "--frames", "5", "--data-dir", folder);

        Assert.True(run.ExitCode == 1, $"{situation}: {run}");
        Assert.Contains("no display: set DISPLAY, or use --headless", run.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void Each_start_keeps_the_last_run_s_log_as_log_previous()
    {
        // Each run names a scene the catalog lacks, which its log reports.
        string[] scenes = ["Nowhere", "Elsewhere", "Yonder"];
        // It takes three runs to show that just one old log is kept: the third start moves
        // Elsewhere's log over Nowhere's.
        foreach (var scene in scenes)
        {
            var run = GameProcess.Run(windowed: false, "--headless", "--frames", "2", "--scene", scene, "--data-dir", folder);
            Assert.True(run.ExitCode == 0, run.ToString());
        }

        var current = File.ReadAllText(Path.Combine(folder, "log.txt"));
        var previous = File.ReadAllText(Path.Combine(folder, "log.previous.txt"));
        Assert.Contains("'Yonder' is not in the scene catalog", current, StringComparison.Ordinal);
        Assert.Contains("'Elsewhere' is not in the scene catalog", previous, StringComparison.Ordinal);
        Assert.DoesNotContain("Nowhere", previous + current, StringComparison.Ordinal);
        // The new log must start empty and not carry on from the last one.
        Assert.DoesNotContain("Elsewhere", current, StringComparison.Ordinal);
    }

    [Fact]
    public void A_last_log_that_cannot_be_kept_is_reported_and_the_new_log_still_written()
    {
        // A folder where the kept log belongs: the old log cannot be moved there.
        Directory.CreateDirectory(Path.Combine(folder, "log.previous.txt"));
        // There must be an old log to move, or the blocked name would never matter.
        File.WriteAllText(Path.Combine(folder, "log.txt"), "the last run\n");

        var run = GameProcess.Run(windowed: false, "--headless", "--frames", "2", "--data-dir", folder);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("Warning: Could not keep the last run's log", run.Errors, StringComparison.Ordinal);
        Assert.Contains("Ran 2 frames", File.ReadAllText(Path.Combine(folder, "log.txt")), StringComparison.Ordinal);
    }

    [Fact]
    public void A_bad_option_prints_the_usage_and_exits_with_2()
    {
        // Zero is the nearest value outside the allowed range. No data folder is given, as the
        // option is to be refused before play.
        var run = GameProcess.Run(windowed: false, "--frames", "0");

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--frames needs a whole number above 0", run.Errors, StringComparison.Ordinal);
        Assert.Contains("Usage: Brackenfall", run.Errors, StringComparison.Ordinal);
    }

    /// <summary>
    /// Plays the same seeded hunt for 90 frames each time; only the environment and the picture's
    /// name differ, so a difference between two pictures comes from the environment. The picture is
    /// checked to exist before loading, so a failed run reports its own output.
    /// </summary>
    private (GameRun Run, PngImage Image) Hunt(string name, IReadOnlyDictionary<string, string?> environment)
    {
        var shot = Path.Combine(folder, name);
        var run = GameProcess.Run(windowed: true, environment, "--hunt", "1", "1", "--seed", "7", "--frames", "90", "--screenshot", shot, "--data-dir", folder);
        Assert.True(run.ExitCode == 0 && File.Exists(shot), run.ToString());
        Assert.Empty(run.UnexpectedErrors);
        return (run, PngImage.Load(shot));
    }
}
