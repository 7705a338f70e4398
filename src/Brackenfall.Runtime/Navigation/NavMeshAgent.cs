using System.Numerics;
using Brackenfall.Runtime.Core;

namespace Brackenfall.Runtime.Navigation;

/// <summary>
/// Walks its object along paths over the scene's <see cref="NavSurface"/> to a destination, on the
/// ground, turning the body toward where it goes unless told not to. It moves after every update,
/// so a component that sets its destination or stops it in its own update sees the move this frame.
/// Without a surface in the scene it walks straight lines at its own height.
/// </summary>
public sealed class NavMeshAgent : Component
{
    // Nearer than this to the destination counts as there, whatever the stopping distance.
    private const float ArrivalSlack = 0.05f;

    // A destination moved less than this keeps the current path.
    private const float RepathSlack = 0.25f;

    // The slowest it walks while it still has ground to cover.
    private const float MinimumPace = 0.5f;

    private readonly List<Vector3> corners = new(32);
    private int corner;
    private Vector3 destination;

    // The destination the current path was found for.
    private Vector3 plannedFor;
    private bool surfaceLooked;

    /// <summary>Top speed in metres per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>How fast it speeds up and slows down, in metres per second per second.</summary>
    public float Acceleration { get; set; } = 10f;

    /// <summary>How fast it turns the body, in degrees per second.</summary>
    public float AngularSpeed { get; set; } = 360f;

    /// <summary>It stops this far short of the destination.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>How high above the ground its object's origin stands.</summary>
    public float BaseOffset { get; set; }

    /// <summary>Whether it turns its object's body to face where it walks ("let the agent turn the body").</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Whether it is held where it is: it slows to a stop and keeps its path for <see cref="Resume"/>.</summary>
    public bool IsStopped { get; set; }

    /// <summary>The surface it walks on; the scene's own is found at its first move when not set.</summary>
    public NavSurface? Surface { get; set; }

    /// <summary>Where it is going; setting it is <see cref="SetDestination"/>.</summary>
    public Vector3 Destination
    {
        get => destination;
        set => SetDestination(value);
    }

    /// <summary>Its velocity this frame, in metres per second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Whether it has a path to follow.</summary>
    public bool HasPath => corners.Count > 0;

    /// <summary>How the current path reaches its destination.</summary>
    public NavPathStatus PathStatus { get; private set; } = NavPathStatus.Invalid;

    /// <summary>The distance left along its path (0 without one).</summary>
    public float RemainingDistance
    {
        get
        {
            if (corners.Count == 0)
            {
                return 0f;
            }

            var total = Flat(corners[corner] - Transform.Position).Length();
            for (var i = corner + 1; i < corners.Count; i++)
            {
                total += Flat(corners[i] - corners[i - 1]).Length();
            }

            return total;
        }
    }

    /// <summary>Whether it has a path and stands within the stopping distance of its end.</summary>
    public bool HasArrived => HasPath && RemainingDistance <= MathF.Max(StoppingDistance, ArrivalSlack);

    /// <summary>The corners of its path, from where it set out to the end.</summary>
    public IReadOnlyList<Vector3> Corners => corners;

    /// <summary>
    /// Finds a path to <paramref name="target"/> and follows it; false (keeping no path) when none starts
    /// here. A destination within a quarter metre of the current one keeps the path it has.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        // A chaser sets its quarry's every step as its destination: a move this small keeps the path it has.
        var nearby = HasPath && Vector3.DistanceSquared(target, plannedFor) < RepathSlack * RepathSlack;
        destination = target;
        if (nearby)
        {
            return true;
        }

        plannedFor = target;
        FindSurface();
        PathStatus = Surface is { } surface
            ? surface.FindPath(Transform.Position, target, corners)
            : StraightLine(target);
        corner = Math.Min(1, corners.Count - 1);
        if (PathStatus == NavPathStatus.Invalid)
        {
            corners.Clear();
            corner = 0;
            return false;
        }

