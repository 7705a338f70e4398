namespace Brackenfall.Runtime.Diagnostics;

/// <summary>
/// Appends log lines to a file in the data folder. The file is replaced at each start so it
/// holds one run; if it cannot be written the sink goes quiet instead of failing the game.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private StreamWriter? writer;

    /// <summary>Opens (and empties) the log file; <see cref="Failure"/> says why when it could not.</summary>
    public FileLogSink(string path)
    {
        try
        {
            writer = new StreamWriter(path, append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failure = $"Could not open the log file {path}: {e.Message}";
        }
    }

    /// <summary>Why the file could not be opened, or null.</summary>
    public string? Failure { get; }

    /// <inheritdoc />
    public void Write(LogLevel level, string message)
    {
        if (writer is null)
        {
            return;
        }

        try
        {
            writer.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {level,-7} {message}");
        }
        catch (IOException)
        {
            writer = null;
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        writer?.Dispose();
        writer = null;
    }
}
