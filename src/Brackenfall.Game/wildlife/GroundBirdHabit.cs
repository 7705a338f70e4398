using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Navigation;

/// <summary>
/// Beside a <see cref="BirdAIScript"/>: the bird's day. It pecks for a few seconds, walks its round
/// for a few more, and so on, until a shot heard nearby alarms it; from then on the bird's own
/// alert-and-flight takes over, and in flight it rises clear of the ground it flushed from.
/// </summary>
public sealed class GroundBirdHabit : Component, IShotHeard
{
    /// <summary>Seconds of pecking, least and most.</summary>
    public Vector2 idleSeconds = new(3f, 6f);

    /// <summary>Seconds of walking, least and most.</summary>
    public Vector2 walkSeconds = new(6f, 10f);

    /// <summary>How high above the ground a flushed bird flies.</summary>
    public float flushHeight = 2.5f;

    /// <summary>How fast it climbs to that height, and sinks from it, metres a second.</summary>
    public float climbSpeed = 2.5f;

    private BirdAIScript? bird;
    private NavMeshAgent? agent;
    private float left;

    /// <summary>Alarms a bird that is pecking or walking; one already alarmed or flying carries on.</summary>
    public void Alarm(Vector3 danger)
    {
        if (Bird is { Anim: AnimState.Idle or AnimState.walk } b)
        {
            b.Anim = AnimState.Alert;
        }
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (Bird is { } b)
        {
            b.Anim = Engine.Random.Range(0, 2) == 0 ? AnimState.Idle : AnimState.walk;
            left = Span(b.Anim);
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (Bird is not { } b)
        {
            return;
        }

        // The agent keeps the bird's origin this high over the ground: the whole bird, its hit box and
        // the body it leaves when shot rise with it.
        agent ??= GetComponent<NavMeshAgent>();
        if (agent is not null)
        {
            var height = b.Anim == AnimState.run && b.CanFly ? flushHeight : 0f;
            agent.BaseOffset = GameMath.MoveTowards(agent.BaseOffset, height, climbSpeed * Engine.Time.DeltaTime);
        }

        if (b.Anim is not (AnimState.Idle or AnimState.walk))
        {
            return;
        }

        left -= Engine.Time.DeltaTime;
        if (left > 0f)
        {
            return;
        }

        b.Anim = b.Anim == AnimState.Idle ? AnimState.walk : AnimState.Idle;

        // Pecking holds the agent; the walk lets it go again.
        if (b.Anim == AnimState.walk)
        {
            agent?.Resume();
        }

        left = Span(b.Anim);
    }

    private float Span(AnimState state)
    {
        var range = state == AnimState.Idle ? idleSeconds : walkSeconds;
        return Engine.Random.Range(range.X, range.Y);
    }

    // Looked up when first needed: the template may add the bird after this.
    private BirdAIScript? Bird => bird is { IsAlive: true } ? bird : bird = GetComponent<BirdAIScript>();
}
