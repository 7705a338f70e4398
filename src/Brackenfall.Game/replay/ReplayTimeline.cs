/// <summary>
/// The replay's run in real seconds: a moment through the hunter's eye before the shot, the bullet's
/// flight in slow motion, then the impact and the fall at half speed; 3 to 5 s in all.
/// </summary>
public readonly record struct ReplayTimeline(float Lead, float Flight, float Fall, float FallGameSeconds, float FallPace)
{
    /// <summary>Game seconds of the hunter's aim shown before the shot, stretched over <see cref="Lead"/>.</summary>
    public const float LeadGameSeconds = 0.25f;

    /// <summary>Game seconds of the fall shown per real second, unless a long fall needs more to fit.</summary>
    public const float FallSpeed = 0.5f;

    // Real seconds the animal is held lying still at the end.
    private const float Rest = 0.5f;

    /// <summary>The shortest and longest replays.</summary>
    public const float Shortest = 3f;
    public const float Longest = 5f;

    /// <summary>Real seconds of the whole replay.</summary>
    public float Total => Lead + Flight + Fall;

    /// <summary>The run of a shot over <paramref name="metres"/> whose body fell for <paramref name="fallSeconds"/> game seconds.</summary>
    public static ReplayTimeline For(float metres, float fallSeconds)
    {
        const float Lead = 0.5f;

        // Near shots still fly a full second; far ones no more than two, whatever the distance.
        var flight = Math.Clamp(metres / 45f, 1f, 2f);
        var fall = Math.Clamp((fallSeconds / FallSpeed) + Rest, Shortest - Lead - flight, Longest - Lead - flight);
        var pace = MathF.Max(FallSpeed, fallSeconds / (fall - Rest));
        return new ReplayTimeline(Lead, flight, fall, fallSeconds, pace);
    }

    /// <summary>The game time, relative to the shot, that the hunter's eye shows at <paramref name="t"/> (negative: before it).</summary>
    public float EyeSeconds(float t) => -LeadGameSeconds + (LeadGameSeconds * Math.Clamp(t / Lead, 0f, 1f));

    /// <summary>How far along its path the bullet is at <paramref name="t"/>: 0 at the muzzle, 1 at the impact.</summary>
    public float FlightProgress(float t) => Math.Clamp((t - Lead) / Flight, 0f, 1f);

    /// <summary>Game seconds of the fall shown at <paramref name="t"/>.</summary>
    public float FallAt(float t) => Math.Clamp((t - Lead - Flight) * FallPace, 0f, FallGameSeconds);

    /// <summary>Whether <paramref name="t"/> is before the bullet leaves.</summary>
    public bool InLead(float t) => t < Lead;

    /// <summary>Whether <paramref name="t"/> is in the bullet's flight.</summary>
    public bool InFlight(float t) => t >= Lead && t < Lead + Flight;
}
