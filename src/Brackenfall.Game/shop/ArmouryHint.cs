using Brackenfall.Runtime.Storage;

/// <summary>The armoury's line on looking through the rifles, naming whatever the player has bound to the next weapon.</summary>
internal static class ArmouryHint
{
    /// <summary>The hint with the next-weapon input stored in <paramref name="settings"/> (Q unless rebound).</summary>
    public static string For(StoredSettings settings)
    {
        var key = KeyBindings.Find("CycleWeapons") is { } action ? KeyBindings.Caption(KeyBindings.Current(settings, action)) : "Q";
        return $"The arrows, {key}, the mouse wheel or the pad's Y show the other rifles.";
    }
}
