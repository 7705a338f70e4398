namespace Brackenfall.Runtime.Storage;

/// <summary>How reading a store's JSON file went.</summary>
public enum JsonFileState
{
    /// <summary>There is no file yet.</summary>
    Missing,

    /// <summary>The file's bytes were read.</summary>
    Read,

    /// <summary>The file could not be read and was moved aside.</summary>
    Unreadable,

    /// <summary>The file is larger than the store accepts; it was not read.</summary>
    TooLarge,
}
