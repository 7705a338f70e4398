using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Diagnostics;
using Brackenfall.Runtime.Time;

namespace Brackenfall.Runtime.Headless;

/// <summary>Engines without devices, for tests, benchmarks and headless runs: a manual clock, scripted input, silent audio, no log file.</summary>
public static class HeadlessEngine
{
    /// <summary>
    /// An engine keeping its files in <paramref name="dataFolder"/>, logging to <paramref name="logSinks"/>;
    /// pass a clock or input to drive them from outside.
    /// </summary>
    public static Engine Create(
        string dataFolder, ManualClock? clock = null, ScriptedInput? input = null, int? seed = null, params ILogSink[] logSinks) =>
        new(new EngineOptions
        {
            Clock = clock ?? new ManualClock(),
            Input = input ?? new ScriptedInput(),
            Audio = new SilentAudio(),
            DataFolder = dataFolder,
            Seed = seed,
            LogSinks = logSinks,
            LogToFile = false,
        });
}
