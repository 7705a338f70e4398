using System.Globalization;
using System.Text.Json;
using Brackenfall.Runtime.Diagnostics;
using Brackenfall.Runtime.Storage;

/// <summary>
/// The local game services' file in the data folder: every profile of this computer with its best
/// score and achievements, and who is signed in. Written whole through a temporary file; a file that
/// cannot be read is kept aside before anything replaces it.
/// </summary>
public sealed class ServicesFile
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "services.json";

    private const string DateFormat = "yyyy-MM-ddTHH:mm:ss";

    private readonly string path;
    private readonly EngineLog log;
    private readonly FileKeeper keeper;
    private readonly StoreWriter writer;

    /// <summary>Opens the file in <paramref name="dataFolder"/> and reads it when it is there.</summary>
    public ServicesFile(string dataFolder, EngineLog log)
    {
        path = Path.Combine(dataFolder, FileName);
        this.log = log;
        keeper = new FileKeeper(path, log);
        writer = new StoreWriter(path, log, keeper, error => $"Could not write the game services' file ({error}); scores and achievements are kept until the game closes: {path}");
        AtomicFile.RemoveLeftovers(path, log);
        Read();
    }

    /// <summary>The profiles, in the order they were made.</summary>
    public List<ServicesProfile> Profiles { get; } = [];

    /// <summary>The profile signed in, one of <see cref="Profiles"/>, or null when no one is.</summary>
    public ServicesProfile? SignedIn { get; set; }

    /// <summary>Writes the file now; a failure is logged once and the services go on in memory.</summary>
    public void Save() => writer.Write(Serialize());

    private static string Date(DateTime at) => at.ToString(DateFormat, CultureInfo.InvariantCulture);

    private static DateTime? ReadDate(JsonElement e) =>
        e.ValueKind == JsonValueKind.String && DateTime.TryParseExact(e.GetString(), DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var at) ? at : null;

    private string Serialize() => JsonFile.Compose(w =>
    {
        w.WriteStartObject();
        if (SignedIn is not null)
        {
            w.WriteString("signedIn", SignedIn.Name);
        }

        w.WriteStartArray("profiles");
        foreach (var p in Profiles)
        {
            w.WriteStartObject();
            w.WriteString("name", p.Name);
            w.WriteNumber("bestScore", p.BestScore);
            if (p.BestScoreAt is { } at)
            {
                w.WriteString("bestScoreAt", Date(at));
            }

            w.WriteBoolean("welcomed", p.Welcomed);
            w.WriteStartObject("unlocked");
            foreach (var (id, when) in p.Unlocked)
            {
                w.WriteString(id, Date(when));
            }

            w.WriteEndObject();
            w.WriteEndObject();
        }

        w.WriteEndArray();
        w.WriteEndObject();
    });

    private void Read()
    {
        if (JsonFile.Read(path, keeper, static error => $"The game services' file could not be read ({error}); starting with no profiles", out var json) != JsonFileState.Read)
        {
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            foreach (var p in root.GetProperty("profiles").EnumerateArray())
            {
                Profiles.Add(ReadProfile(p));
            }

            if (root.TryGetProperty("signedIn", out var signedIn) && signedIn.GetString() is { } name)
            {
                SignedIn = Profiles.Find(p => p.Name == name);
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or ArgumentException)
        {
            Profiles.Clear();
            SignedIn = null;
            keeper.KeepCopy(StoredSettings.UnreadableSuffix, $"The game services' file could not be read in full ({e.Message}); starting with no profiles");
        }
    }

    private static ServicesProfile ReadProfile(JsonElement p)
    {
        var profile = new ServicesProfile(p.GetProperty("name").GetString() ?? throw new InvalidOperationException("a profile has no name"))
        {
            BestScore = Math.Max(p.GetProperty("bestScore").GetInt32(), 0),
            BestScoreAt = p.TryGetProperty("bestScoreAt", out var at) ? ReadDate(at) : null,
            Welcomed = p.TryGetProperty("welcomed", out var welcomed) && welcomed.GetBoolean(),
        };
        if (p.TryGetProperty("unlocked", out var unlocked))
        {
            foreach (var a in unlocked.EnumerateObject())
            {
                if (ReadDate(a.Value) is { } when)
                {
                    profile.Unlocked[a.Name] = when;
                }
            }
        }

        return profile;
    }
}
