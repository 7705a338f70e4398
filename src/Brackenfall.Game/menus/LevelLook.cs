/// <summary>How a level button looks as its screen opens: its number, whether the lock is off, and whether the level has been won.</summary>
internal readonly record struct LevelLook(int Level, bool Open, bool Cleared)
{
    /// <summary>Open and not won yet: a level to play next.</summary>
    public bool ToPlay => Open && !Cleared;
}
