using System.Numerics;
using Brackenfall.Runtime.Animation;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Physics;

/// <summary>
/// A bird in the air: turns toward the scene's "Pos" target and flies along its own forward axis,
/// between <see cref="accelerate"/> − 1 and + 1 metres a second, fastest when heading straight at it.
/// Ground tagged "Desert" (or any of <see cref="groundTags"/>) turns it away upward: a bird leaves the
/// hunt's count only by being killed.
/// </summary>
public sealed class FlyingBirdAI : Component
{
    /// <summary>The tag of the target the birds fly toward.</summary>
    public const string TargetTag = "Pos";

    /// <summary>The tag of the ground a bird must not fly into.</summary>
    public const string GroundTag = "Desert";

    public int isDead;
    public SceneObject? targetObject;
    public float rotationSpeed;
    public float accelerate;

    /// <summary>The tags of what it must not fly into; a scene whose ground carries another tag names it here.</summary>
    public string[] groundTags = [GroundTag];

    // How far it climbs off the ground it touched, so the contact ends before it turns back.
    private const float Rebound = 0.6f;

    private LegacyAnimation? animation;
    private RigidBody? body;

    /// <inheritdoc />
    protected override void OnStart()
    {
        animation = SceneObject.GetComponentInChildren<LegacyAnimation>();
        body = GetComponent<RigidBody>();
        isDead = 0;
        targetObject = Engine.FindWithTag(TargetTag);
        rotationSpeed = 1f;
        accelerate = 1.8f;
        if (targetObject is null)
        {
            Engine.Log.Warning($"{SceneObject.Name} found no \"{TargetTag}\" target to fly toward; it holds where it is.");
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (isDead != 0)
        {
            animation?.CrossFade(BirdClips.Death);
            return;
        }

        animation?.CrossFade(BirdClips.Fly);

        // Only its own steering moves it: whatever the contacts or a death push gave its body is taken back.
        if (body is not null)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }

        if (targetObject is not { IsDestroyed: false } target)
        {
            return;
        }

        var t = Transform;
        var toTarget = target.Transform.Position - t.Position;
        var dt = Engine.Time.DeltaTime;
        if (toTarget.LengthSquared() > 1e-10f)
        {
            t.Rotation = GameMath.Slerp(t.Rotation, GameMath.LookRotation(Vector3.Normalize(toTarget)), dt * rotationSpeed);
        }

        var forward = t.Forward;
        var d = toTarget.LengthSquared() > 1e-10f ? Vector3.Dot(Vector3.Normalize(toTarget), forward) : 0f;
        t.Position += forward * (dt * (accelerate + d));
    }

    /// <inheritdoc />
    protected override void OnCollisionBegin(Collision collision)
    {
        if (isDead != 0 || Array.IndexOf(groundTags, collision.Tag) < 0)
        {
            return;
        }

        // Mirrored off the ground and pitched well up, then it turns back toward its target from there.
        var t = Transform;
        var normal = collision.Normal.LengthSquared() > 1e-6f ? Vector3.Normalize(collision.Normal) : Vector3.UnitY;
        var away = Vector3.Reflect(t.Forward, normal);
        away = Vector3.Normalize(away + (normal * MathF.Max(0.6f, -Vector3.Dot(away, normal) + 0.6f)));
        t.Rotation = GameMath.LookRotation(away);
        t.Position += normal * Rebound;
    }
}
