using System.Numerics;
using Brackenfall.Runtime.Animation;
using Brackenfall.Runtime.Core;

/// <summary>
/// A ground animal that wanders around the player, turning slowly for 3 s at the start of each new
/// leg before it walks on; any non-zero <see cref="isDead"/> freezes it.
/// </summary>
public sealed class AttackScript : Component
{
    public int isDead;
    public int abForTime;
    public float totalTime;
    public Vector3 targetPos;
    public float WalkSpeed;
    public float TurnSpeed;
    public float AnimalSpeed;
    public float AnimSpeed;
    public float AnimTurnSpeed;
    public float AnimWalkSpeed;
    public float distance;
    public Vector3 targetPosition;
    public int timethink;
    public int ab;

    /// <summary>The ground it walks on; found from the scene's hunt terrain when not set.</summary>
    public AnimalGround? ground;

    private readonly Wanderer wanderer = new();
    private LegacyAnimation? animation;

    /// <summary>Ends the turn at the start of a leg: walking speed and the walking cross-fade.</summary>
    public void WaitForTurn()
    {
        AnimalSpeed = WalkSpeed;
        AnimSpeed = AnimWalkSpeed;
    }

    protected override void OnStart()
    {
        animation = SceneObject.GetComponentInChildren<LegacyAnimation>();
        ground ??= AnimalGround.Find(Engine);
        wanderer.Ground = ground;
        isDead = 0;
        ab = 1;
        totalTime = 8f;
        distance = Vector3.Distance(Transform.Position, targetPos);
    }

    protected override void OnUpdate()
    {
        if (isDead != 0)
        {
            return;
        }

        if (timethink <= 0)
        {
            targetPosition = wanderer.NewTarget(Engine, Transform);
            timethink = Engine.Random.Range(200, 300);
            AnimalSpeed = TurnSpeed;
            AnimSpeed = AnimTurnSpeed;
            CallLater(nameof(WaitForTurn), 3f);
        }
        else
        {
            timethink--;
        }

        targetPosition.Y = Transform.Position.Y;
        if (animation is not null && !animation.IsPlaying("walk"))
        {
            animation.CrossFade("walk", AnimSpeed);
        }

        wanderer.Steer(Transform, targetPosition, AnimalSpeed, 2f, Engine.Time.DeltaTime);
    }
}
