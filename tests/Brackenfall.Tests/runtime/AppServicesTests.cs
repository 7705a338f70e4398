/*
 * Checks the engine's dealings with what lies outside the game: the browser, the data folder and
 * the clock. The browser launcher is replaced by a delegate, so no real browser opens, and results
 * are read from return values and the memory log. The data folder test builds its own Engine
 * because it needs a folder that cannot exist; the others use TestWorld.
 */
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Diagnostics;
using Brackenfall.Runtime.Headless;
using Brackenfall.Runtime.Time;

namespace Brackenfall.Tests.Runtime;

public sealed class AppServicesTests
{
    [Theory]
    [InlineData("https://example.org/brackenfall", true)]
    [InlineData("http://example.org/", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://example.org/a; rm -rf ~", true)] // one argument to the opener, never a shell
    [InlineData("not a url", false)]
    public void Only_https_addresses_reach_the_browser(string address, bool opened)
    {
        using var world = new TestWorld();
        var launched = new List<Uri>();
        // Returning true reports a successful launch, so OpenUrl gives false only when it refused
        // the address. A refused address must not get as far as this delegate.
        world.Engine.App.BrowserLauncher = uri =>
        {
            launched.Add(uri);
            return true;
        };

        Assert.Equal(opened, world.Engine.App.OpenUrl(address));
        Assert.Equal(opened ? 1 : 0, launched.Count);
        Assert.Equal(!opened, world.Log.Contains("only https addresses are opened", LogLevel.Warning));
    }

    [Fact]
    public void A_browser_that_cannot_start_is_logged_and_the_game_goes_on()
    {
        using var world = new TestWorld();
        // This is the exception .NET throws when a program cannot be started. OpenUrl has to turn
        // it into false and a warning.
        world.Engine.App.BrowserLauncher = _ => throw new System.ComponentModel.Win32Exception("no xdg-open");
        Assert.False(world.Engine.App.OpenUrl("https://example.org/"));
        Assert.True(world.Log.Contains("Could not open https://example.org/", LogLevel.Warning));
    }

    [Fact]
    public void An_unusable_data_folder_is_logged_and_the_game_runs_in_memory()
    {
        var blocker = Path.GetTempFileName(); // a file where the folder should be: not even root can make it a folder
        try
        {
            var log = new MemoryLogSink();
            using var engine = new Engine(new EngineOptions
            {
                Clock = new ManualClock(),
                Input = new ScriptedInput(),
                Audio = new SilentAudio(),
                DataFolder = Path.Combine(blocker, "Brackenfall"),
                LogSinks = [log],
            });
            engine.Settings.SetInt("Music", 1);
            // Many frames are run so that a repeated attempt to create the folder would show as
            // more than one log line.
            for (var i = 0; i < 600; i++)
            {
                engine.Step();
            }

            Assert.Equal(1, engine.Settings.GetInt("Music"));
            Assert.Equal(1, log.Lines.Count(l => l.Message.Contains("cannot be created", StringComparison.Ordinal)));
        }
        finally
        {
            // The engine's using scope ends with the try block, so it is disposed before the file
            // goes.
            File.Delete(blocker);
        }
    }

    [Fact]
    public void A_stalled_frame_is_capped_so_the_hunt_does_not_jump()
    {
        using var world = new TestWorld();
        world.Engine.Time.TimeScale = 0.5f;
        // The two-second frame counts as 0.1 s unscaled and 0.1 × 0.5 = 0.05 s scaled, while the
        // real-time clock keeps the full 2 s.
        world.Clock.StretchNextFrame(2.0);
        world.RunFrames(1);

        Assert.Equal(0.1f, world.Engine.Time.UnscaledDeltaTime, 5);
        Assert.Equal(0.05f, world.Engine.Time.DeltaTime, 5);
        Assert.Equal(2.0, world.Engine.Time.RealtimeSinceStartup, 5);
    }
}
