using System.Globalization;
using System.Text.Json;
using Brackenfall.Runtime.Diagnostics;
using Brackenfall.Runtime.Storage;

/// <summary>
/// This machine's daily results, newest first, kept in the data folder: one attempt a date. Written whole
/// through a temporary file; a file that cannot be read is kept aside before the next result replaces it.
/// </summary>
public sealed class DailyBoard
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "daily.json";

    /// <summary>The most results kept: a season of daily hunts.</summary>
    public const int MaxResults = 90;

    private const long MaxBytes = 256 * 1024;

    private readonly string path;
    private readonly FileKeeper keeper;
    private readonly StoreWriter writer;
    private readonly List<DailyResult> results = [];

    /// <summary>Opens the board in <paramref name="dataFolder"/> and reads it when it is there.</summary>
    public DailyBoard(string dataFolder, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        path = Path.Combine(dataFolder, FileName);
        keeper = new FileKeeper(path, log);
        writer = new StoreWriter(path, log, keeper, error => $"Could not write the daily results ({error}); they hold until the game closes: {path}");
        AtomicFile.RemoveLeftovers(path, log);
        Read();
    }

    /// <summary>The results, newest date first.</summary>
    public IReadOnlyList<DailyResult> Results => results;

    /// <summary>The result of <paramref name="date"/>, if that hunt was played here.</summary>
    public DailyResult? Find(DateOnly date)
    {
        var i = results.FindIndex(r => r.Date == date);
        return i < 0 ? null : results[i];
    }

    /// <summary>Keeps <paramref name="result"/>, replacing an earlier one of its date, and saves the board.</summary>
    public void Record(DailyResult result)
    {
        results.RemoveAll(r => r.Date == result.Date);
        results.Add(result);
        results.Sort(static (a, b) => b.Date.CompareTo(a.Date));
        if (results.Count > MaxResults)
        {
            results.RemoveRange(MaxResults, results.Count - MaxResults);
        }

        writer.Write(JsonFile.Compose(w =>
        {
            w.WriteStartArray();
            foreach (var r in results)
            {
                w.WriteStartObject();
                w.WriteString("date", r.Date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
                w.WriteNumber("ground", r.Ground);
                w.WriteNumber("level", r.Level);
                w.WriteNumber("score", r.Score);
                w.WriteBoolean("finished", r.Finished);
                w.WriteEndObject();
            }

            w.WriteEndArray();
        }));
    }

    private void Read()
    {
        var state = JsonFile.Read(path, keeper, static error => $"The daily results could not be read ({error}); starting a new board", out var json, MaxBytes);
        if (state == JsonFileState.TooLarge)
        {
            keeper.KeepByMoving(StoredSettings.UnreadableSuffix, "The daily results file is too large to be real; starting a new board");
        }

        if (state != JsonFileState.Read)
        {
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(json);
            foreach (var e in document.RootElement.EnumerateArray())
            {
                var date = DateOnly.ParseExact(e.GetProperty("date").GetString() ?? string.Empty, "yyyy-MM-dd", CultureInfo.InvariantCulture);
                results.Add(new DailyResult(date, e.GetProperty("ground").GetInt32(), e.GetProperty("level").GetInt32(),
                    e.GetProperty("score").GetInt32(), e.GetProperty("finished").GetBoolean()));
            }

            results.Sort(static (a, b) => b.Date.CompareTo(a.Date));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            results.Clear();
            keeper.KeepCopy(StoredSettings.UnreadableSuffix, $"The daily results could not be read in full ({e.Message}); starting a new board");
        }
    }
}
