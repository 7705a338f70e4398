namespace Brackenfall.Tests.Desktop;

/// <summary>A click whose press and release reach the window together, as a touchpad's tap does, still works a menu.</summary>
[Collection("Desktop")]
public sealed class ShortClickSmokeTests : IDisposable
{
    // The main menu's Settings button in the 1280×720 window a fresh data folder opens; xdotool's click lets
    // go at once. The frame budget only bounds the run: the click comes right after the first frame.
    private const string ClickSettings = """
        until grep -q "Drew the first frame" "$out"; do kill -0 $game 2>/dev/null || break; sleep 0.05; done
        xdotool mousemove 256 667 click 1
        """;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "brackenfall-clicks-" + Guid.NewGuid().ToString("N"));

    public ShortClickSmokeTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [PlayedFact]
    public void A_click_shorter_than_a_frame_opens_the_settings()
    {
        var run = GameProcess.RunPlayed(ClickSettings, "--menu", "MainMenu", "--fixed-step", "--frames", "360", "--data-dir", folder);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Empty(run.UnexpectedErrors);
        Assert.Contains("Switch", run.Output, StringComparison.Ordinal);
    }
}
