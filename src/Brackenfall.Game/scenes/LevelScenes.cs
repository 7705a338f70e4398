using Brackenfall.Runtime.Core;

/// <summary>
/// The level screens of the scene flow and the armoury's scene, by name and build index, and the
/// names of the scenes on either side of them.
/// </summary>
public static class LevelScenes
{
    /// <summary>The day/night chooser with the 24 day and 24 night levels.</summary>
    public const string Levels = "LevelSelection";

    /// <summary>The six-level night screen of the earlier layout.</summary>
    public const string NightLevels = "NightLevelSelection";

    /// <summary>The level screen opened on its day levels.</summary>
    public const string DayLevels = "DayLevelSelection";

    /// <summary>The level screen opened on its day/night chooser.</summary>
    public const string Chooser = "EnvoirnmentSelection";

    /// <summary>The armoury as a scene of its own.</summary>
    public const string Armoury = "WeaponSelection";

    /// <summary>The species screen before the level screen.</summary>
    public const string Species = "AnimalSelection";

    /// <summary>The hunt of the scene flow, after the armoury.</summary>
    public const string Hunt = "Forest";

    /// <summary>Registers the level screens at build indices 7 to 10 and the armoury's scene at 12.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var catalog = engine.Scenes.Catalog;
        catalog.Add(Levels, 7, static e => LevelSelectionBuilder.Build(e, LevelPanel.Chooser));
        catalog.Add(NightLevels, 8, NightLevelSelectionBuilder.Build);
        catalog.Add(DayLevels, 9, static e => LevelSelectionBuilder.Build(e, LevelPanel.Day));
        catalog.Add(Chooser, 10, static e => LevelSelectionBuilder.Build(e, LevelPanel.Chooser));
        catalog.Add(Armoury, 12, ArmouryScene.Build);
    }
}
