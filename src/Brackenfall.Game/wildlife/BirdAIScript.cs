using System.Numerics;
using Brackenfall.Runtime.Animation;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Navigation;

/// <summary>
/// A ground bird: walks a loop of waypoints on the navigation surface, stands and pecks, and once
/// alarmed freezes for 3 s before it takes flight for its run point, where it lands and pecks again
/// until the next alarm flushes it once more. The loop uses the container's
/// children (entry 0 of <see cref="waypoint"/> is the container itself and is never visited).
/// </summary>
public sealed class BirdAIScript : Component
{
    /// <summary>A waypoint this close counts as reached.</summary>
    public const float ArrivalDistance = 3f;

    /// <summary>Seconds an alarmed bird freezes before it flies.</summary>
    public const float AlertSeconds = 3f;

    /// <summary>How fast the flight clip plays.</summary>
    public const float FlyClipSpeed = 0.7f;

    public DeadState deadState = DeadState.OneShot;
    public AnimState Anim = AnimState.Idle;
    public bool CanFly = true;
    public Transform? RunPoint;
    public Transform? WayPointContainer;
    public string AnimationIdle = "idle3";
    public string AnimationWalk = "walk";
    public string AnimationGlide = "glide";
    public string AnimationFly = "fly";
    public Transform[] waypoint = [];
    public NavMeshAgent? agent;
    public float distance;
    public int waypointIndex;
    public float WalkSpeed = 2f;
    public float RunSpeed = 7f;

    /// <summary>Told as the bird takes flight, before it heads for <see cref="RunPoint"/> (which may be moved then).</summary>
    public Action? takingFlight;

    /// <summary>Told when the flushed bird has reached its run point and settled there.</summary>
    public Action? landed;

    private LegacyAnimation? animation;

    // Each fault is told once, not every frame the bird stands idle because of it.
    private bool toldNoRunPoint;
    private bool toldNoAgent;

    /// <summary>Takes flight for the run point (invoked by name after an alarm).</summary>
    public void ActivateRun()
    {
        Anim = AnimState.run;
        takingFlight?.Invoke();
    }

    /// <summary>A hit: a two-shot bird is startled and down to one shot 2 s later; a one-shot bird is removed.</summary>
    public void Death()
    {
        if (deadState == DeadState.TwoShot)
        {
            Anim = Engine.Random.Range(0, 2) == 0 ? AnimState.run : AnimState.Alert;
            CallLater(nameof(OneShotInvoke), 2f);
        }
        else
        {
            Engine.Destroy(SceneObject);
        }
    }

    /// <summary>Down to one shot (invoked by name after a two-shot hit).</summary>
    public void OneShotInvoke() => deadState = DeadState.OneShot;

    /// <inheritdoc />
    protected override void OnStart()
    {
        agent = GetComponent<NavMeshAgent>();
        animation = SceneObject.GetComponentInChildren<LegacyAnimation>();
        waypointIndex = 1;
        if (WayPointContainer is null)
        {
            return;
        }

        var all = new List<Transform> { WayPointContainer };
        Descendants(WayPointContainer, all);
        waypoint = [.. all];
        if (waypoint.Length < 2)
        {
            Engine.Log.Warning($"{SceneObject.Name}'s waypoint container {WayPointContainer.SceneObject.Name} holds no waypoint; the bird stands idle.");
            Anim = AnimState.Idle;
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        switch (Anim)
        {
            case AnimState.walk:
                Walk();
                break;
            case AnimState.Idle:
                animation?.CrossFade(AnimationIdle);
                agent?.Stop();
                break;
            case AnimState.run when CanFly:
                Run();
                break;
            case AnimState.Alert when CanFly:
                agent?.Stop();

                // Once per alarm: the flight follows 3 s after the bird froze, however long it stays alert.
                if (!IsCallPending(nameof(ActivateRun)))
                {
                    CallLater(nameof(ActivateRun), AlertSeconds);
                }

                break;
        }
    }

    private void Walk()
    {
        // Without a loop (no container, or one without waypoints) a walking bird does nothing.
        if (waypoint.Length < 2 || !HasAgent())
        {
            return;
        }

        animation?.CrossFade(AnimationWalk);
        agent!.Speed = WalkSpeed;
        var target = waypoint[waypointIndex].Position;
        distance = Vector3.Distance(Transform.Position, target);
        if (distance >= ArrivalDistance)
        {
            Head(target);
        }
        else
        {
            waypointIndex = waypointIndex + 1 < waypoint.Length ? waypointIndex + 1 : 1;
        }
    }

    private void Run()
    {
        if (RunPoint is null)
        {
            if (!toldNoRunPoint)
            {
                toldNoRunPoint = true;
                Engine.Log.Warning($"{SceneObject.Name} has no run point to fly to; it stands idle instead.");
            }

            Anim = AnimState.Idle;
            return;
        }

        if (!HasAgent())
        {
            return;
        }

        // Measured along the ground: a flushed bird flies above the point it makes for.
        var offset = RunPoint.Position - Transform.Position;
        offset.Y = 0f;
        distance = offset.Length();
        // The end of the path to the run point also settles it, where the point itself cannot be reached.
        if (distance < ArrivalDistance || (agent!.HasArrived && agent.Destination == RunPoint.Position))
        {
            Land();
            return;
        }

        agent.Resume();
        agent.Speed = RunSpeed;
        Head(RunPoint.Position);
        if (animation is not null)
        {
            animation.CrossFade(AnimationFly);
            if (animation[AnimationFly] is { } fly)
            {
                fly.Speed = FlyClipSpeed;
            }
        }
    }

    private void Land()
    {
        Anim = AnimState.Idle;
        agent?.Stop();
        landed?.Invoke();
    }

    /// <summary>Sets the agent's destination; asked again for the same point it keeps the path it has rather than search again.</summary>
    private void Head(Vector3 target)
    {
        if (!agent!.HasPath || agent.Destination != target)
        {
            agent.SetDestination(target);
        }
    }

    private bool HasAgent()
    {
        if (agent is { IsAlive: true })
        {
            return true;
        }

        if (!toldNoAgent)
        {
            toldNoAgent = true;
            Engine.Log.Warning($"{SceneObject.Name} has no navigation agent to walk with; it stays where it is.");
        }

        return false;
    }

    private static void Descendants(Transform parent, List<Transform> into)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            into.Add(child);
            Descendants(child, into);
        }
    }
}
