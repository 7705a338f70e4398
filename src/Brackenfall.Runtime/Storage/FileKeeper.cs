using Brackenfall.Runtime.Diagnostics;

namespace Brackenfall.Runtime.Storage;

/// <summary>
/// Keeps a store's file that was not read in full out of reach of the store's next write, so nothing in it is
/// lost: a copy of it, or the file itself when it cannot be read at all, goes beside it under a name of its own.
/// Until that has worked the store must not replace the file (<see cref="MayReplace"/>).
/// </summary>
public sealed class FileKeeper
{
    /// <summary>Most kept files of one kind beside one file: "&lt;file&gt;&lt;suffix&gt;", then ".2" up to this number.</summary>
    public const int MaxKept = 20;

    private readonly string path;
    private readonly EngineLog log;
    private string? pendingSuffix;
    private string? pendingProblem;
    private bool pendingMove;
    private bool refusalLogged;

    /// <summary>A keeper for the file at <paramref name="filePath"/>, logging to <paramref name="log"/>.</summary>
    public FileKeeper(string filePath, EngineLog log)
    {
        path = Path.GetFullPath(filePath);
        this.log = log;
    }

    /// <summary>
    /// Whether the file may be replaced now: true unless a file that was not read in full still waits to be kept.
    /// A keeping that failed before is tried again first; while it fails, the refusal is logged once.
    /// </summary>
    public bool MayReplace()
    {
        if (pendingSuffix is null)
        {
            return true;
        }

        try
        {
            var kept = Keep(pendingSuffix, pendingMove);
            log.Warning(kept is null
                ? $"{pendingProblem}; the file has gone since, so saving goes on."
                : $"{pendingProblem}; it is now kept at {kept}, so saving goes on.");
            pendingSuffix = null;
            return true;
        }
        catch (Exception e) when (FileFailure.Is(e))
        {
            if (!refusalLogged)
            {
                refusalLogged = true;
                log.Warning($"Not saving over {path}: it was not read in full and keeping it aside still fails ({e.Message}); the changes stay in memory.");
            }

            return false;
        }
    }

    /// <summary>
    /// Copies the file, which was read but not in full, to "&lt;file&gt;&lt;suffix&gt;" (or the next free number after it;
    /// a kept copy with the same bytes is used again). <paramref name="problem"/> leads the log line.
    /// </summary>
    public void KeepCopy(string suffix, string problem) => Start(suffix, problem, move: false);

    /// <summary>Moves the file, which could not be read at all, to "&lt;file&gt;&lt;suffix&gt;" (or the next free number after it).</summary>
    public void KeepByMoving(string suffix, string problem) => Start(suffix, problem, move: true);

    private void Start(string suffix, string problem, bool move)
    {
        try
        {
            var kept = Keep(suffix, move);
            log.Warning(kept is null ? $"{problem}; the file has gone since."
                : move ? $"{problem}; it was moved to {kept}, where no save replaces it."
                : $"{problem}; a copy of it is kept at {kept}.");
        }
        catch (Exception e) when (FileFailure.Is(e))
        {
            pendingSuffix = suffix;
            pendingProblem = problem;
            pendingMove = move;
            refusalLogged = false;
            log.Warning($"{problem}; keeping it at {path}{suffix} failed ({e.Message}), so it is not saved over until that works.");
        }
    }

    // Where the file is kept now, or null when it is gone and there is nothing left to keep.
    private string? Keep(string suffix, bool move)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        for (int number = 1; number <= MaxKept; number++)
        {
            var kept = number == 1 ? path + suffix : $"{path}{suffix}.{number}";
            if (File.Exists(kept) || Directory.Exists(kept))
            {
                if (!move && SameContent(kept, path))
                {
                    return kept;
                }

                continue;
            }

            if (move)
            {
                File.Move(path, kept, overwrite: false);
            }
            else
            {
                File.Copy(path, kept, overwrite: false);
            }

            return kept;
        }

        throw new IOException($"{MaxKept} kept files are there already");
    }

    // Compared a piece at a time, as a file too big to read has to be kept as well. One that cannot be read is not the same.
    private static bool SameContent(string kept, string original)
    {
        try
        {
            using var a = new FileStream(kept, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            using var b = new FileStream(original, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            if (a.Length != b.Length)
            {
                return false;
            }

            var left = new byte[64 * 1024];
            var right = new byte[left.Length];
            int read;
            while ((read = a.ReadAtLeast(left, left.Length, throwOnEndOfStream: false)) > 0)
            {
                if (b.ReadAtLeast(right.AsSpan(0, read), read, throwOnEndOfStream: false) != read || !left.AsSpan(0, read).SequenceEqual(right.AsSpan(0, read)))
                {
                    return false;
                }
            }

            return true;
        }
        catch (Exception e) when (FileFailure.Is(e))
        {
            return false;
        }
    }
}
