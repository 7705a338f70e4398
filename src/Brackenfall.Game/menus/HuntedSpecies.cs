/// <summary>The four species of the day and night hunts, by the number the species screen stores in "index".</summary>
public static class HuntedSpecies
{
    /// <summary>How many there are.</summary>
    public const int Count = 4;

    /// <summary>The species stored as <paramref name="index"/>: 0 stag, 1 fox, 2 bear, 3 wolf; any other number reads as the stag.</summary>
    public static Species Of(int index) => index switch
    {
        1 => Species.RedFox,
        2 => Species.BrownBear,
        3 => Species.GreyWolf,
        _ => Species.RedDeerStag,
    };
}
