using Brackenfall.Runtime.Rendering;

/// <summary>One kind of scattered prop: its mesh, how many, how big, where it may stand and what of it is solid.</summary>
internal sealed record PropKind(string Name, Mesh Mesh, int Count, float MinScale, float MaxScale)
{
    /// <summary>Metres kept free beyond the trail's edge, and around player starts and spawn points.</summary>
    public float Clearance { get; init; } = 3f;

    /// <summary>How it sits on the ground.</summary>
    public PropPose Pose { get; init; } = PropPose.Upright;

    /// <summary>How far away it is still drawn (small things stop early).</summary>
    public float MaxDistance { get; init; } = float.PositiveInfinity;

    /// <summary>The solid part, or null for what the player walks through (bracken, grass).</summary>
    public PropObstacle? Obstacle { get; init; }

    /// <summary>The chance, 0 to 1, that a candidate spot is taken: the prop's liking for slope, trail and edge.</summary>
    public Func<PropSite, float> Chance { get; init; } = _ => 1f;
}
