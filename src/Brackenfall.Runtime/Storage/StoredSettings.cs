using System.Text;
using System.Text.Json;
using Brackenfall.Runtime.Diagnostics;

namespace Brackenfall.Runtime.Storage;

/// <summary>
/// The engine's stored key-value settings: integers and texts under text keys, kept in a JSON file
/// (one object, numbers for integers, strings for texts) that the engine writes now and then on its own.
/// </summary>
/// <remarks>
/// Nothing here throws. A file that cannot be read in full is kept aside as "&lt;name&gt;.unreadable" (copied, or
/// moved when it cannot be read at all) and the store starts with what it could read; until the file is kept
/// it is never written over. When the file cannot be written the store logs it once and carries on in memory.
/// </remarks>
public sealed class StoredSettings
{
    /// <summary>Appended to the file's name for the copy of a file that could not be read.</summary>
    public const string UnreadableSuffix = ".unreadable";

    /// <summary>Least real time between two writes made by <see cref="Tick"/>, in seconds.</summary>
    public const double WriteInterval = 3.0;

    // A settings file is a few kilobytes; anything this big is not one of ours.
    private const long MaxFileBytes = 16 * 1024 * 1024;

    private readonly string path;
    private readonly EngineLog log;
    private readonly FileKeeper keeper;
    private readonly StoreWriter writer;

    // Values are boxed int or string.
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> kindWarnings = new(StringComparer.Ordinal);
    private bool changed;
    private double? lastWriteTime;

    /// <summary>Opens the store kept in <paramref name="filePath"/>, reading the file when it exists.</summary>
    public StoredSettings(string filePath, EngineLog log)
    {
        path = Path.GetFullPath(filePath);
        this.log = log;
        keeper = new FileKeeper(path, log);
        writer = new StoreWriter(path, log, keeper, error => $"Could not write the settings file ({error}); keeping the settings in memory: {path}");
        AtomicFile.RemoveLeftovers(path, log);
        Read();
    }

    /// <summary>The integer under <paramref name="key"/>, or 0 when there is none.</summary>
    public int GetInt(string key) => Get(key, 0);

    /// <summary>The text under <paramref name="key"/>, or the empty text when there is none.</summary>
    public string GetString(string key) => Get(key, string.Empty);

    /// <summary>Whether anything is stored under <paramref name="key"/>.</summary>
    public bool HasKey(string key) => key is not null && values.ContainsKey(key);

    /// <summary>Stores an integer under <paramref name="key"/>, replacing any earlier value.</summary>
    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>Stores a text under <paramref name="key"/>, replacing any earlier value.</summary>
    public void SetString(string key, string value) => Set(key, WholeText(value ?? string.Empty, "value"));

    /// <summary>
    /// Called every frame with the real time since start: writes the file when something changed and
    /// at least <see cref="WriteInterval"/> seconds have passed since the last attempt.
    /// </summary>
    public void Tick(double realSeconds)
    {
        if (!changed || !double.IsFinite(realSeconds))
        {
            return;
        }

        // A clock that went back must not hold the writes off until it catches up.
        if (lastWriteTime is double last && realSeconds >= last && realSeconds - last < WriteInterval)
        {
            return;
        }

        lastWriteTime = realSeconds;
        Save();
    }

    /// <summary>Writes the file now if anything changed since it was last written; the engine calls it on quit.</summary>
    public void Save()
    {
        if (changed && writer.Write(Serialize()))
        {
            changed = false;
        }
    }

    private T Get<T>(string key, T absent)
        where T : notnull
    {
        if (key is null || !values.TryGetValue(key, out var stored))
        {
            return absent;
        }

        if (stored is T value)
        {
            return value;
        }

        if (kindWarnings.Add(key))
        {
            log.Warning($"Setting \"{key}\" holds {(stored is int ? "an integer" : "a text")}, not {(absent is int ? "an integer" : "a text")}; reading it as {(absent is int ? "0" : "empty")}.");
        }

        return absent;
    }

    private void Set(string key, object value)
    {
        if (key is null)
        {
            log.Warning("A setting was stored without a key; ignored.");
            return;
        }

        key = WholeText(key, "key");
        if (values.TryGetValue(key, out var old) && old.Equals(value))
        {
            return;
        }

        values[key] = value;
        kindWarnings.Remove(key);
        changed = true;
    }

    // JSON holds only whole UTF-16 text; a lone surrogate would make every later write fail.
    private string WholeText(string text, string what)
    {
        for (int i = 0; i < text.Length; i++)
        {
            bool paired = char.IsHighSurrogate(text[i])
                ? i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])
                : !char.IsLowSurrogate(text[i]);
            if (!paired)
            {
                log.Warning($"A setting's {what} holds a broken character; it is stored with U+FFFD in its place.");
                return Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(text));
            }

            if (char.IsHighSurrogate(text[i]))
            {
                i++;
            }
        }

        return text;
    }

    private string Serialize() => JsonFile.Compose(writer =>
    {
        writer.WriteStartObject();
        foreach (var (key, value) in values)
        {
            if (value is int number)
            {
                writer.WriteNumber(key, number);
            }
            else
            {
                writer.WriteString(key, (string)value);
            }
        }

        writer.WriteEndObject();
    });

    private void Read()
    {
        var state = JsonFile.Read(path, keeper, static error => $"The settings file could not be read ({error}); starting empty", out var json, MaxFileBytes);
        if (state == JsonFileState.TooLarge)
        {
            SetAside($"it is larger than {MaxFileBytes} bytes");
        }

        if (state != JsonFileState.Read)
        {
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                SetAside("it does not hold a JSON object");
                return;
            }

            int skipped = 0;
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (!TryAdd(property))
                {
                    skipped++;
                }
            }

            // Keep the good settings, but keep a copy of the file too, since the next write drops the rest.
            if (skipped > 0)
            {
                SetAside($"{skipped} setting(s) are not an integer or a whole text and were skipped", keepValues: true);
            }
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            SetAside(e.Message);
        }
    }

    // False for anything but an integer or a text; a text or key escaped as half a character cannot be read either.
    private bool TryAdd(JsonProperty property)
    {
        try
        {
            if (property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt32(out var number))
            {
                values[property.Name] = number;
                return true;
            }

            if (property.Value.ValueKind == JsonValueKind.String)
            {
                values[property.Name] = property.Value.GetString() ?? string.Empty;
                return true;
            }
        }
        catch (InvalidOperationException)
        {
        }

        return false;
    }

    private void SetAside(string reason, bool keepValues = false)
    {
        if (!keepValues)
        {
            values.Clear();
        }

        var outcome = keepValues ? "keeping the rest" : "starting empty";
        keeper.KeepCopy(UnreadableSuffix, $"The settings file could not be read in full ({reason}); {outcome}");
    }

}