        return true;
    }

    /// <summary>Holds it where it is (<see cref="IsStopped"/> = true).</summary>
    public void Stop() => IsStopped = true;

    /// <summary>Lets it walk on along its path (<see cref="IsStopped"/> = false).</summary>
    public void Resume() => IsStopped = false;

    /// <summary>Drops its path; it slows to a stop.</summary>
    public void ResetPath()
    {
        corners.Clear();
        corner = 0;
        PathStatus = NavPathStatus.Invalid;
    }

    /// <summary>Puts it at <paramref name="position"/> (on the ground) at once, without a path.</summary>
    public void Warp(Vector3 position)
    {
        FindSurface();
        ResetPath();
        Velocity = Vector3.Zero;
        Transform.Position = Snap(position);
    }

    /// <inheritdoc />
    protected internal override void OnLateUpdate()
    {
        FindSurface();
        var dt = Engine.Time.DeltaTime;
        if (dt <= 0f)
        {
            return;
        }

        var position = Transform.Position;
        var speed = Flat(Velocity).Length();
        var remaining = RemainingDistance;
        var wanted = IsStopped || !HasPath ? 0f : MathF.Min(Speed, SlowingSpeed(remaining));
        speed = GameMath.MoveTowards(speed, wanted, Acceleration * dt);
        if (speed <= 0f || !HasPath)
        {
            Velocity = Vector3.Zero;
            Transform.Position = Snap(position);
            return;
        }

        var step = MathF.Min(speed * dt, MathF.Max(0f, remaining - StoppingDistance));
        var moved = Walk(position, step);
        Velocity = Flat(moved - position) / dt;
        Transform.Position = Snap(moved);
        if (UpdateRotation)
        {
            Turn(dt);
        }
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    /// <summary>The speed from which it can still stop within <paramref name="remaining"/> minus the stopping distance.</summary>
    private float SlowingSpeed(float remaining)
    {
        // A walking pace at least, so the last steps land on the spot rather than creep toward it.
        var left = MathF.Max(0f, remaining - StoppingDistance);
        return left <= 1e-4f ? 0f : MathF.Max(MathF.Sqrt(2f * Acceleration * left), MinimumPace);
    }

    /// <summary>Moves <paramref name="step"/> metres along the path's corners from <paramref name="position"/>.</summary>
    private Vector3 Walk(Vector3 position, float step)
    {
        while (step > 0f && corner < corners.Count)
        {
            var to = Flat(corners[corner] - position);
            var length = to.Length();
            if (length > step)
            {
                return position + (to * (step / length));
            }

            position = corners[corner] with { Y = position.Y };
            step -= length;
            if (corner < corners.Count - 1)
            {
                corner++;
            }
            else
            {
                break;
            }
        }

        return position;
    }

    private void Turn(float dt)
    {
        var heading = Flat(Velocity);
        if (heading.LengthSquared() < 1e-8f)
        {
            return;
        }

        var want = GameMath.LookRotation(Vector3.Normalize(heading));
        var current = Transform.Rotation;
        var angle = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(current, want)), 0f, 1f)) * GameMath.Rad2Deg;
        var turn = AngularSpeed * dt;
        Transform.Rotation = angle <= turn || angle < 1e-3f ? want : Quaternion.Slerp(current, want, turn / angle);
    }

    private Vector3 Snap(Vector3 position) =>
        Surface is { } surface ? position with { Y = surface.HeightAt(position.X, position.Z) + BaseOffset } : position;

    private NavPathStatus StraightLine(Vector3 target)
    {
        corners.Clear();
        corners.Add(Transform.Position);
        corners.Add(target with { Y = Transform.Position.Y });
        return NavPathStatus.Complete;
    }

    private void FindSurface()
    {
        if (Surface is null && !surfaceLooked)
        {
            surfaceLooked = true;
            Surface = NavSurface.Find(Engine);
        }
    }
}
