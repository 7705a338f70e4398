namespace Brackenfall.Runtime.Diagnostics;

/// <summary>
/// Appends log lines to a file in the data folder. The file is replaced at each start so it
/// holds one run, and the run before is kept beside it (log.txt becomes log.previous.txt), so a
/// player who starts the game again after a crash still has the crash's log; if the file cannot
/// be written the sink goes quiet instead of failing the game.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private StreamWriter? writer;

    /// <summary>Keeps the last run's log as the previous one and opens a fresh file; <see cref="Failure"/> says what went wrong.</summary>
    public FileLogSink(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        PreviousPath = Path.ChangeExtension(path, ".previous" + Path.GetExtension(path));
        try
        {
            if (File.Exists(path))
            {
                File.Move(path, PreviousPath, overwrite: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failure = $"Could not keep the last run's log as {PreviousPath}: {e.Message}";
        }

        try
        {
            writer = new StreamWriter(path, append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failure = $"Could not open the log file {path}: {e.Message}";
        }
    }

    /// <summary>Where the previous run's log is kept.</summary>
    public string PreviousPath { get; }

    /// <summary>Why the log could not be opened or the previous one kept, or null.</summary>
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
