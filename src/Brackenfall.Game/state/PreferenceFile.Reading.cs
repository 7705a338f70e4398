using System.Text;
using Brackenfall.Runtime.Storage;

/// <summary>Reading the preference file once, at first use.</summary>
public static partial class PreferenceFile
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static void Load(Dictionary<string, object> into)
    {
        var path = FilePath();
        AtomicFile.RemoveLeftovers(path, Log());
        if (!File.Exists(path))
        {
            return;
        }

        string? line;
        bool cut;
        try
        {
            line = ReadFirstLine(path, out cut);
        }
        catch (Exception e) when (FileFailure.Is(e))
        {
            // What cannot be read cannot be copied either, so the file itself goes where no save reaches it.
            Keeper().KeepByMoving(UnreadableSuffix, $"Could not read the preference file {path} ({e.Message}); starting empty");
            return;
        }

        if (line is null)
        {
            return;
        }

        Log().Info(line);
        if (cut)
        {
            // The last record ran past the limit, so what is left of it is not its value.
            int end = line.LastIndexOf(PreferenceLine.RecordSeparator, StringComparison.Ordinal);
            line = end < 0 ? string.Empty : line[..end];
        }

        if (!PreferenceLine.Parse(line, into, Log()) || cut)
        {
            Keeper().KeepCopy(DamagedSuffix, "The preference file could not be read in full; the next save drops what was not read");
        }
    }

    // Null when there is nothing to parse; the reason has been logged.
    private static string? ReadFirstLine(string path, out bool cut)
    {
        byte[] bytes;
        int count = 0;
        bool lineEnded = false;
        cut = false;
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

        // Every mark goes: a file that passed through two editors that each added one still reads.
        var text = bytes.AsSpan(0, count);
        while (text.StartsWith("\uFEFF"u8))
        {
            text = text[3..];
        }

        string? line = text.Contains((byte)0) ? null : Decode(text, complete: !cut);
        if (line is null)
        {
            Keeper().KeepCopy(UnreadableSuffix, "The preference file is not text and is ignored");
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
}
