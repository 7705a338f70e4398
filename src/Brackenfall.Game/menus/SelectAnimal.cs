using System.Numerics;
using Brackenfall.Runtime.App;
using Brackenfall.Runtime.Audio;
using Brackenfall.Runtime.Core;

/// <summary>
/// The species screen's camera: it glides to the stand of the species shown and looks at its animal,
/// stores the species in "index" as it changes, and leads on to the level screen or back to the menu.
/// </summary>
public sealed class SelectAnimal : Component
{
    /// <summary>The child of a stand where the camera comes to rest.</summary>
    public const string ViewpointName = "Viewpoint";

    /// <summary>The child of a stand the camera looks at: the animal's chest.</summary>
    public const string FocusName = "Focus";

    /// <summary>The scene <see cref="next"/> loads.</summary>
    public const string LevelScene = "LevelSelection";

    /// <summary>Share of the way left to the viewpoint the camera covers each frame.</summary>
    private const float GlideShare = 0.1f;

    public SceneObject? stag;
    public SceneObject? fox;
    public SceneObject? bear;
    public SceneObject? wolf;
    public int index_;

    /// <summary>The next species, from the wolf round to the stag.</summary>
    public void Right()
    {
        index_ = index_ >= HuntedSpecies.Count - 1 ? 0 : index_ + 1;
        Store();
    }

    /// <summary>The species before, from the stag round to the wolf.</summary>
    public void Left()
    {
        index_ = index_ <= 0 ? HuntedSpecies.Count - 1 : index_ - 1;
        Store();
    }

    /// <summary>Hunts the species shown: stores it and goes on to the level screen.</summary>
    public void next()
    {
        Store();
        Load(LevelScene);
    }

    /// <summary>Back to the menu of the day and night hunts.</summary>
    public void Back() => Load(MenuScene.Name);

    /// <summary>The busy spinner, a frame for it to show, then the scene named <paramref name="levelName"/>.</summary>
    public void Load(string levelName) => StartRoutine(SceneAfterFrame.Load(Engine, levelName));

    /// <summary>The stand of species <paramref name="index"/>, or null.</summary>
    public SceneObject? Stand(int index) => index switch
    {
        0 => stag,
        1 => fox,
        2 => bear,
        3 => wolf,
        _ => null,
    };

    /// <summary>Where the camera comes to rest for <paramref name="stand"/>, and the point it looks at there.</summary>
    public static (Vector3 Eye, Vector3 Focus) ViewOf(SceneObject stand)
    {
        ArgumentNullException.ThrowIfNull(stand);
        var t = stand.Transform;
        return ((Child(t, ViewpointName) ?? t).Position, (Child(t, FocusName) ?? t).Position);
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        Engine.Time.TimeScale = 1f;
        Engine.App.SleepTimeout = AppServices.NeverSleep;

        // The screen opens on the species chosen last, already in front of it.
        var stored = Engine.Settings.GetInt(PreferenceKeys.Index);
        index_ = stored is >= 0 and < HuntedSpecies.Count ? stored : 0;
        if (Stand(index_) is { } stand)
        {
            var (eye, focus) = ViewOf(stand);
            Transform.Position = eye;
            Transform.LookAt(focus);
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        Engine.Time.TimeScale = 1f;
        if (Stand(index_) is { } stand)
        {
            var (eye, focus) = ViewOf(stand);
            var position = Transform.Position;
            var toward = focus - position;
            if (toward.LengthSquared() > 1e-6f)
            {
                var look = GameMath.LookRotation(Vector3.Normalize(toward));
                Transform.Rotation = Quaternion.Normalize(GameMath.Lerp(Transform.Rotation, look, (float)Engine.Time.Time));
            }

            Transform.Position = position + ((eye - position) * GlideShare);
        }

        if (GetComponent<AudioSource>() is { } music)
        {
            music.Mute = Engine.Settings.GetInt(PreferenceKeys.Music) == 1;
        }
    }

    /// <summary>The child of <paramref name="t"/> named <paramref name="name"/>; looked up every frame, so without the path split of a find.</summary>
    private static Transform? Child(Transform t, string name)
    {
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (child.SceneObject.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    private void Store() => Engine.Settings.SetInt(PreferenceKeys.Index, index_);
}
