using System.Text;
using Brackenfall.Runtime.Diagnostics;

namespace Brackenfall.Runtime.Storage;

/// <summary>
/// Writes whole files so that a crash never leaves half of one: the text goes to a temporary file
/// in the same folder, is flushed to disk, and only then replaces the old file.
/// </summary>
/// <remarks>
/// Each file has one temporary file, ".&lt;name&gt;.tmp", so an interrupted write leaves at most one behind,
/// and <see cref="RemoveLeftovers"/> clears it (and those of older builds, ".&lt;name&gt;.&lt;process id&gt;.tmp") at the next start.
/// </remarks>
public static class AtomicFile
{
    private const string TemporaryEnding = ".tmp";

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>The temporary file that a write of <paramref name="path"/> goes through.</summary>
    public static string TemporaryPath(string path)
    {
        var full = Path.GetFullPath(path);
        return Path.Combine(Path.GetDirectoryName(full) ?? ".", "." + Path.GetFileName(full) + TemporaryEnding);
    }

    /// <summary>Replaces <paramref name="path"/> with <paramref name="text"/> (UTF-8, no byte-order mark).</summary>
    /// <exception cref="IOException">The folder or the file cannot be written, or another process is writing it.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or the file is not writable.</exception>
    public static void WriteAllText(string path, string text)
    {
        var temporary = TemporaryPath(path);

        // No sharing: a second copy of the game saving at the same moment fails here instead of mixing its bytes in,
        // and as this write never opened the temporary file it leaves it to the one that did.
        var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None);
        try
        {
            using (stream)
            {
                var bytes = Utf8NoBom.GetBytes(text);
                stream.Write(bytes, 0, bytes.Length);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>
    /// Deletes the temporary files that interrupted writes of <paramref name="path"/> left behind, says so in
    /// <paramref name="log"/> and returns how many; one that another process is writing at this moment is left alone.
    /// </summary>
    public static int RemoveLeftovers(string path, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full) ?? ".";
        var stem = "." + Path.GetFileName(full);
        int removed = 0;
        try
        {
            foreach (var candidate in Directory.EnumerateFiles(folder, stem + "*"))
            {
                if (IsLeftoverName(Path.GetFileName(candidate), stem) && TryDeleteUnused(candidate))
                {
                    removed++;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be listed cannot be written either; the write reports that.
        }

        if (removed > 0)
        {
            log.Info($"Removed {removed} temporary file(s) left by an interrupted write of {full}");
        }

        return removed;
    }

    // ".a.bin.tmp", or ".a.bin.1234.tmp" from builds that named the temporary file after the process.
    private static bool IsLeftoverName(string name, string stem)
    {
        if (!name.StartsWith(stem, StringComparison.Ordinal) || !name.EndsWith(TemporaryEnding, StringComparison.Ordinal)
            || name.Length < stem.Length + TemporaryEnding.Length)
        {
            return false;
        }

        var middle = name.AsSpan(stem.Length, name.Length - stem.Length - TemporaryEnding.Length);
        return middle.IsEmpty || (middle.Length > 1 && middle[0] == '.' && !middle[1..].ContainsAnyExceptInRange('0', '9'));
    }

    private static bool TryDeleteUnused(string path)
    {
        try
        {
            // Opened without sharing and deleted as it closes, so a write in progress elsewhere makes this fail instead.
            using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }

            return !File.Exists(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next start's clean-up.
        }
    }
}
