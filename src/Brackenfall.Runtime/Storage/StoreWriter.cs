using Brackenfall.Runtime.Diagnostics;

namespace Brackenfall.Runtime.Storage;

/// <summary>
/// Writes a store's whole file through <see cref="AtomicFile"/>: never over a file its keeper still guards,
/// and a failure is logged once until a write works again, while the store carries on in memory.
/// </summary>
public sealed class StoreWriter
{
    private readonly string path;
    private readonly EngineLog log;
    private readonly FileKeeper keeper;
    private readonly Func<string, string> failure;
    private bool failureLogged;

    /// <summary>A writer of <paramref name="filePath"/>; <paramref name="failure"/> makes the log line from the error's message.</summary>
    public StoreWriter(string filePath, EngineLog log, FileKeeper keeper, Func<string, string> failure)
    {
        path = Path.GetFullPath(filePath);
        this.log = log;
        this.keeper = keeper;
        this.failure = failure;
    }

    /// <summary>Replaces the file with <paramref name="text"/>; false when it may not or could not.</summary>
    public bool Write(string text)
    {
        if (!keeper.MayReplace())
        {
            return false;
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path) ?? ".");
            AtomicFile.WriteAllText(path, text);
            failureLogged = false;
            return true;
        }
        catch (Exception e) when (FileFailure.Is(e))
        {
            if (!failureLogged)
            {
                failureLogged = true;
                log.Warning(failure(e.Message));
            }

            return false;
        }
    }
}
