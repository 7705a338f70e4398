/// <summary>What a ground bird is doing.</summary>
public enum AnimState
{
    /// <summary>Standing, pecking; the agent is held.</summary>
    Idle = 0,

    /// <summary>Walking its loop of waypoints.</summary>
    walk = 1,

    /// <summary>Alarmed, frozen; it takes flight 3 s later.</summary>
    Alert = 2,

    /// <summary>Flying for its run point.</summary>
    run = 3,
}
