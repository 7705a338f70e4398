using System.Numerics;
using Brackenfall.Runtime.Core;
using Jitter2;
using Jitter2.Collision;

namespace Brackenfall.Runtime.Physics;

/// <summary>
/// Keeps the Jitter world in step with the live components: colliders join when enabled on an active
/// object and leave when disabled or destroyed (the queue is worked off before every step and query),
/// and static colliders moved by game code follow their objects.
/// </summary>
internal sealed class BodyRegistry(Engine engine, ContactTracker contacts) : IDisposable
{
    private readonly Dictionary<Component, BodyEntry> byKey = [];
    private readonly List<BodyEntry> entries = [];
    private readonly List<Collider> queue = [];
    private readonly List<BodyEntry> dirty = [];
    private readonly List<Collider> below = [];
    private Vector3 gravity = new(0f, -9.81f, 0f);
    private World? world;

    /// <summary>The bodies, in no particular order.</summary>
    public IReadOnlyList<BodyEntry> Entries => entries;

    /// <summary>Gravity of the world, kept for when the world is made.</summary>
    public Vector3 Gravity
    {
        get => gravity;
        set
        {
            gravity = value;
            if (world is not null)
            {
                world.Gravity = value;
            }
        }
    }

    /// <summary>Queues a collider to be placed (again) in the world.</summary>
    public void Requeue(Collider collider)
    {
        if (!collider.Queued)
        {
            collider.Queued = true;
            queue.Add(collider);
        }
    }

    /// <summary>Queues every collider that may belong to the body: they find their body again.</summary>
    public void Requeue(RigidBody body)
    {
        below.Clear();
        body.SceneObject.GetComponentsInChildren(below, includeInactive: true);
        foreach (var c in below)
        {
            Requeue(c);
        }

        below.Clear();
        if (body.Entry is { } entry)
        {
            MarkDirty(entry);
        }
    }

    /// <summary>Works off the queue and lets moved static colliders follow: the world as the components say it is now.</summary>
    public World? Prepare()
    {
        Flush();
        var rescaled = false;
        foreach (var e in entries)
        {
            if (e.Follow())
            {
                MarkDirty(e);
                rescaled = true;
            }
        }

        if (rescaled)
        {
            Flush();
        }

        return world;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        world?.Dispose();
        world = null;
    }

    private void Flush()
    {
        for (var i = 0; i < queue.Count; i++)
        {
            var c = queue[i];
            c.Queued = false;
            Place(c);
        }

        queue.Clear();
        for (var i = 0; i < dirty.Count; i++)
        {
            Rebuild(dirty[i]);
        }

        dirty.Clear();
    }

    private void Place(Collider c)
    {
        var target = c.IsActiveAndEnabled ? EntryFor(c) : null;
        if (c.Entry != target)
        {
            if (c.Entry is { } old)
            {
                old.Colliders.Remove(c);
                MarkDirty(old);
            }

            target?.Colliders.Add(c);
            c.Entry = target;
        }

        if (target is not null)
        {
            MarkDirty(target);
        }

        c.AttachedBody = target?.Rigid;
    }

    private BodyEntry EntryFor(Collider c)
    {
        Component key = c is StaticColliderSet ? c : (Component?)BodyAbove(c.Transform) ?? c;
        if (byKey.TryGetValue(key, out var entry))
        {
            return entry;
        }

        world ??= CreateWorld();
        entry = new BodyEntry(key, world.CreateRigidBody(), contacts) { Index = entries.Count };
        entries.Add(entry);
        byKey.Add(key, entry);
        if (key is RigidBody body)
        {
            body.Entry = entry;
        }

        return entry;
    }

    private static RigidBody? BodyAbove(Transform? t)
    {
        for (; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<RigidBody>() is { IsActiveAndEnabled: true } body)
            {
                return body;
            }
        }

        return null;
    }

    private World CreateWorld() => new()
    {
        Gravity = gravity,
        NarrowPhaseFilter = new TriangleEdgeCollisionFilter(),
        BroadPhaseFilter = new BodyPairFilter(),
    };

    private void MarkDirty(BodyEntry e)
    {
        if (!e.Dirty)
        {
            e.Dirty = true;
            dirty.Add(e);
        }
    }

    private void Rebuild(BodyEntry e)
    {
        e.Dirty = false;
        contacts.Forget(e);
        if (e.Colliders.Count == 0)
        {
            Remove(e);
            return;
        }

        try
        {
            e.Rebuild(engine.Log);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            engine.Log.Error($"Physics could not build the shapes of {e.Key}: {ex.Message}");
        }
    }

    private void Remove(BodyEntry e)
    {
        if (e.Rigid is { } body)
        {
            body.CaptureFrom(e.Body);
            body.Entry = null;
        }

        e.Destroy();
        byKey.Remove(e.Key);
        var last = entries[^1];
        entries[e.Index] = last;
        last.Index = e.Index;
        entries.RemoveAt(entries.Count - 1);
    }
}
