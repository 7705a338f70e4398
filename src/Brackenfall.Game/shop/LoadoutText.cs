using System.Globalization;

/// <summary>How the loadout writes its numbers.</summary>
internal static class LoadoutText
{
    /// <summary>A coin amount with thousands grouped: "30,000".</summary>
    public static string Coins(int amount) => amount.ToString("N0", CultureInfo.InvariantCulture);
}
