/*
 * Holds the measurements and colours from which the animals' meshes, colliders and clips are
 * derived, chosen by a switch on the species. The builds are expression-bodied properties, so a
 * lookup creates a new record rather than returning a shared one, and callers that want one
 * instance must keep it. Only independent sizes are set here; leg lengths, torso height and leg
 * positions are computed from them by the record, so changing one number can move several parts
 * and alter the clips too.
 */
using Brackenfall.Runtime.Core;

/// <summary>
/// The four species' proportions and coats. Coats stand out from the ground they live on by colour and by
/// a pale belly and rump (red-brown on moss, deep cinnamon and white on pale sand, dark grey on snow), so a player can find them.
/// </summary>
internal static class QuarryBuilds
{
    /// <summary>The build of <paramref name="species"/>; an unknown value gets the stag.</summary>
    public static QuarryBuild For(Species species) => species switch
    {
        Species.RedDeerDoe => Doe,
        Species.Pronghorn => Pronghorn,
        Species.GreyWolf => Wolf,
        _ => Stag,
    };

    /// <summary>
    /// Also the base that the doe copies, so an edit here reaches her wherever she doesn't override
    /// it. Leg length follows from the torso: half depth 0.25 puts the body centre at 0.85, and
    /// taking off the hip drop of 0.0625 and the foot of 0.07 leaves 0.7175, split evenly between
    /// upper and lower leg.
    /// </summary>
    private static QuarryBuild Stag => new()
    {
        Species = Species.RedDeerStag,
        Shoulder = 1.1f,
        BodyLength = 1.35f,
        BodyDepth = 0.5f,
        BodyWidth = 0.36f,
        LegSpacing = 0.11f,
        ForearmWidth = 0.05f,
        ThighWidth = 0.075f,
        ShinWidth = 0.024f,
        FootHeight = 0.07f,
        NeckLength = 0.6f,
        NeckAngle = 50f,
        NeckWidth = 0.1f,
        HeadLength = 0.44f,
        HeadWidth = 0.085f,
        HeadPitch = 28f,
        EarLength = 0.16f,
        TailLength = 0.15f,
        TailWidth = 0.045f,
        TailAngle = 25f,
        Crown = Crown.Antlers,
        Mass = 1f,
        Coat = Color.FromHex("#C98150"),
        Mane = Color.FromHex("#9C6440"),
        Belly = Color.FromHex("#D8B48E"),
        Rump = Color.FromHex("#E4D3AE"),
        Legs = Color.FromHex("#A8704A"),
        Muzzle = Color.FromHex("#7A543C"),
        Dark = Color.FromHex("#241E1B"),
        CrownColor = Color.FromHex("#D6C6A6"),
    };

    /// <summary>
    /// Head pitch, tail sizes and the belly, rump, leg, muzzle and dark colours come from the stag.
    /// The computed lengths follow the overridden sizes, giving a leg reach of 0.65125.
    /// </summary>
    private static QuarryBuild Doe => Stag with
    {
        Species = Species.RedDeerDoe,
        Shoulder = 0.98f,
        BodyLength = 1.2f,
        BodyDepth = 0.43f,
        BodyWidth = 0.31f,
        LegSpacing = 0.1f,
        ForearmWidth = 0.042f,
        ThighWidth = 0.065f,
        ShinWidth = 0.021f,
        FootHeight = 0.06f,
        NeckLength = 0.55f,
        NeckAngle = 54f,
        NeckWidth = 0.08f,
        HeadLength = 0.38f,
        HeadWidth = 0.072f,
        EarLength = 0.18f,
        Crown = Crown.None,
        Mass = 0.8f,
        Coat = Color.FromHex("#D08E5C"),
        Mane = Color.FromHex("#BC7E52"),
    };

    /// <summary>
    /// Neck angle and head pitch also steer grazing: the neck turns down by 56 + 45 = 101 degrees
    /// and the head by 80 - 24 - 101 = -45, so retuning either changes that clip.
    /// </summary>
    private static QuarryBuild Pronghorn => new()
    {
        Species = Species.Pronghorn,
        Shoulder = 0.88f,
        BodyLength = 1.05f,
        BodyDepth = 0.4f,
        BodyWidth = 0.28f,
        LegSpacing = 0.085f,
        ForearmWidth = 0.038f,
        ThighWidth = 0.06f,
        ShinWidth = 0.018f,
        FootHeight = 0.05f,
        NeckLength = 0.44f,
        NeckAngle = 56f,
        NeckWidth = 0.07f,
        HeadLength = 0.32f,
        HeadWidth = 0.062f,
        HeadPitch = 24f,
        EarLength = 0.13f,
        TailLength = 0.09f,
        TailWidth = 0.035f,
        TailAngle = 30f,
        Crown = Crown.Horns,
        Mass = 0.7f,
        Coat = Color.FromHex("#B8692F"),
        Mane = Color.FromHex("#A85F2B"),
        Belly = Color.FromHex("#F4EEE2"),
        Rump = Color.FromHex("#F4EEE2"),
        Legs = Color.FromHex("#C07A42"),
        Muzzle = Color.FromHex("#2E2724"),
        Dark = Color.FromHex("#221D1B"),
        CrownColor = Color.FromHex("#231F1D"),
    };

    /// <summary>
    /// Crown is left unset and so stays None. Paws also lowers the gallop's bounce from 0.06 to
    /// 0.04, and the body width sets the lying height, 0.125 + 0.02 = 0.145.
    /// </summary>
    private static QuarryBuild Wolf => new()
    {
        Species = Species.GreyWolf,
        Shoulder = 0.8f,
        BodyLength = 1.0f,
        BodyDepth = 0.36f,
        BodyWidth = 0.25f,
        Waist = 0.72f,
        WaistLift = 0.16f,
        LegSpacing = 0.075f,
        ForearmWidth = 0.04f,
        ThighWidth = 0.06f,
        ShinWidth = 0.022f,
        FootHeight = 0.045f,
        Paws = true,
        NeckLength = 0.3f,
        NeckAngle = 32f,
        NeckWidth = 0.1f,
        HeadLength = 0.36f,
        HeadWidth = 0.085f,
        HeadPitch = 10f,
        EarLength = 0.1f,
        UprightEars = true,
        TailLength = 0.45f,
        TailWidth = 0.065f,
        TailAngle = 35f,
        Mass = 0.6f,
        Coat = Color.FromHex("#6F6356"),
        Mane = Color.FromHex("#4F463E"),
        Belly = Color.FromHex("#DDD2BE"),
        Rump = Color.FromHex("#8A7A68"),
        Legs = Color.FromHex("#8C7E6E"),
        Muzzle = Color.FromHex("#D6CAB4"),
        Dark = Color.FromHex("#26211F"),
    };
}
