using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Brackenfall.Runtime.Storage;

/// <summary>
/// What the stores that keep one whole JSON file share: the text they write, and reading the file's
/// bytes, with an unreadable file moved aside before anything can replace it.
/// </summary>
public static class JsonFile
{
    /// <summary>The indented JSON that <paramref name="write"/> writes, with a final line break.</summary>
    public static string Compose(Action<Utf8JsonWriter> write)
    {
        ArgumentNullException.ThrowIfNull(write);
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            write(writer);
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan) + "\n";
    }

    /// <summary>
    /// Reads the file at <paramref name="path"/> into <paramref name="json"/>, without a byte-order mark.
    /// A file that cannot be read is moved aside by <paramref name="keeper"/> with the problem
    /// <paramref name="unreadable"/> makes of the error; a file over <paramref name="maxBytes"/> is left
    /// for the caller to deal with.
    /// </summary>
    public static JsonFileState Read(string path, FileKeeper keeper, Func<string, string> unreadable, out ReadOnlyMemory<byte> json, long maxBytes = long.MaxValue)
    {
        ArgumentNullException.ThrowIfNull(keeper);
        ArgumentNullException.ThrowIfNull(unreadable);
        json = ReadOnlyMemory<byte>.Empty;
        if (!File.Exists(path))
        {
            return JsonFileState.Missing;
        }

        byte[] bytes;
        try
        {
            if (new FileInfo(path).Length > maxBytes)
            {
                return JsonFileState.TooLarge;
            }

            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (FileFailure.Is(e))
        {
            // Unreadable bytes cannot be copied either, so the file itself goes where no save reaches it.
            keeper.KeepByMoving(StoredSettings.UnreadableSuffix, unreadable(e.Message));
            return JsonFileState.Unreadable;
        }

        json = bytes.AsMemory();
        if (json.Span.StartsWith("\uFEFF"u8))
        {
            json = json[3..];
        }

        return JsonFileState.Read;
    }
}
