/*
 * Holds the palette that the rifle mesh builders import with `using static`, plus two face
 * painters passed to `Loft.Add`, which choose a colour from a face's normal. Both painters share
 * `SteelLight` as their highlight, so changing it alters steel and blued parts alike, as well as
 * the boxes painted with it directly.
 */
using System.Numerics;
using Brackenfall.Runtime.Core;

/// <summary>The colours the rifles are made of.</summary>
internal static class RiflePaint
{
    public static readonly Color Walnut = Color.FromHex("#6B4226");
    public static readonly Color Maple = Color.FromHex("#9A6536");
    public static readonly Color Laminate = Color.FromHex("#4E4A44");
    public static readonly Color Synthetic = Color.FromHex("#4A5538");
    public static readonly Color Steel = Color.FromHex("#2E3033");
    public static readonly Color SteelLight = Color.FromHex("#4D5866");
    public static readonly Color Blued = Color.FromHex("#23283A");
    public static readonly Color CaseHardened = Color.FromHex("#8C7A5A");
    /// <summary>
    /// Also covers the barrels' forward end faces, where normal.Z exceeds 0.9, so the muzzle looks
    /// darker than the steel around it.
    /// </summary>
    public static readonly Color Rubber = Color.FromHex("#1C1B1A");
    public static readonly Color Brass = Color.FromHex("#C8A24A");
    /// <summary>
    /// In the cartridge, goes on faces centred beyond z = 0.043, just past the case mouth at 0.042;
    /// the rest stay `Brass`.
    /// </summary>
    public static readonly Color Copper = Color.FromHex("#B06A3A");
    public static readonly Color Lens = Color.FromHex("#3E6E8E");
    public static readonly Color Bead = Color.FromHex("#E8D38A");
    public static readonly Color Glove = Color.FromHex("#33302A");
    public static readonly Color Sleeve = Color.FromHex("#5A6444");

    /// <summary>Steel, with a cool highlight on the faces that look up at the sky.</summary>
    public static Color SteelFace(Vector3 centre, Vector3 normal) => normal.Y > 0.45f ? SteelLight : Steel;

    /// <summary>Blued steel, likewise lit from above.</summary>
    public static Color BluedFace(Vector3 centre, Vector3 normal) => normal.Y > 0.45f ? SteelLight : Blued;
}
