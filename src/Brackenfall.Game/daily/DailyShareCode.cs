using System.Globalization;

/// <summary>
/// The short code a player shares of a daily result, "BF-yyyymmdd-score-XXX": the date, the score and a
/// three-letter check of both, so another copy of the game can tell a real code from a mistyped or changed one.
/// </summary>
public static class DailyShareCode
{
    /// <summary>The highest score a code carries.</summary>
    public const int MaxScore = 99_999;

    private const string Prefix = "BF";

    // Letters and digits that cannot be mistaken for one another (no I, L, O or U).
    private const string Alphabet = "0123456789ABCDEFGHJKMNPQRSTVWXYZ";

    /// <summary>The code of <paramref name="score"/> (0 to <see cref="MaxScore"/>) on <paramref name="date"/>.</summary>
    public static string Make(DateOnly date, int score)
    {
        var body = Body(date, Math.Clamp(score, 0, MaxScore));
        return $"{Prefix}-{body}-{Check(body)}";
    }

    /// <summary>Reads a code another copy made; false for anything that is not a whole, unchanged code.</summary>
    public static bool TryRead(string? code, out DateOnly date, out int score)
    {
        (date, score) = (default, 0);
        var parts = (code ?? string.Empty).Trim().ToUpperInvariant().Split('-');
        if (parts.Length != 4 || parts[0] != Prefix || parts[1].Length != 8 || parts[2].Length is < 1 or > 5 ||
            !DateOnly.TryParseExact(parts[1], "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day) ||
            !parts[2].All(char.IsAsciiDigit) || !int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out var points))
        {
            return false;
        }

        // One spelling per result: a score with leading zeros was not made by this game.
        var body = Body(day, points);
        if (body != parts[1] + "-" + parts[2] || Check(body) != parts[3])
        {
            return false;
        }

        (date, score) = (day, points);
        return true;
    }

    private static string Body(DateOnly date, int score) =>
        date.ToString("yyyyMMdd", CultureInfo.InvariantCulture) + "-" + score.ToString(CultureInfo.InvariantCulture);

    private static string Check(string body)
    {
        var h = StableHash.Mix(StableHash.Of(Prefix + body), 77);
        Span<char> letters = stackalloc char[3];
        for (var i = 0; i < letters.Length; i++)
        {
            letters[i] = Alphabet[(int)(h & 31)];
            h >>= 5;
        }

        return new string(letters);
    }
}
