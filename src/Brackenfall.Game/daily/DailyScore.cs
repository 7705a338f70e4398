/// <summary>
/// The daily hunt's score: 100 an animal brought down, 5 for every whole second left when the level is
/// cleared, and up to 200 for accuracy, so a fast clean hunt beats a slow one that spent many bullets.
/// </summary>
public static class DailyScore
{
    /// <summary>Points for each animal brought down.</summary>
    public const int PerKill = 100;

    /// <summary>Points for each whole second left on the clock of a cleared level.</summary>
    public const int PerSecondLeft = 5;

    /// <summary>Points for hitting with every shot.</summary>
    public const int Accuracy = 200;

    /// <summary>The score of a hunt with <paramref name="kills"/>, <paramref name="hits"/> of <paramref name="shots"/>, and <paramref name="secondsLeft"/> when it ended.</summary>
    public static int Of(int kills, int hits, int shots, bool cleared, float secondsLeft)
    {
        var accuracy = shots > 0 ? (int)MathF.Round(Accuracy * Math.Clamp((float)hits / shots, 0f, 1f)) : 0;
        var time = cleared ? (int)MathF.Floor(MathF.Max(secondsLeft, 0f)) * PerSecondLeft : 0;
        return Math.Clamp((Math.Max(kills, 0) * PerKill) + time + accuracy, 0, DailyShareCode.MaxScore);
    }
}
