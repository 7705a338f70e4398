namespace Brackenfall.Runtime.Core;

/// <summary>
/// The steps of one frame, in the order <see cref="Engine.Step"/> runs them. Handlers that run at
/// creation and enable do so at once, wherever in the frame the object was created or activated.
/// </summary>
public enum FramePhase
{
    /// <summary>1. Devices are read and pointer events reach the UI.</summary>
    Input,

    /// <summary>2. Start handlers of components that have not started.</summary>
    Start,

    /// <summary>3. The physics world steps, then collision-begin handlers run.</summary>
    Physics,

    /// <summary>4. Every-frame handlers, in creation order.</summary>
    Update,

    /// <summary>5. Delayed calls that are due (scaled time), then timed routines.</summary>
    Timers,

    /// <summary>6. Animation by scaled time: legacy clips advance and pose their parts, animator drivers run, particles move.</summary>
    Animation,

    /// <summary>7. After-all-updates handlers.</summary>
    LateUpdate,

    /// <summary>8. Destroys that are due, then a requested scene load.</summary>
    Cleanup,
}
