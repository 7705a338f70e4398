namespace Brackenfall.Runtime.Physics;

/// <summary>How one sweep of a capsule's move ended.</summary>
internal enum SweepOutcome
{
    /// <summary>Nothing was in the way (or nothing was left to move): the move is done.</summary>
    Clear,

    /// <summary>It started inside something and was pushed out: sweep again.</summary>
    PushedOut,

    /// <summary>It stopped at the skin of something in the way.</summary>
    Blocked,
}
