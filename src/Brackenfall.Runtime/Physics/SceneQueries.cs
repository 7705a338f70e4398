using System.Numerics;
using Brackenfall.Runtime.Core;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Brackenfall.Runtime.Physics;

/// <summary>
/// Ray casts, sphere overlaps and capsule sweeps against the world, filtered by layer mask (triggers never
/// count). The filters are made once and read the current query's settings, so queries allocate nothing.
/// </summary>
internal sealed class SceneQueries
{
    // Jitter's ray test lets a ray running exactly along an edge shared by two triangles slip between
    // them; a missed ray is tried once more this far to the side, in a direction no grid lines up with.
    private const float EdgeNudge = 1e-4f;
    private static readonly Vector3 NudgeAxis = Vector3.Normalize(new Vector3(0.36f, 0.48f, 0.8f));

    private readonly BodyRegistry bodies;
    private readonly List<IDynamicTreeProxy> candidates = [];
    private readonly DynamicTree.RayCastFilterPre rayFilter;
    private readonly DynamicTree.RayCastFilterPost outsideStart;
    private readonly DynamicTree.SweepCastFilterPre sweepFilter;
    private readonly Predicate<IDynamicTreeProxy> rejects;
    private int mask;
    private bool worldOnly;
    private Transform? ignored;
    private int stamp;

    public SceneQueries(BodyRegistry bodies)
    {
        this.bodies = bodies;
        rayFilter = Accepts;

        // Jitter reports a shape the ray starts inside at distance 0 with no normal; passing over it lets
        // a ray cast from inside a collider (an animal looking out of its own head) find what lies beyond.
        outsideStart = static r => r.Lambda > 0f || r.Normal != JVector.Zero;
        sweepFilter = Accepts;
        rejects = p => !Accepts(p);
    }

    /// <summary>The nearest hit along a ray from any collider on the mask's layers.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        var length = direction.Length();
        var world = bodies.Prepare();
        if (world is null || !(length > 1e-9f) || !float.IsFinite(length) || !IsFinite(origin) || !(maxDistance > 0f))
        {
            return false;
        }

