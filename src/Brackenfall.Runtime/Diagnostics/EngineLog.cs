namespace Brackenfall.Runtime.Diagnostics;

/// <summary>The engine log: every line goes to each attached sink.</summary>
public sealed class EngineLog
{
    private readonly List<ILogSink> sinks = [];

    /// <summary>Creates a log with the given sinks.</summary>
    public EngineLog(params ILogSink[] sinks) => this.sinks.AddRange(sinks);

    /// <summary>Adds a sink; lines logged before are not replayed.</summary>
    public void Attach(ILogSink sink) => sinks.Add(sink);

    /// <summary>Logs an ordinary line.</summary>
    public void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Logs a warning.</summary>
    public void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Logs an error.</summary>
    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs a line of the given level.</summary>
    public void Write(LogLevel level, string message)
    {
        foreach (var sink in sinks)
        {
            sink.Write(level, message);
        }
    }
}
