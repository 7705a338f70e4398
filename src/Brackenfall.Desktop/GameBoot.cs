using System.Globalization;
using Brackenfall.Runtime.Audio;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Diagnostics;
using Brackenfall.Runtime.Input;
using Brackenfall.Runtime.Time;

namespace Brackenfall.Desktop;

/// <summary>What every host does the same way: build the engine around its devices, install the game and open the first scene.</summary>
internal static class GameBoot
{
    /// <summary>An engine over the given devices, logging to the console and the data folder, with the game installed.</summary>
    public static Engine CreateEngine(HostOptions options, IClock clock, IInputBackend input, IAudioBackend audio)
    {
        var engine = new Engine(new EngineOptions
        {
            Clock = clock,
            Input = input,
            Audio = audio,
            DataFolder = options.DataDir,
            Seed = options.Seed,
            LogSinks = [new ConsoleLogSink()],
        });
        try
        {
            engine.App.ScreenWidth = options.Width;
            engine.App.ScreenHeight = options.Height;
            GameSetup.Install(engine);
            return engine;
        }
        catch
        {
            engine.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Opens the hunt or scene the command line named, or the game's first scene when it named none or one
    /// the catalog lacks; with --weapon the hunt's player holds that rifle, and with --autoplay the hunt's player gets the
    /// demo hunter, at a human pace with --autoplay human; with --promo a promotion goes up over it.
    /// </summary>
    public static void OpenStartScene(Engine engine, HostOptions options)
    {
        OpenScene(engine, options);
        if (options.Promo is { } promo)
        {
            PromotionPreview.Show(engine, promo);
        }
    }

    private static void OpenScene(Engine engine, HostOptions options)
    {
        if (options.Menu is { } menu)
        {
            if (GameSetup.OpenMenu(engine, menu))
            {
                return;
            }

            engine.Log.Warning($"There is no menu '{menu}'; opening '{GameSetup.FirstScene}' instead.");
            engine.Scenes.LoadNow(GameSetup.FirstScene);
            return;
        }

        var scene = options.Hunt is var (environment, level) ? GameSetup.ChooseHunt(environment, level) : options.Scene;
        if (options.Hunt is var (ground, _) && options.Quarry is { } card)
        {
            QuarryChoice.Choose(engine, ground, card - 1);
        }

        if (scene is null || !engine.Scenes.LoadNow(scene))
        {
            if (scene is not null)
            {
                // The player still gets a game.
                engine.Log.Warning($"Opening '{GameSetup.FirstScene}' instead.");
            }

            engine.Scenes.LoadNow(GameSetup.FirstScene);
            return;
        }

        // The weapon set has read the saves but not yet brought a rifle out.
        if (options.Weapon is { } rifle)
        {
            if (engine.FindWithTag("Player")?.GetComponent<weaponselector>() is { HaveWeapons.Length: >= 4 } selector)
            {
                selector.HaveWeapons[rifle - 1] = true;
                selector.currentWeapon = rifle - 1;
            }
            else
            {
                engine.Log.Warning($"The hunt has no weapon set to put rifle {rifle} in; the hunter keeps the saved one.");
            }
        }

        if (options.Autoplay && engine.FindWithTag("Player")?.AddComponent<AutoHunter>() is { } hunter)
        {
            hunter.pace = options.HumanPace ? HunterPace.Human : HunterPace.Marksman;
        }
    }

    /// <summary>Logs where the game's clock stands, so a run's moment can be told apart from how long it took.</summary>
    public static void ReportClock(Engine engine) =>
        engine.Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Game clock after {engine.Time.FrameCount} frames: {engine.Time.RealtimeSinceStartup:F3} s real, {engine.Time.Time:F3} s scaled."));
}
