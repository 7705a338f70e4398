/// <summary>How a prop sits on the ground.</summary>
internal enum PropPose
{
    /// <summary>Upright, turned about its axis, scaled evenly.</summary>
    Upright,

    /// <summary>Tilted a little, squashed and sunk: rocks and boulders.</summary>
    Boulder,
}
