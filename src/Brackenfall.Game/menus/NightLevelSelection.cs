using Brackenfall.Runtime.App;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Time;

/// <summary>
/// The six-level night screen of the earlier layout: a lock over night levels 2 to 6 until the level
/// before is cleared, and the chosen level stored before the hunt opens.
/// </summary>
public sealed partial class NightLevelSelection : Component
{
    /// <summary>Night levels on this screen.</summary>
    public const int Levels = 6;

    public SceneObject? Upper2;
    public SceneObject? Upper3;
    public SceneObject? Upper4;
    public SceneObject? Upper5;
    public SceneObject? Upper6;
    public SceneObject? mainCamera;

    private readonly string[][] keys = LevelLocks.Keys(PreferenceKeys.AnimalNightLevel);

    /// <summary>Back to the day/night chooser a frame later.</summary>
    public void Back() => StartRoutine(Load(LevelScenes.Chooser));

    /// <summary>The short load: the busy spinner, one frame, then <paramref name="levelName"/>.</summary>
    public IEnumerator<Wait> Load(string levelName) => SceneAfterFrame.Load(Engine, levelName);

    /// <inheritdoc />
    protected override void OnStart() => Engine.App.SleepTimeout = AppServices.NeverSleep;

    /// <summary>Every frame: each lock follows the night level before it, for the species chosen (any other species leaves them).</summary>
    protected override void OnUpdate()
    {
        var species = Engine.Settings.GetInt(PreferenceKeys.Index);
        if (species is < 0 or >= LevelLocks.Species)
        {
            return;
        }

        var cleared = keys[species];
        LevelLocks.Show(Upper2, Engine.Settings.GetInt(cleared[0]) != 1);
        LevelLocks.Show(Upper3, Engine.Settings.GetInt(cleared[1]) != 1);
        LevelLocks.Show(Upper4, Engine.Settings.GetInt(cleared[2]) != 1);
        LevelLocks.Show(Upper5, Engine.Settings.GetInt(cleared[3]) != 1);
        LevelLocks.Show(Upper6, Engine.Settings.GetInt(cleared[4]) != 1);
    }

    /// <summary>
    /// Stores the combined number (7 to 12) and, so the hunt it opens is that night level, the night and
    /// the level as the 24-level screen would; a locked level is refused.
    /// </summary>
    private void Choose(int level)
    {
        var species = Engine.Settings.GetInt(PreferenceKeys.Index);
        if (!LevelLocks.IsOpen(Engine.Settings, PreferenceKeys.AnimalNightLevel, species, level))
        {
            Engine.Log.Warning(LevelLocks.Refused("Night", species, level));
            return;
        }

        Engine.Settings.SetInt(PreferenceKeys.Level, Levels + level);
        Engine.Settings.SetInt(PreferenceKeys.Envoirnment, 0);
        Engine.Settings.SetInt(PreferenceKeys.LevelN, level);
        StartRoutine(Load(LevelScenes.Hunt));
    }
}
