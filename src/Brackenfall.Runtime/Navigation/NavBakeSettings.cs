using System.Numerics;

namespace Brackenfall.Runtime.Navigation;

/// <summary>
/// What a walkable grid is baked from: the rectangle it covers, its cell size, the ground's height,
/// the steepest slope a creature walks up, and the obstacles a creature of <see cref="AgentRadius"/>
/// must keep clear of.
/// </summary>
public sealed class NavBakeSettings
{
    /// <summary>The south-west corner (x, z) of the covered area.</summary>
    public required Vector2 Min { get; init; }

    /// <summary>The north-east corner (x, z) of the covered area.</summary>
    public required Vector2 Max { get; init; }

    /// <summary>The ground's height at (x, z).</summary>
    public required Func<float, float, float> HeightAt { get; init; }

    /// <summary>Whether a circle of the given radius at (x, z) touches an obstacle; null when there are none.</summary>
    public Func<float, float, float, bool>? Blocked { get; init; }

    /// <summary>The side of one cell in metres.</summary>
    public float CellSize { get; init; } = 1f;

    /// <summary>The steepest walkable slope, in degrees.</summary>
    public float MaxSlope { get; init; } = 35f;

    /// <summary>How far from an obstacle the middle of a walkable cell must be.</summary>
    public float AgentRadius { get; init; } = 0.5f;
}
