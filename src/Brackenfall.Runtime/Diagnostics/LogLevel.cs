namespace Brackenfall.Runtime.Diagnostics;

/// <summary>How serious a log line is.</summary>
public enum LogLevel
{
    /// <summary>Ordinary progress worth recording.</summary>
    Info,

    /// <summary>Something went wrong and was worked around.</summary>
    Warning,

    /// <summary>Something failed; the game carries on without it.</summary>
    Error,
}
