/// <summary>What the loadout's three tabs sell, by the index of the store's price and ownership tables.</summary>
internal static class LoadoutItems
{
    /// <summary>The primary kit: SMG, AK47, M4, sniper.</summary>
    public static readonly string[] Primary = ["SMG", "AK47", "M4", "Sniper"];

    /// <summary>The secondary kit: pistol, shotgun.</summary>
    public static readonly string[] Secondary = ["Pistol", "Shotgun"];

    /// <summary>The grenade packs.</summary>
    public static readonly string[] Grenades = ["Pack of 5 grenades", "Pack of 10 grenades"];
}
