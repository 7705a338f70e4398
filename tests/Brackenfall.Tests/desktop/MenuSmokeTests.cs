/*
 * Runs the game once per row with --screenshot, then checks how the run ended, which scene its
 * output says it loaded, and that the saved image passes as a picture. xUnit builds a new instance
 * for each row, so every screen starts from an empty data folder of its own, which Dispose deletes
 * with the screenshot in it.
 */
namespace Brackenfall.Tests.Desktop;

/// <summary>Photographs the start-up splash and the menus in a real window.</summary>
[Collection("Desktop")]
public sealed class MenuSmokeTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "brackenfall-menus-" + Guid.NewGuid().ToString("N"));

    public MenuSmokeTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DesktopTheory]
    [InlineData("splash", "Splash", new[] { "--frames", "40" })]
    [InlineData("main menu", "MainMenu", new[] { "--menu", "MainMenu", "--frames", "120" })]
    [InlineData("level menu", "MainMenu", new[] { "--menu", "LevelSelection", "--frames", "120" })]
    [InlineData("settings", "MainMenu", new[] { "--menu", "Settings", "--frames", "120" })]
    [InlineData("armoury", "MainMenu", new[] { "--menu", "WeaponSelection", "--frames", "120" })]
    [InlineData("day and night menu", "Menu", new[] { "--scene", "Menu", "--frames", "120" })]
    [InlineData("species screen", "AnimalSelection", new[] { "--scene", "AnimalSelection", "--frames", "120" })]
    public void Each_screen_comes_up_as_a_lit_picture(string screen, string scene, string[] args)
    {
        var shot = Path.Combine(folder, screen.Replace(' ', '-') + ".png");

        var run = GameProcess.Run(windowed: true, [.. args, "--screenshot", shot, "--data-dir", folder]);

        // Checked first, so a failed run is reported with its full output rather than as a missing
        // file.
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Empty(run.UnexpectedErrors);
        // Four rows share MainMenu, so this line proves the scene but not which menu is open in
        // it.
        Assert.Contains($"Loading scene '{scene}'", run.Output, StringComparison.Ordinal);
        Assert.True(File.Exists(shot), run.ToString());
        PngImage.Load(shot).AssertIsAPicture();
    }
}
