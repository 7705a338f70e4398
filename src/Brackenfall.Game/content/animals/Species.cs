/// <summary>The quarry species of the hunting grounds and of the day and night hunts.</summary>
public enum Species
{
    /// <summary>Red deer stag of the bracken forest, with branching antlers.</summary>
    RedDeerStag,

    /// <summary>Red deer hind (doe) of the bracken forest, without antlers.</summary>
    RedDeerDoe,

    /// <summary>Pronghorn of the desert canyon: a light, fast antelope with short forked horns.</summary>
    Pronghorn,

    /// <summary>Grey wolf of the frozen pines.</summary>
    GreyWolf,

    /// <summary>Wild boar: not quarry but the creature that charges the hunter in the forest and the frozen pines.</summary>
    WildBoar,

    /// <summary>Red fox: low and long, with a big white-tipped brush.</summary>
    RedFox,

    /// <summary>Brown bear: heavy, humped at the shoulder, head carried low.</summary>
    BrownBear,
}
