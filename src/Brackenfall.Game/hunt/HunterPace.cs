/// <summary>
/// How a demo hunter plays: how far round it notices quarry, how quickly it reacts, swings and
/// steadies, how true its aim is, and whether it walks up to the herd.
/// </summary>
public sealed record HunterPace
{
    /// <summary>A marksman that knows where every animal is, swings at once and never misses its mark, and never leaves its start.</summary>
    public static HunterPace Marksman { get; } = new();

    /// <summary>
    /// A first-time player: sees only what is on screen, takes most of a second to react, swings a mouse
    /// at a human rate and eases onto the mark, holds it a moment before pulling the trigger, shoots a
    /// little off the mark each time, and walks toward the herd when it sees nothing.
    /// </summary>
    public static HunterPace Human { get; } = new()
    {
        ViewCone = 38f,
        SightRange = 130f,
        ReactionSeconds = 0.7f,
        TurnSpeed = 70f,
        EaseSeconds = 0.25f,
        SteadySeconds = 0.5f,
        ZoomWithin = 8f,
        AimError = 0.18f,
        ShootWithin = 95f,
        Walks = true,
        SearchSweep = 35f,
    };

    /// <summary>Half the angle (degrees) about its facing within which it notices quarry; 180 notices it anywhere.</summary>
    public float ViewCone { get; init; } = 180f;

    /// <summary>The farthest (metres) it notices quarry; the rifle's reach caps it.</summary>
    public float SightRange { get; init; } = float.PositiveInfinity;

    /// <summary>Seconds from first seeing an animal to starting to swing toward it.</summary>
    public float ReactionSeconds { get; init; }

    /// <summary>The fastest it swings its aim, in degrees a second.</summary>
    public float TurnSpeed { get; init; } = 90f;

    /// <summary>How gently the swing slows onto the mark (seconds to close most of the gap); 0 swings at full speed all the way.</summary>
    public float EaseSeconds { get; init; }

    /// <summary>It looks through the scope once its aim is this near the mark (degrees); 180 looks through it at once.</summary>
    public float ZoomWithin { get; init; } = 180f;

    /// <summary>Seconds the crosshair must rest on the mark before it fires.</summary>
    public float SteadySeconds { get; init; }

    /// <summary>How far (degrees, one standard deviation) the mark of each shot lies from the middle of the body.</summary>
    public float AimError { get; init; }

    /// <summary>It walks closer before shooting at quarry farther than this (metres); only when it <see cref="Walks"/>.</summary>
    public float ShootWithin { get; init; } = float.PositiveInfinity;

    /// <summary>Whether it walks toward the herd while it sees nothing to shoot.</summary>
    public bool Walks { get; init; }

    /// <summary>How far (degrees) either side of its way it looks about while searching.</summary>
    public float SearchSweep { get; init; }
}
