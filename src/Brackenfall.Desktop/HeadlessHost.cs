using Brackenfall.Runtime.Headless;
using Brackenfall.Runtime.Time;

namespace Brackenfall.Desktop;

/// <summary>Runs the game with no window and no devices: a fixed 60 fps clock, nothing pressed, silence, as fast as it goes.</summary>
internal static class HeadlessHost
{
    /// <summary>Runs the frames the options ask for (600 by default) and returns the exit code.</summary>
    public static int Run(HostOptions options)
    {
        using var engine = GameBoot.CreateEngine(options, new ManualClock(HostOptions.FixedStepRate), new ScriptedInput(), new SilentAudio());
        GameBoot.OpenStartScene(engine, options);
        var meter = new FrameRateMeter(engine.Log, FrameRateMeter.Requested);
        var frames = options.Frames ?? HostOptions.DefaultHeadlessFrames;
        for (var i = 0; i < frames && !engine.App.QuitRequested; i++)
        {
            engine.Step();
            meter.Frame();
        }

        meter.Summarise();
        GameBoot.ReportClock(engine);
        return 0;
    }
}
