namespace Brackenfall.Runtime.Time;

/// <summary>
/// The two times of the game: scaled game time, which the time scale slows or stops, and real
/// time, which always runs. Read once per frame; every timer of the game reads this.
/// </summary>
public sealed class GameTime
{
    private float timeScale = 1f;

    /// <summary>How fast game time runs against real time (0 stops the hunt; never negative).</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>
    /// Whether the world holds still (a full-screen promotion is up): scaled time stands while the
    /// time scale keeps the value the game gave it.
    /// </summary>
    public bool Held { get; set; }

    /// <summary>The longest real frame the game accepts, so a stalled window cannot teleport the hunt.</summary>
    public float MaxFrameTime { get; set; } = 0.1f;

    /// <summary>Scaled seconds of this frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of this frame, capped at <see cref="MaxFrameTime"/>.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start (the game clock).</summary>
    public double Time { get; private set; }

    /// <summary>Capped real seconds since start, summed frame by frame.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Real seconds since start, uncapped.</summary>
    public double RealtimeSinceStartup { get; private set; }

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    internal void Advance(double realSeconds)
    {
        if (realSeconds < 0 || double.IsNaN(realSeconds))
        {
            realSeconds = 0;
        }

        RealtimeSinceStartup += realSeconds;
        UnscaledDeltaTime = (float)Math.Min(realSeconds, MaxFrameTime);
        DeltaTime = Held ? 0f : UnscaledDeltaTime * timeScale;
        UnscaledTime += UnscaledDeltaTime;
        Time += DeltaTime;
        FrameCount++;
    }
}
