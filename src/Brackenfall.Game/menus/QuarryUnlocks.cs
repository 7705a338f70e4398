using System.Globalization;

/// <summary>
/// When a ground's quarry cards open: the first from the start, and card n + 1 once level n of that
/// ground has been cleared, so each first clear of one of the first six levels brings a new quarry.
/// The quarry table stays the record of what is open; this brings it up to the level table.
/// </summary>
internal static class QuarryUnlocks
{
    /// <summary>Opens in <paramref name="quarry"/> every card that the cleared levels in <paramref name="levels"/> have earned; true when one opened.</summary>
    public static bool CatchUp(bool[]? quarry, bool[]? levels)
    {
        if (quarry is null || levels is null)
        {
            return false;
        }

        // Entry n of the level table is true once level n (counting from 1) has been cleared.
        var opened = false;
        for (var card = 1; card < quarry.Length && card < levels.Length; card++)
        {
            if (levels[card] && !quarry[card])
            {
                quarry[card] = opened = true;
            }
        }

        return opened;
    }

    /// <summary>What a locked card says about how it opens.</summary>
    public static string Rule(int card) => card == 0
        ? "Roams this ground"
        : string.Create(CultureInfo.InvariantCulture, $"Clear level {card} of this ground to hunt it");
}
