namespace Brackenfall.Tests.Desktop;

/// <summary>Starts real hunts in a window and photographs them: the opening view, the demo hunter's scope, and after a kill.</summary>
[Collection("Desktop")]
public sealed class HuntSmokeTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "brackenfall-hunt-" + Guid.NewGuid().ToString("N"));

    public HuntSmokeTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DesktopFact]
    public void A_hunt_opens_on_the_hunting_ground()
    {
        var image = Photograph("start.png", "--hunt", "1", "1", "--frames", "90");

        image.AssertIsAPicture();
    }

    [DesktopFact]
    public void The_demo_hunter_looks_through_the_scope_at_a_lit_view()
    {
        // On the fixed step with this seed the hunter looks through the scope from about frame 50 to 190;
        // frame 155 is the same moment on every machine.
        var image = Photograph("scope.png", "--hunt", "1", "1", "--autoplay", "--seed", "1", "--frames", "155");

        // Half of a scoped frame is the black mask, so it is judged by its mask and its lens, not its colour count.
        // The mask: black beside the lens, left of it and right of it above the buttons.
        var masked = Share(image, 0, 330, 100, 620, luma => luma < 16) + Share(image, 950, 1280, 100, 300, luma => luma < 16);

        // The lens: the lit world, not the rifle's eyepiece or the mask.
        var lit = Share(image, 480, 800, 200, 520, luma => luma > 50);
        Assert.True(masked > 1.8 && lit > 0.6, $"The scope is not up: {masked / 2:P0} of the surround black, {lit:P0} of the lens lit.");
    }

    [DesktopFact]
    public void The_demo_hunter_brings_an_animal_down()
    {
        // The last frame may fall while the hunter is looking through the scope, half of it black, so only
        // the kill is judged here; the opening view's photograph is the test of a full picture.
        // On the fixed step with this seed the first stag falls at about frame 70; 300 leaves room for a change of pace.
        Photograph("kill.png", ["--hunt", "1", "1", "--autoplay", "--seed", "1", "--frames", "300"], out var output);

        Assert.Contains(" brought down", output, StringComparison.Ordinal);
    }

    [DesktopFact]
    public void The_demo_hunter_brings_a_bird_down_out_of_the_sky()
    {
        // Card 5 of the forest is the wood pigeon, wheeling overhead; the first falls within a few seconds.
        Photograph("pigeon.png", ["--hunt", "1", "1", "--quarry", "5", "--autoplay", "--seed", "1", "--frames", "400"], out var output);

        Assert.Contains("Wood Pigeon brought down", output, StringComparison.Ordinal);
    }

    private PngImage Photograph(string name, params string[] args) => Photograph(name, args, out _);

    private PngImage Photograph(string name, string[] args, out string output)
    {
        var shot = Path.Combine(folder, name);
        var run = GameProcess.Run(windowed: true, [.. args, "--screenshot", shot, "--data-dir", folder]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Empty(run.UnexpectedErrors);
        Assert.Contains("Loading scene 'ForestEnv01'", run.Output, StringComparison.Ordinal);
        Assert.True(File.Exists(shot), run.ToString());
        output = run.Output;
        return PngImage.Load(shot);
    }

    /// <summary>The share of the pixels in the rectangle (every fourth) whose brightness passes <paramref name="test"/>.</summary>
    private static double Share(PngImage image, int left, int right, int top, int bottom, Func<int, bool> test)
    {
        int passed = 0, all = 0;
        for (var y = top; y < bottom; y += 4)
        {
            for (var x = left; x < right; x += 4)
            {
                all++;
                passed += test(image.Luma(x, y)) ? 1 : 0;
            }
        }

        return (double)passed / all;
    }
}
