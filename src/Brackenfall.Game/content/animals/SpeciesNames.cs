/// <summary>The species as the hunter reads them on screen.</summary>
public static class SpeciesNames
{
    /// <summary>The common name of <paramref name="species"/>, capitalised as a sentence ("Red deer stag").</summary>
    public static string Of(Species species) => species switch
    {
        Species.RedDeerStag => "Red deer stag",
        Species.RedDeerDoe => "Red deer hind",
        Species.Pronghorn => "Pronghorn",
        Species.GreyWolf => "Grey wolf",
        Species.WildBoar => "Wild boar",
        Species.RedFox => "Red fox",
        Species.BrownBear => "Brown bear",
        _ => "Animal",
    };
}
