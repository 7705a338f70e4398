using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Time;

/// <summary>The day/night chooser on the level screen's object: it stores the time of day and shows that time's level panel.</summary>
public sealed class EnvoirnmentSelection : Component
{
    public SceneObject? mainCamera;

    /// <summary>Day: stores "Envoirnment" = 1 and shows the day levels.</summary>
    public void Day()
    {
        Engine.Settings.SetInt(PreferenceKeys.Envoirnment, 1);
        ShowLevels(day: true);
    }

    /// <summary>Night: stores "Envoirnment" = 0 and shows the night levels.</summary>
    public void Night()
    {
        Engine.Settings.SetInt(PreferenceKeys.Envoirnment, 0);
        ShowLevels(day: false);
    }

    /// <summary>Back to the species screen, with no frame's wait.</summary>
    public void Back() => Engine.Scenes.Load(LevelScenes.Species);

    /// <summary>The short load: the busy spinner, one frame, then <paramref name="levelName"/>.</summary>
    public IEnumerator<Wait> Load(string levelName) => SceneAfterFrame.Load(Engine, levelName);

    /// <inheritdoc />
    protected override void OnUpdate() => MusicSwitch.Apply(Engine, mainCamera);

    private void ShowLevels(bool day)
    {
        if (GetComponent<LevelSelection>() is not { } levels)
        {
            Engine.Log.Warning($"{SceneObject} has no level screen to show the {(day ? "day" : "night")} levels on.");
            return;
        }

        levels.daylevelsPanel?.SetActive(day);
        levels.nightLevelsPanel?.SetActive(!day);
        levels.environmentPanel?.SetActive(false);
    }
}
