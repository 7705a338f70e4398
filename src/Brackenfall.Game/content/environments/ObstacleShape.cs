/// <summary>How a prop blocks the way and stops bullets.</summary>
internal enum ObstacleShape
{
    /// <summary>An upright capsule: a trunk or a cactus.</summary>
    Trunk,

    /// <summary>A box turned with the prop: a rock or a boulder.</summary>
    Block,
}
