/*
 * Turns a weapon index into a fresh RifleBody on each call, throwing for an index outside 0 to 3.
 * Parts carry mesh builders rather than meshes, so nothing is built until Rifle.AddParts calls
 * them. Rifle.Build places the objects from this data and RifleClips starts its magazine and
 * left-hand tracks from the same positions, so a change here moves both together.
 */
using System.Numerics;

/// <summary>The four rifles' shapes, by weapon index: the scoped bolt-action, the lever carbine, the semi-automatic and the magnum.</summary>
internal static class RifleBodies
{
    /// <summary>The number of rifles.</summary>
    public const int Count = 4;

    /// <summary>The shape of rifle <paramref name="weapon"/> (0 to 3).</summary>
    public static RifleBody For(int weapon) => weapon switch
    {
        0 => Hunting(),
        1 => Carbine(),
        2 => SemiAuto(),
        3 => Magnum(),
        _ => throw new ArgumentOutOfRangeException(nameof(weapon), weapon, "There are rifles 0 to 3."),
    };

    /// <summary>
    /// Bolt and right hand must stay on the RifleLayout values, because RifleClips.Bolt reads those
    /// directly and other positions here would make both jump when the cycle starts. With no
    /// initializer, the record's defaults apply; the 2.2 s reload gives a time scale of 1.
    /// </summary>
    private static RifleBody Hunting() => new(
        "Hunting rifle",
        [
            new("Stock", Vector3.Zero, RifleMeshes.Stock),
            new("Receiver", Vector3.Zero, RifleMeshes.Receiver),
            new("Barrel", Vector3.Zero, RifleMeshes.Barrel),
            new("Scope", Vector3.Zero, RifleMeshes.Scope),
            new("TriggerGuard", Vector3.Zero, RifleMeshes.TriggerGuard),
            new("Bolt", RifleLayout.Bolt, RifleMeshes.Bolt),
        ],
        new("Magazine", RifleLayout.Magazine, RifleMeshes.Magazine),
        RifleLayout.Muzzle,
        RifleLayout.Port,
        RifleLayout.LeftHand,
        RifleLayout.RightHand,
        RifleLayout.ScopeHeight,
        Scoped: true,
        EyeRelief: 0.17f);

    /// <summary>
    /// The part named RifleParts.LeverName makes HasLever true, which adds the lever's swing to the
    /// fire clip. The four vectors after the magazine are muzzle, port, left hand and right hand;
    /// swapping them still compiles.
    /// </summary>
    private static RifleBody Carbine() => new(
        "Lever carbine",
        [
            new("Stock", Vector3.Zero, CarbineMeshes.Stock),
            new("Receiver", Vector3.Zero, CarbineMeshes.Receiver),
            new("Barrel", Vector3.Zero, CarbineMeshes.Barrel),
            new(RifleParts.LeverName, Vector3.Zero, CarbineMeshes.Lever),
            new("Bolt", new Vector3(0f, 0.008f, 0f), CarbineMeshes.Bolt),
        ],
        new("Magazine", new Vector3(0f, -0.04f, 0.085f), CarbineMeshes.Magazine),
        new Vector3(0f, 0f, CarbineMeshes.MuzzleZ),
        new Vector3(0.02f, 0.012f, 0.07f),
        new Vector3(0f, -0.038f, 0.3f),
        new Vector3(0.004f, -0.062f, -0.07f),
        CarbineMeshes.SightHeight,
        Scoped: false,
        EyeRelief: 0.3f)
    {
        // The lever's keys are fractions of FireLength: at 0.5 s it starts down at 0.125 s, is
        // fully open at 0.25 s and shut at 0.4 s.
        Hip = new Vector3(0.14f, -0.12f, 0.62f),
        FireLength = 0.5f,
        KickStrength = 0.8f,
        ReloadLength = 2f,
    };

    /// <summary>
    /// No clip moves this bolt, since Rifle.Clips gives the bolt cycle to weapon 0 alone.
    /// </summary>
    private static RifleBody SemiAuto() => new(
        "Semi-auto rifle",
        [
            new("Stock", Vector3.Zero, SemiAutoMeshes.Stock),
            new("Receiver", Vector3.Zero, SemiAutoMeshes.Receiver),
            new("Barrel", Vector3.Zero, SemiAutoMeshes.Barrel),
            new("Scope", Vector3.Zero, SemiAutoMeshes.Scope),
            new("TriggerGuard", Vector3.Zero, RifleMeshes.TriggerGuard),
            new("Bolt", new Vector3(0f, 0.006f, 0.02f), SemiAutoMeshes.Bolt),
        ],
        new("Magazine", new Vector3(0f, -0.035f, 0.085f), SemiAutoMeshes.Magazine),
        new Vector3(0f, 0f, SemiAutoMeshes.MuzzleZ),
        new Vector3(0.02f, 0.01f, 0.06f),
        new Vector3(0f, -0.045f, 0.29f),
        RifleLayout.RightHand,
        SemiAutoMeshes.ScopeHeight,
        Scoped: true,
        EyeRelief: 0.17f)
    {
        // The recoil peaks at a fixed 0.04 s and settles at 0.56 of FireLength, here about 0.123
        // s; a length under about 0.072 s would put those keys out of order.
        FireLength = 0.22f,
        KickStrength = 0.6f,
        ReloadLength = 1.8f,
    };

    /// <summary>
    /// Aim follows from the scope height and eye relief: (0, -0.056, 0.17).
    /// </summary>
    private static RifleBody Magnum() => new(
        "Magnum",
        [
            new("Stock", Vector3.Zero, MagnumMeshes.Stock),
            new("Receiver", Vector3.Zero, MagnumMeshes.Receiver),
            new("Barrel", Vector3.Zero, MagnumMeshes.Barrel),
            new("Scope", Vector3.Zero, MagnumMeshes.Scope),
            new("TriggerGuard", Vector3.Zero, RifleMeshes.TriggerGuard),
            new("Bolt", new Vector3(0f, 0.01f, 0f), RifleMeshes.Bolt),
        ],
        new("Magazine", new Vector3(0f, -0.04f, 0.08f), MagnumMeshes.Magazine),
        new Vector3(0f, 0f, MagnumMeshes.MuzzleZ),
        new Vector3(0.024f, 0.012f, 0.05f),
        new Vector3(0f, -0.046f, 0.33f),
        new Vector3(0.004f, -0.065f, -0.07f),
        MagnumMeshes.ScopeHeight,
        Scoped: true,
        EyeRelief: 0.17f)
    {
        // Strength scales both shift and turn, so the peak is 0.09 back and 12.6° up. The reload
        // stretches by 2.6 / 2.2, seating the magazine at about 1.89 s.
        Hip = new Vector3(0.15f, -0.13f, 0.72f),
        FireLength = 0.75f,
        KickStrength = 1.8f,
        ReloadLength = 2.6f,
    };
}
