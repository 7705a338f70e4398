using System.Buffers;
using System.Globalization;
using System.Text;
using Brackenfall.Runtime.Diagnostics;

/// <summary>
/// The preference file's one line: records "key : value : kind" joined by " ; ", the key and the value escaped,
/// built so that it always parses back to the table it came from.
/// </summary>
/// <remarks>
/// ":" and ";" are written "\:" and "\;", as the game has always written them, and a backslash before anything
/// else stands for itself. A character that would end the line, make it read as not text or be taken for a
/// byte-order mark (line breaks, NUL, U+FEFF, a lone surrogate) is written as ";u" and four upper-case hex digits.
/// The game never wrote a bare ";" inside a record, so every older file reads as it always did. A run of
/// backslashes right before such a code is coded too, or its last backslash would pair with the code's ";".
/// </remarks>
internal static class PreferenceLine
{
    /// <summary>The kind name of integers.</summary>
    public const string IntKind = "System.Int32";

    /// <summary>The kind name of floats.</summary>
    public const string FloatKind = "System.Single";

    /// <summary>The kind name of booleans.</summary>
    public const string BoolKind = "System.Boolean";

    /// <summary>The kind name of texts.</summary>
    public const string StringKind = "System.String";

    /// <summary>Joins records.</summary>
    public const string RecordSeparator = " ; ";

    private const string FieldSeparator = " : ";
    private const string HexDigits = "0123456789ABCDEF";

    // Longer texts are shortened in warnings, so a megabyte record does not flood the log.
    private const int LoggedTextLimit = 120;

    private static readonly SearchValues<char> NeedEscape = SearchValues.Create(
        ":;\\\n\r\0\uFEFF" + new string([.. Enumerable.Range(0xD800, 0x800).Select(c => (char)c)]));

    /// <summary>
    /// The line for <paramref name="entries"/>, at most <paramref name="maxBytes"/> bytes of UTF-8. When it would be
    /// longer, the biggest records are left out until it fits, and their keys are added to <paramref name="leftOut"/>.
    /// </summary>
    public static string Build(Dictionary<string, object> entries, int maxBytes, List<string> leftOut)
    {
        var line = new StringBuilder();
        foreach (var (key, value) in entries)
        {
            if (line.Length > 0)
            {
                line.Append(RecordSeparator);
            }

            AppendRecord(line, key, value);
        }

        var text = line.ToString();
        return Encoding.UTF8.GetByteCount(text) <= maxBytes ? text : BuildWithin(entries, maxBytes, leftOut);
    }

    /// <summary>
    /// Adds the records of <paramref name="line"/> to <paramref name="into"/> and logs each one it cannot use;
    /// false when anything in the line was lost. A key whose records differ is left out; repeats of one record are one.
    /// </summary>
    public static bool Parse(string line, Dictionary<string, object> into, EngineLog log)
    {
        if (line.Length == 0)
        {
            return true;
        }

        bool whole = true;
        var ambiguous = new HashSet<string>(StringComparer.Ordinal);
        foreach (var piece in line.Split(RecordSeparator))
        {
            var fields = piece.Split(FieldSeparator);
            if (fields.Length < 3)
            {
                log.Warning($"Preference record with {fields.Length} field(s) instead of 3 skipped: \"{Shorten(piece)}\"");
                whole = false;
                continue;
            }

            if (fields.Length > 3)
            {
                log.Warning($"Preference record has {fields.Length} fields instead of 3; using the first three: \"{Shorten(piece)}\"");
                whole = false;
            }

            // A bare mark before a key is left from files run together; the game codes its own marks.
            var key = Unescape(fields[0].TrimStart('\uFEFF'));
            var value = ParseValue(key, Unescape(fields[1]), fields[2], log);
            if (value is null)
            {
                whole = false;
                continue;
            }

            if (ambiguous.Contains(key))
            {
                continue;
            }

            if (into.TryGetValue(key, out var earlier))
            {
                if (SameValue(earlier, value))
                {
                    continue;
                }

                // Two different records for one key cannot both be right, and the file cannot tell which is.
                log.Warning($"Preference \"{Shorten(key)}\" occurs more than once with different values; none of its records is used.");
                ambiguous.Add(key);
                into.Remove(key);
                whole = false;
                continue;
            }

            into[key] = value;
        }

        return whole;
    }

    /// <summary>The kind name written for <paramref name="value"/>.</summary>
    public static string KindOf(object value) => value switch
    {
        int => IntKind,
        float => FloatKind,
        bool => BoolKind,
        _ => StringKind,
    };

    /// <summary><paramref name="text"/> cut to a length fit for a log line.</summary>
    public static string Shorten(string text) =>
        text.Length <= LoggedTextLimit ? text : string.Concat(text.AsSpan(0, LoggedTextLimit), "...");

