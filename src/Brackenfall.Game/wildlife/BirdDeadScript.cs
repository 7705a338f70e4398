using System.Numerics;
using Brackenfall.Runtime.Animation;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Physics;

/// <summary>A dead bird: tumbles as it falls, spinning end over end, and is gone at its first touch of anything or after <see cref="waitTime"/> seconds.</summary>
public sealed class BirdDeadScript : Component
{
    /// <summary>How fast the body spins as it falls, radians a second.</summary>
    public const float Spin = 9f;

    public float waitTime = 5f;

    private LegacyAnimation? animation;

    /// <inheritdoc />
    protected override void OnStart()
    {
        animation = SceneObject.GetComponentInChildren<LegacyAnimation>();
        if (GetComponent<RigidBody>() is { } body)
        {
            // End over end about its own wing axis, a little askew: no live bird turns like that.
            body.AngularVelocity = Transform.TransformDirection(new Vector3(1f, 0.3f, 0.2f)) * Spin;
        }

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
