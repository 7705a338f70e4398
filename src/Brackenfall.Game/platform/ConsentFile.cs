using System.Text.Json;
using Brackenfall.Runtime.Diagnostics;
using Brackenfall.Runtime.Storage;

/// <summary>
/// The player's answer to the promotions question, kept in the data folder so it is asked once.
/// Written whole through a temporary file; a file that cannot be read counts as unanswered and is
/// kept aside before the next answer replaces it.
/// </summary>
public sealed class ConsentFile
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "consent.json";

    private readonly string path;
    private readonly FileKeeper keeper;
    private readonly StoreWriter writer;

    /// <summary>Opens the file in <paramref name="dataFolder"/> and reads it when it is there.</summary>
    public ConsentFile(string dataFolder, EngineLog log)
    {
        path = Path.Combine(dataFolder, FileName);
        keeper = new FileKeeper(path, log);
        writer = new StoreWriter(path, log, keeper, error => $"Could not write the promotions answer ({error}); it holds until the game closes and is asked again next time: {path}");
        AtomicFile.RemoveLeftovers(path, log);
        Read();
    }

    /// <summary>Whether the player has answered.</summary>
    public bool Answered { get; private set; }

    /// <summary>Whether the answer allowed promotions.</summary>
    public bool Allowed { get; private set; }

    /// <summary>Keeps the player's answer.</summary>
    public void Answer(bool allowed)
    {
        (Answered, Allowed) = (true, allowed);
        Save();
    }

    /// <summary>Forgets the answer, so the question is asked again.</summary>
    public void Forget()
    {
        (Answered, Allowed) = (false, false);
        Save();
    }

    private void Save() => writer.Write(JsonFile.Compose(w =>
    {
        w.WriteStartObject();
        w.WriteBoolean("answered", Answered);
        w.WriteBoolean("allowed", Allowed);
        w.WriteEndObject();
    }));

    private void Read()
    {
        if (JsonFile.Read(path, keeper, static error => $"The promotions answer could not be read ({error}); asking again", out var json) != JsonFileState.Read)
        {
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            Answered = root.GetProperty("answered").GetBoolean();
            Allowed = Answered && root.GetProperty("allowed").GetBoolean();
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            (Answered, Allowed) = (false, false);
            keeper.KeepCopy(StoredSettings.UnreadableSuffix, $"The promotions answer could not be read in full ({e.Message}); asking again");
        }
    }
}
