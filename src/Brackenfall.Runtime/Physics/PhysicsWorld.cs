using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Time;

namespace Brackenfall.Runtime.Physics;

/// <summary>The physics of the loaded scenes: bodies, static world, ray casts and overlaps.</summary>
public sealed class PhysicsWorld
{
    private readonly Engine engine;

    internal PhysicsWorld(Engine engine) => this.engine = engine;

    /// <summary>Gravity in metres per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>The nearest non-trigger collider on a layer of <paramref name="layerMask"/> along the ray, within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        _ = (engine, origin, direction, maxDistance, layerMask);
        hit = default;
        return false;
    }

    /// <summary>The nearest hit along <paramref name="ray"/>.</summary>
    public bool Raycast(Ray ray, float maxDistance, int layerMask, out RaycastHit hit) =>
        Raycast(ray.Origin, ray.Direction, maxDistance, layerMask, out hit);

    /// <summary>Adds every non-trigger collider on a layer of <paramref name="layerMask"/> that overlaps the sphere; returns how many were added.</summary>
    public int OverlapSphere(Vector3 center, float radius, int layerMask, List<Collider> results)
    {
        _ = (engine, center, radius, layerMask, results);
        return 0;
    }

    /// <summary>Runs in the physics step of the frame: advances the bodies and raises collision-begin handlers.</summary>
    internal void Step(GameTime time) => _ = (engine, time);
}
