namespace Brackenfall.Runtime.Physics;

/// <summary>Which sides of a character controller touched something during its last move.</summary>
[Flags]
public enum CollisionSides
{
    /// <summary>Nothing was touched.</summary>
    None = 0,

    /// <summary>A wall or obstacle at the sides.</summary>
    Sides = 1,

    /// <summary>A ceiling.</summary>
    Above = 2,

    /// <summary>The ground.</summary>
    Below = 4,
}
