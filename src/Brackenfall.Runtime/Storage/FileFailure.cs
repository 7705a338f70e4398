namespace Brackenfall.Runtime.Storage;

/// <summary>Which exceptions mean "the file system said no", as opposed to a fault in the game.</summary>
public static class FileFailure
{
    /// <summary>Whether <paramref name="e"/> is a failure to read, write or move a file that the caller should log and survive.</summary>
    public static bool Is(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException
            or System.Security.SecurityException;
}
