using Brackenfall.Runtime.Animation;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Physics;

/// <summary>A dead bird: tumbles as it falls, and is gone at its first touch of anything or after <see cref="waitTime"/> seconds.</summary>
public sealed class BirdDeadScript : Component
{
    public float waitTime = 5f;

    private LegacyAnimation? animation;

    /// <inheritdoc />
    protected override void OnStart()
    {
        animation = SceneObject.GetComponentInChildren<LegacyAnimation>();
        Tumble();
        Engine.Destroy(SceneObject, waitTime);
    }

    /// <inheritdoc />
    protected override void OnUpdate() => Tumble();

    /// <inheritdoc />
    protected override void OnCollisionBegin(Collision collision) => Engine.Destroy(SceneObject);

    private void Tumble()
    {
        if (animation is not null && !animation.IsPlaying(BirdClips.FallDead))
        {
            animation.CrossFade(BirdClips.FallDead);
        }
    }
}
