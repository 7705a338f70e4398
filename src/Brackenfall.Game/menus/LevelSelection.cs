using Brackenfall.Runtime.App;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Time;

/// <summary>
/// The level screen of the scene flow: 24 day and 24 night levels for the species chosen, a lock over
/// every level whose predecessor has not been cleared, and the chosen level stored before the armoury opens.
/// </summary>
public sealed partial class LevelSelection : Component
{
    public SceneObject? daylevelsPanel;
    public SceneObject? nightLevelsPanel;
    public SceneObject? environmentPanel;
    public SceneObject? mainCamera;

    /// <summary>Element i is the lock over day level i + 2.</summary>
    public SceneObject?[] dayLocks = [];

    /// <summary>Element i is the lock over night level i + 2.</summary>
    public SceneObject?[] nightLocks = [];

    public bool env;

    private readonly string[][] dayKeys = LevelLocks.Keys(PreferenceKeys.AnimalDayLevel);
    private readonly string[][] nightKeys = LevelLocks.Keys(PreferenceKeys.AnimalNightLevel);

    /// <summary>The day/night chooser in place of either level panel; the scene stays.</summary>
    public void Back()
    {
        daylevelsPanel?.SetActive(false);
        nightLevelsPanel?.SetActive(false);
        environmentPanel?.SetActive(true);
    }

    /// <summary>The short load: the busy spinner, one frame, then <paramref name="levelName"/>.</summary>
    public IEnumerator<Wait> Load(string levelName) => SceneAfterFrame.Load(Engine, levelName);

    /// <inheritdoc />
    protected override void OnStart()
    {
        env = false;
        Engine.App.SleepTimeout = AppServices.NeverSleep;
    }

    /// <summary>Every frame: the locks of the time of day in force, for the species chosen, then the music switch.</summary>
    protected override void OnUpdate()
    {
        var day = Engine.Settings.GetInt(PreferenceKeys.Envoirnment) == 1;
        switch (Engine.Settings.GetInt(PreferenceKeys.Index))
        {
            case 0 when day: ManageDayAnimal0(); break;
            case 1 when day: ManageDayAnimal1(); break;
            case 2 when day: ManageDayAnimal2(); break;
            case 3 when day: ManageDayAnimal3(); break;
            case 0: ManageNightAnimal0(); break;
            case 1: ManageNightAnimal1(); break;
            case 2: ManageNightAnimal2(); break;
            case 3: ManageNightAnimal3(); break;
            default: break;
        }

        MusicSwitch.Apply(Engine, mainCamera);
    }

    /// <summary>Stores the level chosen and opens the armoury a frame later; a locked level is refused.</summary>
    private void Choose(bool day, int level)
    {
        var species = Engine.Settings.GetInt(PreferenceKeys.Index);
        if (!LevelLocks.IsOpen(Engine.Settings, day ? PreferenceKeys.AnimalDayLevel : PreferenceKeys.AnimalNightLevel, species, level))
        {
            Engine.Log.Warning(LevelLocks.Refused(day ? "Day" : "Night", species, level));
            return;
        }

        Engine.Settings.SetInt(day ? PreferenceKeys.LevelD : PreferenceKeys.LevelN, level);
        StartRoutine(Load(LevelScenes.Armoury));
    }

    /// <summary>Shows the lock over level k + 1 unless level k is cleared, for levels 2 to 24; only while <paramref name="species"/> is the one chosen.</summary>
    private void Refresh(SceneObject?[] locks, string[][] keys, int species)
    {
        if (Engine.Settings.GetInt(PreferenceKeys.Index) != species)
        {
            return;
        }

        for (var k = 1; k < LevelLocks.Levels && k <= locks.Length; k++)
        {
            LevelLocks.Show(locks[k - 1], Engine.Settings.GetInt(keys[species][k - 1]) != 1);
        }
    }
}
