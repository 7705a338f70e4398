/// <summary>The game birds of the three hunting grounds, six to a ground: three that walk and flush, three that fly.</summary>
public enum BirdSpecies
{
    /// <summary>Copper cock pheasant of the bracken forest.</summary>
    Pheasant,

    /// <summary>Long-billed woodcock of the forest floor.</summary>
    Woodcock,

    /// <summary>Mallard drake, green-headed.</summary>
    Mallard,

    /// <summary>Grey wood pigeon.</summary>
    WoodPigeon,

    /// <summary>All-black carrion crow.</summary>
    CarrionCrow,

    /// <summary>Brown common buzzard.</summary>
    Buzzard,

    /// <summary>Plump grey quail of the desert canyon.</summary>
    Quail,

    /// <summary>Bronze wild turkey with its red head.</summary>
    WildTurkey,

    /// <summary>Long-tailed roadrunner.</summary>
    Roadrunner,

    /// <summary>Tan mourning dove.</summary>
    MourningDove,

    /// <summary>Dark turkey vulture with silver flight feathers.</summary>
    TurkeyVulture,

    /// <summary>Golden eagle, the largest of the canyon's birds.</summary>
    GoldenEagle,

    /// <summary>Willow ptarmigan of the frozen pines, brown above and white below.</summary>
    Ptarmigan,

    /// <summary>Dark spruce grouse.</summary>
    SpruceGrouse,

    /// <summary>Canada goose with its black neck and white chinstrap.</summary>
    CanadaGoose,

    /// <summary>White snowy owl.</summary>
    SnowyOwl,

    /// <summary>Common raven.</summary>
    Raven,

    /// <summary>Bald eagle with its white head and tail.</summary>
    BaldEagle,
}
