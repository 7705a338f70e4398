/// <summary>One player of this computer's game services: the name, the best score and the achievements unlocked, with when.</summary>
public sealed class ServicesProfile
{
    /// <summary>A profile named <paramref name="name"/>, with nothing posted yet.</summary>
    public ServicesProfile(string name) => Name = name;

    /// <summary>The name the player chose.</summary>
    public string Name { get; }

    /// <summary>The best score posted, 0 before any.</summary>
    public int BestScore { get; set; }

    /// <summary>When the best score was posted (local time), or null before any.</summary>
    public DateTime? BestScoreAt { get; set; }

    /// <summary>Whether this profile's first sign-in has been reported as such.</summary>
    public bool Welcomed { get; set; }

    /// <summary>The achievements unlocked, by identifier, with when (local time).</summary>
    public Dictionary<string, DateTime> Unlocked { get; } = new(StringComparer.Ordinal);
}
