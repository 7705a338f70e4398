/// <summary>The quarry species of the three hunting grounds.</summary>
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
}
