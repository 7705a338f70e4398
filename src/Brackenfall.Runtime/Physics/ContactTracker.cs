using System.Numerics;
using Brackenfall.Runtime.Core;
using Jitter2.Dynamics;

namespace Brackenfall.Runtime.Physics;

/// <summary>
/// Turns Jitter's contacts (one per pair of shapes: a box on terrain touches several triangles) into
/// one collision-begin per pair of colliders, and raises the handlers after the step on the main thread.
/// </summary>
internal sealed class ContactTracker(Engine engine)
{
    private static readonly Action<Component, Collision> CallBegin = static (c, collision) => c.OnCollisionBegin(collision);

    private readonly Dictionary<Arbiter, Touch> touches = [];
    private readonly Dictionary<(Collider, Collider), int> pairs = [];
    private readonly List<Begun> begun = [];

    /// <summary>Called from Jitter's step: notes the contact, and a collision begin if the pair was apart.</summary>
    public void Begin(Arbiter arbiter)
    {
        if (arbiter.Body1.Tag is not BodyEntry first || arbiter.Body2.Tag is not BodyEntry second)
        {
            return;
        }

        ref var data = ref arbiter.Handle.Data;
        var a = first.ColliderFor(data.Key.Key1);
        var b = second.ColliderFor(data.Key.Key2);
        if (a is null || b is null || a == b)
        {
            return;
        }

        touches[arbiter] = new Touch(a, b, first, second);
        var pair = Pair(a, b);
        pairs.TryGetValue(pair, out var count);
        pairs[pair] = count + 1;
        if (count == 0)
        {
            // Jitter's normal points from the first body to the second; velocities are from before the impact.
            var contact = data.Contact0;
            var point = (Vector3)arbiter.Body1.Position + (Vector3)contact.RelativePosition1;
            begun.Add(new Begun(a, b, point, contact.Normal, arbiter.Body1.Velocity, arbiter.Body2.Velocity));
        }
    }

    /// <summary>Called from Jitter's step when a contact ends.</summary>
    public void End(Arbiter arbiter)
    {
        if (touches.Remove(arbiter, out var touch))
        {
            Release(Pair(touch.First, touch.Second));
        }
    }

    /// <summary>Drops every contact of a body whose shapes are rebuilt or removed.</summary>
    public void Forget(BodyEntry entry)
    {
        foreach (var (arbiter, touch) in touches)
        {
            if (touch.FirstBody == entry || touch.SecondBody == entry)
            {
                touches.Remove(arbiter);
                Release(Pair(touch.First, touch.Second));
            }
        }
    }

    /// <summary>Raises the collision-begin handlers of both objects of each new contact.</summary>
    public void Raise()
    {
        for (var i = 0; i < begun.Count; i++)
        {
            var c = begun[i];
            if (!c.First.IsAlive || !c.Second.IsAlive)
            {
                continue;
            }

            Deliver(c.First, new Collision(c.Second, c.Point, -c.Normal, c.FirstVelocity - c.SecondVelocity));
            Deliver(c.Second, new Collision(c.First, c.Point, c.Normal, c.SecondVelocity - c.FirstVelocity));
        }

        begun.Clear();
    }

    private static (Collider, Collider) Pair(Collider a, Collider b) =>
        a.CreationIndex < b.CreationIndex ? (a, b) : (b, a);

    private void Release((Collider, Collider) pair)
    {
        if (!pairs.TryGetValue(pair, out var count))
        {
            return;
        }

        if (count <= 1)
        {
            pairs.Remove(pair);
        }
        else
        {
            pairs[pair] = count - 1;
        }
    }

    private void Deliver(Collider collider, Collision collision)
    {
        DeliverTo(collider.SceneObject, collision);
        if (collider.AttachedBody is { } body && body.SceneObject != collider.SceneObject)
        {
            DeliverTo(body.SceneObject, collision);
        }
    }

    private void DeliverTo(SceneObject target, Collision collision)
    {
        var components = target.Components;
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.IsActiveAndEnabled)
            {
                engine.Guard(c, "collision handler", CallBegin, collision);
            }
        }
    }

    private readonly record struct Touch(Collider First, Collider Second, BodyEntry FirstBody, BodyEntry SecondBody);

    private readonly record struct Begun(Collider First, Collider Second, Vector3 Point, Vector3 Normal, Vector3 FirstVelocity, Vector3 SecondVelocity);
}
