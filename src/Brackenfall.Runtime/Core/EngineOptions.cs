using Brackenfall.Runtime.Audio;
using Brackenfall.Runtime.Diagnostics;
using Brackenfall.Runtime.Input;
using Brackenfall.Runtime.Time;

namespace Brackenfall.Runtime.Core;

/// <summary>How an engine is put together: its devices, clock, folder and log.</summary>
public sealed class EngineOptions
{
    /// <summary>The data folder; null resolves it from the environment.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The source of real time.</summary>
    public required IClock Clock { get; init; }

    /// <summary>The input devices.</summary>
    public required IInputBackend Input { get; init; }

    /// <summary>The audio device.</summary>
    public required IAudioBackend Audio { get; init; }

    /// <summary>The random seed; null for a different run each time.</summary>
    public int? Seed { get; init; }

    /// <summary>Sinks the log writes to besides the log file.</summary>
    public IReadOnlyList<ILogSink> LogSinks { get; init; } = [];

    /// <summary>Whether the log also goes to "log.txt" in the data folder.</summary>
    public bool LogToFile { get; init; } = true;
}
