namespace Brackenfall.Tests.Rewards;

/// <summary>A world whose player allowed promotions in an earlier run, whose stand-in networks play every video to its end by themselves, before the release date (so no app-open promotion interrupts).</summary>
internal static class StandInPromotions
{
    /// <summary>Prepares <paramref name="world"/>; call it before the platform objects are made.</summary>
    public static void Allow(TestWorld world)
    {
        world.Engine.App.Clock = static () => new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);
        new ConsentFile(world.DataFolder, world.Engine.Log).Answer(true);
        LocalAdNetwork.AdMob(world.Engine).Script.AutoClose = true;
        LocalAdNetwork.UnityAds(world.Engine).Script.AutoClose = true;
    }

    /// <summary>Whether a full-screen promotion of either network is up.</summary>
    public static bool Playing(TestWorld world) => LocalAdNetwork.AnyFullScreen(world.Engine);
}
