using System.Numerics;
using Brackenfall.Runtime.Animation;
using Brackenfall.Runtime.Core;

/// <summary>
/// A ground animal that wanders around the player, and flees or dies when its mode says so:
/// <see cref="isDead"/> 0 wanders, 1 flees, 2 or more dies (a <see cref="Startle"/> sets flight).
/// </summary>
public sealed class RunningScript : Component
{
    /// <summary>Walking speed, taken again when a flight ends.</summary>
    public const float WalkSpeed = 4f;

    /// <summary>Speed in flight.</summary>
    public const float FleeSpeed = 9f;

    public int isDead;
    public float Speed;
    public float distance;
    public Vector3 targetPosition;
    public int timethink;

    /// <summary>The ground it walks on; found from the scene's hunt terrain when not set.</summary>
    public AnimalGround? ground;

    private readonly Wanderer wanderer = new();
    private LegacyAnimation? animation;

    /// <summary>Walks, unless a hit or a run is playing.</summary>
    public void Walk()
    {
        if (animation is not null && !animation.IsPlaying("getHit") && !animation.IsPlaying("run"))
        {
            animation.CrossFade("walk");
        }
    }

    /// <summary>Flinches from a hit.</summary>
    public void GetHit() => animation?.CrossFade("getHit");

    /// <summary>Falls dead.</summary>
    public void Dead() => animation?.CrossFade("death");

    protected override void OnStart()
    {
        animation = SceneObject.GetComponentInChildren<LegacyAnimation>();
        ground ??= AnimalGround.Find(Engine);
        wanderer.Ground = ground;
        isDead = 0;
        Speed = WalkSpeed;
        distance = Vector3.Distance(Transform.Position, targetPosition);
    }

    protected override void OnUpdate()
    {
        switch (isDead)
        {
            case < 0:
                return;
            case 0:
                ThinkAhead();
                Walk();
                Steer();
                return;
            case 1:
                Speed = FleeSpeed;
                ThinkAhead();
                if (animation is not null && !animation.IsPlaying("getHit"))
                {
                    animation.CrossFade("run");
                }

                Steer();
                return;
            default:
                Dead();
                Engine.Destroy(SceneObject, 2.5f);
                return;
        }
    }

    private void ThinkAhead()
    {
        if (timethink <= 0)
        {
            targetPosition = wanderer.NewTarget(Engine, Transform);
            timethink = Engine.Random.Range(100, 150);
        }
        else
        {
            timethink--;
        }

        targetPosition.Y = Transform.Position.Y;
    }

    private void Steer() => wanderer.Steer(Transform, targetPosition, Speed, 5f, Engine.Time.DeltaTime);
}
