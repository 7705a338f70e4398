using System.Globalization;

/// <summary>
/// What the armoury sells: the four rifles with their names and prices, and the price and cap of the
/// magazine and damage upgrades that every rifle takes.
/// </summary>
internal static class ArmouryRifles
{
    /// <summary>How many rifles the armoury shows.</summary>
    public const int Count = RifleModels.Count;

    /// <summary>Coins for one magazine or one damage level, of any rifle.</summary>
    public const int UpgradePrice = 490;

    /// <summary>The highest magazine or damage level.</summary>
    public const int MaxLevel = 5;

    /// <summary>One line on each rifle, rifle 1 first.</summary>
    public static readonly string[] Lines =
    [
        "A scoped bolt-action rifle, yours from the first hunt.",
        "A quick lever carbine for close work in the bracken.",
        "A semi-automatic rifle that keeps firing while you hold.",
        "A heavy magnum that drops big game where it stands.",
    ];

    /// <summary>Coins for each rifle, rifle 1 first; rifle 1 is owned from the start.</summary>
    private static readonly int[] Prices = [0, 1500, 5000, 10000];

    /// <summary>The price of rifle <paramref name="rifle"/> (1 to 4).</summary>
    public static int Price(int rifle) => Prices[rifle - 1];

    /// <summary>The damage one hit of rifle <paramref name="weapon"/> (0 to 3) does at damage level <paramref name="level"/>, as the shop writes it.</summary>
    public static string DamageText(int weapon, int level) => MathF.Round(DamageLevels.For(weapon, level)).ToString(CultureInfo.InvariantCulture);

    /// <summary>A coin amount as the shop writes it, e.g. "10,000".</summary>
    public static string Coins(int amount) => amount.ToString("N0", CultureInfo.InvariantCulture);
}
