/// <summary>A span of game time that runs down frame by frame and says once when it is over.</summary>
internal struct Countdown
{
    private float left;

    /// <summary>Starts it over with <paramref name="seconds"/> left.</summary>
    public void Start(float seconds) => left = seconds;

    /// <summary>Stops it without it ever saying it is over.</summary>
    public void Clear() => left = 0f;

    /// <summary>Takes <paramref name="elapsed"/> off; true in the one call in which the time ran out.</summary>
    public bool Expired(float elapsed)
    {
        if (left <= 0f)
        {
            return false;
        }

        left -= elapsed;
        return left <= 0f;
    }
}
