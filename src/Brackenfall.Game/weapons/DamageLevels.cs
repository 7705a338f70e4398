using System.Globalization;

/// <summary>
/// What a damage level bought in the shop does: each level adds a fixed share of the rifle's base
/// damage, so level 5 doubles it. The hunt, the shop and the tests all read the figures from here.
/// </summary>
public static class DamageLevels
{
    /// <summary>The highest damage level the shop sells.</summary>
    public const int MaxLevel = 5;

    /// <summary>Each level adds this share of the rifle's base damage.</summary>
    public const float StepShare = 0.2f;

    // Against a 50-point quarry: the hunting rifle kills with one hit at any level; the carbine takes
    // three hits at level 0 and two from level 2, the semi-automatic four and then three, then two from
    // level 4, and the magnum two until level 3 makes it one.
    private static readonly float[] BaseDamage = [50f, 20f, 14f, 35f];

    /// <summary>The number of rifles the levels are kept for.</summary>
    public static int RifleCount => BaseDamage.Length;

    /// <summary>The damage of one hit from rifle <paramref name="weapon"/> (0 to 3) at level 0.</summary>
    public static float Base(int weapon) => BaseDamage[Math.Clamp(weapon, 0, BaseDamage.Length - 1)];

    /// <summary>
    /// The damage of one hit from rifle <paramref name="weapon"/> (0 to 3) at damage level
    /// <paramref name="level"/>; a level outside 0 to <see cref="MaxLevel"/> counts as the nearest one.
    /// </summary>
    public static float For(int weapon, int level) => Base(weapon) * (1f + (StepShare * Math.Clamp(level, 0, MaxLevel)));

    /// <summary>What one level adds, as the shop shows it: "+20 %".</summary>
    public static string StepText => string.Create(CultureInfo.InvariantCulture, $"+{StepShare * 100f:0} %");

    /// <summary>What <paramref name="level"/> levels add in all, as the shop shows it: "+60 %" for level 3, "+0 %" for none.</summary>
    public static string TotalText(int level) =>
        string.Create(CultureInfo.InvariantCulture, $"+{StepShare * 100f * Math.Clamp(level, 0, MaxLevel):0} %");
}
