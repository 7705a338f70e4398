using System.Globalization;

namespace Brackenfall.Desktop;

/// <summary>What the command line asked for.</summary>
internal sealed record HostOptions
{
    /// <summary>The window size when none is given.</summary>
    public const int DefaultWidth = 1280;

    /// <summary>The window height when none is given.</summary>
    public const int DefaultHeight = 720;

    /// <summary>The frames a second of game time under a fixed step, in a window or headless.</summary>
    public const int FixedStepRate = 60;

    /// <summary>How many frames a headless run lasts when --frames is not given.</summary>
    public const int DefaultHeadlessFrames = 600;

    /// <summary>The command-line help.</summary>
    public const string Usage = """
        Usage: Brackenfall [options]

          --scene NAME       start in scene NAME (an unknown name is logged and the first scene opens)
          --hunt ENV LEVEL   start a hunt straight away: environment 1 to 3, level 1 to 10
          --quarry CARD      with --hunt: hunt the quarry of card 1 to 7 of that ground's quarry menu
                             (1, the big game, unless given)
          --menu NAME        start in the main menu scene with menu NAME on top: MainMenu, BirdSelection,
                             LevelSelection, Settings or DailyHunt (the quarry and level menus of the furthest
                             environment the saves have opened)
          --autoplay [human] with --hunt: a demo hunter aims, zooms, fires and reloads by itself;
                             "human" plays at a first-time player's pace (reaction, aim error, walking)
          --weapon N         with --hunt: rifle N (1 to 4) in hand for this hunt, bought or not; nothing is saved
          --promo KIND       put up a promotion of the local ad network at once: banner, interstitial,
                             rewarded or appopen
          --frames N         quit after N frames
          --screenshot FILE  save the last frame as a PNG (needs --frames; not with --headless; implies
                             --fixed-step)
          --fixed-step       every frame advances the game by exactly 1/60 s, however fast the machine
                             draws, so a given frame always shows the same moment
          --headless         no window and no sound: a fixed 60 fps clock, nothing pressed, as fast as it goes
                             (600 frames unless --frames says otherwise)
          --seed N           seed the game's random numbers
          --data-dir DIR     keep saves, settings, the log and screenshots in DIR
          --size WxH         window size in pixels (default 1280x720)
          --fullscreen       start full screen
          --help             show this help

        F12 saves a screenshot into the data folder. BRACKENFALL_FPS=1 logs the frame rate every few seconds
        without the 60 fps cap.
        """;

    /// <summary>The scene to start in; null for the game's first scene.</summary>
    public string? Scene { get; init; }

    /// <summary>The hunt to start in (environment 1 to 3, level 1 to 10); null to start in <see cref="Scene"/>.</summary>
    public (int Environment, int Level)? Hunt { get; init; }

    /// <summary>The quarry card (1 to 7) the hunt spawns; null for the ground's big game.</summary>
    public int? Quarry { get; init; }

    /// <summary>The menu to open in the main menu scene; null to start in <see cref="Scene"/>.</summary>
    public string? Menu { get; init; }

    /// <summary>Whether a demo hunter plays the hunt by itself.</summary>
    public bool Autoplay { get; init; }

    /// <summary>The promotion to put up at the start (a name of <see cref="PromotionPreview.Kinds"/>); null for none.</summary>
    public string? Promo { get; init; }

    /// <summary>Whether the demo hunter plays at a first-time player's pace rather than as a marksman.</summary>
    public bool HumanPace { get; init; }

    /// <summary>The rifle (1 to 4) to hold in the hunt for this run only; null for the one the saves choose.</summary>
    public int? Weapon { get; init; }

    /// <summary>How many frames to run before quitting; null to run until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Where to save the last frame as a PNG.</summary>
    public string? Screenshot { get; init; }

    /// <summary>Whether every windowed frame advances the game by exactly 1/<see cref="FixedStepRate"/> s instead of the real time it took.</summary>
    public bool FixedStep { get; init; }

    /// <summary>Whether to run without a window, devices or real time.</summary>
    public bool Headless { get; init; }

    /// <summary>The random seed.</summary>
    public int? Seed { get; init; }

    /// <summary>The data folder; null to resolve it from the environment.</summary>
    public string? DataDir { get; init; }

    /// <summary>The window width.</summary>
    public int Width { get; init; } = DefaultWidth;

    /// <summary>The window height.</summary>
    public int Height { get; init; } = DefaultHeight;

    /// <summary>Whether --size named the window's size, which then wins over the stored one for this run.</summary>
    public bool SizeGiven { get; init; }

    /// <summary>Whether to start full screen.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>Whether only the help was asked for.</summary>
    public bool Help { get; init; }

