using Brackenfall.Runtime.Core;

namespace Brackenfall.Bench;

/// <summary>
/// The day and night level screens and the armoury's scene, headless, with half the levels of one
/// species cleared: each one's frames' cost and what they allocate once warm (the locks are read anew every frame).
/// </summary>
internal static class LevelsBenchmark
{
    public static void Run()
    {
        foreach (var (scene, what) in (ReadOnlySpan<(string, string)>)[(LevelScenes.DayLevels, "24 day levels"), (LevelScenes.NightLevels, "six nights"), (LevelScenes.Armoury, "armoury scene")])
        {
            SteadyFrames.Report("levels", what, e =>
            {
                Progress(e);
                return e.Scenes.LoadNow(scene);
            });
        }
    }

    /// <summary>The bear with its first twelve day and night levels cleared.</summary>
    private static void Progress(Engine engine)
    {
        engine.Settings.SetInt(PreferenceKeys.Index, 2);
        for (var k = 1; k <= 12; k++)
        {
            engine.Settings.SetInt(PreferenceKeys.AnimalDayLevel(2, k), 1);
            engine.Settings.SetInt(PreferenceKeys.AnimalNightLevel(2, k), 1);
        }
    }
}
