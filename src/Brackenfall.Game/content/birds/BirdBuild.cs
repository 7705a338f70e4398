using Brackenfall.Runtime.Core;

/// <summary>
/// The proportions, plumage and voice of one bird species, in metres, from which its meshes, hit box,
/// clips and dead body are made. Lengths run on z (forward), heights on y; the feet are at the origin.
/// </summary>
internal sealed record BirdBuild
{
    /// <summary>The species.</summary>
    public required BirdSpecies Species { get; init; }

    /// <summary>The name the hunter reads.</summary>
    public required string Name { get; init; }

    /// <summary>What a number of them is called ("4 pheasants"); the name in lower case with an s unless given.</summary>
    public string? Herd { get; init; }

    /// <summary>Whether it is a flyer that circles in the air, rather than a ground bird that walks and flushes.</summary>
    public bool Flies { get; init; }

    /// <summary>How it walks.</summary>
    public BirdGait Gait { get; init; }

    /// <summary>Body length, tail root to breast.</summary>
    public required float Length { get; init; }

    /// <summary>Body width.</summary>
    public required float Width { get; init; }

    /// <summary>Body depth, back to belly.</summary>
    public required float Depth { get; init; }

    /// <summary>Height of the body's centre above the feet.</summary>
    public required float Stand { get; init; }

    /// <summary>Neck length, from the shoulders to the back of the head.</summary>
    public required float Neck { get; init; }

    /// <summary>Half size of the head.</summary>
    public required float Head { get; init; }

    /// <summary>Beak length.</summary>
    public required float Beak { get; init; }

    /// <summary>Wingspan, tip to tip.</summary>
    public required float Span { get; init; }

    /// <summary>Tail length.</summary>
    public required float Tail { get; init; }

    /// <summary>Width of the tail fan at its end.</summary>
    public required float TailSpread { get; init; }

    /// <summary>Mass of the dead body's rigid body.</summary>
    public float Mass { get; init; } = 0.5f;

    /// <summary>The back and the upper wings.</summary>
    public required Color Back { get; init; }

    /// <summary>The breast and belly.</summary>
    public required Color Belly { get; init; }

    /// <summary>The head and neck.</summary>
    public required Color HeadColor { get; init; }

    /// <summary>The outer wing feathers.</summary>
    public required Color WingTip { get; init; }

    /// <summary>The tail.</summary>
    public required Color TailColor { get; init; }

    /// <summary>The beak.</summary>
    public required Color BeakColor { get; init; }

    /// <summary>The legs and feet.</summary>
    public required Color Legs { get; init; }

    /// <summary>A band where the neck meets the body (a pheasant's or mallard's ring, a goose's chinstrap), or none.</summary>
    public Color? Ring { get; init; }

    /// <summary>Its call.</summary>
    public required BirdCallRecipe Call { get; init; }

    /// <summary>Half the body depth.</summary>
    public float HalfDepth => Depth * 0.5f;

    /// <summary>Where the legs leave the body, below its centre.</summary>
    public float HipDrop => HalfDepth * 0.6f;

    /// <summary>Leg length, hip to foot.</summary>
    public float LegLength => Stand - HipDrop;

    /// <summary>Length of each of a wing's two segments.</summary>
    public float WingSegment => ((Span * 0.5f) - (Width * 0.4f)) * 0.5f;

    /// <summary>The wing's chord (front to back) at the shoulder.</summary>
    public float Chord => MathF.Max(Length * 0.45f, Span * 0.12f);
}
