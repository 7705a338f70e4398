using Brackenfall.Runtime.Core;

/// <summary>
/// The proportions and coat of one species, in metres and degrees, from which its meshes, colliders,
/// clips and dead body are all made. Lengths along the body run on z (forward), heights on y.
/// </summary>
internal sealed record QuarryBuild
{
    /// <summary>The species.</summary>
    public required Species Species { get; init; }

    /// <summary>Height of the top of the withers above the ground.</summary>
    public required float Shoulder { get; init; }

    /// <summary>Torso length, rump to chest.</summary>
    public required float BodyLength { get; init; }

    /// <summary>Torso depth, back to belly.</summary>
    public required float BodyDepth { get; init; }

    /// <summary>Torso width.</summary>
    public required float BodyWidth { get; init; }

    /// <summary>How full the waist is against the chest (1: a barrel; a wolf's tucked belly is less).</summary>
    public float Waist { get; init; } = 0.92f;

    /// <summary>How far the belly is tucked up at the waist, as a fraction of the half depth.</summary>
    public float WaistLift { get; init; } = 0.03f;

    /// <summary>How far the rump sits below the withers, as a fraction of the half depth (a bear's hump).</summary>
    public float RumpDrop { get; init; }

    /// <summary>Half the side-to-side spacing of the legs.</summary>
    public required float LegSpacing { get; init; }

    /// <summary>Half thickness of the upper foreleg.</summary>
    public required float ForearmWidth { get; init; }

    /// <summary>Half thickness of the thigh.</summary>
    public required float ThighWidth { get; init; }

    /// <summary>Half thickness of the lower legs.</summary>
    public required float ShinWidth { get; init; }

    /// <summary>Height of the hoof or paw.</summary>
    public required float FootHeight { get; init; }

    /// <summary>Whether it walks on paws (a wolf) rather than hooves.</summary>
    public bool Paws { get; init; }

    /// <summary>Neck length.</summary>
    public required float NeckLength { get; init; }

    /// <summary>Neck angle above the horizontal.</summary>
    public required float NeckAngle { get; init; }

    /// <summary>Half width of the neck where it leaves the chest.</summary>
    public required float NeckWidth { get; init; }

    /// <summary>Head length, skull to nose.</summary>
    public required float HeadLength { get; init; }

    /// <summary>Half width of the skull.</summary>
    public required float HeadWidth { get; init; }

    /// <summary>How far the nose points below the horizontal.</summary>
    public required float HeadPitch { get; init; }

    /// <summary>Ear length.</summary>
    public required float EarLength { get; init; }

    /// <summary>Whether the ears stand up (a wolf's) rather than out to the sides (a deer's).</summary>
    public bool UprightEars { get; init; }

    /// <summary>Tail length.</summary>
    public required float TailLength { get; init; }

    /// <summary>Half thickness of the tail at its fullest.</summary>
    public required float TailWidth { get; init; }

    /// <summary>How far the tail hangs back from straight down.</summary>
    public required float TailAngle { get; init; }

    /// <summary>Antlers, horns or nothing.</summary>
    public Crown Crown { get; init; }

    /// <summary>
    /// Mass of the dead body's rigid body, heavier for a bigger animal but far below the real one's, so the
    /// damage manager's push (100 N for one step) tosses it up to half a metre and rolls it.
    /// </summary>
    public required float Mass { get; init; }

    /// <summary>The main coat colour.</summary>
    public required Color Coat { get; init; }

    /// <summary>The neck and back (a stag's mane, a wolf's saddle).</summary>
    public required Color Mane { get; init; }

    /// <summary>The belly.</summary>
    public required Color Belly { get; init; }

    /// <summary>The rump patch.</summary>
    public required Color Rump { get; init; }

    /// <summary>The lower legs.</summary>
    public required Color Legs { get; init; }

    /// <summary>The muzzle.</summary>
    public required Color Muzzle { get; init; }

    /// <summary>Hooves, nose and eyes.</summary>
    public required Color Dark { get; init; }

    /// <summary>The tip of a brush tail; none takes the dark colour (a wolf's).</summary>
    public Color? TailTip { get; init; }

    /// <summary>Antlers or horns.</summary>
    public Color CrownColor { get; init; } = Color.White;

    /// <summary>Half the torso depth.</summary>
    public float HalfDepth => BodyDepth * 0.5f;

    /// <summary>Height of the torso's centre above the ground.</summary>
    public float BodyHeight => Shoulder - HalfDepth;

    /// <summary>Where the legs leave the torso, below its centre.</summary>
    public float HipDrop => HalfDepth * 0.25f;

    /// <summary>Vertical reach of the leg above the foot.</summary>
    public float LegReach => BodyHeight - HipDrop - FootHeight;

    /// <summary>Length of the upper leg.</summary>
    public float UpperLength => LegReach * 0.5f;

    /// <summary>Length of the lower leg.</summary>
    public float LowerLength => LegReach * 0.5f;

    /// <summary>How far forward of the torso's centre the forelegs stand.</summary>
    public float FrontLegZ => BodyLength * 0.33f;

    /// <summary>How far back of the torso's centre the hind legs stand.</summary>
    public float HindLegZ => -BodyLength * 0.35f;

    /// <summary>How far back the hock sits from the hip.</summary>
    public float HockBack => UpperLength * 0.22f;
}