    /// <summary>Writes <paramref name="text"/> so that it reads back unchanged inside a record.</summary>
    public static void AppendEscaped(StringBuilder line, string text)
    {
        int first = text.AsSpan().IndexOfAny(NeedEscape);
        if (first < 0)
        {
            line.Append(text);
            return;
        }

        line.Append(text, 0, first);
        for (int i = first; i < text.Length; i++)
        {
            char c = text[i];
            if (c is ':' or ';')
            {
                line.Append('\\').Append(c);
            }
            else if (c == '\\')
            {
                int end = i;
                while (end < text.Length && text[end] == '\\')
                {
                    end++;
                }

                bool coded = end < text.Length && NeedsCode(text, end);
                for (; i < end; i++)
                {
                    AppendPlainOrCode(line, '\\', coded);
                }

                i--;
            }
            else if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                line.Append(c).Append(text[++i]);
            }
            else
            {
                AppendPlainOrCode(line, c, NeedsCode(text, i));
            }
        }
    }

    /// <summary>The text that <see cref="AppendEscaped"/> wrote as <paramref name="text"/>; older files' escapes read as before.</summary>
    public static string Unescape(string text)
    {
        int first = text.AsSpan().IndexOfAny('\\', ';');
        if (first < 0)
        {
            return text;
        }

        var plain = new StringBuilder(text.Length);
        plain.Append(text, 0, first);
        for (int i = first; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\\' && i + 1 < text.Length && text[i + 1] is ':' or ';')
            {
                plain.Append(text[++i]);
            }
            else if (c == ';' && TryReadCode(text, i, out var coded))
            {
                plain.Append(coded);
                i += 5;
            }
            else
            {
                plain.Append(c);
            }
        }

        return plain.ToString();
    }

    private static void AppendRecord(StringBuilder line, string key, object value)
    {
        AppendEscaped(line, key);
        line.Append(FieldSeparator);
        AppendEscaped(line, TextOf(value));
        line.Append(FieldSeparator).Append(KindOf(value));
    }

    private static string BuildWithin(Dictionary<string, object> entries, int maxBytes, List<string> leftOut)
    {
        var records = new List<(string Key, string Text, int Bytes)>(entries.Count);
        var one = new StringBuilder();
        long total = 0;
        foreach (var (key, value) in entries)
        {
            one.Clear();
            AppendRecord(one, key, value);
            var text = one.ToString();
            var bytes = Encoding.UTF8.GetByteCount(text);
            records.Add((key, text, bytes));
            total += bytes + RecordSeparator.Length;
        }

        total -= RecordSeparator.Length;
        var dropped = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (key, _, bytes) in records.OrderByDescending(r => r.Bytes))
        {
            if (total <= maxBytes)
            {
                break;
            }

            dropped.Add(key);
            leftOut.Add(key);
            total -= bytes + RecordSeparator.Length;
        }

        return string.Join(RecordSeparator, records.Where(r => !dropped.Contains(r.Key)).Select(r => r.Text));
    }

    private static object? ParseValue(string key, string text, string kind, EngineLog log)
    {
        object? value = kind switch
        {
            IntKind => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : null,
            FloatKind => ParseFloat(text),
            BoolKind => ParseBool(text),
            StringKind => text,
            _ => null,
        };

        if (value is null)
        {
            if (kind is IntKind or FloatKind or BoolKind)
            {
                log.Warning($"Preference \"{Shorten(key)}\" has the value \"{Shorten(text)}\", which is not a {kind}; skipped.");
            }
            else
            {
                log.Error("Unsupported type: " + kind);
            }
        }

        return value;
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

    private static string TextOf(object value) => value switch
    {
        int i => i.ToString(CultureInfo.InvariantCulture),
        float f => f.ToString(CultureInfo.InvariantCulture),
        bool b => b ? "True" : "False",
        _ => (string)value,
    };

    // The same kind and an equal value; for floats 0 equals -0 and a NaN equals a NaN, as the game sees them alike.
    private static bool SameValue(object a, object b) => a.GetType() == b.GetType() && a.Equals(b);

    private static bool NeedsCode(string text, int i)
    {
        char c = text[i];
        return c switch
        {
            '\n' or '\r' or '\0' or '\uFEFF' => true,
            _ when char.IsHighSurrogate(c) => i + 1 == text.Length || !char.IsLowSurrogate(text[i + 1]),
            _ when char.IsLowSurrogate(c) => i == 0 || !char.IsHighSurrogate(text[i - 1]),
            _ => false,
        };
    }

    private static void AppendPlainOrCode(StringBuilder line, char c, bool coded)
    {
        if (!coded)
        {
            line.Append(c);
            return;
        }

        line.Append(";u")
            .Append(HexDigits[(c >> 12) & 0xF]).Append(HexDigits[(c >> 8) & 0xF])
            .Append(HexDigits[(c >> 4) & 0xF]).Append(HexDigits[c & 0xF]);
    }

    private static bool TryReadCode(string text, int at, out char coded)
    {
        coded = '\0';
        if (at + 5 >= text.Length || text[at + 1] != 'u')
        {
            return false;
        }

        int code = 0;
        for (int i = at + 2; i < at + 6; i++)
        {
            int digit = HexDigits.IndexOf(text[i], StringComparison.Ordinal);
            if (digit < 0)
            {
                return false;
            }

            code = (code << 4) | digit;
        }

        coded = (char)code;
        return true;
    }
}
