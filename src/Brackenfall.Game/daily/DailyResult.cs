/// <summary>This machine's attempt at the hunt of <see cref="Date"/>: where it was, its score, and whether the hunt was decided.</summary>
public readonly record struct DailyResult(DateOnly Date, int Ground, int Level, int Score, bool Finished)
{
    /// <summary>The code the player shares of this result.</summary>
    public string ShareCode => DailyShareCode.Make(Date, Score);
}
