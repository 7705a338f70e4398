using System.Globalization;
using System.Text;
using Brackenfall.Runtime.Diagnostics;
using Brackenfall.Runtime.Storage;

/// <summary>
/// The game's own typed key-value store: a table kept in memory and stored as one line of text in
/// "a.bin" in the data folder. Read once at first use; written whole by <see cref="Flush"/>.
/// </summary>
/// <remarks>
/// Line format: records joined by " ; ", each record "key : value : kind" with ":" and ";" in the key
/// and the value escaped as "\:" and "\;". Nothing here throws: every fault in the file or on the disk
/// is logged and the game goes on with what could be read, in memory if it must.
/// </remarks>
public static class PreferenceFile
{
    /// <summary>The file's name inside the data folder.</summary>
    public const string FileName = "a.bin";

    /// <summary>Appended to the file's name for the copy of a file that could not be read as text.</summary>
    public const string UnreadableSuffix = ".unreadable";

    /// <summary>At most this many bytes of the first line are read; a longer line is cut.</summary>
    public const int MaxLineBytes = 1024 * 1024;

    private const string RecordSeparator = " ; ";
    private const string FieldSeparator = " : ";
    private const string IntKind = "System.Int32";
    private const string FloatKind = "System.Single";
    private const string BoolKind = "System.Boolean";
    private const string StringKind = "System.String";

    // Longer record texts are shortened in warnings, so a cut megabyte line does not flood the log.
    private const int LoggedTextLimit = 120;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // Values are boxed int, float, bool or string; the box's type is the kind written to the file.
    private static Dictionary<string, object>? table;
    private static bool changed;
    private static bool writeFailureLogged;
    private static string? folder;
    private static EngineLog? log;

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
    public static int GetInt(string key, int fallback) => Get(key, fallback, IntKind);

    /// <summary>The float under <paramref name="key"/>; when absent, <paramref name="fallback"/>, which is then stored.</summary>
    public static float GetFloat(string key, float fallback) => Get(key, fallback, FloatKind);

    /// <summary>The boolean under <paramref name="key"/>; when absent, <paramref name="fallback"/>, which is then stored.</summary>
    public static bool GetBool(string key, bool fallback) => Get(key, fallback, BoolKind);

    /// <summary>The text under <paramref name="key"/>; when absent, <paramref name="fallback"/>, which is then stored.</summary>
    public static string GetString(string key, string fallback) => Get(key, fallback ?? string.Empty, StringKind);

