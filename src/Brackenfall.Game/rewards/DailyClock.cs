using System.Globalization;

/// <summary>
/// The daily reward's arithmetic: the stored form of a claim time (.NET's binary form of a local time,
/// as decimal text) and the seconds left until the next claim, kept within one day of the last claim.
/// </summary>
public static class DailyClock
{
    /// <summary>Seconds between two claims.</summary>
    public const float DaySeconds = 86400f;

    /// <summary>The stored form of <paramref name="now"/>, read as a local time.</summary>
    public static string Store(DateTime now) =>
        DateTime.SpecifyKind(now, DateTimeKind.Local).ToBinary().ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads a stored claim time back as a local time; false for text that is not one.</summary>
    public static bool TryRead(string? stored, out DateTime claimed)
    {
        claimed = default;
        if (!long.TryParse(stored, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var packed))
        {
            return false;
        }

        try
        {
            claimed = DateTime.FromBinary(packed);
            return true;
        }
        catch (ArgumentException)
        {
            // A number whose ticks lie outside the calendar.
            return false;
        }
    }

    /// <summary>
    /// Seconds left at <paramref name="now"/> after a claim at <paramref name="claimed"/>: below 1 once due.
    /// A clock set back before the claim never makes the wait longer than a day.
    /// </summary>
    public static float SecondsLeft(DateTime now, DateTime claimed)
    {
        var left = DaySeconds - (now - claimed).TotalSeconds;
        return (float)Math.Clamp(left, 0d, DaySeconds);
    }
}
