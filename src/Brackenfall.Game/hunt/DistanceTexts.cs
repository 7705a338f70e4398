using System.Globalization;

/// <summary>
/// The herd compass's distance texts ("42 m", with an arrow toward an animal past the strip's end),
/// made once, so the marker follows the herd without allocating.
/// </summary>
internal static class DistanceTexts
{
    /// <summary>Farther than this reads as this; no ground is that wide.</summary>
    public const int MaxMetres = 999;

    private static readonly string[] Ahead = Make("{0} m");
    private static readonly string[] ToLeft = Make("< {0} m");
    private static readonly string[] ToRight = Make("{0} m >");

    /// <summary>The text for <paramref name="metres"/> (rounded, clamped to 0…<see cref="MaxMetres"/>), with an arrow on the side <paramref name="side"/> points (−1 left, 1 right, 0 none).</summary>
    public static string For(float metres, int side)
    {
        // Written so that NaN, like anything not above 0, reads as 0 m.
        var index = metres > 0f ? (int)MathF.Round(MathF.Min(metres, MaxMetres)) : 0;
        return side < 0 ? ToLeft[index] : side > 0 ? ToRight[index] : Ahead[index];
    }

    private static string[] Make(string format) =>
        [.. Enumerable.Range(0, MaxMetres + 1).Select(m => string.Format(CultureInfo.InvariantCulture, format, m))];
}
