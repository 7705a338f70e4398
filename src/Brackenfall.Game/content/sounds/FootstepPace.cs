/// <summary>How the player is moving, for the footstep sounds.</summary>
public enum FootstepPace
{
    /// <summary>Walking: a step every 0.5 s.</summary>
    Walk,

    /// <summary>Running: heavier steps every 0.3 s.</summary>
    Run,

    /// <summary>Crouching: soft steps.</summary>
    Crouch,
}
