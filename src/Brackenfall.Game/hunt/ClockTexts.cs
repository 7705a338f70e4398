using System.Globalization;

/// <summary>
/// The hunt clock's texts ("{0:00}:{1:00}") for every time a level can show, made once, so the HUD
/// changes its clock every second without allocating.
/// </summary>
internal static class ClockTexts
{
    // Levels last at most 12 minutes; an hour covers extra time with room to spare.
    private const int Minutes = 60;

    private static readonly string[] Texts = Enumerable.Range(0, Minutes * 60)
        .Select(s => Format(s / 60, s % 60))
        .ToArray();

    /// <summary>The clock text for <paramref name="minutes"/> and <paramref name="seconds"/>.</summary>
    public static string For(int minutes, int seconds)
    {
        var index = (minutes * 60) + seconds;
        return seconds is >= 0 and < 60 && index >= 0 && index < Texts.Length ? Texts[index] : Format(minutes, seconds);
    }

    private static string Format(int minutes, int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds);
}
