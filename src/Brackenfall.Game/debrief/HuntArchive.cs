using System.Text.Json;
using Brackenfall.Runtime.Diagnostics;
using Brackenfall.Runtime.Storage;

/// <summary>
/// The debriefs of the last few hunts, newest first, kept in one file in the data folder. Written whole through a
/// temporary file; a file that cannot be read is kept aside and the list starts empty.
/// </summary>
public sealed class HuntArchive
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "hunts.json";

    /// <summary>How many hunts are kept; the oldest goes when one more is added.</summary>
    public const int Kept = 10;

    // Ten long hunts are a few hundred kilobytes; anything far larger is not this game's file.
    private const long MaxBytes = 8L * 1024 * 1024;

    private readonly string path;
    private readonly FileKeeper keeper;
    private readonly StoreWriter writer;
    private readonly List<HuntRecord> hunts = [];

    /// <summary>Opens the file in <paramref name="dataFolder"/> and reads it when it is there.</summary>
    public HuntArchive(string dataFolder, EngineLog log)
    {
        path = Path.Combine(dataFolder, FileName);
        keeper = new FileKeeper(path, log);
        writer = new StoreWriter(path, log, keeper, error => $"Could not save the hunt's debrief ({error}); it is lost when the game closes: {path}");
        AtomicFile.RemoveLeftovers(path, log);
        Read();
    }

    /// <summary>The kept hunts, newest first.</summary>
    public IReadOnlyList<HuntRecord> Hunts => hunts;

    /// <summary>Keeps <paramref name="record"/> as the newest hunt; a record of the same hunt (same start, ground and level) is replaced.</summary>
    public void Add(HuntRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        hunts.RemoveAll(h => h.When == record.When && h.Ground == record.Ground && h.Level == record.Level);
        hunts.Insert(0, record);
        if (hunts.Count > Kept)
        {
            hunts.RemoveRange(Kept, hunts.Count - Kept);
        }

        writer.Write(JsonFile.Compose(w =>
        {
            w.WriteStartObject();
            w.WriteStartArray("hunts");
            foreach (var hunt in hunts)
            {
                HuntRecordJson.Write(w, hunt);
            }

            w.WriteEndArray();
            w.WriteEndObject();
        }));
    }

    private void Read()
    {
        var state = JsonFile.Read(path, keeper, static error => $"The last hunts could not be read ({error}); starting a new list", out var json, MaxBytes);
        if (state == JsonFileState.TooLarge)
        {
            keeper.KeepByMoving(StoredSettings.UnreadableSuffix, $"The last hunts file is over {MaxBytes} bytes; starting a new list");
            return;
        }

        if (state != JsonFileState.Read)
        {
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(json);
            foreach (var hunt in document.RootElement.GetProperty("hunts").EnumerateArray().Take(Kept))
            {
                hunts.Add(HuntRecordJson.Read(hunt));
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException)
        {
            hunts.Clear();
            keeper.KeepCopy(StoredSettings.UnreadableSuffix, $"The last hunts could not be read in full ({e.Message}); starting a new list");
        }
    }
}
