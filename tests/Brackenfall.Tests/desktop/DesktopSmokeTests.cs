namespace Brackenfall.Tests.Desktop;

/// <summary>Starts the real executable, as a player would, and looks at what comes out.</summary>
[Collection("Desktop")]
public sealed class DesktopSmokeTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "brackenfall-smoke-" + Guid.NewGuid().ToString("N"));

    public DesktopSmokeTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DesktopFact]
    public void A_windowed_run_saves_a_full_size_picture_of_its_last_frame()
    {
        var shot = Path.Combine(folder, "shot.png");

        var run = GameProcess.Run(windowed: true, "--frames", "120", "--screenshot", shot, "--data-dir", folder);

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
        var run = GameProcess.Run(windowed: false, "--headless", "--frames", "30", "--scene", "Nowhere", "--data-dir", folder);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("'Nowhere' is not in the scene catalog", run.Errors, StringComparison.Ordinal);
        Assert.Contains($"Loading scene '{GameSetup.FirstScene}'", run.Output, StringComparison.Ordinal);
        Assert.Contains("Ran 30 frames", run.Output, StringComparison.Ordinal);
        Assert.True(File.Exists(Path.Combine(folder, "log.txt")), "The log goes to the data folder.");
    }

    [Fact]
    public void A_bad_option_prints_the_usage_and_exits_with_2()
    {
        var run = GameProcess.Run(windowed: false, "--frames", "0");

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--frames needs a whole number above 0", run.Errors, StringComparison.Ordinal);
        Assert.Contains("Usage: Brackenfall", run.Errors, StringComparison.Ordinal);
    }
}