        Use(layerMask, worldOnly: false, self: null);
        return Cast(world, origin, direction / length, MathF.Min(maxDistance, 1e7f), out hit);
    }

    /// <summary>Adds each collider on the mask's layers that overlaps the sphere, once; returns how many.</summary>
    public int OverlapSphere(Vector3 center, float radius, int layerMask, List<Collider> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        var world = bodies.Prepare();
        if (world is null || !IsFinite(center) || !(radius >= 0f) || !float.IsFinite(radius))
        {
            return 0;
        }

        Use(layerMask, worldOnly: false, self: null);
        radius = MathF.Max(radius, 1e-4f);
        Gather(world, center, new Vector3(radius));
        var sphere = SupportPrimitives.CreateSphere(radius);
        JVector at = center;
        var added = 0;
        stamp++;
        foreach (var proxy in candidates)
        {
            var shape = (RigidBodyShape)proxy;
            var collider = Owner(shape);
            if (collider.QueryMark == stamp)
            {
                continue;
            }

            var body = shape.RigidBody;
            if (NarrowPhase.Overlap(sphere, shape, JQuaternion.Identity, body.Orientation, at, body.Position))
            {
                collider.QueryMark = stamp;
                results.Add(collider);
                added++;
            }
        }

        candidates.Clear();
        return added;
    }

    /// <summary>Readies capsule queries for a character: static and kinematic world on the mask, not its own colliders.</summary>
    public World? BeginCharacter(int layerMask, Transform self)
    {
        var world = bodies.Prepare();
        Use(layerMask, worldOnly: true, self);
        return world;
    }

    /// <summary>Sweeps an upright capsule along a unit direction with the current filter.</summary>
    public bool SweepCapsule(World world, float radius, float halfLength, Vector3 position, Vector3 direction, float distance, out SweepHit hit)
    {
        JVector from = position;
        JVector along = direction;
        if (!world.DynamicTree.SweepCastCapsule(radius, halfLength, JQuaternion.Identity, from, along, distance, sweepFilter, null, out _, out _, out var pointB, out var normal, out var lambda))
        {
            hit = default;
            return false;
        }

        // Jitter's normal points toward the obstacle; the surface faces the other way.
        hit = new SweepHit(lambda, pointB, -(Vector3)normal);
        return true;
    }

    /// <summary>A ray with the current filter (the character's ground checks).</summary>
    public bool Cast(World world, Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        var tree = world.DynamicTree;
        if (!tree.RayCast(origin, direction, maxDistance, rayFilter, outsideStart, out var proxy, out var normal, out var lambda))
        {
            var side = Vector3.Cross(direction, NudgeAxis);
            side = side.LengthSquared() > 1e-6f ? Vector3.Normalize(side) : Vector3.UnitX;
            origin += side * EdgeNudge;
            if (!tree.RayCast(origin, direction, maxDistance, rayFilter, outsideStart, out proxy, out normal, out lambda))
            {
                hit = default;
                return false;
            }
        }

        hit = new RaycastHit(Owner((RigidBodyShape)proxy!), origin + (direction * lambda), normal, lambda);
        return true;
    }

    /// <summary>
    /// Pushes an upright capsule out of whatever it overlaps or comes within <paramref name="clearance"/> of
    /// (the deepest first), so that sweeps start clear of every surface; returns its new centre.
    /// </summary>
    public Vector3 Depenetrate(World world, float radius, float halfLength, Vector3 position, float clearance)
    {
        var capsule = SupportPrimitives.CreateCapsule(radius, halfLength);
        var reach = SupportPrimitives.CreateCapsule(radius + clearance, halfLength);
        var extent = new Vector3(radius, halfLength + radius, radius) + new Vector3(clearance);
        for (var pass = 0; pass < 4; pass++)
        {
            Gather(world, position, extent);
            var deepest = -clearance;
            var push = Vector3.Zero;
            foreach (var proxy in candidates)
            {
                var shape = (RigidBodyShape)proxy;
                if (Penetration(capsule, reach, clearance, shape, position, out var normal, out var depth) && depth > deepest)
                {
                    deepest = depth;
                    push = normal;
                }
            }

            candidates.Clear();
            if (push == Vector3.Zero)
            {
                break;
            }

            position += push * (deepest + clearance + 1e-4f);
        }

        return position;
    }

    /// <summary>
    /// How deep an upright capsule is in a shape, and the way out; negative depths are gaps. Triangles
    /// count only while <paramref name="reach"/> (the capsule grown by the clearance) touches them.
    /// </summary>
    private static bool Penetration(in SupportPrimitives.Capsule capsule, in SupportPrimitives.Capsule reach, float clearance, RigidBodyShape shape, Vector3 position, out Vector3 outward, out float depth)
    {
        var body = shape.RigidBody;
        if (shape is not TriangleShape triangle)
        {
            var found = NarrowPhase.Collision(capsule, shape, JQuaternion.Identity, body.Orientation, position, body.Position, out _, out _, out var normal, out depth);
            outward = -(Vector3)normal;
            return found;
        }

        // A triangle has no inside to measure, and the general test fails once the capsule's core
        // crosses it; terrain is solid behind its front, so the way out is always along its face normal.
        triangle.GetWorldVertices(out var a, out var b, out var c);
        outward = Vector3.Cross(b - a, c - a);
        depth = float.NegativeInfinity;
        if (outward.LengthSquared() < 1e-12f)
        {
            return false;
        }

        outward = Vector3.Normalize(outward);
        JVector at = position;
        JVector down = -(JVector)outward;
        capsule.SupportMap(down, out var lowest);
        depth = Vector3.Dot((Vector3)a - (Vector3)(lowest + at), outward);
        return depth > -clearance && NarrowPhase.Overlap(reach, shape, JQuaternion.Identity, body.Orientation, at, body.Position);
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static Collider Owner(RigidBodyShape shape) => ((BodyEntry)shape.RigidBody.Tag!).ColliderFor(shape)!;

    /// <summary>Fills the candidates with the accepted shapes whose boxes touch the box around <paramref name="center"/>.</summary>
    private void Gather(World world, Vector3 center, Vector3 extent)
    {
        candidates.Clear();
        var box = new JBoundingBox(center - extent, center + extent);
        world.DynamicTree.Query(candidates, box);
        candidates.RemoveAll(rejects);
    }

    private void Use(int layerMask, bool worldOnly, Transform? self)
    {
        mask = layerMask;
        this.worldOnly = worldOnly;
        ignored = self;
    }

    private bool Accepts(IDynamicTreeProxy proxy)
    {
        if (proxy is not RigidBodyShape shape || shape.RigidBody.Tag is not BodyEntry entry || (worldOnly && entry.IsDynamic))
        {
            return false;
        }

        var c = entry.ColliderFor(shape);
        return c is { IsTrigger: false } &&
               Layers.Contains(mask, c.SceneObject.Layer) &&
               (ignored is null || !c.Transform.IsChildOf(ignored));
    }
}
