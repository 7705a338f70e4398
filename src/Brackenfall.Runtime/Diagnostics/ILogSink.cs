namespace Brackenfall.Runtime.Diagnostics;

/// <summary>A destination for engine log lines.</summary>
public interface ILogSink
{
    /// <summary>Receives one line.</summary>
    void Write(LogLevel level, string message);
}
