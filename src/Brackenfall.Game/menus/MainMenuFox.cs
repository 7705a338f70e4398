using Brackenfall.Runtime.Animation;
using Brackenfall.Runtime.Core;

/// <summary>Keeps the main menu's animal playing its clip, over and over.</summary>
public sealed class MainMenuFox : Component
{
    public string animationName = "graze";

    private LegacyAnimation? clips;

    /// <inheritdoc />
    protected override void OnStart()
    {
        clips = GetComponent<LegacyAnimation>();
        if (clips is null)
        {
            Engine.Log.Warning($"{SceneObject.Name} has no legacy animation to play '{animationName}' on.");
            return;
        }

        clips.CrossFade(animationName);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        // A clip that ends (or that something stopped) fades straight back in, so it loops whatever its wrap mode.
        if (clips is { IsAlive: true } && !clips.IsPlaying(animationName))
        {
            clips.CrossFade(animationName);
        }
    }
}
