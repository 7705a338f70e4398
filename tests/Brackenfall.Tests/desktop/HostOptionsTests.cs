/*
 * Checks HostOptions.Parse against two tables: command lines that must read into given options,
 * and ones that must be refused with a stated reason. Parse answers through both its return value
 * and its error argument, and the tests hold that exactly one of the two is null. Both tables are
 * plain data run row by row through the same few assertions, so a new option needs rows here
 * rather than a new method. Nothing is launched: only strings go in.
 */
using Brackenfall.Desktop;

namespace Brackenfall.Tests.Desktop;

public sealed class HostOptionsTests
{
    // Boxed: the options type is the game's own, not the tests' to expose.
    public static TheoryData<string[], object> GoodCommandLines => new()
    {
        { [], new HostOptions() },
        { ["--headless"], new HostOptions { Headless = true } },
        { ["--help"], new HostOptions { Help = true } },
        {
            ["--scene", "ForestEnv01", "--frames", "120", "--screenshot", "shot.png", "--seed", "-3", "--data-dir", "saves", "--size", "1920x1080", "--fullscreen"],
            new HostOptions
            {
                // A saved frame is always taken on the fixed step.
                Scene = "ForestEnv01", Frames = 120, Screenshot = "shot.png", FixedStep = true, Seed = -3, DataDir = "saves", Width = 1920, Height = 1080, SizeGiven = true, Fullscreen = true,
            }
        },
        { ["--fixed-step", "--frames", "60"], new HostOptions { FixedStep = true, Frames = 60 } },
        { ["--headless", "--frames", "30", "--size", "640X360"], new HostOptions { Headless = true, Frames = 30, Width = 640, Height = 360, SizeGiven = true } },
        { ["--hunt", "3", "10", "--frames", "5"], new HostOptions { Hunt = (3, 10), Frames = 5 } },
        { ["--autoplay", "--hunt", "1", "1"], new HostOptions { Hunt = (1, 1), Autoplay = true } },
        { ["--autoplay", "--scene", "Forest"], new HostOptions { Scene = "Forest", Autoplay = true } },
        { ["--autoplay", "human", "--hunt", "2", "5"], new HostOptions { Hunt = (2, 5), Autoplay = true, HumanPace = true } },
        { ["--hunt", "3", "1", "--autoplay", "human"], new HostOptions { Hunt = (3, 1), Autoplay = true, HumanPace = true } },
        { ["--weapon", "4", "--hunt", "1", "2"], new HostOptions { Hunt = (1, 2), Weapon = 4 } },
        { ["--menu", "LevelSelection", "--frames", "60"], new HostOptions { Menu = "LevelSelection", Frames = 60 } },
        { ["--quarry", "7", "--hunt", "2", "1"], new HostOptions { Hunt = (2, 1), Quarry = 7 } },
        { ["--scene", "MainMenu", "--promo", "rewarded"], new HostOptions { Scene = "MainMenu", Promo = "rewarded" } },
    };

    /// <summary>
    /// Order on the line carries no meaning: --autoplay and --weapon are accepted before the --hunt
    /// they depend on, so Parse can judge combinations only once the whole line is read. The form
    /// of a value matters too: -3 is taken as a seed although it starts with a dash, and 640X360
    /// shows that the size separator may be a capital.
    /// </summary>
    [Theory]
    [MemberData(nameof(GoodCommandLines))]
    public void A_good_command_line_reads_into_its_options(string[] args, object expected)
    {
        var options = HostOptions.Parse(args, out var error);

        Assert.Null(error);
        // Compares whole objects, so an option set by mistake fails a row as surely as one missed.
        // This relies on HostOptions comparing by value, since the table builds its own instances.
        Assert.Equal(expected, options);
    }

    /// <summary>
    /// The reason comes first because a params array has to be last; the remaining strings of a row
    /// become args. Ranges are probed just outside their ends: weapon 0 and 5 around 1 to 4, quarry
    /// 0 and 8 around 1 to 7. A --scene followed by --frames counts as a missing value, not as a
    /// scene of that name, and robot after --autoplay is reported as an option of its own.
    /// </summary>
    [Theory]
    [InlineData("Unknown option '--bogus'", "--bogus")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--scene needs a value", "--scene", "--frames", "5")]
    [InlineData("above 0, not 'ten'", "--frames", "ten")]
    [InlineData("above 0, not '0'", "--frames", "0")]
    [InlineData("above 0, not '-5'", "--frames", "-5")]
    [InlineData("whole number, not 'x'", "--seed", "x")]
    [InlineData("not '1280'", "--size", "1280")]
    [InlineData("not '0x720'", "--size", "0x720")]
    [InlineData("not '1280x720x2'", "--size", "1280x720x2")]
    [InlineData("needs --frames", "--screenshot", "shot.png")]
    [InlineData("--hunt needs an environment from 1 to 3", "--hunt", "4", "1")]
    [InlineData("--hunt needs an environment from 1 to 3", "--hunt", "1", "11")]
    [InlineData("--hunt needs an environment from 1 to 3", "--hunt", "1")]
    [InlineData("give one of them", "--hunt", "1", "2", "--scene", "MainMenu")]
    [InlineData("give one of them", "--menu", "Settings", "--scene", "MainMenu")]
    [InlineData("give one of them", "--hunt", "1", "2", "--menu", "Settings")]
    [InlineData("--menu needs a value", "--menu")]
    [InlineData("a rifle from 1 to 4, not '0'", "--hunt", "1", "1", "--weapon", "0")]
    [InlineData("a rifle from 1 to 4, not '5'", "--hunt", "1", "1", "--weapon", "5")]
    [InlineData("--weapon needs a value", "--hunt", "1", "1", "--weapon")]
    [InlineData("--weapon picks the rifle for a hunt", "--weapon", "2", "--scene", "MainMenu")]
    [InlineData("--autoplay plays a hunt", "--autoplay")]
    [InlineData("--autoplay plays a hunt", "--autoplay", "--scene", "ForestEnv01")]
    [InlineData("--autoplay plays a hunt", "--autoplay", "human")]
    [InlineData("Unknown option 'robot'", "--hunt", "1", "1", "--autoplay", "robot")]
    [InlineData("--quarry picks what a hunt spawns", "--quarry", "2")]
    [InlineData("--quarry needs a card from 1 to 7, not '8'", "--hunt", "1", "1", "--quarry", "8")]
    [InlineData("--quarry needs a card from 1 to 7, not '0'", "--hunt", "1", "1", "--quarry", "0")]
    [InlineData("cannot go with --headless", "--headless", "--frames", "5", "--screenshot", "shot.png")]
    [InlineData("--promo needs one of banner, interstitial, rewarded, appopen, not 'popup'", "--promo", "popup")]
    [InlineData("--promo needs a value", "--promo")]
    public void A_bad_command_line_is_refused_with_the_reason(string reason, params string[] args)
    {
        var options = HostOptions.Parse(args, out var error);

        Assert.Null(options);
        Assert.NotNull(error);
        // A fragment is enough, so the rest of a message may be reworded without touching the
        // table.
        Assert.Contains(reason, error, StringComparison.Ordinal);
    }
}
