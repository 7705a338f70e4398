using Brackenfall.Runtime.Animation;
using Brackenfall.Runtime.Core;

/// <summary>Keeps one named clip playing, cross-fading back to it whenever it stops.</summary>
public sealed class TestAnimations : Component
{
    public string animName = "";

    private LegacyAnimation? animation;

    protected override void OnStart() =>
        animation = SceneObject.GetComponentInChildren<LegacyAnimation>();

    protected override void OnUpdate()
    {
        if (animation is not null && !animation.IsPlaying(animName))
        {
            animation.CrossFade(animName, 0.5f);
        }
    }
}