    /// <summary>Reads the command line; on a mistake returns null with <paramref name="error"/> saying what is wrong.</summary>
    public static HostOptions? Parse(string[] args, out string? error)
    {
        ArgumentNullException.ThrowIfNull(args);
        var options = new HostOptions();
        error = null;
        for (var i = 0; i < args.Length && error is null; i++)
        {
            var name = args[i];
            string? value = null;
            if (name is "--scene" or "--menu" or "--promo" or "--weapon" or "--quarry" or "--frames" or "--screenshot" or "--seed" or "--data-dir" or "--size")
            {
                if (i + 1 >= args.Length || string.IsNullOrWhiteSpace(args[i + 1]) || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    error = $"{name} needs a value.";
                    break;
                }

                value = args[++i];
            }

            if (name == "--hunt")
            {
                options = ParseHunt(args, ref i, ref error) is { } hunt ? options with { Hunt = hunt } : options;
                continue;
            }

            options = name switch
            {
                "--scene" => options with { Scene = value },
                "--menu" => options with { Menu = value },
                "--promo" => PromotionPreview.Kinds.Contains(value!)
                    ? options with { Promo = value }
                    : Fail(options, $"--promo needs one of {string.Join(", ", PromotionPreview.Kinds)}, not '{value}'.", ref error),
                "--weapon" => int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var weapon) && weapon is >= 1 and <= 4
                    ? options with { Weapon = weapon }
                    : Fail(options, $"--weapon needs a rifle from 1 to 4, not '{value}'.", ref error),
                "--quarry" => int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var card) && card is >= 1 and <= QuarryRoster.PerGround
                    ? options with { Quarry = card }
                    : Fail(options, $"--quarry needs a card from 1 to {QuarryRoster.PerGround}, not '{value}'.", ref error),
                "--frames" => ParsePositive(value!, name, ref error) is { } frames ? options with { Frames = frames } : options,
                "--screenshot" => options with { Screenshot = value },
                "--headless" => options with { Headless = true },
                "--fixed-step" => options with { FixedStep = true },
                "--autoplay" => options with { Autoplay = true, HumanPace = TakeWord(args, ref i, "human") },
                "--seed" => int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)
                    ? options with { Seed = seed }
                    : Fail(options, $"--seed needs a whole number, not '{value}'.", ref error),
                "--data-dir" => options with { DataDir = value },
                "--size" => ParseSize(value!, out var w, out var h)
                    ? options with { Width = w, Height = h, SizeGiven = true }
                    : Fail(options, $"--size needs WIDTHxHEIGHT in pixels (like 1280x720), not '{value}'.", ref error),
                "--fullscreen" => options with { Fullscreen = true },
                "--help" => options with { Help = true },
                _ => Fail(options, $"Unknown option '{name}'.", ref error),
            };
        }

        if (error is null && (options.Hunt is not null ? 1 : 0) + (options.Scene is not null ? 1 : 0) + (options.Menu is not null ? 1 : 0) > 1)
        {
            error = "--hunt, --scene and --menu each name where to start; give one of them.";
        }

        if (error is null && options.Quarry is not null && options.Hunt is null)
        {
            error = "--quarry picks what a hunt spawns, so it needs --hunt ENV LEVEL.";
        }

        if (error is null && options.Autoplay && options.Hunt is null && options.Scene != ForestScene.Name)
        {
            error = $"--autoplay plays a hunt, so it needs --hunt ENV LEVEL or --scene {ForestScene.Name}.";
        }

        if (error is null && options.Weapon is not null && options.Hunt is null)
        {
            error = "--weapon picks the rifle for a hunt, so it needs --hunt ENV LEVEL.";
        }

        if (error is null && options.Screenshot is not null)
        {
            error = options.Headless ? "--screenshot needs a window, so it cannot go with --headless."
                : options.Frames is null ? "--screenshot needs --frames to know which frame to save."
                : null;
        }

        // A saved frame must show the same moment on a fast machine and a slow one.
        return error is null ? options with { FixedStep = options.FixedStep || options.Screenshot is not null } : null;
    }

    /// <summary>Whether the next argument is <paramref name="word"/>; if so it is taken.</summary>
    private static bool TakeWord(string[] args, ref int i, string word)
    {
        if (i + 1 < args.Length && string.Equals(args[i + 1], word, StringComparison.Ordinal))
        {
            i++;
            return true;
        }

        return false;
    }

    private static int? ParsePositive(string value, string name, ref string? error)
    {
        if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0)
        {
            return n;
        }

        error = $"{name} needs a whole number above 0, not '{value}'.";
        return null;
    }

    private static (int Environment, int Level)? ParseHunt(string[] args, ref int i, ref string? error)
    {
        if (i + 2 < args.Length &&
            int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var environment) && environment is >= 1 and <= 3 &&
            int.TryParse(args[i + 2], NumberStyles.None, CultureInfo.InvariantCulture, out var level) && level is >= 1 and <= 10)
        {
            i += 2;
            return (environment, level);
        }

        error = "--hunt needs an environment from 1 to 3 and a level from 1 to 10, like --hunt 1 1.";
        return null;
    }

    private static bool ParseSize(string value, out int width, out int height)
    {
        width = height = 0;
        var parts = value.Split('x', 'X');
        return parts.Length == 2 &&
               int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width) &&
               int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height) &&
               width is >= 160 and <= 16384 && height is >= 120 and <= 16384;
    }

    private static HostOptions Fail(HostOptions options, string message, ref string? error)
    {
        error = message;
        return options;
    }
}
