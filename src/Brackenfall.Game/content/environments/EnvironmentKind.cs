/// <summary>The three hunting grounds, numbered as their scenes are ("ForestEnv01" to "ForestEnv03").</summary>
public enum EnvironmentKind
{
    /// <summary>Rolling moss hills with pines, birches, broadleaf trees, bracken and an earth path.</summary>
    BrackenForest = 1,

    /// <summary>A sand floor between red-rock canyon walls and mesas, with scrub, cacti and dead wood.</summary>
    DesertCanyon = 2,

    /// <summary>Snow hills at dusk with dark snow-capped pines, ice and a low orange sun.</summary>
    FrozenPines = 3,
}
