using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Time;

namespace Brackenfall.Runtime.Physics;

/// <summary>
/// The physics of the loaded scenes: bodies, static world, ray casts and overlaps. It steps at a fixed
/// 60 Hz on scaled time (a time scale of 0 freezes it), at most four steps a frame, on the main thread.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    /// <summary>The length of one physics step in seconds.</summary>
    public const float StepSeconds = 1f / 60f;

    private const int MaxStepsPerFrame = 4;

    private readonly Engine engine;
    private readonly ContactTracker contacts;
    private double accumulator;

    internal PhysicsWorld(Engine engine)
    {
        this.engine = engine;
        contacts = new ContactTracker(engine);
        Bodies = new BodyRegistry(engine, contacts);
        Queries = new SceneQueries(Bodies);
    }

    /// <summary>Gravity in metres per second squared.</summary>
    public Vector3 Gravity
    {
        get => Bodies.Gravity;
        set => Bodies.Gravity = value;
    }

    internal BodyRegistry Bodies { get; }

    internal SceneQueries Queries { get; }

    /// <summary>The nearest non-trigger collider on a layer of <paramref name="layerMask"/> along the ray, within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit) =>
        Queries.Raycast(origin, direction, maxDistance, layerMask, out hit);

    /// <summary>The nearest hit along <paramref name="ray"/>.</summary>
    public bool Raycast(Ray ray, float maxDistance, int layerMask, out RaycastHit hit) =>
        Raycast(ray.Origin, ray.Direction, maxDistance, layerMask, out hit);

    /// <summary>Adds every non-trigger collider on a layer of <paramref name="layerMask"/> that overlaps the sphere; returns how many were added.</summary>
    public int OverlapSphere(Vector3 center, float radius, int layerMask, List<Collider> results) =>
        Queries.OverlapSphere(center, radius, layerMask, results);

    /// <summary>Frees the physics world; the engine does this when it is disposed.</summary>
    public void Dispose() => Bodies.Dispose();

    /// <summary>Runs in the physics step of the frame: advances the bodies and raises collision-begin handlers.</summary>
    internal void Step(GameTime time)
    {
        accumulator += time.DeltaTime;
        var steps = 0;
        while (accumulator >= StepSeconds * 0.999 && steps < MaxStepsPerFrame)
        {
            accumulator -= StepSeconds;
            steps++;
            if (!StepOnce())
            {
                break;
            }
        }

        // A long frame drops the time it had no steps left for, rather than piling it up.
        accumulator = Math.Clamp(accumulator, 0, StepSeconds);
        contacts.Raise();
    }

    internal void Requeue(Collider collider) => Bodies.Requeue(collider);

    internal void Requeue(RigidBody body) => Bodies.Requeue(body);

    private bool StepOnce()
    {
        var world = Bodies.Prepare();
        if (world is null)
        {
            return false;
        }

        var entries = Bodies.Entries;
        for (var i = 0; i < entries.Count; i++)
        {
            entries[i].BeforeStep(StepSeconds);
        }

        try
        {
            world.Step(StepSeconds, multiThread: false);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            engine.Log.Error($"The physics step failed: {e.Message}");
            return false;
        }

        for (var i = 0; i < entries.Count; i++)
        {
            entries[i].AfterStep();
        }

        return true;
    }
}
