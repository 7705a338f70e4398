namespace Brackenfall.Runtime.Animation;

/// <summary>A component the engine moves on once a frame in its animation step, after the timers and before the after-all-updates handlers.</summary>
internal interface IFrameAnimated
{
    /// <summary>Advances by <paramref name="deltaTime"/> seconds of scaled time and poses what it drives.</summary>
    void Animate(float deltaTime);
}
