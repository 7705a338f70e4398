namespace Brackenfall.Tests.Desktop;

/// <summary>On a fresh install, the main menu's Leaderboard asks for a name in the window, signs in, and Achievements opens after it.</summary>
[Collection("Desktop")]
public sealed class ServicesSmokeTests : IDisposable
{
    // The main menu's Leaderboard and Achievements buttons in the 1280×720 window. Each step waits for the
    // game to say it happened; keys are held a moment so a slow frame still sees them. The frame budget
    // only bounds the run.
    private const string SignInAndLook = """
        waitfor() { until grep -q "$1" "$out"; do kill -0 $game 2>/dev/null || return 1; sleep 0.05; done; }
        press() { xdotool keydown "$1"; sleep 0.3; xdotool keyup "$1"; sleep 0.3; }
        click() { xdotool mousemove "$1" "$2"; sleep 0.2; xdotool mousedown 1; sleep 0.2; xdotool mouseup 1; sleep 0.5; }
        steps() {
          waitfor "Drew the first frame" || return
          click 554 667
          sleep 1
          press Return
          waitfor "learderboard" || return
          press BackSpace
          click 725 667
        }
        steps
        """;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "brackenfall-services-" + Guid.NewGuid().ToString("N"));

    public ServicesSmokeTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [PlayedFact]
    public void A_fresh_install_signs_in_from_the_leaderboard_button_and_opens_the_achievements()
    {
        var run = GameProcess.RunPlayed(SignInAndLook, "--menu", "MainMenu", "--fixed-step", "--frames", "900", "--data-dir", folder);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Empty(run.UnexpectedErrors);
        foreach (var line in (string[])["Game services: signed in as", "learderboard", "Achievements"])
        {
            Assert.True(run.Output.Contains(line, StringComparison.Ordinal), run.ToString());
        }

        Assert.Contains("\"signedIn\"", File.ReadAllText(Path.Combine(folder, ServicesFile.FileName)), StringComparison.Ordinal);
    }
}
