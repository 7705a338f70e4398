using Brackenfall.Runtime.Storage;

/// <summary>The look components' speed: the normal one, or through the scope the aimed one scaled by the player's aimed sensitivity.</summary>
internal static class LookSpeed
{
    /// <summary>The sensitivity to turn with this frame.</summary>
    public static float Of(StoredSettings settings, float normal, float aimed) =>
        GameMaster.isZooming ? aimed * StoredOptions.Read(settings, OptionKeys.AimedSensitivity) / 100f : normal;
}
