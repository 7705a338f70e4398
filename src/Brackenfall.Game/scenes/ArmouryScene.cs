using Brackenfall.Runtime.Core;

/// <summary>
/// The armoury as a scene of the scene flow, between the level screen and the hunt: the same armoury
/// as the menus', built into the scene, whose Play goes on to the hunt and whose Back returns to the levels.
/// </summary>
internal static class ArmouryScene
{
    private const int BackdropSeed = 1212;

    /// <summary>Fills the scene.</summary>
    public static void Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var (root, _) = FlowScreen.Build(engine, LevelScenes.Armoury, BackdropSeed);
        var shop = ArmouryBuilder.Build(root.Transform, "Choose the rifle for this hunt; coins buy and upgrade the others.");
        (shop.playScene, shop.backScene) = (LevelScenes.Hunt, LevelScenes.Levels);
        shop.Activate();
    }
}
