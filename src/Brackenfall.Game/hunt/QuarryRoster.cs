/// <summary>
/// The seven quarry of each ground, in the order of its quarry cards: the ground's big game first,
/// then three birds that walk and flush, then three that fly.
/// </summary>
public static class QuarryRoster
{
    /// <summary>Quarry cards per ground.</summary>
    public const int PerGround = 7;

    /// <summary>The six birds of <paramref name="ground"/>, cards 2 to 7.</summary>
    public static IReadOnlyList<BirdSpecies> BirdsOf(EnvironmentKind ground) => ground switch
    {
        EnvironmentKind.DesertCanyon =>
            [BirdSpecies.Quail, BirdSpecies.WildTurkey, BirdSpecies.Roadrunner, BirdSpecies.MourningDove, BirdSpecies.TurkeyVulture, BirdSpecies.GoldenEagle],
        EnvironmentKind.FrozenPines =>
            [BirdSpecies.Ptarmigan, BirdSpecies.SpruceGrouse, BirdSpecies.CanadaGoose, BirdSpecies.SnowyOwl, BirdSpecies.Raven, BirdSpecies.BaldEagle],
        _ => [BirdSpecies.Pheasant, BirdSpecies.Woodcock, BirdSpecies.Mallard, BirdSpecies.WoodPigeon, BirdSpecies.CarrionCrow, BirdSpecies.Buzzard],
    };

    /// <summary>The bird behind card <paramref name="card"/> (0-based) of <paramref name="ground"/>, or null for the big game (card 0) and any card outside the row.</summary>
    public static BirdSpecies? Bird(EnvironmentKind ground, int card) =>
        card is >= 1 and < PerGround ? BirdsOf(ground)[card - 1] : null;
}
