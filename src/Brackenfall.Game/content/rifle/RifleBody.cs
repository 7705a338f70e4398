using System.Numerics;
using Brackenfall.Runtime.Rendering;

/// <summary>
/// The shape of one rifle in its own space (the origin at the back of the receiver above the trigger,
/// +z up the barrel, +y up, +x to the shooter's right): its part meshes, where the magazine, hands,
/// muzzle and ejection port sit, and how it is held at the hip and aimed.
/// </summary>
/// <param name="Name">The rifle's name as the game shows it.</param>
/// <param name="Parts">The parts that move with the whole rifle; one of them is named "Bolt".</param>
/// <param name="Magazine">The seated magazine, which the reload takes out and puts back.</param>
/// <param name="Muzzle">The end of the barrel.</param>
/// <param name="Port">The ejection port on the right of the receiver.</param>
/// <param name="LeftHand">The supporting hand, under the fore-end.</param>
/// <param name="RightHand">The trigger hand, round the grip.</param>
/// <param name="SightHeight">Height of the line of sight (scope axis or iron sights) above the bore.</param>
/// <param name="Scoped">Whether the rifle is aimed through a scope (the scope view) or over open sights.</param>
/// <param name="EyeRelief">How far in front of the eye the rifle's origin sits when aimed.</param>
internal sealed record RifleBody(
    string Name,
    RiflePart[] Parts,
    RiflePart Magazine,
    Vector3 Muzzle,
    Vector3 Port,
    Vector3 LeftHand,
    Vector3 RightHand,
    float SightHeight,
    bool Scoped,
    float EyeRelief)
{
    /// <summary>Where the rifle sits at the hip, in the axes of the weapon camera it hangs from (for a 32° view).</summary>
    public Vector3 Hip { get; init; } = new(0.14f, -0.125f, 0.7f);

    /// <summary>Length of the fire clip (the recoil and whatever the action does), seconds.</summary>
    public float FireLength { get; init; } = 0.25f;

    /// <summary>How hard the rifle kicks, as a multiple of the hunting rifle's kick.</summary>
    public float KickStrength { get; init; } = 1f;

    /// <summary>Length of the magazine change, seconds.</summary>
    public float ReloadLength { get; init; } = 2.2f;

    /// <summary>Whether a lever under the receiver swings down and back with every shot.</summary>
    public bool HasLever => Array.Exists(Parts, p => p.Name == RifleParts.LeverName);

    /// <summary>Where it sits when aimed: the line of sight on the camera's axis.</summary>
    public Vector3 Aim => new(0f, -SightHeight, EyeRelief);
}

/// <summary>One mesh of a rifle, at its pivot in the rifle's space.</summary>
internal readonly record struct RiflePart(string Name, Vector3 At, Func<Mesh> Build);
