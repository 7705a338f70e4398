using Brackenfall.Runtime.Diagnostics;
using Brackenfall.Runtime.Storage;

/// <summary>
/// The game's own typed key-value store: a table kept in memory and stored as one line of text in
/// "a.bin" in the data folder. Read once at first use; written whole by <see cref="Flush"/>.
/// </summary>
/// <remarks>
/// The line's format is <see cref="PreferenceLine"/>'s. Nothing here throws: every fault in the file or on the
/// disk is logged and the game goes on with what could be read, in memory if it must. A file that was not read
/// in full is kept beside it before anything replaces it (<see cref="FileKeeper"/>).
/// </remarks>
public static partial class PreferenceFile
{
    /// <summary>The file's name inside the data folder.</summary>
    public const string FileName = "a.bin";

    /// <summary>Appended to the file's name for the file, or a copy of it, that could not be read at all.</summary>
    public const string UnreadableSuffix = ".unreadable";

    /// <summary>Appended to the file's name for a copy of a file that was read only in part.</summary>
    public const string DamagedSuffix = ".damaged";

    /// <summary>At most this many bytes of the first line are read, and no longer line is ever written.</summary>
    public const int MaxLineBytes = 8 * 1024 * 1024;

    // Values are boxed int, float, bool or string; the box's type is the kind written to the file.
    private static Dictionary<string, object>? table;
    private static bool changed;
    private static bool writeFailureLogged;
    private static bool leftOutLogged;
    private static string? folder;
    private static EngineLog? log;
    private static FileKeeper? keeper;

    /// <summary>
    /// Points the store at <paramref name="dataFolder"/> and <paramref name="engineLog"/> and forgets the table,
    /// so the next operation reads the file afresh. Until the host calls it the store uses
    /// <see cref="DataFolder.Resolve"/> and logs to the console.
    /// </summary>
    public static void Bind(string dataFolder, EngineLog engineLog)
    {
        folder = dataFolder;
        log = engineLog;
        table = null;
        changed = false;
        writeFailureLogged = false;
        leftOutLogged = false;
        keeper = null;
    }

    /// <summary>Stores an integer under <paramref name="key"/>, replacing any earlier value and kind.</summary>
    public static void SetInt(string key, int value) => Set(key, value);

    /// <summary>Stores a float under <paramref name="key"/>, replacing any earlier value and kind.</summary>
    public static void SetFloat(string key, float value) => Set(key, value);

    /// <summary>Stores a boolean under <paramref name="key"/>, replacing any earlier value and kind.</summary>
    public static void SetBool(string key, bool value) => Set(key, value);

    /// <summary>Stores a text under <paramref name="key"/>, replacing any earlier value and kind.</summary>
    public static void SetString(string key, string value) => Set(key, value ?? string.Empty);

    /// <summary>The integer under <paramref name="key"/>; when absent, <paramref name="fallback"/>, which is then stored.</summary>
    public static int GetInt(string key, int fallback) => Get(key, fallback, PreferenceLine.IntKind);

    /// <summary>The float under <paramref name="key"/>; when absent, <paramref name="fallback"/>, which is then stored.</summary>
    public static float GetFloat(string key, float fallback) => Get(key, fallback, PreferenceLine.FloatKind);

    /// <summary>The boolean under <paramref name="key"/>; when absent, <paramref name="fallback"/>, which is then stored.</summary>
    public static bool GetBool(string key, bool fallback) => Get(key, fallback, PreferenceLine.BoolKind);

    /// <summary>The text under <paramref name="key"/>; when absent, <paramref name="fallback"/>, which is then stored.</summary>
    public static string GetString(string key, string fallback) => Get(key, fallback ?? string.Empty, PreferenceLine.StringKind);

    /// <summary>Writes the whole table to the file, if anything was ever stored since it was read.</summary>
    public static void Flush()
    {
        var entries = Table();
        if (!changed || !Keeper().MayReplace())
        {
            return;
        }

        var path = FilePath();
        try
        {
            Directory.CreateDirectory(Folder());
            AtomicFile.WriteAllText(path, Line(entries) + "\n");
            writeFailureLogged = false;
        }
        catch (Exception e) when (FileFailure.Is(e))
        {
            // Once per failing spell: a read-only folder would otherwise log on every save.
            if (!writeFailureLogged)
            {
                writeFailureLogged = true;
                Log().Warning("Opening the preference file for writing failed, keeping the values in memory: " + path);
            }
        }
    }

    private static void Set(string key, object value)
    {
        var entries = Table();
        if (key is null)
        {
            Log().Warning("A preference was set without a key; ignored.");
            return;
        }

        entries[key] = value;
        changed = true;
    }

    private static T Get<T>(string key, T fallback, string kind)
        where T : notnull
    {
        var entries = Table();
        if (key is null)
        {
            Log().Warning("A preference was read without a key; using the fallback.");
            return fallback;
        }

        if (entries.TryGetValue(key, out var stored))
        {
            if (stored is T value)
            {
                return value;
            }

            // The caller's fallback is its current value, and its next set rewrites the key with the right kind.
            Log().Warning($"Preference \"{PreferenceLine.Shorten(key)}\" is stored as {PreferenceLine.KindOf(stored)}, not {kind}; using the fallback.");
            return fallback;
        }

        entries[key] = fallback;
        changed = true;
        return fallback;
    }

    private static Dictionary<string, object> Table()
    {
        if (table is null)
        {
            table = [];
            changed = false;
            Load(table);
        }

        return table;
    }

    private static string Line(Dictionary<string, object> entries)
    {
        var leftOut = new List<string>();
        var line = PreferenceLine.Build(entries, MaxLineBytes, leftOut);

        // The records stay in memory; once per session is enough to say they are not on disk.
        if (leftOut.Count > 0 && !leftOutLogged)
        {
            leftOutLogged = true;
            Log().Warning($"The preference line would be longer than {MaxLineBytes} bytes; {leftOut.Count} record(s) are not saved: "
                + string.Join(", ", leftOut.Take(5).Select(k => $"\"{PreferenceLine.Shorten(k)}\"")));
        }

        return line;
    }

    private static string Folder() => folder ??= DataFolder.Resolve();

    private static EngineLog Log() => log ??= new EngineLog(new ConsoleLogSink());

    private static FileKeeper Keeper() => keeper ??= new FileKeeper(FilePath(), Log());

    private static string FilePath() => Path.Combine(Folder(), FileName);
}
