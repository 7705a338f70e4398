namespace Brackenfall.Runtime.Navigation;

/// <summary>How far a path found on the walkable grid reaches.</summary>
public enum NavPathStatus
{
    /// <summary>No path: the start has no walkable ground near it.</summary>
    Invalid,

    /// <summary>The path ends at the destination (or the walkable point nearest it).</summary>
    Complete,

    /// <summary>The destination cannot be reached; the path ends at the reachable point nearest it.</summary>
    Partial,
}