    /// <summary>Writes the whole table to the file, if anything was ever stored since it was read.</summary>
    public static void Flush()
    {
        var entries = Table();
        if (!changed)
        {
            return;
        }

        var path = FilePath();
        try
        {
            Directory.CreateDirectory(Folder());
            AtomicFile.WriteAllText(path, BuildLine(entries) + "\n");
            writeFailureLogged = false;
        }
        catch (Exception e) when (IsFileFailure(e))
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
            Log().Warning($"Preference \"{key}\" is stored as {KindOf(stored)}, not {kind}; using the fallback.");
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

    private static string Folder() => folder ??= DataFolder.Resolve();

    private static EngineLog Log() => log ??= new EngineLog(new ConsoleLogSink());

    private static string FilePath() => Path.Combine(Folder(), FileName);

    private static void Load(Dictionary<string, object> into)
    {
        var path = FilePath();
        if (!File.Exists(path))
        {
            return;
        }

        string? line;
        try
        {
            line = ReadFirstLine(path);
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            Log().Warning($"Could not read the preference file ({e.Message}), starting empty: {path}");
            return;
        }

        if (line is null)
        {
            return;
        }

        Log().Info(line);
        Parse(line, into);
    }

    // Null when there is nothing to parse; the reason has been logged.
    private static string? ReadFirstLine(string path)
    {
        byte[] bytes;
        int count = 0;
        bool lineEnded = false;
        bool cut = false;
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        {
            bytes = new byte[(int)Math.Clamp(stream.Length, 1, MaxLineBytes)];
            while (count < MaxLineBytes)
            {
                if (count == bytes.Length)
                {
                    Array.Resize(ref bytes, Math.Min(MaxLineBytes, bytes.Length * 2));
                }

                int read = stream.Read(bytes, count, bytes.Length - count);
                if (read == 0)
                {
                    lineEnded = true;
                    break;
                }

                int end = bytes.AsSpan(count, read).IndexOfAny((byte)'\n', (byte)'\r');
                if (end >= 0)
                {
                    count += end;
                    lineEnded = true;
                    break;
                }

                count += read;
            }

            if (!lineEnded)
            {
                int next = stream.ReadByte();
                cut = next is not (-1 or '\n' or '\r');
            }

            if (count == 0 && stream.Length == 0)
            {
                Log().Warning("The preference file is empty, starting with no values: " + path);
                return null;
            }
        }

        var text = bytes.AsSpan(0, count);
        if (text.StartsWith("\uFEFF"u8))
        {
            text = text[3..];
        }

        string? line = text.Contains((byte)0) ? null : Decode(text, complete: !cut);
        if (line is null)
        {
            CopyAside(path);
            return null;
        }

        if (cut)
        {
            Log().Warning($"The preference file's line is longer than {MaxLineBytes} bytes; reading only that much: {path}");
        }

        return line;
    }

    // Null when the bytes are not UTF-8. An incomplete character at the end of a cut line is dropped.
    private static string? Decode(ReadOnlySpan<byte> bytes, bool complete)
    {
        try
        {
            var decoder = StrictUtf8.GetDecoder();
            var chars = new char[StrictUtf8.GetMaxCharCount(bytes.Length)];
            int length = decoder.GetChars(bytes, chars, flush: complete);
            return new string(chars, 0, length);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    // The next flush replaces the file, so a copy keeps whatever it held for someone to look at.
    private static void CopyAside(string path)
    {
        var aside = path + UnreadableSuffix;
        try
        {
            File.Copy(path, aside, overwrite: true);
            Log().Warning($"The preference file is not text and is ignored; it was copied to {aside}");
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            Log().Warning($"The preference file is not text and is ignored; copying it to {aside} failed: {e.Message}");
        }
    }

    private static void Parse(string line, Dictionary<string, object> into)
    {
        if (line.Length == 0)
        {
            return;
        }

        var seen = new HashSet<string>(StringComparer.Ordinal);
        var ambiguous = new HashSet<string>(StringComparer.Ordinal);
        foreach (var piece in line.Split(RecordSeparator))
        {
            var fields = piece.Split(FieldSeparator);
            if (fields.Length < 3)
            {
                Log().Warning($"Preference record with {fields.Length} field(s) instead of 3 skipped: \"{Shorten(piece)}\"");
                continue;
            }

            if (fields.Length > 3)
            {
                Log().Warning($"Preference record has {fields.Length} fields instead of 3; using the first three: \"{Shorten(piece)}\"");
            }

            var key = Unescape(fields[0]);

            // Two records for one key cannot both be right, and the file cannot tell which is.
            if (!seen.Add(key))
            {
                if (ambiguous.Add(key))
                {
                    Log().Warning($"Preference \"{Shorten(key)}\" occurs more than once in the file; none of its records is used.");
                }

                into.Remove(key);
                continue;
            }

            var kind = fields[2];
            var text = Unescape(fields[1]);
            object? value = kind switch
            {
                IntKind => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : null,
                FloatKind => ParseFloat(text),
                BoolKind => ParseBool(text),
                StringKind => text,
                _ => Unsupported(kind),
            };

            if (value is null)
            {
                if (kind is IntKind or FloatKind or BoolKind)
                {
                    Log().Warning($"Preference \"{Shorten(key)}\" has the value \"{Shorten(text)}\", which is not a {kind}; skipped.");
                }

                continue;
            }

            into[key] = value;
        }
    }

    private static object? Unsupported(string kind)
    {
        Log().Error("Unsupported type: " + kind);
        return null;
    }

    // Files are written culture-invariant; older ones may hold the device culture's decimal comma.
    private static float? ParseFloat(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f)
        || float.TryParse(text, NumberStyles.Float, CultureInfo.CurrentCulture, out f)
            ? f
            : null;

    private static bool? ParseBool(string text) =>
        string.Equals(text, "True", StringComparison.OrdinalIgnoreCase) ? true
        : string.Equals(text, "False", StringComparison.OrdinalIgnoreCase) ? false
        : null;

    private static string BuildLine(Dictionary<string, object> entries)
    {
        var line = new StringBuilder();
        foreach (var (key, value) in entries)
        {
            if (line.Length > 0)
            {
                line.Append(RecordSeparator);
            }

            line.Append(Escape(key)).Append(FieldSeparator)
                .Append(Escape(TextOf(value))).Append(FieldSeparator)
                .Append(KindOf(value));
        }

        return line.ToString();
    }

    private static string TextOf(object value) => value switch
    {
        int i => i.ToString(CultureInfo.InvariantCulture),
        float f => f.ToString(CultureInfo.InvariantCulture),
        bool b => b ? "True" : "False",
        _ => (string)value,
    };

    private static string KindOf(object value) => value switch
    {
        int => IntKind,
        float => FloatKind,
        bool => BoolKind,
        _ => StringKind,
    };

    private static string Escape(string text) =>
        text.Replace(":", "\\:", StringComparison.Ordinal).Replace(";", "\\;", StringComparison.Ordinal);

    private static string Unescape(string text) =>
        text.Replace("\\:", ":", StringComparison.Ordinal).Replace("\\;", ";", StringComparison.Ordinal);

    private static string Shorten(string text) =>
        text.Length <= LoggedTextLimit ? text : string.Concat(text.AsSpan(0, LoggedTextLimit), "...");

    private static bool IsFileFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException
            or System.Security.SecurityException;
}
